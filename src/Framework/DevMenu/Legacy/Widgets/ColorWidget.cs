/*
 * Holds a colour row's starting colour, white unless set, and its optional handler.
 */
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>A labelled colour picker.</summary>
public sealed class ColorWidget : Widget
{
    public Color CurrentColor = Color.White;
    public Action<Color>? OnChange;
}
