using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Framework.Telemetry.Attribution;

namespace BrindleHollow.Framework.Tests.Telemetry.Attribution;

/// <summary>
/// The native attribution class as a test drives it: it records every call with its values and the thread it came
/// on, keeps the callbacks of a start so that the test answers them, and answers the campaign it is given.
/// </summary>
public sealed class RecordingAttribution : NativeClass
{
    private readonly Lock gate = new();
    private readonly List<(string Method, NativeArgs Args, int Thread)> calls = [];

    public RecordingAttribution()
        : base(NativeBridge.ClassNameOf(nameof(ZkOrvessaManager)))
    {
        Define("ZkOrvessaSetUserConsent", 1, args => Record("ZkOrvessaSetUserConsent", args));
        Define("ZkOrvessaInit", 4, args =>
        {
            Record("ZkOrvessaInit", args);
            Started = args.Callback(2);
            Conversion = args.Callback(3);
        });
        Define("ZkOrvessaLogRichEvent", 4, args => Record("ZkOrvessaLogRichEvent", args));
        Define("ZkOrvessaGetUserID", 0, args =>
        {
            Record("ZkOrvessaGetUserID", args);
            return "user-1";
        });
        Define("ZkOrvessaGetCampaignName", 0, args =>
        {
            Record("ZkOrvessaGetCampaignName", args);
            return Campaign;
        });
        Define("ZkOrvessaSetCustomerUserId", 1, args => Record("ZkOrvessaSetCustomerUserId", args));
    }

    public INativeCallback? Started { get; private set; }

    public INativeCallback? Conversion { get; private set; }

    /// <summary>What the campaign question answers.</summary>
    public string Campaign { get; set; } = "";

    public IReadOnlyList<(string Method, NativeArgs Args, int Thread)> Calls
    {
        get
        {
            lock (gate)
                return [.. calls];
        }
    }

    public IEnumerable<NativeArgs> CallsOf(string method) => Calls.Where(c => c.Method == method).Select(c => c.Args);

    /// <summary>Installs a fresh class and the settings file's values for one test.</summary>
    public static RecordingAttribution Install(string impressions = "https://impressions.test.invalid", string clicks = "https://clicks.test.invalid")
    {
        Resources.Register(nameof(ZkOrvessaSettings), new ZkOrvessaSettings
        {
            appID = "com.brindlehollow.test",
            devKey = "dev-key-1",
            impressionEndpoint = impressions,
            clickEndpoint = clicks,
        });
        var native = new RecordingAttribution();
        NativeBridge.Register(native);
        return native;
    }

    /// <summary>The start answer as the service gives it, on the plugin thread as it would come.</summary>
    public void AnswerStart(int status, string? error) => Started!.OnCallback(new NativeArgs([status, error]));

    public void AnswerConversion(string? campaign) => Conversion!.OnCallback(new NativeArgs([campaign]));

    private void Record(string method, NativeArgs args)
    {
        lock (gate)
            calls.Add((method, args, Environment.CurrentManagedThreadId));
    }
}
