using System.Text.RegularExpressions;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Framework.Telemetry.Privacy;

/// <summary>
/// The consent flow's settings: the user-storage server and its credentials, the terms page, the retry delay, the
/// region lookup's inputs and the classes that receive the player's consent. Real addresses and keys belong in the
/// player's own settings file; the shipped ones go nowhere.
/// </summary>
public sealed partial class ZkPrivacySettings : ScriptableSingleton<ZkPrivacySettings>
{
    public const string AppIdPattern = @"^com\.[a-z0-9]+\.[a-z0-9]+$";
    public const string EmptyAppIdWarning = "AppId in privacy plugin settings is empty!";
    public const string BadAppIdError = "AppId in privacy plugin settings has incorrect format!";
    private const string ApiPath = "/api";

    public string appID = "";

    public string developmentSecretKey = "";

    public string productionSecretKey = "";

    /// <summary>The user-storage server that debug runs talk to, without its "/api" path.</summary>
    public string developmentServerUri = "https://users-dev.brindle-hollow.invalid";

    /// <summary>The user-storage server of release runs, without its "/api" path.</summary>
    public string productionServerUri = "https://users.brindle-hollow.invalid";

    public string termsOfUseUri = "text/terms.html";

    public float secondsForSendDataOnServer = 10;

    public string publisherID = "pub-0000000000000000";

    public float maxSecondsBeforeEeaLocationResponse = 2;

    public float additionalDelayBeforeFirstGDPRPopup = -1;

    /// <summary>Type names, each optionally followed by ", " and its library, whose static "SetUserConsent" gets the consent.</summary>
    public List<string> consentApiClassesNamesIncludingAssemblies = [];

    private bool isAppIdChecked;

    public string ServerUri => (Application.IsDebug ? developmentServerUri : productionServerUri).TrimEnd('/') + ApiPath;

    public string SecretKey => Application.IsDebug ? developmentSecretKey : productionSecretKey;

    /// <summary>The application id, checked on the first read of the run: empty is a warning, a malformed one an error.</summary>
    public string AppId
    {
        get
        {
            if (isAppIdChecked)
                return appID;
            if (string.IsNullOrEmpty(appID))
            {
                CustomDebug.LogWarning(EmptyAppIdWarning);
            }
            else if (!AppIdFormat().IsMatch(appID))
            {
                throw new InvalidDataException(BadAppIdError);
            }
            isAppIdChecked = true;
            return appID;
        }
    }

    [GeneratedRegex(AppIdPattern, RegexOptions.CultureInvariant)]
    private static partial Regex AppIdFormat();
}
