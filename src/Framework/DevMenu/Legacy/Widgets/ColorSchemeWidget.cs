using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>The colour-scheme editor; it reports every colour picked with the id of the scheme it was picked for.</summary>
public sealed class ColorSchemeWidget : Widget
{
    public ColorSchemeWidget(Action<Color, int>? onChange)
    {
        Label = "Color schemes";
        OnChange = onChange;
    }

    public Action<Color, int>? OnChange { get; }
}
