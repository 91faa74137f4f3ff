using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Native.Overlay;

namespace BrindleHollow.Native.Activity;

/// <summary>
/// The native activity class: toasts, modal popups, the debug switch, the visibility notice, and the store's
/// update and install-referrer queries, which a desktop install answers as having neither. Minimizing the window
/// is "not visible" and restoring it "visible"; a change of focus alone is neither. The notice reaches the
/// callback on the plugin thread.
/// </summary>
public sealed class ActivityClass : NativeClass
{
    public const string Word = "ZkActivity";

    /// <summary>The popup's button slots as the callers number them: positive, negative, neutral.</summary>
    public const int ButtonSlots = 3;

    private readonly GameLoop loop;
    private INativeCallback? visibilityListener;

    public ActivityClass(GameLoop loop, NativeOverlay overlay)
        : base(NativeBridge.ClassNameOf(Word))
    {
        this.loop = loop;
        Define("ZkActivitySetDebugEnable", 1, args => { DebugEnabled = args.Bool(0); });
        Define("ZkActivitySetCallbackChangeVisibleState", 1, args => Volatile.Write(ref visibilityListener, args.Callback(0)));
        Define("ZkActivityShowToast", 1, args =>
        {
            var text = args.String(0) ?? "";
            if (DebugEnabled)
                Log.Info("Toast: " + text);
            overlay.ShowToast(text);
        });
        Define("ZkActivityShowPopup", 8, args => overlay.ShowPopup(Popup(args)));
        Define("ZkActivityIsNeedToUpdate", 0, _ => false);
        Define("ZkActivityProcessReferrer", 0, _ =>
        {
            // A desktop install has no store referrer to read: processing finds nothing, and the info stays invalid.
            ReferrerProcessed = true;
        });
        Define("ZkActivityGetIsReferrerInfoValid", 0, _ => false);
        Define("ZkActivityGetReferrerScheme", 0, _ => "");
        Define("ZkActivityGetReferrerInfo", 0, _ => "");
        Define("ZkActivityGetReferrerString", 0, _ => "");
        loop.Paused += OnPaused;
    }

    /// <summary>Whether the game asked for the native side's debug output.</summary>
    public bool DebugEnabled { get; private set; }

    public bool ReferrerProcessed { get; private set; }

    /// <summary>Stops the visibility notices; the class stays callable.</summary>
    public void Detach() => loop.Paused -= OnPaused;

    // The host takes focus away before it pauses, so whatever the game does on losing focus is done before
    // the not-visible notice leaves for the plugin thread.
    private void OnPaused(bool paused)
    {
        var listener = Volatile.Read(ref visibilityListener);
        if (listener == null)
            return;
        if (DebugEnabled)
            Log.Info(paused ? "Activity not visible." : "Activity visible.");
        PluginThread.Invoke(listener, !paused);
    }

    private PopupRequest Popup(NativeArgs args)
    {
        var title = args.String(0) ?? "";
        var message = args.String(1) ?? "";
        var cancelable = args.Bool(2);
        var labels = args.StringArray(3);
        if (labels != null && labels.Length != ButtonSlots)
            throw new NativeBridgeException($"Argument 3: a popup has {ButtonSlots} button labels, not {labels.Length}.");
        var buttons = new List<PopupButton>(ButtonSlots);
        for (var slot = 0; slot < ButtonSlots; slot++)
        {
            var label = labels?[slot];
            if (label == null)
                continue;
            var proxy = args.Callback(4 + slot);
            buttons.Add(new PopupButton(label, proxy == null ? null : () => PluginThread.Invoke(proxy), IsMain: slot == 0));
        }
        if (DebugEnabled)
            Log.Info($"Popup: {title}: {message}");
        return new PopupRequest(title, message, cancelable, buttons, args.Bool(7));
    }
}
