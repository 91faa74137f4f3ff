using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy.Widgets;

namespace BrindleHollow.Framework.DevMenu.Legacy.Views;

/// <summary>Shows an <see cref="InputWidget"/> (and its number kinds): a text field that hands its text on when an edit ends.</summary>
public sealed class UIInputWidget : Component
{
    public Label? label;
    public InputField? inputField;
    private Action<string>? ended;

    public void Init(InputWidget widget)
    {
        label?.Text = widget.Label;
        if (inputField == null)
            return;
        if (!string.IsNullOrEmpty(widget.defaultValue))
            inputField.SetTextWithoutNotify(widget.defaultValue);
        ended = text => widget.SetValue(text);
        inputField.EditEnded += ended;
    }

    protected override void OnDestroyed()
    {
        if (inputField != null && ended != null)
            inputField.EditEnded -= ended;
    }
}
