using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Theme;

/// <summary>
/// Builds the game's themed controls under a parent, a line each. Each control asks a layout for its own height,
/// so in a column it takes its row; outside one, place it through its rectangle. Sizes are in canvas units.
/// </summary>
public static class Controls
{
    public const float ButtonHeight = 150;
    public const float RowHeight = 110;

    // How far a button's face sinks onto its lip when pressed, as its pressed art draws it.
    private static readonly Vector2 PressDepth = new(0, -7);

    /// <summary>A chunky button with a label and, before it, an icon; green is the screen's main action.</summary>
    public static Button Button(this SceneObject parent, string label, ButtonColor color = ButtonColor.Green, VectorSprite? icon = null, float height = ButtonHeight) =>
        parent.LabelledButton(label, color, icon, height).Button;

    /// <summary>A <see cref="Button"/> that hands back its face, label and icon too, for a screen that changes them later.</summary>
    public static LabelledButton LabelledButton(this SceneObject parent, string label, ButtonColor color = ButtonColor.Green, VectorSprite? icon = null, float height = ButtonHeight)
    {
        var (button, face) = Plate(parent, label, color, height, height);
        button.Owner.Get<LayoutElement>()!.FlexibleWidth = 1;
        var row = face.Add<HorizontalLayoutGroup>();
        row.ChildAlignment = LayoutAlignment.MiddleCenter;
        row.Spacing = 14;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var picture = icon != null ? face.Picture(icon, new Vector2(height * 0.42f)) : null;
        var text = face.Child("Label").Add<Label>();
        text.Style = color == ButtonColor.Cream ? TextStyles.ButtonLabelOnCream : TextStyles.ButtonLabel;
        text.Text = label;
        text.Owner.Add<LayoutElement>().PreferredHeight = height * 0.6f;
        return new LabelledButton(button, face.Rect(), text, picture);
    }

    /// <summary>A square button showing only an icon.</summary>
    public static Button IconButton(this SceneObject parent, VectorSprite icon, ButtonColor color = ButtonColor.Blue, float size = 130, string name = "Icon Button")
    {
        var (button, face) = Plate(parent, name, color, size, size);
        face.Picture(icon, new Vector2(size * 0.62f)).Rect.Place(Anchor.Centre, new Vector2(size * 0.62f));
        return button;
    }

    /// <summary>A labelled on/off switch with its icon before the words.</summary>
    public static Toggle Switch(this SceneObject parent, string label, VectorSprite? icon = null, bool on = true)
    {
        var line = parent.Line(label);
        if (icon != null)
            line.Picture(icon, new Vector2(84));
        line.Words(label);
        return line.Toggler("Switch", Art.SwitchOff, Art.SwitchOn, new Vector2(150, 86), on);
    }

    /// <summary>A labelled check box.</summary>
    public static Toggle Check(this SceneObject parent, string label, bool on = false)
    {
        var line = parent.Line(label);
        var toggle = line.Toggler("Check", Art.CheckOff, Art.CheckOn, new Vector2(76), on);
        line.Words(label);
        return toggle;
    }

    /// <summary>One choice of a group, with its words after it; the group keeps exactly one on.</summary>
    public static Toggle Radio(this SceneObject parent, string label, ToggleGroup group, bool on = false)
    {
        var choice = parent.Child(label);
        var row = choice.Add<HorizontalLayoutGroup>();
        row.Spacing = 14;
        row.ChildAlignment = LayoutAlignment.MiddleLeft;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var toggle = choice.Toggler("Radio", Art.RadioOff, Art.RadioOn, new Vector2(76), on);
        toggle.Group = group;
        choice.Words(label, flexible: false);
        return toggle;
    }

