namespace BrindleHollow.Game.Cheats.Tabs;

/// <summary>The developer tab's blur tuning, raised as its sliders move.</summary>
public static class DevTab
{
    /// <summary>The "Texture downscale" slider, 1 to 3.</summary>
    public static event Action<float>? OnBlurDownscaleChanged;

    /// <summary>The "Downsample Passes Count" slider, 1 to 4.</summary>
    public static event Action<int>? OnDualKawaseDownsamplePassesCountChanged;

    /// <summary>The "Uv Step (Offset)" slider, 0 to 3.</summary>
    public static event Action<float>? OnDualKawaseOffsetChanged;

    public static void RaiseBlurDownscaleChanged(float value) => OnBlurDownscaleChanged?.Invoke(value);

    public static void RaiseDualKawaseDownsamplePassesCountChanged(float value) =>
        OnDualKawaseDownsamplePassesCountChanged?.Invoke((int)value);

    public static void RaiseDualKawaseOffsetChanged(float value) => OnDualKawaseOffsetChanged?.Invoke(value);
}
