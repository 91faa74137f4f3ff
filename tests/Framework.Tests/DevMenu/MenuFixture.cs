/*
 * Starts a test loop with a developer menu whose widget templates are built in code and registered
 * with Resources under the names used to look them up. The constructor points the static
 * application settings at a new temporary folder, registers the templates and runs the first
 * frames; Dispose stops the loop and puts the folder and version back. Because those settings, the
 * running loop and the menu instance are static, two fixtures must not be alive at once. The small
 * helpers at the end assemble the object trees, and nested views have to be wired by hand.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Framework.DevMenu.Tabs;
using BrindleHollow.Framework.DevMenu.Widgets;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.DevMenu;

/// <summary>A running loop with a bare developer menu of plain rows, and a data folder of its own.</summary>
public sealed class MenuFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the values from before
    /// the fixture overwrites them.
    /// </summary>
    private readonly string previousFolder = Application.DataFolder;
    private readonly string previousVersion = Application.Version;

    public MenuFixture(string version = "1.0")
    {
        // The folder gets a unique name, so data saved under one fixture is not read by the next.
        Folder = Directory.CreateTempSubdirectory("brindle-devmenu-").FullName;
        Application.DataFolder = Folder;
        Application.Version = version;
        // This flag is static, so it is set explicitly here. A test about saved data must turn it
        // on itself after creating the fixture.
        DevContent.IsSerializationEnabled = false;
        // Templates go in before the loop starts, so they are available from the first frame on.
        RegisterTemplates();
        Loop = new TestLoop();
        Loop.Frames();
    }

    public TestLoop Loop { get; }

    public string Folder { get; }

    /// <summary>
    /// Only the path is composed here; the file need not exist.
    /// </summary>
    public string DataPath => Path.Combine(Folder, DevContent.UaDataFilename);

    /// <summary>
    /// Read afresh on each access, so it follows the current instance rather than one captured when
    /// the fixture was built.
    /// </summary>
    public static DevContent Menu => DevContent.Instance;

    /// <summary>A new loop over the same folder, as the next run of the game.</summary>

    public void Touches(int count)
    {
        // Pointer ids start at 100 and the touches lie 10 apart. A count of 3 gives ids 100, 101
        // and 102 at x = 0, 10 and 20. The frames run only after the loop, so the fingers are seen
        // down together.
        for (var i = 0; i < count; i++)
            GameLoop.Running.Input.PointerDown(100 + i, new System.Numerics.Vector2(10 * i, 10));
        Loop.Frames();
    }

    /// <summary>
    /// Lifts the ids that Touches pressed, counting from 100 again. Pass the same count, since a
    /// smaller one leaves the higher ids down.
    /// </summary>
    public void LiftTouches(int count)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Running.Input.PointerUp(100 + i);
        Loop.Frames();
    }

    public void Dispose()
    {
        // Serialization is switched off again in case the test enabled it, before the loop shuts
        // down. The folder and version are restored last, so shutdown code still sees the test's
        // own values.
        DevContent.IsSerializationEnabled = false;
        Loop.Dispose();
        Application.DataFolder = previousFolder;
        Application.Version = previousVersion;
    }

    private static void RegisterTemplates()
    {
        // The menu template is registered last, so finding it means the others are present too.
        // Later fixtures then reuse the same template objects, and a test that alters one affects
        // the tests after it.
        if (Resources.Contains(DevContent.TemplateName))
            return;
        Resources.Register("SliderWidget", View<SliderView>(v => { v.slider = v.Owner.Add<Slider>(); v.currentValue = Text(v.Owner); }));
        Resources.Register("TumblerWidget", View<TumblerView>(FillTumbler));
        Resources.Register("DropdownWidget", View<DropdownView>(v => v.dropdown = v.Owner.Add<Dropdown>()));
        Resources.Register("ButtonWidget", View<ButtonView>(v => v.button = v.Owner.Add<Button>()));
        // This view and the separator get nothing beyond the label that View adds.
        Resources.Register("DoubleButtonWidget", View<DoubleButtonView>(_ => { }));
        Resources.Register("SeparatorWidget", View<SeparatorView>(_ => { }));
        Resources.Register("SwitchWidget", View<SwitchView>(v =>
        {
            v.value = Text(v.Owner);
            v.leftButton = Child(v.Owner, "Left").Add<Button>();
            v.rightButton = Child(v.Owner, "Right").Add<Button>();
        }));
        Resources.Register("InputWidget", View<InputView>(v => v.inputField = v.Owner.Add<InputField>()));
        Resources.Register("ColorWidget", View<ColorView>(v =>
        {
            v.colorPicker = v.Owner.Add<HsvColorPicker>();
            v.colorPicker.hue = Child(v.Owner, "H").Add<Slider>();
            v.colorPicker.saturation = Child(v.Owner, "S").Add<Slider>();
            v.colorPicker.brightness = Child(v.Owner, "V").Add<Slider>();
            v.colorPicker.swatch = Child(v.Owner, "Swatch").Add<Image>();
            v.alphaSlider = Child(v.Owner, "A").Add<Slider>();
            v.colorEditorObject = Child(v.Owner, "Editor");
        }));
        Resources.Register("AbTestWidget", View<AbTestView>(v =>
        {
            v.testUrlTumbler = Tumbler(v.Owner);
            v.groupsDropdown = Dropdown(v.Owner);
            // View wires only the outer view. The inner ButtonView therefore needs its own button
            // assigned, or its field would stay unset.
            v.resetButton = Child(v.Owner, "Reset").Add<ButtonView>();
            v.resetButton.button = v.resetButton.Owner.Add<Button>();
        }));
        // One object serves as both the container and the group object, so switching the group off
        // also hides the rows placed in it.
        Resources.Register("WidgetGroup", View<WidgetGroupView>(v => v.container = v.groupObject = Child(v.Owner, "Group")));
        Resources.Register("RadioWidget", View<RadioView>(v =>
        {
            v.toggleGroup = Child(v.Owner, "Choices").Add<ToggleGroup>();
            // The choice is created without a parent, so the template itself is not one of the
            // widget's visible options.
            var choice = new SceneObject("Choice");
            Child(choice, "Text").Add<Label>();
            v.toggleTemplate = choice.Add<Toggle>();
        }));
        Resources.Register("Vector2Widget", View<Vector2View>(v => v.fields = [Field(v.Owner), Field(v.Owner)]));
        Resources.Register("Vector3Widget", View<Vector3View>(v => v.fields = [Field(v.Owner), Field(v.Owner), Field(v.Owner)]));
        Resources.Register("TransformWidget", View<TransformView>(v =>
        {
            v.positionView = Vector3(v.Owner);
            v.rotationView = Vector3(v.Owner);
            v.scaleView = Vector3(v.Owner);
        }));
        Resources.Register("ColorSchemeWidget", View<ColorSchemeView>(v =>
        {
            v.schemesList = Dropdown(v.Owner);
            v.presetsList = Dropdown(v.Owner);
            v.targetsList = Dropdown(v.Owner);
            v.propertiesList = Dropdown(v.Owner);
            // Only the picker is wired on this nested colour view. Its hue, saturation, brightness
            // and alpha sliders are set in the "ColorWidget" template alone.
            var color = Child(v.Owner, "Colour").Add<ColorView>();
            color.colorPicker = color.Owner.Add<HsvColorPicker>();
            v.colorWidget = color;
            v.revertButton = Child(v.Owner, "Revert").Add<Button>();
        }));
        Resources.Register("CameraUtilsWidget", View<CameraUtilitiesView>(v =>
        {
            v.enumerateCamerasButton = Child(v.Owner, "Find").Add<Button>();
            v.cameraDropdown = Child(v.Owner, "Cameras").Add<Dropdown>();
            v.cameraSizeSlider = Child(v.Owner, "Size").Add<Slider>();
            // The range is widened so that a field of view such as 50 fits. The distance slider
            // below runs from -10 to 10, letting the camera move both ways from its start.
            v.cameraSizeSlider.MaxValue = 100;
            v.cameraDistanceSlider = Child(v.Owner, "Distance").Add<Slider>();
            v.cameraDistanceSlider.MinValue = -10;
            v.cameraDistanceSlider.MaxValue = 10;
            v.cameraSizeLabel = Text(v.Owner);
            v.cameraDistanceLabel = Text(v.Owner);
            v.presetsDropdown = Child(v.Owner, "Presets").Add<Dropdown>();
            v.applyPresetButton = Child(v.Owner, "Apply").Add<Button>();
        }));

        var root = new SceneObject("Menu");
        var content = root.Add<DevContent>();
        var background = Child(root, "Background");
        content.menuObject = background.Add<Image>();
        content.tabsBackground = Child(root, "Bar").Add<Image>();
        var tabs = root.Add<TabsWidget>();
        // The tab header and the page are templates, so they are kept outside the menu's own tree.
        var header = new SceneObject("Header");
        var tab = header.Add<Tab>();
        tab.icons.Add(header.Add<Image>());
        tabs.tabHeaderTemplate = tab;
        tabs.tabTemplate = new SceneObject("Page").Add<TabPanel>();
        // Two sprites only, so that a tab asking for another icon, such as Palette, exercises the
        // fallback to the header template's sprite.
        foreach (var name in new[] { "gear", "dice" })
            tabs.icons.Add(new Engine.Graphics.Sprite(name, new Engine.Graphics.Texture(name, 1, 1)));
        content.tabs = tabs;
        var popup = Child(root, "Popup").Add<Popup>();
        popup.text = Text(popup.Owner);
        popup.dontShowTumbler = Tumbler(popup.Owner);
        popup.Owner.SetActive(false);
        content.popup = popup;
        // With the background inactive, the menu begins closed. The popup was switched off above
        // for the same reason.
        background.SetActive(false);
        Resources.Register(DevContent.TemplateName, root);
    }

    /// <summary>
    /// Builds a template with its view and label, then lets the callback wire the rest. The view is
    /// already attached when the callback runs, so it can use Owner to add components and children.
    /// </summary>
    private static SceneObject View<T>(Action<T> build) where T : WidgetView, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        var view = obj.Add<T>();
        view.label = Child(obj, "Label").Add<Label>();
        build(view);
        return obj;
    }

    /// <summary>
    /// Shared by the standalone tumbler template and the nested tumblers, so both are wired alike.
    /// The indicators are separate children so that each can be shown or hidden on its own.
    /// </summary>
    private static void FillTumbler(TumblerView v)
    {
        v.button = v.Owner.Add<Button>();
        v.onIndicator = Child(v.Owner, "On");
        v.offIndicator = Child(v.Owner, "Off");
    }

    private static TumblerView Tumbler(SceneObject parent)
    {
        var view = Child(parent, "Tumbler").Add<TumblerView>();
        FillTumbler(view);
        return view;
    }

    private static InputField Field(SceneObject parent) => Child(parent, "Field").Add<InputField>();

    private static DropdownView Dropdown(SceneObject parent)
    {
        var view = Child(parent, "List").Add<DropdownView>();
        view.dropdown = view.Owner.Add<Dropdown>();
        return view;
    }

    /// <summary>
    /// Within this class the name Vector3 means this helper, not the numeric type. It returns a
    /// nested view with one field per axis.
    /// </summary>
    private static Vector3View Vector3(SceneObject parent)
    {
        var view = Child(parent, "Vector").Add<Vector3View>();
        view.fields = [Field(view.Owner), Field(view.Owner), Field(view.Owner)];
        return view;
    }

    private static Label Text(SceneObject parent) => Child(parent, "Text").Add<Label>();

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        return child;
    }
}
