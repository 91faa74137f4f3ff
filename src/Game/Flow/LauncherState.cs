using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Ads.Manager;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.AbTests;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Kit.Flow;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Flow;

/// <summary>
/// The first state of the game: registers the settings of the A/B-test service, the analytics and the ad manager,
/// then starts every service of the start-up configuration and closes when the last one has registered. Any status
/// a service reports, a warning too, ends the start-up with <see cref="InitQueueException"/>. Start-up that cannot
/// finish (a player's file that stands in the way, a service that reports or throws) is logged and raises
/// <see cref="OnStartupFailed"/>, except for the availability gate, whose own popup tells the player.
/// </summary>
public sealed class LauncherState : SequencerState
{
    public const int TweensCapacity = 500;
    public const int SequencesCapacity = 500;

    private CrossPromoAbTestData? crossPromoAbTestData;
    private VostrelAbTestKeysData? vostrelAbTestKeysData;
    private bool completed;

    /// <summary>Raised once when start-up cannot finish, with what stopped it, as it was logged.</summary>
    public event Action<string>? OnStartupFailed;

    /// <summary>What stopped start-up, once it was stopped; none while it goes on or after it finished.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Makes the cross-promotion and ad keys records that the A/B-test service fills and the cross-promotion and
    /// mediation services read.
    /// </summary>
    public void Initialize()
    {
        crossPromoAbTestData = new CrossPromoAbTestData();
        vostrelAbTestKeysData = new VostrelAbTestKeysData();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        var loop = GameLoop.Running;
        loop.Time.TargetFrameRate = 60;
        loop.Screen.KeepAwake = true;

        AbTestSettingsConfigurer.CrossPromoAbTestData = crossPromoAbTestData;
        AbTestSettingsConfigurer.VostrelAbTestKeysData = vostrelAbTestKeysData;
        Facade.CreateServiceSingleton<IAbTestServiceSettings, AbTestServiceSettings>(AbTestSettingsConfigurer.AbTestServiceSettings);
        Facade.CreateServiceSingleton<IAnalyticsManagerSettings, AnalyticsManagerSettings>(AnalyticsSettingsConfigurer.AnalyticsManagerSettings);
        AdvertisingSettingsConfigurer.CrossPromoAbTestData = crossPromoAbTestData;
        AdvertisingSettingsConfigurer.VostrelAbTestKeysData = vostrelAbTestKeysData;
        Facade.CreateServiceSingleton<IAdvertisingManagerSettings, AdvertisingManagerSettings>(AdvertisingSettingsConfigurer.AdsManagerSettings);

        if (!InitializationQueueConfiguration.DoesInstanceExist)
            return;
        if (!string.IsNullOrEmpty(Application.DataFolder) && PlayerFilesCheck.Unusable(Application.DataFolder, PreferencesStore.Current) is [_, ..] unusable)
        {
            // Going on would lose this run's progress, or ignore what the player set: nothing is touched instead.
            Fail($"Start-up stopped: the player's file{(unusable.Count > 1 ? "s" : "")} '{string.Join("', '", unusable)}' cannot be read or saved. Nothing was deleted.");
            return;
        }
        InitializationQueue.Instance
            .SetOnComplete(Completed)
            .SetOnError(Reported)
            .SetOnException(Threw)
            .Apply(InitializationQueueConfiguration.Instance);
    }

    private void Completed()
    {
        completed = true;
        Tween.SetCapacity(TweensCapacity, SequencesCapacity);
        CloseState();
    }

    private void Reported(IRegisterable service, InitializationStatus status)
    {
        if (service is not RemoteAvailabilityService)
            Fail($"Start-up stopped: the service {service} reported {status}.");
        throw new InitQueueException(service, status);
    }

    private void Threw(IRegisterable service, Exception exception)
    {
        if (exception is InitQueueException)
            return;
        if (completed || Failure != null)
            return;
        Log.Exception(exception);
        Fail($"Start-up stopped: the service {service} failed with {exception.GetType().Name}: {exception.Message}");
    }

    // Only the first cause counts; a failure after start-up finished belongs to whatever came next.
    private void Fail(string reason)
    {
        if (completed || Failure != null)
            return;
        Failure = reason;
        Log.Error(reason);
        OnStartupFailed?.Invoke(reason);
    }
}