    /// <summary>A row of choices of which one is on; returns the group that tells which.</summary>
    public static ToggleGroup Choices(this SceneObject parent, string name, params string[] labels)
    {
        var line = parent.Line(name);
        line.Get<HorizontalLayoutGroup>()!.Spacing = 48;
        var group = line.Add<ToggleGroup>();
        for (var i = 0; i < labels.Length; i++)
            line.Radio(labels[i], group, on: i == 0);
        return group;
    }

    /// <summary>A slider from 0 to 1 with an icon before it.</summary>
    public static Slider Slider(this SceneObject parent, string name, VectorSprite? icon = null, float value = 0.5f) =>
        parent.SliderLine(name, icon, value).Slider;

    /// <summary>A <see cref="Slider"/> with the line that holds it and its icon, for a screen that sizes or places the line.</summary>
    public static SliderLine SliderLine(this SceneObject parent, string name, VectorSprite? icon = null, float value = 0.5f)
    {
        var line = parent.Line(name);
        if (icon != null)
            line.Picture(icon, new Vector2(84));
        var obj = line.Child("Slider");
        var layout = obj.Add<LayoutElement>();
        layout.FlexibleWidth = 1;
        layout.PreferredHeight = 72;
        obj.Sliced(Art.SliderTrack);

        var fillArea = obj.Child("Fill Area");
        fillArea.Fill(36, 0, 36, 0);
        var fill = fillArea.Child("Fill");
        // The fill starts at the track's own left end and runs a little past the knob's middle.
        fill.Rect().SetOffsets(new Vector2(-36, 0), new Vector2(12, 0));
        fill.Sliced(Art.SliderFill).CatchesInput = false;

        var handleArea = obj.Child("Handle Area");
        handleArea.Fill(36, 0, 36, 0);
        var knob = handleArea.Child("Knob");
        knob.Size(new Vector2(88, 20));
        var knobImage = knob.Add<Image>();
        knobImage.VectorSprite = Art.SliderKnob;
        knobImage.PreserveAspect = true;

        var slider = obj.Add<Slider>();
        slider.FillRect = fill.Rect();
        slider.HandleRect = knob.Rect();
        slider.TargetGraphic = knobImage;
        slider.Value = value;
        return new SliderLine(slider, line);
    }

    /// <summary>A dropdown whose list opens as a cream panel with the chosen row in gold.</summary>
    public static Dropdown Dropdown(this SceneObject parent, string name, params string[] options)
    {
        var obj = parent.Row(name, RowHeight);
        obj.Sliced(Art.Well);
        var caption = obj.Child("Caption");
        caption.Fill(36, 4, 100, 0);
        var label = caption.Add<Label>();
        label.Style = TextStyles.Body;
        var arrow = obj.Picture(Art.Arrow, new Vector2(56, 46));
        arrow.Rect.Place(Anchor.MiddleRight, new Vector2(56, 46), new Vector2(-30, 2));

        var dropdown = obj.Add<Dropdown>();
        dropdown.Caption = label;
        dropdown.ItemStyle = TextStyles.Body;
        dropdown.ItemHeight = 100;
        dropdown.VisibleItems = 5;
        dropdown.ListVectorSprite = Art.Panel;
        dropdown.ListColor = Color.White;
        dropdown.ListPadding = new Padding(18, 18, 20, 24);
        dropdown.ItemColor = Color.Clear;
        dropdown.SelectedItemColor = Palette.Gold.WithAlpha(0.5f);
        dropdown.PressedColor = Color.White;
        dropdown.SetOptions(options);
        return dropdown;
    }

    /// <summary>A field to type in, showing <paramref name="placeholder"/> while empty.</summary>
    public static InputField InputField(this SceneObject parent, string placeholder)
    {
        var obj = parent.Row(placeholder, RowHeight);
        obj.Sliced(Art.Well);
        var hint = obj.Child("Placeholder").Add<Label>();
        hint.Rect.Fill(36, 4, 36, 0);
        hint.Style = TextStyles.Placeholder;
        hint.Text = placeholder;
        var text = obj.Child("Text").Add<Label>();
        text.Rect.Fill(36, 4, 36, 0);
        text.Style = TextStyles.Field;
        var caret = obj.Child("Caret").Add<Image>();
        caret.Rect.SizeDelta = new Vector2(6, 58);
        caret.Color = Palette.Outline;
        caret.CatchesInput = false;

        var field = obj.Add<InputField>();
        field.TextLabel = text;
        field.Placeholder = hint;
        field.Caret = caret;
        field.PressedColor = Color.White;
        return field;
    }

