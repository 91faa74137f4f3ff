using System.Globalization;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Native.Mediation;

/// <summary>
/// The native ad-mediation class on a desktop. It needs no network to start: the start call is answered at once
/// with the consent status, offline too. It then loads a placeholder ad of each kind in use that the desktop
/// settings let fill, and shows it as a card in the game's style: for each ad a request, a load answer, a show and an
/// impression notice, and exactly one close notice. Every notice reaches its callback on the plugin thread.
/// </summary>
public sealed class MediationClass : NativeClass
{
    public const string Word = "ZkVostrelManager";
    public const string SdkVersion = "1.0.0";

    /// <summary>Seconds of real time a placeholder ad takes to load.</summary>
    public const float LoadSeconds = 1f;

    /// <summary>Seconds of real time before a failed load is tried again.</summary>
    public const float RetrySeconds = 15f;

    // A long frame (a load at start-up) counts as this much at most.
    private const float MaxStep = 0.1f;

    private readonly Lock gate = new();
    private readonly GameLoop loop;
    private readonly HashSet<AdKind> fill = [];
    private readonly Dictionary<AdKind, Slot> slots = [];
    private readonly Dictionary<AdKind, AdResult> loadResults = [];
    private INativeCallback? impressionCallback;
    private INativeCallback? requestedCallback;
    private INativeCallback? respondCallback;
    private INativeCallback? showCallback;
    private INativeCallback? hideCallback;
    private bool? consent;
    private AdResult showResult = AdResult.Success;

    public MediationClass(GameLoop loop, IEnumerable<string> adFill)
        : base(NativeBridge.ClassNameOf(Word))
    {
        this.loop = loop;
        foreach (var name in adFill)
        {
            if (Enum.TryParse<AdKind>(name, ignoreCase: false, out var kind) && Enum.IsDefined(kind))
                fill.Add(kind);
        }
        Overlay = new MediationOverlay(loop);
        Define("ZkVostrelSetCoreCallbacks", 3, args =>
        {
            lock (gate)
                (impressionCallback, requestedCallback, respondCallback) = (args.Callback(0), args.Callback(1), args.Callback(2));
        });
        Define("ZkVostrelSetAdCallbacks", 4, args =>
        {
            // Placeholder ads are never clicked through nor left to expire, so those two callbacks stay unused.
            lock (gate)
                (showCallback, hideCallback) = (args.Callback(0), args.Callback(1));
        });
        Define("ZkVostrelManagerInit", 13, Start);
        Define("ZkVostrelSetUserConsent", 1, args =>
        {
            lock (gate)
                consent = args.Bool(0);
        });
        Define("ZkVostrelManagerIsVideoAvailable", 0, _ => IsReady(AdKind.RewardedVideo));
        Define("ZkVostrelManagerIsInterstitialAvailable", 0, _ => IsReady(AdKind.Interstitial));
        Define("ZkVostrelBannerAvailable", 0, _ => IsReady(AdKind.Banner));
        Define("ZkVostrelManagerShowVideo", 0, _ => ShowFullScreen(AdKind.RewardedVideo));
        Define("ZkVostrelManagerShowInterstitial", 0, _ => ShowFullScreen(AdKind.Interstitial));
        Define("ZkVostrelShowBanner", 0, _ => ShowBanner());
        Define("ZkVostrelHideBanner", 0, _ => HideBanner());
        Define("ZkVostrelManagerVersion", 0, _ => SdkVersion);
        loop.FrameStarting += OnFrame;
    }

    /// <summary>Where the cards and the banner are drawn.</summary>
    public MediationOverlay Overlay { get; }

    /// <summary>The kinds the desktop settings let fill.</summary>
    public IReadOnlyCollection<AdKind> Fill => fill;

    /// <summary>Lets <paramref name="kinds"/> fill from now on, in place of the settings' kinds; a kind in use that had not loaded starts loading.</summary>
    public void SetFill(IEnumerable<AdKind> kinds)
    {
        lock (gate)
        {
            fill.Clear();
            fill.UnionWith(kinds);
            foreach (var slot in slots.Values)
            {
                if (fill.Contains(slot.Kind) && slot.State == SlotState.Waiting && float.IsPositiveInfinity(slot.Timer))
                    Load(slot);
            }
        }
    }

    /// <summary>Sets what loads of <paramref name="kind"/> answer from now on while online; <see cref="AdResult.Success"/> at first.</summary>
    public void SetLoadResult(AdKind kind, AdResult result)
    {
        lock (gate)
            loadResults[kind] = result;
    }

    /// <summary>What shows answer from now on: <see cref="AdResult.Success"/> puts the ad on screen, anything else fails it.</summary>
    public void SetShowResult(AdResult result)
    {
        lock (gate)
            showResult = result;
    }

    public bool IsReady(AdKind kind)
    {
        lock (gate)
            return slots.TryGetValue(kind, out var slot) && slot.State == SlotState.Ready;
    }

    public void Detach()
    {
        loop.FrameStarting -= OnFrame;
        Overlay.Dispose();
    }

