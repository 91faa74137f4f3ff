using System.Text;
using BrindleHollow.Engine.Net;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Net;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Scheduling;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Telemetry.Privacy;

public sealed partial class ZkPrivacyManager
{
    public const string UserPath = "/user";
    public const string UserTokenPath = "/user/token/";
    public const string UserIdfaPath = "/user/idfa";
    public const string UserFirebasePath = "/user/firebase";
    public const string UnsetServerNote = "The user-storage server is not set up, so nothing is sent to it.";

    private const int Ok = 200;
    private bool isUnsetServerNoted;

    /// <summary>Registers the player with the consent given; a failed send is tried again until the server takes it.</summary>
    public void SendAgreementMessage()
    {
        var sentIdfa = idfa;
        var message = new AcceptMessage
        {
            appId = PrivacySettings.AppId,
            idfa = sentIdfa,
            idfv = Application.DeviceId,
            targeting = CustomPlayerPrefs.GetBool(IsUserConsentAvailableKey, true),
        };
        Send(UserPath, JsonConvert.SerializeObject(message), true, (code, body) =>
        {
            // An answer without the player's id registers nothing: it counts as a failed send.
            if (code != Ok || AcceptResponseMessage.Read(body) is not { } answer)
            {
                RetryLater(SendAgreementMessage);
                return;
            }
            CustomPlayerPrefs.SetString(SavedIdfaKey, sentIdfa);
            CustomPlayerPrefs.SetBool(WasIdfaSavedOnServerKey, true);
            CustomPlayerPrefs.SetString(UserIdKey, answer.id);
            isAgreementSendScheduled = false;
        });
    }

    /// <summary>Sends the current advertising id for the registered player; without both ids nothing is sent.</summary>
    public void SendAddUserIdfaMessage()
    {
        var sentIdfa = idfa;
        var userId = CustomPlayerPrefs.GetString(UserIdKey);
        if (string.IsNullOrEmpty(sentIdfa) || string.IsNullOrEmpty(userId))
        {
            isAddUserIDFASendScheduled = false;
            return;
        }
        var message = new AddIDFAMessage { appId = PrivacySettings.AppId, idfa = sentIdfa, userId = userId };
        Send(UserIdfaPath, JsonConvert.SerializeObject(message), true, (code, _) =>
        {
            if (code != Ok)
            {
                RetryLater(SendAddUserIdfaMessage);
                return;
            }
            isAddUserIDFASendScheduled = false;
            CustomPlayerPrefs.SetString(SavedIdfaKey, sentIdfa);
        });
    }

    /// <summary>Sends the second analytics module's id for the registered player; without both ids nothing is sent.</summary>
    public void SendAddUserFirebaseIdMessage()
    {
        var sentId = firebaseId;
        var userId = CustomPlayerPrefs.GetString(UserIdKey);
        if (string.IsNullOrEmpty(sentId) || string.IsNullOrEmpty(userId))
        {
            isAddFirebaseIdSendScheduled = false;
            return;
        }
        var message = new AddFirebaseIdMessage { firebaseId = sentId, userId = userId };
        Send(UserFirebasePath, JsonConvert.SerializeObject(message), true, (code, _) =>
        {
            if (code != Ok)
            {
                RetryLater(SendAddUserFirebaseIdMessage);
                return;
            }
            isAddFirebaseIdSendScheduled = false;
            CustomPlayerPrefs.SetString(SavedFirebaseIdKey, sentId);
        });
    }

    /// <summary>
    /// Asks the server whether the registered player is still active and what consent it holds, then runs
    /// <paramref name="callback"/> exactly once: after the answer, or after half a second when the wait is limited
    /// and the answer is late (a late answer is still applied). Without a registered player it runs at once.
    /// </summary>
    public void CheckUserStatus(Action callback, bool isResponseTimeLimited)
    {
        var userId = CustomPlayerPrefs.GetString(UserIdKey);
        if (string.IsNullOrEmpty(userId))
        {
            callback();
            return;
        }
        var followedUp = false;
        void FollowUp()
        {
            if (followedUp)
                return;
            followedUp = true;
            callback();
        }
        if (isResponseTimeLimited)
            Scheduler.Instance.CallMethodWithDelay(this, FollowUp, StatusAnswerTimeLimit, true);
        Send(UserPath + "/" + Uri.EscapeDataString(userId), null, true, (code, body) =>
        {
            // Only a whole answer with a known status counts; anything else changes nothing, as a failed request does.
            if (code == Ok && CheckUserStateResponseMessage.Read(body) is { } answer && (answer.IsActive || answer.IsRemoved))
            {
                if (answer.IsRemoved)
                    WasPersonalDataDeleted = true;
                if (answer.targeting != CustomPlayerPrefs.GetBool(IsUserConsentAvailableKey, true))
                {
                    CustomPlayerPrefs.SetBool(IsUserConsentAvailableKey, answer.targeting);
                    SetUserConsent(answer.targeting);
                }
            }
            else if (code != 0)
            {
                Log.Warning(UnusableStatusNote(code, body));
            }
            FollowUp();
        });
    }

