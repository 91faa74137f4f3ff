namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>The kind of object a colour scheme recolours, which picks its accessor.</summary>
public enum SchemeType
{
    None = 0,
    Material = 1,
    UiImage = 2,
    LineRenderer = 3,
    TextMesh = 4,
    Text = 5,
}
