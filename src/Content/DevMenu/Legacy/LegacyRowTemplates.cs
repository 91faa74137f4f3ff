/*
 * Builds the row patterns that DevCanvasTemplate stores in the legacy panel. Each public method
 * makes a strip or a column, adds the widget to its root, fills the widget's fields and passes
 * both to Template, whose result it returns. The private helpers build pieces that several rows
 * share: ColorRows serves the colour row and the scheme tool, and SliderLine and DropdownLine make
 * captioned strips. In the camera and scheme tools a FoldingRows component hides a strip while the
 * control inside it is switched off.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy.Views;
using BrindleHollow.Framework.DevMenu.Widgets;
using static BrindleHollow.Content.DevMenu.Legacy.LegacyRows;

namespace BrindleHollow.Content.DevMenu.Legacy;

/// <summary>The eleven kinds of row of the legacy menu, each on its own dark strip so that it reads over a faded panel.</summary>
internal static class LegacyRowTemplates
{
    public static UIButtonWidget Button()
    {
        var (row, right, label) = Strip("Button Row");
        var (button, _, text, _) = right.LabelledButton("Button", ButtonColor.Blue, height: 96);
        var view = row.Add<UIButtonWidget>();
        view.label = label;
        view.button = button;
        view.buttonText = text;
        return Template(row, view);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so ColorRows has assigned view by the time the
    /// second argument reads it. The null parent leaves the column at the root of its own tree.
    /// </summary>
    public static UIColorWidget Color() => Template(ColorRows(null, out var view), view);

    public static UIInputWidget Input()
    {
        var (row, right, label) = Strip("Input Row");
        var view = row.Add<UIInputWidget>();
        view.label = label;
        view.inputField = right.InputField("…");
        return Template(row, view);
    }

    public static UISwitchWidget Switch()
    {
        var (row, right, label) = Strip("Switch Row");
        // With forced expansion off, the value label alone has a flexible width and takes the
        // spare room, while the arrow buttons keep their size at either end.
        right.Get<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        var view = row.Add<UISwitchWidget>();
        view.label = label;
        view.leftButton = RowParts.SmallButton(right, "<");
        // Made between the two buttons because the layout follows the order of creation.
        view.value = Text(right, "Value");
        view.value.Style = view.value.Style with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        view.value.Owner.Add<LayoutElement>().FlexibleWidth = 1;
        view.rightButton = RowParts.SmallButton(right, ">");
        return Template(row, view);
    }

    public static UITumblerWidget Tumbler()
    {
        var (row, right, label) = Strip("Tumbler Row");
        var group = right.Get<HorizontalLayoutGroup>()!;
        group.ChildForceExpandWidth = false;
        group.ChildAlignment = LayoutAlignment.MiddleRight;
        var plate = right.Child("Switch");
        // The plate is 190 wide around pictures of 150, so 20 of the well shows on either side of
        // the switch.
        plate.Add<LayoutElement>().PreferredWidth = 190;
        var well = plate.Add<Image>();
        well.VectorSprite = Art.Well;
        well.Type = ImageType.Sliced;
        var off = plate.Picture(Art.SwitchOff, new Vector2(150, 86));
        off.Rect.Place(Anchor.Centre, new Vector2(150, 86));
        var on = plate.Picture(Art.SwitchOn, new Vector2(150, 86));
        on.Rect.Place(Anchor.Centre, new Vector2(150, 86));
        var button = plate.Add<Button>();
        button.TargetGraphic = well;
        var view = row.Add<UITumblerWidget>();
        view.label = label;
        view.button = button;
        // The well is both the button's target graphic and the background that the view receives
        // together with its on and off colours.
        view.background = well;
        view.onIndicator = on.Owner;
        view.offIndicator = off.Owner;
        view.onColor = Palette.Green;
        view.offColor = Palette.Muted;
        return Template(row, view);
    }

    public static UISeparatorWidget Separator()
    {
        var row = new SceneObject("Separator Row");
        row.Add<UiRect>().SizeDelta = new Vector2(1000, 90);
        // This row does not come from Strip, so it needs its own layout height. Minimum and
        // preferred are both 90, which keeps a full column from squeezing it.
        var layout = row.Add<LayoutElement>();
        layout.MinHeight = 90;
        layout.PreferredHeight = 90;
        row.Add<Image>().Color = Palette.Orange.WithAlpha(0.9f);
        var view = row.Add<UISeparatorWidget>();
        view.label = Text(row, "Label");
        view.label.Rect.Fill(24, 0, 24, 0);
        view.label.Style = view.label.Style.Sized(TextStyles.DetailSize) with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        return Template(row, view);
    }

    /// <summary>The label across the top, then the slider with its value beside it and its range under it.</summary>
    public static UISliderWidget Slider()
    {
        // Asked for without a line layout, since the label and the control side are stacked here
        // by anchors and not set side by side.
        var (row, right, label) = Strip("Slider Row", Height + 90, line: false);
        // The label takes the top 38 % of the row, and the control side, anchored from 0 to 0.62,
        // takes the rest.
        label.Rect.AnchorMin = new Vector2(0, 0.62f);
        label.Rect.AnchorMax = Vector2.One;
        var rightRect = right.Rect();
        rightRect.AnchorMin = Vector2.Zero;
        rightRect.AnchorMax = new Vector2(1, 0.62f);
        rightRect.SetOffsets(new Vector2(24, 6), new Vector2(-20, 0));
        var top = right.Child("Slider Line");
        top.Fill();
        // The slider line has the upper 60 % of the control side and the range marks the lower 40
        // %. Of the whole row that is about 0.6 * 0.62 = 37 % and 0.4 * 0.62 = 25 %, before the
        // offsets.
        top.Rect().AnchorMin = new Vector2(0, 0.4f);
        var topLine = top.Add<HorizontalLayoutGroup>();
        topLine.Spacing = 12;
        topLine.ChildAlignment = LayoutAlignment.MiddleCenter;
        topLine.ChildForceExpandWidth = false;
        topLine.ChildForceExpandHeight = true;
        var view = row.Add<UISliderWidget>();
        view.label = label;
        view.slider = RowParts.WideSlider(top, "Slider");
        view.currentValue = Value(top, "Value", 130);
        var range = right.Child("Range");
        range.Fill();
        range.Rect().AnchorMax = new Vector2(1, 0.4f);
        view.minValue = Text(range, "Min");
        view.minValue.Rect.Fill(20, 0, 0, 0);
        // The slider's end values are small marks under the track.
        view.minValue.Style = view.minValue.Style with { Size = 30, MaxSize = 30 };
        view.maxValue = Text(range, "Max");
        // The value's 130 and the gap of 12 end the track 142 short of the right edge. An inset of
        // 160 puts this mark 18 inside the track's end, close to the 20 used for the lower mark on
        // the left.
        view.maxValue.Rect.Fill(0, 0, 160, 0);
        // Copied from the lower mark after that one was made smaller, so the size carries over and
        // the alignment alone differs.
        view.maxValue.Style = view.minValue.Style with { Horizontal = Engine.Text.HorizontalAlignment.Right };
        return Template(row, view);
    }

    public static UIDropdownWidget Dropdown()
    {
        var (row, right, label) = Strip("Dropdown Row");
        var view = row.Add<UIDropdownWidget>();
        view.label = label;
        view.dropdown = right.Dropdown("Dropdown");
        return Template(row, view);
    }

    public static UIRadioButtonsWidget RadioButtons()
    {
        var obj = RowParts.Column("Radio Buttons Row");
        var (header, _, label) = Strip("Header");
        header.SetParent(obj, keepWorldPose: false);
        // Options go in a column of their own below the header, set in by 60 from the left, so the
        // header's control side stays empty.
        var group = RowParts.Column("Options", obj);
        group.Get<VerticalLayoutGroup>()!.Padding = new Padding(60, 0, 0, 0);
        var toggles = group.Add<ToggleGroup>();
        var view = obj.Add<UIRadioButtonsWidget>();
        view.label = label;
        view.toggleGroup = toggles;
        // The pattern is made inside the options column, the same object that carries the
        // ToggleGroup.
        view.toggleTemplate = Choice(group);
        return Template(obj, view);
    }

    public static UICameraUtilsWidget CameraTool()
    {
        var obj = RowParts.Column("Camera Tool Row");
        var view = obj.Add<UICameraUtilsWidget>();
        var (find, findRight, findLabel) = Strip("Cameras");
        find.SetParent(obj, keepWorldPose: false);
        findLabel.Text = "Camera";
        // Find keeps its own width, and the dropdown takes the rest of the control side through
        // its flexible width.
        findRight.Get<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        view.enumerateCamerasButton = RowParts.SmallButton(findRight, "Find", ButtonColor.Green, 160);
        view.cameraDropdown = findRight.Dropdown("Camera");
        view.cameraDropdown.Owner.Add<LayoutElement>().FlexibleWidth = 1;

        var (presets, presetsRight, presetsLabel) = Strip("Presets");
        presets.SetParent(obj, keepWorldPose: false);
        presetsLabel.Text = "Preset";
        presetsRight.Get<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        view.presetsDropdown = presetsRight.Dropdown("Preset");
        view.presetsDropdown.Owner.Add<LayoutElement>().FlexibleWidth = 1;
        // Made after the dropdown, unlike Find in the strip above, so this button stands at the
        // right end.
        view.applyPresetButton = RowParts.SmallButton(presetsRight, "Apply", ButtonColor.Orange, 170);

        (view.cameraSizeSlider, view.cameraSizeLabel, var sizeRow) = SliderLine(obj, "Size", 0.1f, 120);
        (view.cameraDistanceSlider, view.cameraDistanceLabel, var distanceRow) = SliderLine(obj, "Distance", -20, 20);
        // Pairs each strip with the control that decides whether it shows. FoldingRows reads the
        // control's own active flag, which does not depend on its parents, so a folded strip opens
        // again once its control is switched on. The camera strip is not added, so folding leaves
        // Find in view.
        var folding = obj.Add<FoldingRows>();
        folding.Add(presets, view.presetsDropdown.Owner);
        folding.Add(sizeRow, view.cameraSizeSlider.Owner);
        folding.Add(distanceRow, view.cameraDistanceSlider.Owner);
        return Template(obj, view);
    }

    public static UIColorSchemesWidget ColorSchemes()
    {
        var obj = RowParts.Column("Color Schemes Row");
        var view = obj.Add<UIColorSchemesWidget>();
        var (title, _, titleLabel) = Strip("Title", 90);
        title.SetParent(obj, keepWorldPose: false);
        titleLabel.Text = "Color schemes";
        // This strip is a plain heading with no control, so its label is stretched over the full
        // width.
        titleLabel.Rect.AnchorMax = Vector2.One;
        // The scheme strip is discarded because it does not fold; the preset and slot strips are
        // kept for the pairs below.
        view.schemesList = DropdownLine(obj, "Scheme", out _);
        view.presetsList = DropdownLine(obj, "Preset", out var presetsRow);
        view.propertiesList = DropdownLine(obj, "Slot", out var slotsRow);
        var folding = obj.Add<FoldingRows>();
        folding.Add(presetsRow, view.presetsList.Owner);
        folding.Add(slotsRow, view.propertiesList.Owner);

        // The preset's gradient as a band across the row, for the kinds that have one.
        view.gradientImage = obj.Child("Gradient").Add<RawImage>();
        // The band is a bare image in the column, not a strip, so it needs a layout height of its
        // own.
        var band = view.gradientImage.Owner.Add<LayoutElement>();
        band.MinHeight = 56;
        band.PreferredHeight = 56;
        view.gradientImage.CatchesInput = false;

        // The returned column can be ignored, as ColorRows has already parented it here; the tool
        // needs its view alone. The call's place in the method puts the picker between the
        // gradient and the revert strip.
        ColorRows(obj, out var colour);
        view.colorWidget = colour;
        var (revertRow, revertRight, revertLabel) = Strip("Revert");
        revertRow.SetParent(obj, keepWorldPose: false);
        revertLabel.Text = "Original";
        RowParts.AlignRight(revertRight);
        view.revertButton = revertRight.IconButton(Icons.Retry, ButtonColor.Red, 96, "Revert");
        return Template(obj, view);
    }

    /// <summary>The colour picker: a swatch under the row's label, then hue, saturation, value and alpha sliders.</summary>
    private static SceneObject ColorRows(SceneObject? parent, out UIColorWidget view)
    {
        var obj = RowParts.Column("Color Row", parent);
        var (header, right, label) = Strip("Header");
        header.SetParent(obj, keepWorldPose: false);
        var frame = right.Add<Image>();
        frame.VectorSprite = Art.Well;
        frame.Type = ImageType.Sliced;
        // Frame and swatch merely show the colour here. The sliders below are part of the column
        // and need no button to open them.
        frame.CatchesInput = false;
        // The padding keeps the swatch 14 inside the well, so the well shows as a rim around it.
        right.Get<HorizontalLayoutGroup>()!.Padding = new Padding(14, 14, 14, 14);
        var swatch = right.Child("Swatch").Add<Image>();
        swatch.CatchesInput = false;
        var picker = obj.Add<HsvColorPicker>();
        // All four sliders run from 0 to 1. The first three go to the picker and the alpha slider
        // to the view, and the value label and the row that SliderLine also returns are not needed
        // here.
        picker.hue = SliderLine(obj, "H", 0, 1).Slider;
        picker.saturation = SliderLine(obj, "S", 0, 1).Slider;
        picker.brightness = SliderLine(obj, "V", 0, 1).Slider;
        picker.swatch = swatch;
        view = obj.Add<UIColorWidget>();
        view.label = label;
        view.colorPicker = picker;
        view.alphaSlider = SliderLine(obj, "Альфа канал", 0, 1).Slider;
        return obj;
    }

    /// <summary>
    /// Makes a strip 100 high in the parent with a caption, a slider over the given range and a
    /// value label. The name is used for the strip, the caption and the slider alike. The row is
    /// returned as well so that a caller can fold it.
    /// </summary>
    private static (Slider Slider, Label Value, SceneObject Row) SliderLine(SceneObject parent, string name, float min, float max)
    {
        var (row, right, label) = Strip(name, 100);
        row.SetParent(parent, keepWorldPose: false);
        label.Text = name;
        right.Get<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        var slider = RowParts.WideSlider(right, name);
        slider.MinValue = min;
        slider.MaxValue = max;
        var value = Value(right, "Value", 130);
        return (slider, value, row);
    }

    /// <summary>
    /// Adds a captioned strip to the parent and returns its dropdown. The row comes out separately,
    /// because FoldingRows needs the strip and the control as a pair.
    /// </summary>
    private static Dropdown DropdownLine(SceneObject parent, string name, out SceneObject row)
    {
        (row, var right, var label) = Strip(name);
        row.SetParent(parent, keepWorldPose: false);
        label.Text = name;
        return right.Dropdown(name);
    }

    private static Toggle Choice(SceneObject parent)
    {
        var choice = parent.Child("Choice");
        var layout = choice.Add<LayoutElement>();
        layout.MinHeight = 96;
        layout.PreferredHeight = 96;
        choice.Add<Image>().Color = Palette.Outline.WithAlpha(0.6f);
        var line = choice.Add<HorizontalLayoutGroup>();
        line.Spacing = 18;
        line.Padding = new Padding(20, 0, 0, 0);
        line.ChildAlignment = LayoutAlignment.MiddleLeft;
        line.ChildForceExpandWidth = false;
        line.ChildForceExpandHeight = false;
        var box = choice.Picture(Art.RadioOff, new Vector2(72));
        // The tick is a child of the box, so it lies over the box and takes no place of its own in
        // the line.
        var tick = box.Owner.Picture(Art.RadioOn, new Vector2(72));
        tick.Rect.Place(Anchor.Centre, new Vector2(72));
        var words = Text(choice, "Label");
        var wordsLayout = words.Owner.Add<LayoutElement>();
        wordsLayout.PreferredHeight = 80;
        // The words take all the width that the box leaves.
        wordsLayout.FlexibleWidth = 1;
        var toggle = choice.Add<Toggle>();
        // The target is the background of the whole line and not the small box, which gives the
        // finger a strip 96 high to press.
        toggle.TargetGraphic = choice.Get<Image>();
        toggle.Checkmark = tick;
        return toggle;
    }
}
