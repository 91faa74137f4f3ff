using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>Tags an object for the colour schemes whose target id is <see cref="Id"/>: they recolour <see cref="Target"/>.</summary>
public sealed class ColorSchemeTargetMarker : Component
{
    public object? target;
    public int id;

    public object? Target => target;

    public int Id => id;
}