    /// <summary>What the log says of a status answer that changes nothing; a failed connection is logged by the client.</summary>
    private static string UnusableStatusNote(int code, string? body)
    {
        var status = code == Ok ? CheckUserStateResponseMessage.Read(body)?.userStatus : null;
        var what = status != null
            ? "the unknown status \"" + (status.Length > 40 ? status[..40] + "…" : status) + "\""
            : code == Ok ? "an answer that is not a player's record" : "code " + code.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return "The user-storage server answered the status check with " + what + "; nothing was changed.";
    }

    public void GetTermsAndPolicyURI(Action<bool, string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var terms = PrivacySettings.termsOfUseUri;
        var userId = CustomPlayerPrefs.GetString(UserIdKey);
        if (string.IsNullOrEmpty(userId))
        {
            callback(true, terms);
            return;
        }
        Send(UserTokenPath + Uri.EscapeDataString(userId), null, false, (code, body) =>
        {
            if (code != Ok || string.IsNullOrEmpty(body))
            {
                callback(false, "");
                return;
            }
            var link = $"{terms}?token={Uri.EscapeDataString(body)}";
            callback(true, Application.IsDebug ? link + "&dev=true" : link);
        });
    }

    private void TriggerAgreementSendActions()
    {
        if (isAgreementSendScheduled)
            return;
        isAgreementSendScheduled = true;
        SendAgreementMessage();
    }

    private void TriggerAddUserIDFASendActions()
    {
        if (isAddUserIDFASendScheduled)
            return;
        isAddUserIDFASendScheduled = true;
        SendAddUserIdfaMessage();
    }

    private void TriggerAddFirebaseIdSendActions()
    {
        if (isAddFirebaseIdSendScheduled)
            return;
        isAddFirebaseIdSendScheduled = true;
        SendAddUserFirebaseIdMessage();
    }

    private void RetryLater(Action send) =>
        Scheduler.Instance.CallMethodWithDelay(this, send, PrivacySettings.secondsForSendDataOnServer, false);

    /// <summary>
    /// Sends one request (a POST of <paramref name="body"/>, or a GET without one) on a client of its own with the
    /// server's authorization, and hands the answer's code and body to <paramref name="answered"/> on the main thread:
    /// code 0 when no answer came. A placeholder server is never asked: sends to it wait for good and a status or
    /// token request gets code 0 at once, so a build without a server stays quiet.
    /// </summary>
    private void Send(string path, string? body, bool isJson, Action<int, string?> answered)
    {
        var settings = PrivacySettings;
        var address = settings.ServerUri + path;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || PlaceholderAddress.IsPlaceholder(uri))
        {
            if (!isUnsetServerNoted)
                Log.Info(UnsetServerNote);
            isUnsetServerNoted = true;
            if (body == null)
                answered(0, null);
            return;
        }
        var client = new WebRequestHttpClient(address);
        client.SetBasicAuthorizationToken(Convert.ToBase64String(Encoding.UTF8.GetBytes(settings.AppId + ":" + settings.SecretKey)));
        if (isJson)
            client.SetHeader("Content-Type", "application/json");
        _ = SendAsync(client, body, answered);
    }

    private async Task SendAsync(WebRequestHttpClient client, string? body, Action<int, string?> answered)
    {
        var code = 0;
        string? text = null;
        try
        {
            if (body == null)
            {
                var response = await client.Get(client.Endpoint).SendAsync().ConfigureAwait(false);
                (code, text) = (response.ResponseCode, response.Body);
            }
            else
            {
                var response = await client.Post(client.Endpoint, body).SendAsync().ConfigureAwait(false);
                (code, text) = (response.ResponseCode, response.Body);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The message names what failed, never the request's headers.
            Log.Error("User-storage request failed: " + e.Message);
        }
        OnMainThread(() => answered(code, text));
    }
}
