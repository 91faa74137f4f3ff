/*
 * Checks the settings files kept in the assets folder and the application id guard of
 * ZkPrivacySettings. The two file tests find the repository's root by walking up from the test
 * binaries and then read the real JSON, one through SettingsLoader and the other as raw text, so
 * an edit to an asset can break them. The id test needs no file: it builds the settings in memory
 * and reads AppId.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Framework.Telemetry.Privacy;

namespace BrindleHollow.Framework.Tests.Telemetry.Privacy;

[Collection(SharedEngineState.Name)]
public sealed class PrivacySettingsTests
{
    [Fact]
    public void The_shipped_settings_hand_the_consent_to_both_wrappers_and_name_no_real_server()
    {
        var file = Path.Combine(RepositoryFolder(), "assets", "settings", "ZkPrivacySettings.json");
        var settings = new ZkPrivacySettings();
        SettingsLoader.Populate(settings, file);

        Assert.Contains("BrindleHollow.Framework.Telemetry.Attribution.ZkOrvessaManager, BrindleHollow.Framework", settings.consentApiClassesNamesIncludingAssemblies);
        Assert.Contains("BrindleHollow.Framework.Ads.Mediation.ZkVostrelManager, BrindleHollow.Framework", settings.consentApiClassesNamesIncludingAssemblies);
        // The .invalid ending is a reserved top-level domain that never resolves, so no request to
        // these two addresses can reach a real server.
        Assert.All([settings.developmentServerUri, settings.productionServerUri], a => Assert.EndsWith(".invalid", new Uri(a).Host, StringComparison.Ordinal));
        Assert.Equal(("", ""), (settings.developmentSecretKey, settings.productionSecretKey));
        Assert.Equal("com.brindle.hollow", settings.AppId);
        Assert.True(File.Exists(Path.Combine(RepositoryFolder(), "assets", settings.termsOfUseUri)));

        // A name that resolves must lead to the static method the manager calls, or that class never gets the consent.
        var resolved = settings.consentApiClassesNamesIncludingAssemblies.Select(name => Type.GetType(name)).OfType<Type>().ToList();
        // Type.GetType gives null for a name it cannot resolve and OfType drops it, so the list
        // may be shorter than the setting. This check keeps the next one from passing on an empty
        // list.
        Assert.Contains(typeof(BrindleHollow.Framework.Telemetry.Attribution.ZkOrvessaManager), resolved);
        Assert.All(resolved, type => Assert.NotNull(type.GetMethod("SetUserConsent", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static, [typeof(bool)])));
    }

    [Fact]
    public void Every_shipped_settings_file_names_the_game_by_the_one_application_id()
    {
        var folder = Path.Combine(RepositoryFolder(), "assets", "settings");
        string Read(string file, string member) => (string)Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(folder, file)))[member]!;

        var privacy = Read("ZkPrivacySettings.json", "appID");
        Assert.Equal(privacy, Read("ZkOrvessaSettings.json", "appID"));
        Assert.All([Read("RateUsSettings.json", "urlAndroid"), Read("RateUsSettings.json", "urlIos")], url => Assert.EndsWith("?id=" + privacy, url, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("com.brindle.hollow", true)]
    [InlineData("com.Brindle.hollow", false)]
    [InlineData("org.brindle.hollow", false)]
    [InlineData("com.brindle.hollow.game", false)]
    public void The_application_id_is_checked_on_first_read(string appId, bool accepted)
    {
        // Setting appID must not throw here; the check runs in the AppId getter, so the failing
        // read sits inside the lambda below. Empty text passes, while a difference in case alone
        // is refused.
        var settings = new ZkPrivacySettings { appID = appId };
        if (accepted)
        {
            Assert.Equal(appId, settings.AppId);
            return;
        }
        Assert.Equal(ZkPrivacySettings.BadAppIdError, Assert.Throws<InvalidDataException>(() => settings.AppId).Message);
    }

    private static string RepositoryFolder()
    {
        // Parent is null above the root directory, which ends the walk and leads to the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "BrindleHollow.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The repository's folder was not found.");
    }
}
