using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Engine.Ui;

/// <summary>What an input field accepts.</summary>
public enum InputContentType
{
    Standard,

    /// <summary>Digits, with a minus sign in front.</summary>
    Integer,

    /// <summary>Digits with one decimal point, and a minus sign in front.</summary>
    Decimal,
}

/// <summary>
/// A line of text typed from the keyboard while the field has the focus: a tap gives it the focus and puts the
/// caret at the nearest character; typed characters go in at the caret; backspace, delete, the arrows, home and
/// end edit and move as on any desktop; enter submits and ends editing. A placeholder shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IFocusHandler, IPointerClickHandler
{
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.04f;

    [NotCopied]
    private readonly Handlers<Action<string>> changed = new();
    [NotCopied]
    private readonly Handlers<Action<string>> ended = new();
    [NotCopied]
    private readonly Handlers<Action<string>> submitted = new();
    [NotCopied]
    private readonly TextBlock measure = new();
    private string text = "";
    private int caret;
    private Label? textLabel;
    private Graphic? placeholder;
    private Graphic? caretGraphic;
    [NotCopied]
    private bool focused;
    [NotCopied]
    private Key repeating;
    [NotCopied]
    private double nextRepeat;
    [NotCopied]
    private double blinkStart;

    /// <summary>Raised with the text after every edit.</summary>
    public event Action<string> ValueChanged
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    /// <summary>Raised with the text when editing ends, by enter or by losing the focus.</summary>
    public event Action<string> EditEnded
    {
        add => ended.Add(value);
        remove => ended.Remove(value);
    }

    /// <summary>Raised with the text when enter is pressed.</summary>
    public event Action<string> Submitted
    {
        add => submitted.Add(value);
        remove => submitted.Remove(value);
    }

    /// <summary>The label that shows the text.</summary>
    public Label? TextLabel
    {
        get => textLabel;
        set
        {
            textLabel = value;
            Show();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Show();
        }
    }

    /// <summary>A thin graphic moved to the caret and shown, blinking, while editing.</summary>
    public Graphic? Caret
    {
        get => caretGraphic;
        set
        {
            caretGraphic = value;
            ShowCaret();
        }
    }

    public InputContentType ContentType { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused => focused;

    /// <summary>Where the caret stands, as a count of the characters before it.</summary>
    public int CaretPosition
    {
        get => caret;
        set
        {
            caret = Math.Clamp(value, 0, text.Length);
            ShowCaret();
        }
    }

    /// <summary>The text; setting it keeps only what the content type and limit allow, and raises <see cref="ValueChanged"/>.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    private void SetText(string? value, bool notify)
    {
        var clean = Filter(value ?? "");
        if (string.Equals(clean, text, StringComparison.Ordinal))
            return;
        text = clean;
        caret = Math.Min(caret, text.Length);
        Show();
        if (notify)
            changed.Raise(text);
    }

    /// <summary>What of <paramref name="value"/> the content type and limit let in, character by character.</summary>
    private string Filter(string value)
    {
        var kept = new System.Text.StringBuilder(value.Length);
        foreach (var c in value)
        {
            if (Accepts(kept, kept.Length, c))
                kept.Append(c);
        }
        return kept.ToString();
    }

    private bool Accepts(System.Text.StringBuilder current, int at, char c)
    {
        if (char.IsControl(c))
            return false;
        if (CharacterLimit > 0 && current.Length >= CharacterLimit)
            return false;
        switch (ContentType)
        {
            case InputContentType.Integer:
                return char.IsAsciiDigit(c) || (c == '-' && at == 0 && !Contains(current, '-'));
            case InputContentType.Decimal:
                if (char.IsAsciiDigit(c))
                    return !(at == 0 && Contains(current, '-'));
                if (c == '-')
                    return at == 0 && !Contains(current, '-');
                return c == '.' && !Contains(current, '.');
            default:
                return true;
        }
    }

    private static bool Contains(System.Text.StringBuilder s, char c)
    {
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] == c)
                return true;
        }
        return false;
    }

    /// <summary>The text as a whole number, when it is one.</summary>
    public bool TryGetInt(out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>The text as a number, when it is one.</summary>
    public bool TryGetFloat(out float value) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public void OnFocusTaken()
    {
        if (!IsInteractable)
            return;
        focused = true;
        blinkStart = Time.RealSinceStart;
        ShowCaret();
    }

    public void OnFocusLost()
    {
        if (!focused)
            return;
        focused = false;
        repeating = Key.None;
        ShowCaret();
        ended.Raise(text);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!focused || TextLabel == null || !e.TryGetLocalPoint(TextLabel.Rect, out var local))
            return;
        CaretPosition = NearestCaret(local.X);
    }

    private int NearestCaret(float x)
    {
        if (TextLabel == null)
            return text.Length;
        var start = TextLabel.LineStart(measure);
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= text.Length; i++)
        {
            var distance = MathF.Abs(start + TextLabel.WidthOf(measure, i) - x);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    protected internal override void OnFrame()
    {
        if (!focused)
            return;
        if (!IsInteractable)
        {
            Loop.EventSystem?.SetFocus(null);
            return;
        }
        var typed = Input.TypedText;
        if (typed.Length > 0)
            Insert(typed);
        HandleKey(Key.Backspace);
        HandleKey(Key.Delete);
        HandleKey(Key.Left);
        HandleKey(Key.Right);
        if (Input.WasPressed(Key.Home))
            CaretPosition = 0;
        if (Input.WasPressed(Key.End))
            CaretPosition = text.Length;
        if (Input.WasPressed(Key.Enter))
        {
            submitted.Raise(text);
            Loop.EventSystem?.SetFocus(null);
            if (focused)
                OnFocusLost();
            return;
        }
        if (Input.WasPressed(Key.Escape))
        {
            Loop.EventSystem?.SetFocus(null);
            if (focused)
                OnFocusLost();
            return;
        }
        Blink();
    }

    /// <summary>Runs an editing key once when pressed, then again and again while it is held.</summary>
    private void HandleKey(Key key)
    {
        var now = Time.RealSinceStart;
        if (Input.WasPressed(key))
        {
            repeating = key;
            nextRepeat = now + RepeatDelay;
        }
        else if (repeating == key && Input.IsHeld(key) && now >= nextRepeat)
        {
            nextRepeat = now + RepeatInterval;
        }
        else
        {
            if (repeating == key && !Input.IsHeld(key))
                repeating = Key.None;
            return;
        }
        Edit(key);
    }

    private void Edit(Key key)
    {
        blinkStart = Time.RealSinceStart;
        switch (key)
        {
            case Key.Backspace when caret > 0:
                caret--;
                ReplaceText(text.Remove(caret, 1));
                break;
            case Key.Delete when caret < text.Length:
                ReplaceText(text.Remove(caret, 1));
                break;
            case Key.Left:
                CaretPosition = caret - 1;
                break;
            case Key.Right:
                CaretPosition = caret + 1;
                break;
        }
    }

    /// <summary>Puts typed characters in at the caret, each only where the content type and the limit allow it.</summary>
    private void Insert(string typed)
    {
        var builder = new System.Text.StringBuilder(text);
        var at = caret;
        foreach (var c in typed)
        {
            if (!AcceptsAt(builder, at, c))
                continue;
            builder.Insert(at, c);
            at++;
        }
        if (at == caret)
            return;
        caret = at;
        blinkStart = Time.RealSinceStart;
        ReplaceText(builder.ToString());
    }

    private bool AcceptsAt(System.Text.StringBuilder current, int at, char c)
    {
        if (!Accepts(current, at, c))
            return false;
        // A minus sign must stay in front: nothing goes before one.
        return at > 0 || current.Length == 0 || current[0] != '-' || ContentType == InputContentType.Standard;
    }

    private void ReplaceText(string edited)
    {
        text = edited;
        caret = Math.Clamp(caret, 0, text.Length);
        Show();
        changed.Raise(text);
    }

    private void Show()
    {
        if (TextLabel != null)
            TextLabel.Text = text;
        if (Placeholder != null)
            Placeholder.Enabled = text.Length == 0;
        ShowCaret();
    }

    private void ShowCaret()
    {
        if (Caret == null)
            return;
        Caret.Enabled = focused;
        if (!focused || TextLabel == null)
            return;
        var x = TextLabel.LineStart(measure) + TextLabel.WidthOf(measure, caret);
        var world = TextLabel.Owner.TransformPoint(new Vector3(x, TextLabel.Center.Y, 0));
        var parent = Caret.Owner.Parent;
        var local = parent != null ? parent.InverseTransformPoint(world) : world;
        var caretRect = Caret.Rect;
        caretRect.Refresh();
        var offset = new Vector2(caretRect.Owner.LocalPosition.X, caretRect.Owner.LocalPosition.Y) - caretRect.AnchoredPosition;
        // The caret's middle goes to the point, whatever its pivot.
        caretRect.AnchoredPosition = new Vector2(local.X, local.Y) - offset - caretRect.Rect.Center;
    }

    private void Blink()
    {
        if (Caret == null)
            return;
        // Blinking by tint leaves the layout alone, where turning the graphic off and on would rebuild it.
        var on = (Time.RealSinceStart - blinkStart) % 1.0 < 0.55;
        Caret.Tint = on ? Graphics.Color.White : Graphics.Color.Clear;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        if (focused && Loop.EventSystem?.Focused == this)
            Loop.EventSystem.SetFocus(null);
        else if (focused)
            OnFocusLost();
    }
}
