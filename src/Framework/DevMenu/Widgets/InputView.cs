/*
 * Fills an input row from an InputModelBase and hands the edited text back when editing ends. Init
 * shows the stored values, picks the content type from the model's kind and then subscribes to the
 * field.
 */
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows an input row: a text field whose typed text reaches the model when editing ends.</summary>
public sealed class InputView : WidgetView
{
    public InputField? inputField;
    public Label? placeholder;

    public override void Init(WidgetModel model)
    {
        if (model is not InputModelBase input)
            return;
        ShowLabel(input.Label);
        ShowPlaceholder(input.Placeholder);
        ShowText(input.Text);
        if (inputField == null)
            return;
        inputField.ContentType = input switch
        {
            IntInputModel => InputContentType.Integer,
            FloatInputModel => InputContentType.Decimal,
            _ => InputContentType.Standard,
        };
        inputField.EditEnded += text =>
        {
            // Typing "007" over a stored 7 passes this test, but the number model parses it and
            // finds no change.
            if (text != input.Text)
                input.Accept(text);
        };
    }

    internal void ShowText(string? text) => inputField?.SetTextWithoutNotify(text ?? "");

    internal void ShowPlaceholder(string? text)
    {
        // A null placeholder leaves the label's present text in place.
        if (placeholder != null && text != null)
            placeholder.Text = text;
    }
}
