/*
 * Builds a legacy developer menu in code and drives it with simulated pointers. The constructor
 * registers the object template under DevCanvas.ResourcePath and then starts the loop; from there
 * the static members reach the canvas through DevCanvas.Holder. A test fills the panel with Show
 * or DevMenuManager.Initialize, feeds it input with Touches, Drag and Tap, and disposes the
 * fixture to end the loop. Canvas and running loop are both reached through statics, so fixtures
 * must be used one at a time.
 */
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy;
using BrindleHollow.Framework.DevMenu.Legacy.Views;
using BrindleHollow.Framework.DevMenu.Widgets;
using BrindleHollow.Tests.Harness;
using LegacyPanel = BrindleHollow.Framework.DevMenu.Legacy.DevMenu;

namespace BrindleHollow.Framework.Tests.DevMenu.Legacy;

/// <summary>A running loop with a bare legacy canvas: a debug button in the middle of a 540 by 960 screen and a hidden panel.</summary>
public sealed class LegacyMenuFixture : IDisposable
{
    /// <summary>
    /// Half of 540 by 960, which is where the template's centre anchor puts the debug button. Tests
    /// add offsets to it to follow the button after a drag.
    /// </summary>
    public static readonly Vector2 ButtonCentre = new(270, 480);

    public LegacyMenuFixture()
    {
        // Registered before the loop starts, so that the canvas can be found at its resource path
        // from the first frame on.
        Resources.Register(DevCanvas.ResourcePath, Template());
        Loop = new TestLoop();
        Loop.Frames();
    }

    public TestLoop Loop { get; }

    /// <summary>
    /// Read from the holder on each access and not cached, so a test sees the canvas of its own
    /// loop and not that of an earlier fixture.
    /// </summary>
    public static DevCanvas TheCanvas => DevCanvas.Holder.Instance;

    public static LegacyPanel Panel => TheCanvas.DevMenu!;

    public static bool IsOpen => Panel.Owner.ActiveSelf;

    /// <summary>The rows built so far, in order.</summary>
    public static IReadOnlyList<SceneObject> Rows => Panel.widgetsParent!.Children;

    /// <summary>Builds the rows of <paramref name="content"/> and opens the panel, so that its controls take clicks.</summary>
    public static void Show(BaseDevContent content)
    {
        DevMenuManager.Initialize(content);
        TheCanvas.ChangeDevMenuVisibility(true);
    }

    /// <summary>
    /// Index 0 is the opacity slider that BaseDevContent puts first, so the rows a test adds start
    /// at 1. Asking for a view type the row lacks gives null despite the return type, and the
    /// failure shows up at the caller.
    /// </summary>
    public static T Row<T>(int index) where T : class => Rows[index].Get<T>()!;

    /// <summary>Fingers that go down in one frame and are lifted, <paramref name="lifted"/> of them, in the next.</summary>
    public void Touches(int down, int lifted)
    {
        // Ids start at 200 to stay clear of pointer 0, which Drag uses. The fingers line up 20
        // units apart along one edge, away from the debug button in the centre.
        for (var i = 0; i < down; i++)
            GameLoop.Running.Input.PointerDown(200 + i, new Vector2(20 * i, 20));
        Loop.Frames();
        for (var i = 0; i < lifted; i++)
            GameLoop.Running.Input.PointerUp(200 + i);
        Loop.Frames();
        // Fingers left over from the first lift go up one frame later, so no pointer stays down
        // after the call. With 4 down and 3 lifted, the fourth leaves here.
        for (var i = lifted; i < down; i++)
            GameLoop.Running.Input.PointerUp(200 + i);
        Loop.Frames();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        GameLoop.Running.Input.PointerDown(0, from);
        Loop.Frames();
        // Moves in six steps with a frame after each, so the drag is seen as movement. Dividing by
        // 6f keeps the fraction; whole-number division would stay at the start until the last
        // step, and i = 6 lands exactly on the end point.
        for (var i = 1; i <= 6; i++)
        {
            GameLoop.Running.Input.PointerMove(0, Vector2.Lerp(from, to, i / 6f));
            Loop.Frames();
        }
        GameLoop.Running.Input.PointerUp(0);
        Loop.Frames();
    }

    /// <summary>
    /// A drag of no length: the pointer is pressed, held in place for several frames and released.
    /// </summary>
    public void Tap(Vector2 at) => Drag(at, at);

    public void Dispose() => Loop.Dispose();

    /// <summary>
    /// Assembles the canvas, the debug button, the panel and one template per kind of row, and
    /// wires their fields by hand. A row kind added to the panel needs its template here before a
    /// test can build it.
    /// </summary>
    private static SceneObject Template()
    {
        var root = new SceneObject("DevCanvas");
        // Matches the screen size, so one canvas unit is one pixel and pointer offsets can be
        // compared directly with anchored positions.
        root.Add<Canvas>().ReferenceResolution = new Vector2(540, 960);
        root.Add<UiRect>();
        var canvas = root.Add<DevCanvas>();

        var debug = Child(root, "Debug Button");
        debug.Get<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(100, 100));
        debug.Add<Image>();
        debug.Add<Button>();
        canvas.buttonDevMenu = debug.Add<DraggableButton>();