    /// <summary>A sunken list that scrolls by drag and wheel; fill it with <see cref="ListItem"/>.</summary>
    public static ScrollView ScrollList(this SceneObject parent, string name, float height)
    {
        var obj = parent.Row(name, height);
        obj.Sliced(Art.Well);
        var viewport = obj.Child("Viewport");
        viewport.Fill(14, 18, 44, 14);
        viewport.Add<Mask>();
        var content = viewport.Child("Content");
        var contentRect = content.Rect();
        contentRect.Place(Anchor.TopLeft, Vector2.Zero);
        contentRect.AnchorMax = new Vector2(1, 1);
        var column = content.Add<VerticalLayoutGroup>();
        column.Padding = new Padding(16, 16, 8, 8);
        column.Spacing = 4;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var bar = obj.Child("Scrollbar");
        // Down the list's right edge, inside its rim.
        bar.Rect().Pivot = Anchor.MiddleRight;
        bar.Span(Anchor.BottomRight, Anchor.TopRight, new Vector2(-42, 22), new Vector2(-16, -18));
        bar.Add<Image>().Color = Color.Clear;
        var handle = bar.Child("Handle");
        handle.Fill();
        var handleImage = handle.Sliced(Art.ScrollHandle);
        var scrollbar = bar.Add<Scrollbar>();
        scrollbar.HandleRect = handle.Rect();
        scrollbar.TargetGraphic = handleImage;

        var scroll = obj.Add<ScrollView>();
        scroll.Viewport = viewport.Rect();
        scroll.Content = contentRect;
        scroll.VerticalScrollbar = scrollbar;
        return scroll;
    }

    /// <summary>Adds a line with an icon and words to a scroll list.</summary>
    public static SceneObject ListItem(this ScrollView list, string text, VectorSprite? icon = null)
    {
        var line = list.Content!.Owner.Line(text);
        if (icon != null)
            line.Picture(icon, new Vector2(76));
        line.Words(text);
        return line;
    }

    /// <summary>A red ribbon with a bold title on it; place it through its rectangle.</summary>
    public static Ribbon Ribbon(this SceneObject parent, string title, float width = 760, float height = 190)
    {
        var obj = parent.Child("Ribbon " + title);
        obj.Size(new Vector2(width, height));
        obj.Sliced(Art.Ribbon).CatchesInput = false;
        // The ribbon's band runs between these heights of its picture; the ends fold behind.
        var band = obj.Child("Title");
        band.Span(new Vector2(0, 36f / 130), new Vector2(1, 1 - 26f / 130), new Vector2(86, 0), new Vector2(-86, 0));
        var label = band.Add<Label>();
        label.Style = TextStyles.Title;
        label.Text = title;
        var shadow = band.Add<Shadow>();
        shadow.EffectColor = Palette.Outline.WithAlpha(0.35f);
        shadow.EffectDistance = new Vector2(0, -7);
        return new Ribbon(obj.Rect(), label, shadow);
    }

    /// <summary>Words in the body style, taking what room the row leaves.</summary>
    public static Label Words(this SceneObject parent, string text, bool flexible = true)
    {
        var label = parent.Child("Words").Add<Label>();
        label.Style = TextStyles.Body;
        label.Text = text;
        var layout = label.Owner.Add<LayoutElement>();
        layout.PreferredHeight = 80;
        if (flexible)
            layout.FlexibleWidth = 1;
        return label;
    }

