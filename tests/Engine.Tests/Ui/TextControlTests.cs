/*
 * Checks the controls built around text: input field, dropdown, label and immediate-mode button.
 * Tests feed keys, characters and pointer events to the running loop and let frames pass, since
 * controls react to input as the loop advances. Field, Type and Press serve the input field tests,
 * and a field must be tapped into focus before typing reaches it. The label tests instead force a
 * layout pass or record a draw, and Host reissues the immediate-mode calls as frames run.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Engine.Tests.Ui;

[Collection(SharedEngineState.Name)]
public sealed class TextControlTests
{
    /// <summary>
    /// Builds a field over x 100..700 whose text starts 10 in from its left edge. With the default
    /// y it covers 100..200, so a tap at (400, 150) lands in its centre.
    /// </summary>
    private static InputField Field(UiFixture ui, float y = 100)
    {
        var field = ui.Panel("field", 100, y, 600, 100).Owner.Add<InputField>();
        var text = UiFixture.Box(field.Owner, "text", 10, 0, 580, 100).Add<Label>();
        text.Style = new TextStyle { Size = 40, Horizontal = HorizontalAlignment.Left, Wrap = false };
        field.TextLabel = text;
        field.Placeholder = UiFixture.Box(field.Owner, "hint", 10, 0, 580, 100).Add<Label>();
        field.Caret = UiFixture.Panel(field.Owner, "caret", 10, 20, 4, 60);
        return field;
    }

    /// <summary>
    /// Queues the whole string before a single frame, so the field has to take several characters
    /// at once and in order.
    /// </summary>
    private static void Type(UiFixture ui, string text)
    {
        foreach (var c in text)
            GameLoop.Running.Input.Type(c);
        ui.Frame();
    }

    /// <summary>
    /// Gives the press and the release a frame each, so that repeated presses arrive as separate
    /// ones and not as one held key.
    /// </summary>
    private static void Press(UiFixture ui, Key key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            GameLoop.Running.Input.KeyDown(key);
            ui.Frame();
            GameLoop.Running.Input.KeyUp(key);
            ui.Frame();
        }
    }

    [Fact]
    public void Focused_field_takes_typing_and_edits_at_the_caret_until_enter_submits()
    {
        using var ui = new UiFixture();
        var field = Field(ui);
        var (submitted, ended) = (new List<string>(), new List<string>());
        field.Submitted += submitted.Add;
        field.EditEnded += ended.Add;

        // Nothing has focus yet, so these characters must be lost and the hint must stay visible.
        Type(ui, "ignored");
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder!.Enabled);

        ui.Tap(new Vector2(400, 150));
        Assert.True(field.IsFocused);
        Type(ui, "hello");
        // Two steps left put the caret at 3 in "hello"; Backspace leaves "helo" with the caret at
        // 2, and X makes "heXlo". A goes in front after Home, and Delete at the very end removes
        // nothing.
        Press(ui, Key.Left, 2);
        Press(ui, Key.Backspace);
        Type(ui, "X");
        Press(ui, Key.Home);
        Type(ui, "A");
        Press(ui, Key.End);
        Press(ui, Key.Delete);
        Assert.Equal("AheXlo", field.Text);
        Assert.Equal(6, field.CaretPosition);
        Assert.False(field.Placeholder.Enabled);
        // The caret stands right of the text, inside the field, centred on the line.
        Span<Vector3> corners = stackalloc Vector3[4];
        field.Caret!.Rect.GetWorldCorners(corners);
        // The text box spans x 110..690, and six letters stand before the caret, so it must be
        // clear of the left edge.
        Assert.InRange(corners[0].X, 120, 690);
        // Corners 0 and 2 are diagonal opposites, so their mean Y is the caret's middle, compared
        // with the field's middle at 150.
        Assert.Equal(150, (corners[0].Y + corners[2].Y) / 2, 0.5f);

        Press(ui, Key.Enter);
        Assert.Equal(["AheXlo"], submitted);
        Assert.Equal(["AheXlo"], ended);
        Assert.False(field.IsFocused);
        // Enter took the focus away, so further typing must leave the text alone.
        Type(ui, "more");
        Assert.Equal("AheXlo", field.Text);
    }

    [Fact]
    public void Held_key_repeats_and_a_tap_elsewhere_ends_editing()
    {
        using var ui = new UiFixture();
        var field = Field(ui);
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        ui.Tap(new Vector2(400, 150));
        Type(ui, "abcdefghij");

        GameLoop.Running.Input.KeyDown(Key.Backspace);
        ui.Test.Run(0.6);
        GameLoop.Running.Input.KeyUp(Key.Backspace);
        ui.Frame();
        // One deletion would leave 9 of the 10 letters. At most 7 proves that holding the key
        // repeated it, and at least 1 that the repeat is not so fast as to empty the field.
        Assert.InRange(field.Text.Length, 1, 7);

        // Gives the tap something to land on away from the field, which lies at y 100..200.
        ui.Panel("elsewhere", 0, 1000, 500, 500);
        ui.Tap(new Vector2(100, 1200));
        Assert.False(field.IsFocused);
        Assert.Equal([field.Text], ended);
    }

    /// <summary>
    /// A limit of 0 means no limit. Integer keeps a minus only in front and drops the letter, the
    /// dot and the last minus; Decimal keeps the first dot only. The dot counts towards the limit,
    /// so "12.345" cut to 4 gives "12.3".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "Dragon 7!", "Dragon 7!")]
    [InlineData(InputContentType.Standard, 5, "abcdefg", "abcde")]
    [InlineData(InputContentType.Integer, 0, "-12a3.4-", "-1234")]
    [InlineData(InputContentType.Decimal, 0, "-1.2.3x", "-1.23")]
    [InlineData(InputContentType.Decimal, 4, "12.345", "12.3")]
    public void Content_type_and_limit_decide_what_gets_in(InputContentType type, int limit, string typed, string expected)
    {
        using var ui = new UiFixture();
        var field = Field(ui);
        field.ContentType = type;
        field.CharacterLimit = limit;
        ui.Tap(new Vector2(400, 150));
        Type(ui, typed);
        Assert.Equal(expected, field.Text);

        // Text set from code passes the same check.
        field.Text = typed;
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Dropdown_opens_a_list_above_everything_and_a_tap_chooses_or_closes()
    {
        using var ui = new UiFixture();
        var dropdown = ui.Panel("dropdown", 100, 1500, 600, 100).Owner.Add<Dropdown>();
        dropdown.Caption = UiFixture.Box(dropdown.Owner, "caption", 0, 0, 600, 100).Add<Label>();
        dropdown.SetOptions(["Low", "Medium", "High"]);
        dropdown.ItemHeight = 100;
        // A popup above the dropdown's own canvas must not cover the open list.
        var popup = ui.Test.Scene.Create("popup").Add<Canvas>();
        popup.SortingOrder = 500;
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;
        Assert.Equal("Low", dropdown.Caption.Text);

        ui.Tap(new Vector2(400, 1550));
        Assert.True(dropdown.IsOpen);
        // Added once the list is open and filling the screen, this button would take the next tap
        // if the list were not above order 500.
        UiFixture.ButtonIn(popup.Owner, "cover", 0, 0, 1080, 1920);
        // Rows go below the control: the third at 1500 - 300.
        ui.Tap(new Vector2(400, 1250));
        // Rows are 100 high from 1500 downwards, so y 1250 falls in 1200..1300, the third row,
        // whose index is 2.
        Assert.Equal([2], chosen);
        Assert.Equal("High", dropdown.Caption.Text);
        ui.Frame();
        Assert.False(dropdown.IsOpen);

        // Opens the list again and taps far from it: it must close without reporting a second
        // choice.
        ui.Tap(new Vector2(400, 1550));
        ui.Tap(new Vector2(1000, 100));
        ui.Frame();
        Assert.False(dropdown.IsOpen);
        Assert.Equal([2], chosen);

        // An index past the end is held to the last of the three options.
        dropdown.Value = 9;
        Assert.Equal(2, dropdown.Value);
    }

    [Fact]
    public void Label_reports_its_wrapped_height_to_the_layout()
    {
        using var ui = new UiFixture();
        var column = ui.Box("column", 0, 0, 300, 10);
        // The label starts only 10 wide; the group stretches it to the column's 300, and that
        // width decides where its text wraps.
        column.Add<VerticalLayoutGroup>().ChildForceExpandWidth = true;
        column.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var label = UiFixture.Box(column, "text", 0, 0, 10, 10).Add<Label>();
        label.Style = new TextStyle { Size = 40 };
        label.Text = "One";
        // Lays out at once, so the height can be read without running a frame.
        LayoutRebuilder.RebuildNow(column.Get<UiRect>()!);
        var oneLine = column.Get<UiRect>()!.Size.Y;

        label.Text = "One two three four five six seven eight nine ten";
        LayoutRebuilder.RebuildNow(column.Get<UiRect>()!);
        Assert.True(oneLine > 0);
        // Being over 2.5 times the height of one line shows that the text wrapped and that the
        // fitter passed the new height on.
        Assert.True(column.Get<UiRect>()!.Size.Y > oneLine * 2.5f);
    }

    [Fact]
    public void Label_takes_outline_and_shadow_effects_into_its_text()
    {
        using var ui = new UiFixture();
        var label = ui.Box("title", 0, 0, 600, 120).Add<Label>();
        label.Text = "Level 3";
        ui.Draw();
        var plain = ui.Context.Batches.Sum(b => b.Count);

        var outline = label.Owner.Add<Outline>();
        // The label turns this effect into its text style, where the distance (4, 4) becomes an
        // outline width of 4.
        outline.EffectColor = Color.Black;
        outline.EffectDistance = new Vector2(4, 4);
        label.Owner.Add<Shadow>().EffectDistance = new Vector2(0, -8);
        ui.Draw();

        Assert.Equal(Color.Black, label.Block.Style.OutlineColor);
        Assert.Equal(4, label.Block.Style.OutlineWidth);
        // The shadow is the whole text once more, drawn first and lower.
        var batches = ui.Context.Batches;
        Assert.True(batches.Sum(b => b.Count) >= plain * 2);
        // Y grows upwards, so the shadow's offset of -8 gives the first batch the smaller Y.
        Assert.True(ui.Context.Vertices(0)[0].Position.Y < ui.Context.Vertices(batches.Count - 1)[0].Position.Y);
    }

    [Fact]
    public void Immediate_button_clicks_on_a_tap_that_begins_and_ends_on_it_and_draws_on_top()
    {
        using var ui = new UiFixture();
        var gui = ImmediateGui.Shared;
        var box = new Rect(100, 100, 400, 100);
        // Measured from the top: the button covers y 1720..1820 from the bottom.
        var clicks = 0;
        var host = ui.Test.Scene.Create("panel").Add<Host>();
        // Immediate controls exist only while they are called, so the host has to repeat both
        // calls in each frame, and a click shows up as the return value of Button.
        host.Act = () =>
        {
            gui.Label(new Rect(100, 20, 400, 60), "Debug");
            if (gui.Button(box, "Reset"))
                clicks++;
        };

        ui.Tap(new Vector2(300, 1770));
        Assert.Equal(1, clicks);
        // The first drag starts on the button and ends off it, the second does the reverse;
        // neither may count as a click.
        ui.Drag(new Vector2(300, 1770), new Vector2(300, 1000));
        Assert.Equal(1, clicks);
        ui.Drag(new Vector2(300, 1000), new Vector2(300, 1770));
        Assert.Equal(1, clicks);

        ui.Draw();
        Assert.True(ui.Context.Batches.Count >= 2);
        var last = ui.Context.Batches[^1];
        Assert.NotNull(last.Texture);
        // With no calls made during a frame, the GUI has nothing to show and must report itself as
        // not visible.
        host.Act = null;
        ui.Frame();
        Assert.False(gui.IsVisible);
    }

    /// <summary>
    /// Runs a test's action from inside the loop's frame callback, and does nothing while Act is
    /// null.
    /// </summary>
    private sealed class Host : Component
    {
        public Action? Act;

        protected internal override void OnFrame() => Act?.Invoke();
    }
}