        var panelObject = Child(root, "Panel");
        panelObject.Get<UiRect>()!.Fill();
        var panel = panelObject.Add<LegacyPanel>();
        canvas.devMenu = panel;
        panel.menuOpacityImage = panelObject.Add<Image>();
        panel.buttonClose = Child(panelObject, "Close").Add<Button>();
        panel.widgetsParent = Child(panelObject, "Rows");
        // Each Text call makes its own child, so a button row carries two outlined texts, a count
        // the outline test relies on.
        panel.buttonTemplate = View<UIButtonWidget>(v => { v.label = Text(v.Owner); v.buttonText = Text(v.Owner); v.button = v.Owner.Add<Button>(); });
        panel.colorTemplate = ColorView();
        panel.inputTemplate = View<UIInputWidget>(v => { v.label = Text(v.Owner); v.inputField = v.Owner.Add<InputField>(); });
        panel.switchTemplate = View<UISwitchWidget>(v =>
        {
            v.label = Text(v.Owner);
            v.value = Text(v.Owner);
            v.leftButton = Child(v.Owner, "Left").Add<Button>();
            v.rightButton = Child(v.Owner, "Right").Add<Button>();
        });
        panel.tumblerTemplate = View<UITumblerWidget>(v =>
        {
            v.button = v.Owner.Add<Button>();
            v.background = v.Owner.Add<Image>();
            v.onIndicator = Child(v.Owner, "On");
            v.offIndicator = Child(v.Owner, "Off");
        });
        panel.separatorTemplate = View<UISeparatorWidget>(v => v.label = Text(v.Owner));
        panel.sliderTemplate = View<UISliderWidget>(v =>
        {
            v.label = Text(v.Owner);
            v.slider = v.Owner.Add<Slider>();
            v.minValue = Text(v.Owner);
            v.maxValue = Text(v.Owner);
            v.currentValue = Text(v.Owner);
        });
        panel.dropdownTemplate = View<UIDropdownWidget>(v => { v.label = Text(v.Owner); v.dropdown = v.Owner.Add<Dropdown>(); });
        panel.radioButtonsTemplate = View<UIRadioButtonsWidget>(v =>
        {
            v.toggleGroup = Child(v.Owner, "Group").Add<ToggleGroup>();
            // The toggle template lives inside the group and has its label as a child, where a
            // search through the toggle's children finds it.
            var toggle = Child(v.toggleGroup.Owner, "Toggle");
            Text(toggle);
            v.toggleTemplate = toggle.Add<Toggle>();
        });
        panel.cameraPresetTemplate = View<UICameraUtilsWidget>(v =>
        {
            v.cameraDropdown = Child(v.Owner, "Cameras").Add<Dropdown>();
            v.enumerateCamerasButton = Child(v.Owner, "Enumerate").Add<Button>();
            v.presetsDropdown = Child(v.Owner, "Presets").Add<Dropdown>();
            v.applyPresetButton = Child(v.Owner, "Apply").Add<Button>();
            v.cameraSizeSlider = Child(v.Owner, "Size").Add<Slider>();
            v.cameraSizeSlider.MaxValue = 100;
            v.cameraDistanceSlider = Child(v.Owner, "Distance").Add<Slider>();
            v.cameraDistanceSlider.MinValue = -10;
            v.cameraDistanceSlider.MaxValue = 10;
            v.cameraSizeLabel = Text(Child(v.Owner, "Size Label"));
            v.cameraDistanceLabel = Text(Child(v.Owner, "Distance Label"));
        });
        panel.colorSchemeTemplate = View<UIColorSchemesWidget>(v =>
        {
            v.schemesList = Child(v.Owner, "Schemes").Add<Dropdown>();
            v.presetsList = Child(v.Owner, "Presets").Add<Dropdown>();
            v.propertiesList = Child(v.Owner, "Properties").Add<Dropdown>();
            v.revertButton = Child(v.Owner, "Revert").Add<Button>();
            v.gradientImage = Child(v.Owner, "Gradient").Add<RawImage>();
            var colour = ColorView().Owner;
            colour.SetParent(v.Owner, keepWorldPose: false);
            // View hands its objects back inactive. This one is part of a larger row and not a
            // template in itself, so it is switched on again.
            colour.SetActive(true);
            v.colorWidget = colour.Get<UIColorWidget>();
        });
        // The panel is hidden only once it is complete, and IsOpen is therefore false until
        // something opens it.
        panelObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes a new view on each call, because the colour row and the colour scheme row each need
    /// one of their own.
    /// </summary>
    private static UIColorWidget ColorView() => View<UIColorWidget>(v =>
    {
        v.label = Text(v.Owner);
        var picker = v.Owner.Add<HsvColorPicker>();
        picker.hue = Child(v.Owner, "H").Add<Slider>();
        picker.saturation = Child(v.Owner, "S").Add<Slider>();
        picker.brightness = Child(v.Owner, "V").Add<Slider>();
        v.colorPicker = picker;
        v.alphaSlider = Child(v.Owner, "A").Add<Slider>();
    });

    /// <summary>
    /// The object is named after its view type, and built rows carry that name, which the row order
    /// test compares. The component is added before the callback runs so that the callback can hang
    /// children on its Owner, and the finished template is left inactive.
    /// </summary>
    private static T View<T>(Action<T> build) where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.Add<UiRect>();
        var view = obj.Add<T>();
        build(view);
        obj.SetActive(false);
        return view;
    }

    private static Label Text(SceneObject parent)
    {
        var label = Child(parent, "Text").Add<Label>();
        // The outline goes on the label's own object, so each text made here is reached by the
        // menu's outline settings.
        label.Owner.Add<Outline>();
        return label;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        // The rectangle is added before parenting, and the pose is taken relative to the parent
        // instead of being kept in world space.
        child.Add<UiRect>();
        child.SetParent(parent, keepWorldPose: false);
        return child;
    }
}
