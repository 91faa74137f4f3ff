using System.Security.Cryptography;
using System.Text;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Native.Attribution;

/// <summary>
/// The native attribution class. A desktop install comes from no campaign, so a start needs no server: it is
/// answered at once on the plugin thread, offline too, with a success and then conversion data without a campaign.
/// Events, which arrive from any thread, go to <see cref="AttributionEventFile"/> once the service has started and
/// only while the player's consent is given.
/// </summary>
public sealed class AttributionClass : NativeClass
{
    public const string Word = "ZkOrvessaManager";

    /// <summary>The start result of a start that succeeded, as the callers read it.</summary>
    public const int StartSuccess = 1;

    private readonly AttributionEventFile events;
    // Taken when made, on the loop's thread: calls also arrive on the plugin thread and timers, where no loop is current.
    private readonly WallClock clock = GameLoop.Current?.Clock ?? WallClock.System;
    private volatile bool isConsentGiven;
    private volatile bool isStarted;
    private volatile bool isDebug;
    private volatile string? customerUserId;

    public AttributionClass(AttributionEventFile events, string installId)
        : base(NativeBridge.ClassNameOf(Word))
    {
        this.events = events;
        UserId = DeriveUserId(installId);
        Define("ZkOrvessaSetUserConsent", 1, args => isConsentGiven = args.Bool(0));
        // The developer key names the game's account on a server; offline there is none to tell, and the key is
        // kept nowhere.
        Define("ZkOrvessaInit", 4, args =>
        {
            _ = args.String(0);
            Start(args.Bool(1), args.Callback(2), args.Callback(3));
        });
        Define("ZkOrvessaLogRichEvent", 4, args => LogEvent(args.String(0), args.Int(1), args.StringArray(2), args.StringArray(3)));
        Define("ZkOrvessaGetUserID", 0, _ => UserId);
        Define("ZkOrvessaGetCampaignName", 0, _ => Campaign);
        Define("ZkOrvessaSetCustomerUserId", 1, args => customerUserId = args.String(0));
    }

    /// <summary>The campaign that brought this install: none, since a desktop install comes from no advertisement.</summary>
    public string Campaign => "";

    /// <summary>The service's own identifier of this install, the same across runs and saying nothing of the machine.</summary>
    public string UserId { get; }

    public bool IsConsentGiven => isConsentGiven;

    public bool IsStarted => isStarted;

    public AttributionEventFile Events => events;

    private void Start(bool debug, INativeCallback? started, INativeCallback? conversion)
    {
        isDebug = debug;
        isStarted = true;
        if (debug)
            Log.Info($"Attribution started; events go to {AttributionEventFile.FileName} while consent is given.");
        PluginThread.Invoke(started, StartSuccess, "");
        PluginThread.Invoke(conversion, Campaign);
    }

    private void LogEvent(string? name, int count, string?[]? keys, string?[]? values)
    {
        if (string.IsNullOrEmpty(name))
            throw new NativeBridgeException("An event needs a name.");
        if (count != (keys?.Length ?? 0) || count != (values?.Length ?? 0))
            throw new NativeBridgeException($"The event {name} says it has {count} parameters but brings {keys?.Length ?? 0} keys and {values?.Length ?? 0} values.");
        if (!isStarted || !isConsentGiven)
            return;
        var parameters = new KeyValuePair<string, string?>[count];
        for (var i = 0; i < count; i++)
            parameters[i] = new(keys![i] ?? throw new NativeBridgeException($"Parameter {i} of the event {name} has no key."), values![i]);
        events.Append(clock.UtcNow, name, parameters, customerUserId);
        if (isDebug)
            Log.Info($"Attribution event {name} with {count} parameters.");
    }

    private static string DeriveUserId(string installId)
    {
        var seed = string.IsNullOrEmpty(installId) ? Guid.NewGuid().ToString() : installId;
        var hash = HMACSHA256.HashData(Encoding.UTF8.GetBytes("attribution-user-id"), Encoding.UTF8.GetBytes(seed));
        return Convert.ToHexStringLower(hash.AsSpan(0, 16));
    }
}