    private void Start(NativeArgs args)
    {
        var kinds = args.IntArray(0) ?? [];
        var ids = args.StringArray(1) ?? [];
        if (ids.Length != kinds.Length)
            throw new NativeBridgeException($"Argument 1: {kinds.Length} modules need as many ad unit ids, not {ids.Length}.");
        for (var i = 0; i < kinds.Length; i++)
        {
            if (!Enum.IsDefined((AdKind)kinds[i]))
                throw new NativeBridgeException($"Argument 0: {kinds[i]} is not an ad kind.");
        }
        var position = args.Int(5);
        var statusCallback = args.Callback(11);
        lock (gate)
        {
            Overlay.BannerAtTop = position is 0 or 2 or 3;
            // The consent-status notice is the sign that the SDK has started; it carries the consent it was given.
            var status = consent switch { true => ConsentedStatus, false => DeniedStatus, null => UnknownStatus };
            PluginThread.Invoke(statusCallback, status, (int)AdResult.Success, "");
            for (var i = 0; i < kinds.Length; i++)
            {
                var kind = (AdKind)kinds[i];
                if (slots.ContainsKey(kind))
                    continue;
                var slot = slots[kind] = new Slot(kind, ids[i] ?? "");
                if (fill.Contains(kind))
                    Load(slot);
            }
        }
    }

    private const int UnknownStatus = 0;
    private const int DeniedStatus = 1;
    private const int ConsentedStatus = 4;

    private void Load(Slot slot)
    {
        slot.State = SlotState.Loading;
        slot.Timer = LoadSeconds;
        PluginThread.Invoke(requestedCallback, (int)slot.Kind, slot.AdId);
    }

    private void OnFrame()
    {
        var step = MathF.Min(loop.Time.UnscaledDelta, MaxStep);
        lock (gate)
        {
            foreach (var slot in slots.Values)
            {
                if (slot.State is not (SlotState.Loading or SlotState.Waiting))
                    continue;
                slot.Timer -= step;
                if (slot.Timer > 0)
                    continue;
                if (slot.State == SlotState.Waiting)
                {
                    Load(slot);
                    continue;
                }
                var result = InternetReachability.Current == Reachability.NotReachable
                    ? AdResult.NoInternet
                    : loadResults.GetValueOrDefault(slot.Kind, AdResult.Success);
                PluginThread.Invoke(respondCallback, (int)slot.Kind, (int)MathF.Round(LoadSeconds), (int)result, LoadError(result), slot.AdId);
                if (result == AdResult.Success)
                {
                    slot.State = SlotState.Ready;
                    continue;
                }
                slot.State = SlotState.Waiting;
                slot.Timer = RetrySeconds;
            }
        }
    }

    private static string LoadError(AdResult result) => result switch
    {
        AdResult.Success => "",
        AdResult.NoInternet => "No internet connection",
        AdResult.NotAvailable => "No ad to fill",
        _ => "The ad could not be loaded",
    };

    private void ShowFullScreen(AdKind kind)
    {
        lock (gate)
        {
            if (!TryTakeReady(kind, out var slot))
                return;
            Overlay.Present(new AdCard(kind == AdKind.RewardedVideo), () => Shown(slot), result => Closed(slot, result));
        }
    }

    private void ShowBanner()
    {
        lock (gate)
        {
            if (!TryTakeReady(AdKind.Banner, out var slot))
                return;
            Overlay.ShowBanner(() => Shown(slot));
        }
    }

    private void HideBanner()
    {
        lock (gate)
        {
            if (!slots.TryGetValue(AdKind.Banner, out var slot) || slot.State != SlotState.Showing)
                return;
            Overlay.HideBanner();
            Closed(slot, AdResult.Success);
        }
    }

    // Takes the ready ad of a kind for a show, or answers the show with its failure.
    private bool TryTakeReady(AdKind kind, out Slot slot)
    {
        if (!slots.TryGetValue(kind, out slot!))
        {
            slot = new Slot(kind, "");
            PluginThread.Invoke(showCallback, (int)kind, (int)AdResult.NotAvailable, 0, "The ad kind is not in use", "");
            return false;
        }
        var busy = kind != AdKind.Banner && Overlay.IsCardRequested;
        if (slot.State != SlotState.Ready || busy)
        {
            var error = busy ? "Another ad is on screen" : "No ad is ready";
            PluginThread.Invoke(showCallback, (int)kind, (int)AdResult.Error, 0, error, slot.AdId);
            return false;
        }
        if (showResult != AdResult.Success)
        {
            PluginThread.Invoke(showCallback, (int)kind, (int)showResult, 0, "The ad could not be shown", slot.AdId);
            Load(slot);
            return false;
        }
        slot.State = SlotState.Showing;
        return true;
    }

    // Runs on the main thread when the ad is on screen.
    private void Shown(Slot slot)
    {
        lock (gate)
        {
            PluginThread.Invoke(showCallback, (int)slot.Kind, (int)AdResult.Success, 0, "", slot.AdId);
            PluginThread.Invoke(impressionCallback, (int)slot.Kind, Impression(slot), slot.AdId);
        }
    }

    private void Closed(Slot slot, AdResult result)
    {
        lock (gate)
        {
            PluginThread.Invoke(hideCallback, (int)slot.Kind, (int)result, "", slot.AdId);
            Load(slot);
        }
    }

    // A placeholder earns nothing, and says so.
    private static string Impression(Slot slot) => string.Format(
        CultureInfo.InvariantCulture,
        """{{"adunit_id":"{0}","adunit_format":"{1}","network_name":"Placeholder","precision":"placeholder","currency":"USD","publisher_revenue":0}}""",
        slot.AdId.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal),
        slot.Kind);

    private enum SlotState
    {
        Loading,
        Ready,
        Showing,

        /// <summary>A load failed; the next one starts when the timer runs out.</summary>
        Waiting,
    }

    /// <summary>The one ad of a kind: its ad unit id, where it stands and how long until its next step.</summary>
    private sealed class Slot(AdKind kind, string adId)
    {
        public AdKind Kind { get; } = kind;

        public string AdId { get; } = adId;

        public SlotState State { get; set; } = SlotState.Waiting;

        public float Timer { get; set; } = float.PositiveInfinity;
    }
}
