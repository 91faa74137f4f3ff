/*
 * Checks how the ads' facts object reports the player's level and the deletion of personal data
 * from services that may or may not be registered. Each fact passes the name of a private static
 * body to Isolated.Run. One body registers nothing; the other registers a StatisticsManager and
 * the Privacy fake, then compares which events come through before and after the properties are
 * first read.
 */
using BrindleHollow.Framework.Ads.GameData;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Statistics;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Tests.Harness;
using FacadeServices = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Framework.Tests.Ads.GameData;

// The facts object looks services up through the process's facade, so each case runs over fresh assemblies.
public sealed class AdsNecessaryInfoTests
{
    public sealed class Privacy : IPrivacyManager
    {
        public bool IsPrivacyButtonAvailable => false;

        /// <summary>
        /// Set by the test itself: dispatching the deletion event does not change this flag, so
        /// both are needed to play a real deletion.
        /// </summary>
        public bool WasPersonalDataDeleted { get; set; }

        public void GetTermsAndPolicyURI(Action<bool, string> callback) => callback(false, "");
    }

    [Fact]
    public void Without_services_the_level_is_minus_one_and_personal_data_count_as_kept() =>
        Isolated.Run(typeof(AdsNecessaryInfoTests), nameof(NoServicesBody));

    private static void NoServicesBody()
    {
        using var world = new AdWorld();
        var facts = new AdsNecessaryInfoServiceImplementation();
        var deletions = 0;
        facts.OnPersonalDataDeletingDetect += () => deletions++;
        Assert.Equal(-1, facts.CurrentPlayerLevel);
        Assert.False(facts.IsPersonalDataDeleted);
        // IsPersonalDataDeleted has been read by now, but it found no privacy manager, so the
        // event is still not passed on.
        EventDispatcher.Dispatch(new PrivacyPersonalDataDeletingDetected());
        Assert.Equal(0, deletions);
    }

    [Fact]
    public void Changes_are_passed_on_only_once_their_service_has_been_read() =>
        Isolated.Run(typeof(AdsNecessaryInfoTests), nameof(ForwardingBody));

    private static void ForwardingBody()
    {
        using var world = new AdWorld();
        var statistics = new StatisticsManager();
        var privacy = new Privacy();
        FacadeServices.CreateServiceSingleton<IStatisticsManager, StatisticsManager>(statistics);
        FacadeServices.CreateServiceSingleton<IPrivacyManager, Privacy>(privacy);
        var facts = new AdsNecessaryInfoServiceImplementation();
        var levels = new List<int>();
        var deletions = 0;
        facts.OnPlayerLevelUpdate += levels.Add;
        facts.OnPersonalDataDeletingDetect += () => deletions++;

        // Both handlers are attached, yet neither property has been read, so the change to 2 and
        // the event reach nobody.
        statistics.CurrentLevelNumber = 2;
        EventDispatcher.Dispatch(new PrivacyPersonalDataDeletingDetected());
        Assert.Empty(levels);
        Assert.Equal(0, deletions);

        // These two reads start the forwarding. The level set earlier is seen as a value although
        // its change was never announced.
        Assert.Equal(2, facts.CurrentPlayerLevel);
        Assert.False(facts.IsPersonalDataDeleted);
        statistics.CurrentLevelNumber = 3;
        privacy.WasPersonalDataDeleted = true;
        EventDispatcher.Dispatch(new PrivacyPersonalDataDeletingDetected());
        Assert.Equal([3], levels);
        Assert.Equal(1, deletions);
        Assert.True(facts.IsPersonalDataDeleted);

        // Reading again subscribes no second time.
        _ = facts.CurrentPlayerLevel;
        // A second subscription would make the list [3, 4, 4].
        statistics.CurrentLevelNumber = 4;
        Assert.Equal([3, 4], levels);
    }
}
