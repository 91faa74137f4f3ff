namespace BrindleHollow.Content.Theme;

/// <summary>The colours a chunky button comes in; green is the one clear main action of a screen.</summary>
public enum ButtonColor
{
    Green,
    Orange,
    Blue,
    Red,
    Purple,
    Cream,
}
