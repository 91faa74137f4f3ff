using System.Numerics;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Native;
using BrindleHollow.Native.Region;

namespace BrindleHollow.Demos.Scenes;

/// <summary>
/// The first-launch consent flow as a new player in the European Economic Area meets it: the terms popup, then the
/// consent popup, and the answer. Each opening starts from a fresh answer in the demos' own player's folder.
/// </summary>
internal static class ConsentScene
{
    public const string Name = "Consent";

    public static void Build(Scene scene)
    {
        var canvas = DemoUi.BareCanvas(scene);
        var status = Caption(canvas, "Waiting for your answer…");

        // A first start: no answer yet, and a region lookup that places the player in the area.
        foreach (var key in ZkPrivacyManager.PrivacyKeys.Concat(ZkPrivacyManager.PopupCounters))
            CustomPlayerPrefs.DeleteKey(key);
        if (NativePlugin.Current is { } plugin)
            NativeBridge.Register(new EeaLocationClass(RegionSetting.Eea, null, plugin.Overlay, Application.DataFolder));
        _ = Scheduler.Instance;

        var manager = scene.Create("Privacy").Add<ZkPrivacyManager>();
        manager.Register(Services.Container,
            () => status.Text = CustomPlayerPrefs.GetBool(ZkPrivacyManager.IsUserConsentAvailableKey, true)
                ? "You accepted: ads may be personalized."
                : "You declined: ads stay general.",
            (_, result) => status.Text = "The consent flow ended: " + result);
    }

    private static Label Caption(SceneObject canvas, string text)
    {
        var obj = new SceneObject("Status");
        obj.SetParent(canvas, keepWorldPose: false);
        obj.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(900, 300), new Vector2(0, -300));
        var label = obj.Add<Label>();
        label.Style = DemoUi.Caption(52);
        label.Text = text;
        return label;
    }
}
