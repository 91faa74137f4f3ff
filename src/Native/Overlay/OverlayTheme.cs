using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Native.Overlay;

/// <summary>
/// The look of toasts and popups, the same as the game's own panels and buttons: a cream rounded panel on a darker
/// lip, one warm dark outline, chunky buttons whose lower lip they press into. Sizes are in points of the
/// 540-wide portrait screen and scale with it.
/// </summary>
public static class OverlayTheme
{
    public static readonly Color32 Outline = Color32.FromHex("#4A2E22");
    public static readonly Color32 PanelLip = Color32.FromHex("#D9B98A");
    public static readonly Color32 PanelBody = Color32.FromHex("#FFF3D9");
    public static readonly Color32 PanelInner = Color32.FromHex("#FFF8E8");
    public static readonly Color32 Highlight = Color32.FromHex("#FFFFFF");
    public static readonly Color32 Dim = new(0x2A, 0x1A, 0x14, 150);
    public static readonly Color32 TitleColor = Color32.FromHex("#4A2E22");
    public static readonly Color32 MessageColor = Color32.FromHex("#6B4A3A");

    public static readonly Color32 MainButtonBody = Color32.FromHex("#7BC74D");
    public static readonly Color32 MainButtonLip = Color32.FromHex("#4E9A2E");
    public static readonly Color32 MainButtonHighlight = Color32.FromHex("#B0E68A");
    public static readonly Color32 ButtonBody = Color32.FromHex("#FFF3D9");
    public static readonly Color32 ButtonLip = Color32.FromHex("#E8CFA0");
    public static readonly Color32 ButtonHighlight = Color32.FromHex("#FFFFFF");

    public const float DesignWidth = 540;
    public const float PanelWidth = 470;
    public const float Margin = 24;
    public const float Padding = 30;
    public const float Gap = 18;
    public const float OutlineWidth = 5;
    public const float PanelRadius = 36;
    public const float PanelLipDepth = 12;
    public const float TitleSize = 40;
    public const float MessageSize = 29;
    public const float MinMessageSize = 12;
    public const float ButtonHeight = 84;
    public const float ButtonRadius = 28;
    public const float ButtonLipDepth = 13;
    public const float ButtonLabelSize = 32;
    public const float ToastTextSize = 27;
    public const float ToastPaddingX = 30;
    public const float ToastPaddingY = 18;
    public const float ToastBottom = 150;

    /// <summary>Seconds a toast stays, fading in and out at its ends.</summary>
    public const float ToastSeconds = 2f;
    public const float FadeSeconds = 0.16f;

    /// <summary>Seconds a popup takes to grow in.</summary>
    public const float ShowSeconds = 0.2f;

    /// <summary>Pixels of one point on the current screen.</summary>
    public static float Unit => MathF.Max(0.25f, MathF.Min(GameLoop.Running.Screen.Width / DesignWidth, GameLoop.Running.Screen.Height / (DesignWidth * 16f / 9f)));
}