    /// <summary>A picture that keeps its shape and takes no input, asking a layout for <paramref name="size"/>.</summary>
    public static Image Picture(this SceneObject parent, VectorSprite art, Vector2 size)
    {
        var obj = parent.Child(Path.GetFileNameWithoutExtension(art.Path));
        obj.Size(size);
        var layout = obj.Add<LayoutElement>();
        layout.PreferredWidth = size.X;
        layout.PreferredHeight = size.Y;
        var image = obj.Add<Image>();
        image.VectorSprite = art;
        image.PreserveAspect = true;
        image.CatchesInput = false;
        return image;
    }

    /// <summary>A row laid out left to right, items centred up and down.</summary>
    public static SceneObject Line(this SceneObject parent, string name, float height = RowHeight)
    {
        var line = parent.Row(name, height);
        var row = line.Add<HorizontalLayoutGroup>();
        row.Spacing = 24;
        row.ChildAlignment = LayoutAlignment.MiddleLeft;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        return line;
    }

    /// <summary>An empty child with a rectangle.</summary>
    public static SceneObject Child(this SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, keepWorldPose: false);
        obj.Add<UiRect>();
        return obj;
    }

    private static SceneObject Row(this SceneObject parent, string name, float height)
    {
        var obj = parent.Child(name);
        obj.Size(new Vector2(obj.Rect().SizeDelta.X, height));
        var layout = obj.Add<LayoutElement>();
        layout.MinHeight = height;
        layout.PreferredHeight = height;
        return obj;
    }

    /// <summary>Gives <paramref name="obj"/> <paramref name="art"/> as a picture that stretches between its corners.</summary>
    internal static Image Sliced(this SceneObject obj, VectorSprite art)
    {
        var image = obj.Add<Image>();
        image.VectorSprite = art;
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A button's coloured plate and the face on it that sinks when pressed.</summary>
    private static (Button Button, SceneObject Face) Plate(SceneObject parent, string name, ButtonColor color, float width, float height)
    {
        var obj = parent.Row(name, height);
        obj.Size(new Vector2(width, height));
        obj.Get<LayoutElement>()!.PreferredWidth = width;
        obj.Sliced(Art.Button(color));
        var face = obj.Child("Face");
        // The face sits on the plate above its lip.
        face.Fill(26, 16, 26, 8);
        var button = obj.Add<Button>();
        button.Face = face.Rect();
        button.PressedOffset = PressDepth;
        button.PressedColor = Color.White;
        var art = obj.Add<PressedArt>();
        art.Normal = Art.Button(color);
        art.Pressed = Art.ButtonPressed(color);
        return (button, face);
    }

    /// <summary>A toggle drawn by two pictures, the one for on laid over the one for off.</summary>
    private static Toggle Toggler(this SceneObject parent, string name, VectorSprite off, VectorSprite on, Vector2 size, bool isOn)
    {
        var obj = parent.Picture(off, size).Owner;
        obj.Name = name;
        obj.Get<Image>()!.CatchesInput = true;
        var mark = obj.Child("On").Add<Image>();
        mark.Rect.Fill();
        mark.VectorSprite = on;
        mark.PreserveAspect = true;
        mark.CatchesInput = false;
        var toggle = obj.Add<Toggle>();
        toggle.Checkmark = mark;
        toggle.PressedColor = Palette.PressedTint;
        toggle.IsOn = isOn;
        return toggle;
    }
}

/// <summary>A button's parts: the button, the face that sinks when it is pressed, its label and its icon if it has one.</summary>
public sealed record LabelledButton(Button Button, UiRect Face, Label Label, Image? Icon);

/// <summary>A slider and the line that holds it with its icon.</summary>
public sealed record SliderLine(Slider Slider, SceneObject Line);

/// <summary>A ribbon's parts: its rectangle, which places it, and the title on it with the title's shadow.</summary>
public sealed record Ribbon(UiRect Rect, Label Title, Shadow TitleShadow);
