using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.DevMenu.Tabs;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Game.Cheats.Tabs;

/// <summary>The video-capture tab's switches: UI visibility, the red cross, the camera zoom and the background colour.</summary>
public sealed class UaTab() : BaseTab(TabIcon.Palette)
{
    /// <summary>"Ui On/Off".</summary>
    public static event Action<bool>? OnChangeUiVisibility;

    /// <summary>"Red Cross On/Off".</summary>
    public static event Action<bool>? OnRedCrossEnabled;

    /// <summary>"Camera Zoom", after <see cref="OverrideDevContentProperties.CameraZoom"/> was written.</summary>
    public static event Action? OnCameraZoomChanged;

    /// <summary>"Background Color", after <see cref="OverrideDevContentProperties.BackgroundColor"/> was written.</summary>
    public static event Action<Color>? OnBackgroundColorChanged;

    public static void RaiseChangeUiVisibility(bool visible) => OnChangeUiVisibility?.Invoke(visible);

    public static void RaiseRedCrossEnabled(bool enabled) => OnRedCrossEnabled?.Invoke(enabled);

    /// <summary>Stores the zoom, then tells the listeners.</summary>
    public static void ChangeCameraZoom(float zoom)
    {
        OverrideDevContentProperties.CameraZoom = zoom;
        OnCameraZoomChanged?.Invoke();
    }

    /// <summary>Stores the colour, then tells the listeners.</summary>
    public static void ChangeBackgroundColor(Color color)
    {
        OverrideDevContentProperties.BackgroundColor = color;
        OnBackgroundColorChanged?.Invoke(color);
    }

    public override void Create(int index)
    {
        base.Create(index);
        Separator("Panel Settings");
        Menu.AddTransparencySlider(-1);
        Separator("Ui Settings");
        Tumbler("Ui On/Off", true, RaiseChangeUiVisibility);
        Tumbler("Red Cross On/Off", false, RaiseRedCrossEnabled);
        Slider("Camera Zoom", 1, 30, 8, ChangeCameraZoom);
        Separator("Colors");
        Menu.AddWidget(new ColorModel { Label = "Background Color", Value = Color.White, onChange = ChangeBackgroundColor }, -1);
    }
}
