namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>A number picked on a slider between a minimum and a maximum.</summary>
public sealed class SliderWidget : Widget
{
    public float Value;
    public float MinValue;
    public float MaxValue = 1;
    public Action<float> OnChange = static _ => { };
}
