namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>A labelled text field that hands its text on at the end of every edit.</summary>
public class InputWidget : Widget
{
    /// <summary>Shown in the field at first; empty shows the field's own hint.</summary>
    public string defaultValue = "";

    public Action<string> SetValue;

    public InputWidget() => SetValue = DefaultChangeValue;

    /// <summary>What an edit does when no handler was given.</summary>
    public virtual void DefaultChangeValue(string text)
    {
    }
}
