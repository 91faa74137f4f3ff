/*
 * Keeps one record of identity texts per platform and offers the Android one through static
 * getters. Each getter goes through the private Android property, which asks
 * Settings<TargetSettings> for its instance on every read, so no text is cached here and a value
 * changed in that instance shows at the next read. The getters leave the iOS record alone.
 */
using BrindleHollow.Engine.Assets;
namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>The identity of the application for each target platform; the getters read the Android record.</summary>
public sealed class TargetSettings
{
    public IosSettings iosSettings = new();
    public AndroidSettings androidSettings = new();

    public static string ApplicationIdentifier => Android.applicationIdentifier;

    public static string ApplicationName => Android.applicationName;

    public static string ApplicationCompany => Android.applicationCompany;

    public static string EngineProjectId => Android.engineProjectId;

    public static string VersionName => Android.versionName;

    private static AndroidSettings Android => Settings<TargetSettings>.Instance.androidSettings;

    public sealed class IosSettings
    {
        /// <summary>
        /// Texts start empty, so an unfilled record reads as "" rather than null.
        /// </summary>
        public string applicationIdentifier = "";
        public string applicationName = "";
        public string applicationCompany = "";
        public string engineProjectId = "";
        public string versionName = "";
    }

    public sealed class AndroidSettings
    {
        public string applicationIdentifier = "";
        public string applicationName = "";
        public string applicationCompany = "";
        public string engineProjectId = "";
        public string versionName = "";
    }
}
