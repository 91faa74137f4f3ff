/*
 * Builds three composite rows as object trees and registers each by name through Keep, which puts
 * it in the engine's resource registry. A builder starts from a Column, parents strips and
 * ready-made rows from DevMenuWidgetTemplates to it, then adds a view component to the column and
 * fills the view's fields with the controls it has just made. Register is called at the end of
 * DevMenuWidgetTemplates.Register. The builders wire references and set sizes and ranges; they
 * read no menu state.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Widgets;
using static BrindleHollow.Content.DevMenu.DevMenuWidgetTemplates;
using static BrindleHollow.Content.DevMenu.RowParts;

namespace BrindleHollow.Content.DevMenu;

/// <summary>
/// The menu's larger rows: the transform editor, the colour-scheme editor and the camera tool, each a column of the
/// plain rows on their dark strips.
/// </summary>
public static class DevMenuToolTemplates
{
    public static void Register()
    {
        Keep("TransformWidget", Transform());
        Keep("ColorSchemeWidget", ColorSchemes());
        Keep("CameraUtilsWidget", CameraTool());
    }

    private static SceneObject Transform()
    {
        var obj = Column("TransformWidget");
        var layout = obj.Add<LayoutElement>();
        var (header, right, label) = Strip("Header");
        header.SetParent(obj, keepWorldPose: false);
        AlignRight(right);
        var expand = right.IconButton(Art.Arrow, ButtonColor.Blue, 96, "Expand");

        var editor = obj.Child("Editor");
        Stack(editor, indent: 40);
        // Builds a vector row under the editor and returns its view. VectorRow adds the view to
        // the root it returns, under the type given here, so the Get finds it and cannot come back
        // null.
        Vector3View Part(string name)
        {
            var row = VectorRow<Vector3View>(name, 3);
            row.SetParent(editor, keepWorldPose: false);
            return row.Get<Vector3View>()!;
        }

        var view = obj.Add<TransformView>();
        view.label = label;
        view.positionView = Part("Position");
        view.rotationView = Part("Rotation");
        view.scaleView = Part("Scale");
        view.editorObject = editor;
        view.layout = layout;
        view.initialHeight = RowHeight;
        // The open height is the header, a gap, three vector rows and the two gaps between them:
        // 120 + 6 + 3 * 212 + 12 = 774. A part added to or taken from the editor has to change
        // this sum too.
        view.expandedHeight = RowHeight + 6 + 3 * VectorRowHeight + 2 * 6;
        obj.Add<TransformRowButtons>().Bind(view, expand);
        return obj;
    }

    private static SceneObject ColorSchemes()
    {
        var obj = Column("ColorSchemeWidget");
        // A new dropdown row joins the column on every call, so the order of the four assignments
        // below is also the order of the lists from top to bottom.
        DropdownView List()
        {
            var row = Dropdown();
            row.SetParent(obj, keepWorldPose: false);
            return row.Get<DropdownView>()!;
        }

        var view = obj.Add<ColorSchemeView>();
        view.schemesList = List();
        view.presetsList = List();
        view.targetsList = List();
        view.propertiesList = List();
        var color = ColorRow();
        color.SetParent(obj, keepWorldPose: false);
        view.colorWidget = color.Get<ColorView>();
        // The editor's own revert button goes back to the asset's colour, so the row's binding is handed over.
        var buttons = color.Get<ColorRowButtons>()!;
        view.revertButton = buttons.revert;
        // Clears the binding on this copy alone: ColorRow builds a new tree for each caller, so
        // the registered ColorWidget keeps its own.
        buttons.revert = null;
        return obj;
    }

    private static SceneObject CameraTool()
    {
        var obj = Column("CameraUtilsWidget");
        var (header, right, label) = Strip("Header");
        header.SetParent(obj, keepWorldPose: false);
        label.Text = "Cameras";
        var find = right.Button("Find", ButtonColor.Blue, height: 96);

        var view = obj.Add<CameraUtilitiesView>();
        view.label = label;
        view.enumerateCamerasButton = find;
        view.cameraDropdown = obj.Dropdown("Camera");
        (view.cameraSizeSlider, view.cameraSizeLabel) = SliderRow(obj, "Size");
        (view.cameraDistanceSlider, view.cameraDistanceLabel) = SliderRow(obj, "Distance");
        // Size stays above zero, from 0.5 to 120, while distance runs to both sides of zero, from
        // -20 to 20.
        view.cameraSizeSlider.MinValue = 0.5f;
        view.cameraSizeSlider.MaxValue = 120;
        view.cameraDistanceSlider.MinValue = -20;
        view.cameraDistanceSlider.MaxValue = 20;
        view.presetsDropdown = obj.Dropdown("Preset");
        var apply = obj.Button("Apply preset", ButtonColor.Green, height: 110);
        view.applyPresetButton = apply;
        return obj;
    }

    /// <summary>A strip that is itself a slider: the caption on the left, the track in the middle, the value on the right.</summary>
    private static (Slider Slider, Label Value) SliderRow(SceneObject column, string caption)
    {
        // The track and the value are placed by anchors and offsets below, so the strip is told
        // not to lay out its right part.
        var (row, right, label) = Strip(caption, layOut: false);
        row.SetParent(column, keepWorldPose: false);
        label.Text = caption;
        var track = right.Child("Track");
        var trackRect = track.Rect();
        trackRect.AnchorMin = new Vector2(0, 0.5f);
        trackRect.AnchorMax = new Vector2(1, 0.5f);
        // The track is 72 high, 36 to either side of the middle line, and stops 150 short of the
        // right edge. The value label takes the last 140, which leaves a gap of 10 between them.
        trackRect.SetOffsets(new Vector2(0, -36), new Vector2(-150, 36));
        var trackImage = track.Add<Image>();
        trackImage.VectorSprite = Art.SliderTrack;
        trackImage.Type = ImageType.Sliced;
        var fillArea = track.Child("Fill Area");
        fillArea.Fill(36, 0, 36, 0);
        var fill = fillArea.Child("Fill");
        // The fill area is inset by 36 at both ends, so the fill reaches back 36 to begin at the
        // track's own left edge.
        fill.Rect().SetOffsets(new Vector2(-36, 0), new Vector2(12, 0));
        var fillImage = fill.Add<Image>();
        fillImage.VectorSprite = Art.SliderFill;
        fillImage.Type = ImageType.Sliced;
        fillImage.CatchesInput = false;
        var handleArea = track.Child("Handle Area");
        handleArea.Fill(36, 0, 36, 0);
        var knob = handleArea.Child("Knob");
        knob.Size(new Vector2(88, 20));
        var knobImage = knob.Add<Image>();
        knobImage.VectorSprite = Art.SliderKnob;
        knobImage.PreserveAspect = true;

        var value = right.Child("Value").Add<Label>();
        value.Rect.AnchorMin = new Vector2(1, 0);
        value.Rect.AnchorMax = Vector2.One;
        value.Rect.SetOffsets(new Vector2(-140, 0), Vector2.Zero);
        value.Style = RowLabel with { Horizontal = HorizontalAlignment.Center };

        // The component sits on the row and not on the track, so slider.Owner is the whole strip:
        // hiding it hides the caption and the value as well.
        var slider = row.Add<Slider>();
        slider.FillRect = fill.Rect();
        slider.HandleRect = knob.Rect();
        slider.TargetGraphic = knobImage;
        return (slider, value);
    }
}
