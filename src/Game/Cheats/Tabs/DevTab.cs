using BrindleHollow.Framework.DevMenu.Tabs;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Services.Cached;
namespace BrindleHollow.Game.Cheats.Tabs;

/// <summary>The developer tab: the preference reset and the background blur's switch and tuning, raised as its sliders move.</summary>
public sealed class DevTab() : BaseTab(TabIcon.Gear)
{
    /// <summary>The "Texture downscale" slider, 1 to 10.</summary>
    public static event Action<float>? OnBlurDownscaleChanged;

    /// <summary>The "Downsample Passes Count" slider, 1 to 10, truncated to a whole number.</summary>
    public static event Action<int>? OnDualKawaseDownsamplePassesCountChanged;

    /// <summary>The "Uv Step (Offset)" slider, 0 to 10.</summary>
    public static event Action<float>? OnDualKawaseOffsetChanged;

    public static void RaiseBlurDownscaleChanged(float value) => OnBlurDownscaleChanged?.Invoke(value);

    public static void RaiseDualKawaseDownsamplePassesCountChanged(float value) =>
        OnDualKawaseDownsamplePassesCountChanged?.Invoke((int)value);

    public static void RaiseDualKawaseOffsetChanged(float value) => OnDualKawaseOffsetChanged?.Invoke(value);

    /// <summary>Whether the "Enabled" row switches the blur at once rather than fading it.</summary>
    public static bool isBlurAnimationForced;

    public override void Create(int index)
    {
        base.Create(index);
        Separator("General");
        Button("Reset player prefs", "Reset", () =>
        {
            CustomPlayerPrefs.DeleteAll();
            CustomPlayerPrefs.Save();
            ShowMessage("Please, restart the application to apply changes.");
        });
        if (DebugPanelHelper.IsInitialized)
            Button("Debug panel", "Open", DebugPanelHelper.OpenDebugger);

        Separator("Blur Settings");
        Tumbler("Enabled", CachedServices.CameraEvents?.IsBlurEnabled ?? false,
            v => CachedServices.CameraEvents?.SetIsBlurEnabled(v, isBlurAnimationForced));
        Tumbler("Forced animation", isBlurAnimationForced, v => isBlurAnimationForced = v);
        Slider("Texture downscale", 1, 10, 3, RaiseBlurDownscaleChanged);
        Slider("Downsample Passes Count", 1, 10, 4, RaiseDualKawaseDownsamplePassesCountChanged);
        Slider("Uv Step (Offset)", 0, 10, 3, RaiseDualKawaseOffsetChanged);
    }
}
