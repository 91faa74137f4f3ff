/*
 * Builds one scene-object template for each kind of row and registers it by name, then has
 * DevMenuToolTemplates do the same for the larger tools. A builder takes a strip or a column from
 * RowParts, adds the controls, puts a view component on the root and stores the controls in the
 * view's fields. Because the view is on the root, a composite builder can call a smaller builder,
 * reparent the result and fetch its view with Get. The label style and the height constants are
 * shared with the tool templates, so a change to them reaches both classes.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Widgets;
using static BrindleHollow.Content.DevMenu.RowParts;

namespace BrindleHollow.Content.DevMenu;

/// <summary>
/// The rows of the developer menu, one template for each kind of row. Every row sits on its own dark strip so that it
/// stays legible when the menu's backgrounds are faded out.
/// </summary>
public static class DevMenuWidgetTemplates
{
    public const float RowHeight = 120;

    /// <summary>The height of a vector row: its header, the gap, and the line of fields.</summary>
    public const float VectorRowHeight = 96 + 6 + 110;

    /// <summary>
    /// Both arrays are indexed by component in VectorRow, so a vector row can have three components
    /// at most; a fourth would run past the end.
    /// </summary>
    private static readonly string[] AxisNames = ["X", "Y", "Z"];
    private static readonly ButtonColor[] AxisColors = [ButtonColor.Red, ButtonColor.Green, ButtonColor.Blue];

    /// <summary>
    /// The base style for the text of the rows, with sizes from 24 up to the tag size. Rows that
    /// need a variant use a with expression, which makes a changed copy and leaves this shared
    /// value as it is.
    /// </summary>
    public static readonly TextStyle RowLabel = TextStyles.Body with
    {
        Size = TextStyles.TagSize,
        MaxSize = TextStyles.TagSize,
        MinSize = 24,
        FaceColor = Palette.Cream,
        OutlineColor = Palette.Outline,
        OutlineWidth = 4,
        // A long label takes a second line rather than running under the control.
        Wrap = true,
        LineSpacing = 0.9f,
    };

    public static void Register()
    {
        Keep("ButtonWidget", Button());
        Keep("DoubleButtonWidget", DoubleButton());
        Keep("TumblerWidget", Tumbler());
        Keep("SliderWidget", Slider());
        Keep("DropdownWidget", Dropdown());
        Keep("SwitchWidget", Switch());
        Keep("InputWidget", Input());
        Keep("SeparatorWidget", Separator());
        Keep("WidgetGroup", Group());
        Keep("ColorWidget", ColorRow());
        Keep("AbTestWidget", AbTest());
        Keep("RadioWidget", Radio());
        // The view type and the count are given separately and have to agree, since the count
        // alone decides how many fields the view receives.
        Keep("Vector2Widget", VectorRow<Vector2View>("Vector2Widget", 2));
        Keep("Vector3Widget", VectorRow<Vector3View>("Vector3Widget", 3));
        // The tools call the builders above for their own copies and do not load the registered
        // names, so they do not depend on the registrations before this line.
        DevMenuToolTemplates.Register();
    }

    /// <summary>
    /// Registers a finished template; the name is the key it is looked up by, so renaming one means
    /// changing the code that loads it too.
    /// </summary>
    internal static void Keep(string name, SceneObject template) => Engine.Assets.Resources.Register(name, template);

    /// <summary>
    /// AbTest reuses this row and reads the ButtonView from the returned root, so the view has to
    /// stay on the row itself.
    /// </summary>
    internal static SceneObject Button()
    {
        var (row, right, label) = Strip("ButtonWidget");
        var (button, _, text, _) = right.LabelledButton("Button", ButtonColor.Blue, height: 96);
        var view = row.Add<ButtonView>();
        view.label = label;
        view.button = button;
        view.buttonText = text;
        return row;
    }

    private static SceneObject DoubleButton()
    {
        var (row, _, label) = Strip("DoubleButtonWidget");
        // The two buttons take the full width of the strip, so the caption is switched off instead
        // of lying under them, and the view is given no label.
        label.Owner.SetActive(false);
        var line = row.Child("Buttons");
        line.Fill(20, 10, 20, 10);
        var layout = line.Add<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        // Forced expansion in both directions makes the two buttons fill the line between them.
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = true;
        var main = line.LabelledButton("Main", ButtonColor.Green, height: 96);
        var secondary = line.LabelledButton("Secondary", ButtonColor.Orange, height: 96);
        var view = row.Add<DoubleButtonView>();
        view.button = main.Button;
        view.buttonText = main.Label;
        view.secondaryButton = secondary.Button;
        view.secondaryButtonText = secondary.Label;
        return row;
    }

    private static SceneObject Tumbler()
    {
        var (row, right, label) = Strip("TumblerWidget");
        var knob = right.Child("Switch");
        knob.Size(new Vector2(150, 86));
        var off = knob.Picture(Art.SwitchOff, new Vector2(150, 86));
        // Both pictures have the same size and centre, so showing one and hiding the other changes
        // the switch without moving it.
        off.Rect.Place(Anchor.Centre, new Vector2(150, 86));
        var on = knob.Picture(Art.SwitchOn, new Vector2(150, 86));
        on.Rect.Place(Anchor.Centre, new Vector2(150, 86));
        // The clear image draws nothing but gives the button a target graphic over the whole 150
        // by 86 area, whichever of the two pictures is showing.
        var hit = knob.Add<Image>();
        hit.Color = Color.Clear;
        var button = knob.Add<Button>();
        button.TargetGraphic = hit;
        // Without forced expansion the switch keeps its preferred width of 150 and sits at the
        // right edge, where it would otherwise be given the whole width of the control side.
        right.Get<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        right.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleRight;
        knob.Add<LayoutElement>().PreferredWidth = 150;
        var view = row.Add<TumblerView>();
        view.label = label;
        view.button = button;
        view.onIndicator = on.Owner;
        view.offIndicator = off.Owner;
        return row;
    }

    private static SceneObject Slider()
    {
        var (row, right, label) = Strip("SliderWidget");
        var slider = WideSlider(right, "Slider");
        var value = right.Child("Value").Add<Label>();
        value.Style = RowLabel with { Horizontal = HorizontalAlignment.Center };
        var valueLayout = value.Owner.Add<LayoutElement>();
        // A fixed width of 120 with no flexible share keeps the slider the same length when the
        // number beside it gains or loses digits.
        valueLayout.PreferredWidth = 120;
        valueLayout.FlexibleWidth = 0;
        right.Get<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        var view = row.Add<SliderView>();
        view.label = label;
        view.slider = slider;
        view.currentValue = value;
        return row;
    }

    /// <summary>
    /// Serves as a row of its own, as the group list in AbTest and as the four lists of the
    /// colour-scheme tool. Those callers fetch the DropdownView from the returned root.
    /// </summary>
    internal static SceneObject Dropdown()
    {
        var (row, right, label) = Strip("DropdownWidget");
        var dropdown = right.Dropdown("Dropdown");
        var view = row.Add<DropdownView>();
        view.label = label;
        view.dropdown = dropdown;
        return row;
    }

    private static SceneObject Switch()
    {
        var (row, right, label) = Strip("SwitchWidget");
        right.Get<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        // Children are laid out in the order they are made, so the left button, the value and the
        // right button have to be created in this sequence.
        var left = SmallButton(right, "<");
        var value = right.Child("Value").Add<Label>();
        value.Style = RowLabel with { Horizontal = HorizontalAlignment.Center };
        // The value takes the width that the two buttons leave, so the buttons stay at the ends
        // however long the text is.
        value.Owner.Add<LayoutElement>().FlexibleWidth = 1;
        var rightButton = SmallButton(right, ">");
        var view = row.Add<SwitchView>();
        view.label = label;
        view.value = value;
        view.leftButton = left;
        view.rightButton = rightButton;
        return row;
    }

    private static SceneObject Input()
    {
        var (row, right, label) = Strip("InputWidget");
        var field = right.InputField("Value");
        var view = row.Add<InputView>();
        view.label = label;
        view.inputField = field;
        // The cast gives null when the field's placeholder is some other kind of graphic, so the
        // view's reference can be null.
        view.placeholder = field.Placeholder as Label;
        return row;
    }

    private static SceneObject Separator()
    {
        // Made by hand and not from Strip, because a separator has no control side. It therefore
        // has to bring its own rect, background and layout height.
        var row = new SceneObject("SeparatorWidget");
        row.Add<UiRect>().SizeDelta = new Vector2(1000, 90);
        var layout = row.Add<LayoutElement>();
        // With the minimum equal to the preferred height, a crowded column cannot squeeze the band
        // below 90.
        layout.MinHeight = 90;
        layout.PreferredHeight = 90;
        row.Add<Image>().Color = Palette.Orange.WithAlpha(0.9f);
        var label = row.Child("Label").Add<Label>();
        label.Rect.Fill(24, 0, 24, 0);
        label.Style = RowLabel.Sized(TextStyles.DetailSize) with { Horizontal = HorizontalAlignment.Center };
        var view = row.Add<SeparatorView>();
        view.label = label;
        return row;
    }

    private static SceneObject AbTest()
    {
        var obj = Column("AbTestWidget");
        // Three complete rows are built and moved under the column. Each keeps its own view, and
        // AbTestView holds references to those views, not to the controls inside them.
        var tumbler = Tumbler();
        tumbler.SetParent(obj, keepWorldPose: false);
        var groups = Dropdown();
        groups.SetParent(obj, keepWorldPose: false);
        var reset = Button();
        reset.SetParent(obj, keepWorldPose: false);
        var view = obj.Add<AbTestView>();
        view.testUrlTumbler = tumbler.Get<TumblerView>();
        view.groupsDropdown = groups.Get<DropdownView>();
        view.resetButton = reset.Get<ButtonView>();
        return obj;
    }

    /// <summary>
    /// Closed, the row shows its header with the swatch and the revert button; open, it adds the
    /// editor with four slider strips. The colour-scheme tool embeds a copy and takes over its
    /// revert button.
    /// </summary>
    internal static SceneObject ColorRow()
    {
        var obj = Column("ColorWidget");
        var layout = obj.Add<LayoutElement>();
        var (header, right, label) = Strip("Header");
        header.SetParent(obj, keepWorldPose: false);
        AlignRight(right);
        var swatchFrame = right.Child("Swatch");
        var frameLayout = swatchFrame.Add<LayoutElement>();
        frameLayout.PreferredWidth = 220;
        frameLayout.PreferredHeight = 84;
        var frame = swatchFrame.Add<Image>();
        frame.VectorSprite = Art.Well;
        frame.Type = ImageType.Sliced;
        var swatch = swatchFrame.Child("Colour").Add<Image>();
        swatch.Rect.Fill(10, 10, 10, 10);
        // The colour lies on top of the frame, and the frame carries the expand button. If the
        // colour caught input, it would take the presses meant for that button.
        swatch.CatchesInput = false;
        var expand = swatchFrame.Add<Button>();
        expand.TargetGraphic = frame;
        var revert = SmallButton(right, "↺");

        var editor = obj.Child("Editor");
        Stack(editor);
        // Adds one strip, 100 high, to the editor and returns its slider. Strips stack in call
        // order, so the editor reads H, S, V, A from the top.
        Slider PickerRow(string name)
        {
            var (row, control, rowLabel) = Strip(name, 100);
            row.SetParent(editor, keepWorldPose: false);
            rowLabel.Text = name;
            return control.Slider("Slider");
        }
        var picker = obj.Add<HsvColorPicker>();
        picker.hue = PickerRow("H");
        picker.saturation = PickerRow("S");
        picker.brightness = PickerRow("V");
        picker.swatch = swatch;
        // Alpha goes straight to the view, while the picker is handed hue, saturation and
        // brightness.
        var alpha = PickerRow("A");

        var view = obj.Add<ColorView>();
        view.label = label;
        view.colorPicker = picker;
        view.alphaSlider = alpha;
        view.colorEditorObject = editor;
        view.layout = layout;
        view.initialHeight = RowHeight;
        // Each picker strip counts as 106, its height of 100 and a gap of 6, so the open row is
        // 120 + 4 * 106 = 544. Adding a strip means raising the 4.
        view.expandedHeight = RowHeight + 4 * 106;
        obj.Add<ColorRowButtons>().Bind(view, expand, revert);
        return obj;
    }

    private static SceneObject Radio()
    {
        var (row, right, label) = Strip("RadioWidget");
        var line = right.Get<HorizontalLayoutGroup>()!;
        line.ChildForceExpandWidth = false;
        line.ChildAlignment = LayoutAlignment.MiddleLeft;
        line.Spacing = 28;
        var group = right.Add<ToggleGroup>();
        // One option that serves as a pattern. It is not parented to the row and is switched off
        // below; the view reaches it through toggleTemplate.
        var choice = new SceneObject("Choice");
        choice.Add<UiRect>().SizeDelta = new Vector2(180, 90);
        var choiceRow = choice.Add<HorizontalLayoutGroup>();
        choiceRow.Spacing = 10;
        choiceRow.ChildAlignment = LayoutAlignment.MiddleLeft;
        choiceRow.ChildForceExpandWidth = false;
        choiceRow.ChildForceExpandHeight = false;
        var box = choice.Picture(Art.RadioOff, new Vector2(70));
        // The box is the toggle's target graphic, so it has to catch input.
        box.CatchesInput = true;
        var dot = box.Owner.Picture(Art.RadioOn, new Vector2(70));
        // As a child of the box the dot covers it exactly, and the layout of the choice does not
        // count it as a separate item.
        dot.Rect.Fill();
        var text = choice.Child("Label").Add<Label>();
        // A small note under a row's name, below the row's own size.
        text.Style = RowLabel with { Size = 34, MaxSize = 34 };
        text.Owner.Add<LayoutElement>().PreferredWidth = 110;
        var toggle = choice.Add<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = dot;
        choice.SetActive(false);
        var view = row.Add<RadioView>();
        view.label = label;
        view.toggleGroup = group;
        view.toggleTemplate = toggle;
        return row;
    }

    /// <summary>A vector row: the label with a reset button, then one dragged letter and one field per component.</summary>
    internal static SceneObject VectorRow<TView>(string name, int components) where TView : VectorView, new()
    {
        var obj = Column(name);
        var (header, right, label) = Strip("Header", 96);
        header.SetParent(obj, keepWorldPose: false);
        AlignRight(right);
        var reset = SmallButton(right, "↺");
        // This header is just 96 high, so the button is brought down to 80 to leave some room
        // above and below it.
        reset.Owner.Get<LayoutElement>()!.PreferredHeight = 80;

        var values = obj.Child("Values");
        var valuesLayout = values.Add<LayoutElement>();
        // The 110 here and the header's 96 are the terms of VectorRowHeight. They have to change
        // together, because the transform editor works out its open height from that constant.
        valuesLayout.MinHeight = 110;
        valuesLayout.PreferredHeight = 110;
        values.Add<Image>().Color = Palette.Outline.WithAlpha(0.72f);
        var line = values.Add<HorizontalLayoutGroup>();
        line.Padding = new Padding(24, 20, 10, 10);
        line.Spacing = 12;
        line.ChildAlignment = LayoutAlignment.MiddleLeft;
        line.ChildForceExpandWidth = false;
        line.ChildForceExpandHeight = false;

        var view = obj.Add<TView>();
        view.label = label;
        // The array has to exist before the loop, which stores a field in it on every pass.
        view.fields = new InputField?[components];
        var handles = new VectorDragHandle[components];
        for (var i = 0; i < components; i++)
        {
            var letter = values.Child(AxisNames[i]);
            letter.Size(new Vector2(76, 84));
            var letterLayout = letter.Add<LayoutElement>();
            letterLayout.PreferredWidth = 76;
            letterLayout.PreferredHeight = 84;
            var chip = letter.Add<Image>();
            chip.VectorSprite = Art.Button(AxisColors[i]);
            chip.Type = ImageType.Sliced;
            var text = letter.Child("Letter").Add<Label>();
            text.Rect.Fill(0, 6, 0, 0);
            text.Style = RowLabel with { Horizontal = HorizontalAlignment.Center };
            text.Text = AxisNames[i];
            var field = values.InputField("0");
            var fieldLayout = field.Owner.Get<LayoutElement>()!;
            // Letters keep their 76 and the fields share what is left. With three components the
            // letters and the five gaps take 3 * 76 + 5 * 12 = 288 of the line; with two they take
            // 2 * 76 + 3 * 12 = 188.
            fieldLayout.FlexibleWidth = 1;
            fieldLayout.PreferredHeight = 84;
            fieldLayout.MinHeight = 84;
            field.ContentType = InputContentType.Decimal;
            view.fields[i] = field;
            handles[i] = letter.Add<VectorDragHandle>();
            // The handle gets the same index that its field has in view.fields, so dragging a
            // letter and typing beside it address the same component.
            handles[i].Bind(view, i);
        }
        obj.Add<VectorRowButtons>().Bind(view, reset);
        return obj;
    }

    private static SceneObject Group()
    {
        var group = Column("WidgetGroup");
        var (header, right, label) = Strip("Header");
        header.SetParent(group, keepWorldPose: false);
        var expander = right.Add<Toggle>();
        var box = right.Picture(Art.CheckOff, new Vector2(86));
        var tick = right.Picture(Art.CheckOn, new Vector2(86));
        tick.Rect.Place(Anchor.Centre, new Vector2(86));
        // Moving the tick into the box takes it out of the header's horizontal layout, which would
        // otherwise set it beside the box. With keepWorldPose false its centred placement now
        // counts from the box.
        tick.Owner.SetParent(box.Owner, keepWorldPose: false);
        expander.TargetGraphic = box;
        expander.Checkmark = tick;
        AlignRight(right);

        var inner = group.Child("Group");
        Stack(inner, indent: 40);

        var view = group.Add<WidgetGroupView>();
        view.label = label;
        // One object plays both parts: it is the container handed to the view for the group's
        // rows, and it is what GroupExpander watches to tell whether the group is open.
        view.container = inner;
        view.groupObject = inner;
        // Bind copies groupObject out of the view, so it has to run after the assignment above;
        // before it, the expander would keep a null and stop following the group.
        group.Add<GroupExpander>().Bind(expander, view);
        return group;
    }
}
