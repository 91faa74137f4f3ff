/*
 * Sets up a lit stage with a house, a ribbon and an on-screen flag, then fills a developer menu of
 * three tabs over it. Build makes the colour scheme around the house's material, registers the
 * scheme and the camera presets as resources, then takes the menu and hands each tab's index to
 * the method that fills it. The flag and the ribbon are tied to the scheme only by ids, through
 * Follow. Build and Preset pick targets by position (0 house, 1 flag, 2 ribbon), so the order of
 * the AddTarget calls must change together with them.
 */
using System.Numerics;
using BrindleHollow.Content.DevMenu;
using BrindleHollow.Demos.Scenes;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Framework.DevMenu.Cameras;
using BrindleHollow.Framework.DevMenu.ColorSchemes;
using BrindleHollow.Framework.DevMenu.Example;
using BrindleHollow.Framework.DevMenu.Tabs;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Demos.DevMenuWidgets;

/// <summary>
/// Every kind of developer-menu row over a turning toy house: plain rows in the first tab, the colour schemes that
/// recolour the house, its flag and its ribbon in the second, and the camera tool and the house's transform in the
/// third. The rows keep their values between runs.
/// </summary>
internal static class DevMenuWidgetsScene
{
    public const string Name = "DevMenuWidgets";

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.LocalPosition = new(0, 5.5f, -14);
        camera.LookAt(new Vector3(0, 1.8f, 0));
        var view = camera.Add<Camera>();
        view.Orthographic = false;
        view.FieldOfView = 45;
        view.BackgroundGradient = new VerticalGradient(Color.FromHex("#7EC8F0"), Color.FromHex("#FFE7C2"));
        var sun = scene.Create("Sun");
        sun.LocalEulerAngles = new(50, 30, 0);
        sun.Add<SunLight>();

        scene.Create("Lawn").Add<ModelRenderer>().Mesh = new MeshBuilder()
            .Cylinder(7, 0.4f, 24, Color32.FromHex("#86C95A"), Matrix4x4.CreateTranslation(0, -0.4f, 0))
            .ToMesh("Lawn");
        var house = scene.Create("House");
        // The same material object goes to the house's renderer and to Schemes(paint), which is
        // what ties the scheme's "House" target to this model.
        var paint = Material.DefaultLit.Copy();
        var model = house.Add<ModelRenderer>();
        model.Mesh = ToyHouse.Build();
        model.Material = paint;
        house.Add<ContactShadow>().Radius = 2.6f;
        house.Add<Rotator>().speed = new Vector3(0, 12, 0);

        var ribbon = scene.Create("Ribbon");
        var line = ribbon.Add<LineStrip>();
        line.StartWidth = 0.25f;
        line.EndWidth = 0.25f;
        // The points mirror each other around x = 0: height alternates between 0.3 and 0.8, and z
        // runs from -2 at the ends to -3.5 in the middle, so the ribbon bows toward the camera at
        // z = -14.
        line.SetPoints([new(-5, 0.3f, -2), new(-2.5f, 0.8f, -3), new(0, 0.3f, -3.5f), new(2.5f, 0.8f, -3), new(5, 0.3f, -2)]);

        // The manager is needed for registering and the scheme for its targets, so both come back.
        // This happens before the menu is taken and its colour and camera rows are added.
        var (schemes, scheme) = Schemes(paint);
        Resources.Register(ColorSchemeManager.AssetName, schemes);
        Resources.Register(StaticCameraPresetsStorage.AssetName, Presets());
        ribbon.Add<ColorSchemeListener>().Follow(scheme, scheme.targets[2]);

        DevMenuTemplate.Register();
        var menu = DevContent.Instance;
        // Switched on before the first row is added, so that it is already in force for all of
        // them.
        DevContent.IsSerializationEnabled = true;
        // The flag hangs under the menu's own object, so it can only be made once the menu exists.
        var flag = Flag(menu);
        flag.Owner.Add<ColorSchemeListener>().Follow(scheme, scheme.targets[1]);
        // AddTab returns the index of the new tab, and the order of these three calls is the order
        // in which tabs are added.
        Rows(menu, menu.tabs!.AddTab(TabIcon.Gear));
        Schemes(menu, menu.tabs.AddTab(TabIcon.Palette));
        Cameras(menu, menu.tabs.AddTab(TabIcon.Image), house);
        menu.SetActive(true);
    }

    /// <summary>
    /// Rows pass -1 instead of a tab of their own and rely on the default set in the first line.
    /// Without that call they would follow whatever default was set before.
    /// </summary>
    private static void Rows(DevContent menu, int tab)
    {
        menu.SetDefaultTabIndex(tab);
        menu.AddWidget(new SeparatorModel { Label = "Rows" }, -1);
        // The popup is looked up when the button is clicked, not when the row is made, and a
        // missing popup makes the click do nothing.
        menu.AddWidget(new ButtonModel { Label = "Say hello", Button = "Hello", onClick = () => menu.popup?.Show("Hello from the menu!", null) }, -1);
        menu.AddSaveLoadButtons(-1);
        menu.AddWidget(new TumblerModel { Label = "Music" }, -1);
        menu.AddWidget(new SliderModel { Label = "Volume", Max = 10, Value = 4, WholeNumbers = true }, -1);
        menu.AddWidget(new DropdownModel { Label = "Weather", Options = ["Sunny", "Cloudy", "Rain", "Snow"] }, -1);
        menu.AddWidget(new RadioModel { Label = "Speed", Options = ["Slow", "Fast", "Wild"] }, -1);
        menu.AddWidget(new SwitchModel { Label = "Season", Options = ["Spring", "Summer", "Autumn", "Winter"] }, -1);
        menu.AddWidget(new InputModel { Label = "Town name", Placeholder = "Type a name" }, -1);
        menu.AddWidget(new IntInputModel { Label = "Houses", Placeholder = "Whole number" }, -1);
        menu.AddWidget(new FloatInputModel { Label = "Sun height", Placeholder = "Number" }, -1);
        menu.AddWidget(new ColorModel { Label = "Sky tint", Value = Color.FromHex("#7EC8F0"), DefaultColor = Color.FromHex("#7EC8F0") }, -1);
        menu.AddWidget(new Vector2Model { Label = "Wind" }, -1);
        menu.AddWidget(new Vector3Model { Label = "Balloon", DefaultValue = Vector3.One }, -1);
        // This row does not go through AddWidget: its constructor takes the tab argument itself,
        // so the instance need not be kept.
        _ = new NullableWidget<IntInputModel>("Coin limit", true, new IntInputModel { Label = "Limit" }, () => { }, -1);
    }

    /// <summary>
    /// Adds rows only; the overload that takes a material builds the scheme. ColorSchemeModel is
    /// given no scheme here, so Build's registered manager is not passed along by hand.
    /// </summary>
    private static void Schemes(DevContent menu, int tab)
    {
        menu.SetDefaultTabIndex(tab);
        menu.AddWidget(new SeparatorModel { Label = "Colours" }, -1);
        menu.AddTransparencySlider(-1);
        menu.AddWidget(new ColorSchemeModel(), -1);
    }

    private static void Cameras(DevContent menu, int tab, SceneObject house)
    {
        menu.SetDefaultTabIndex(tab);
        menu.AddWidget(new SeparatorModel { Label = "Camera" }, -1);
        menu.AddWidget(new CameraUtilitiesModel(), -1);
        // The row gets the house object itself, the same one that the Rotator from Build keeps
        // turning.
        menu.AddWidget(new TransformModel { Label = "House", Transform = house }, -1);
    }

    /// <summary>A small flag on the screen, behind the menu, that a colour scheme paints.</summary>
    private static Image Flag(DevContent menu)
    {
        var flag = new SceneObject("Flag");
        // The flag is created without a scene and enters one through its parent. With
        // keepWorldPose off, its pose is taken as relative to the menu.
        flag.SetParent(menu.Owner, keepWorldPose: false);
        // First among its siblings, so the rest of the menu draws over it. This has to follow
        // SetParent, since the index counts within the parent.
        flag.SiblingIndex = 0;
        var image = flag.Add<Image>();
        image.Rect.Place(new Vector2(0.5f, 0), new Vector2(320, 90), new Vector2(0, 60), new Vector2(0.5f, 0));
        image.Color = Color.White;
        return image;
    }

    /// <summary>
    /// Targets must all be added before the first Preset call, because Preset reads
    /// scheme.targets[0] to [2] and would run past the end of the list otherwise.
    /// </summary>
    private static (ColorSchemeManager Manager, ColorScheme Scheme) Schemes(Material paint)
    {
        var scheme = new ColorScheme("Town") { id = "6d1f3c8e-2a4b-4c1d-9e7f-0b5a3c2d1e4f" };
        var walls = new Target { id = "0c9e6f3a-5b2d-4e8a-b1c7-3d4f5a6b7c8d", displayName = "House", type = TargetTypes.MaterialSet };
        walls.materialSet.adapters.Add(new MaterialAdapter { material = paint, shaderParams = [Material.MainColor] });
        // The label is added in step with shaderParams: one parameter, MainColor, and one name for
        // it.
        walls.materialSet.displayParams.Add("Tint");
        var sign = new Target { id = "1a2b3c4d-5e6f-4a7b-8c9d-0e1f2a3b4c5d", displayName = "Flag", type = TargetTypes.UiGraphic };
        // Unlike the other two targets, this one is given two colours in each preset: index 0 for
        // the start and index 1 for the end.
        var trail = new Target { id = "9f8e7d6c-5b4a-4392-8170-6f5e4d3c2b1a", displayName = "Ribbon", type = TargetTypes.LineRenderer };
        scheme.AddTarget(walls);
        scheme.AddTarget(sign);
        scheme.AddTarget(trail);
        Preset(scheme, "Day", "b3f1c2d4-1111-4a5b-8c6d-7e8f9a0b1c2d", "#FFFFFF", "#F2675A", "#FFD35C", "#5DB7E8");
        Preset(scheme, "Dusk", "b3f1c2d4-2222-4a5b-8c6d-7e8f9a0b1c2d", "#C9A4E8", "#6A4C93", "#FF9F6B", "#3A2A5C");
        Preset(scheme, "Candy", "b3f1c2d4-3333-4a5b-8c6d-7e8f9a0b1c2d", "#FFC2E0", "#7ED8C8", "#FF7FB6", "#FFFFFF");
        return (new ColorSchemeManager { colorSchemes = [scheme] }, scheme);
    }

    /// <summary>
    /// Adds one preset and gives it four colours. "Day", for example, paints the walls #FFFFFF and
    /// the flag #F2675A, and runs the ribbon from #FFD35C to #5DB7E8.
    /// </summary>
    private static void Preset(ColorScheme scheme, string name, string id, string walls, string flag, string start, string end)
    {
        scheme.AddPreset();
        // AddPreset hands nothing back here, so the new preset is taken from the end of the list.
        var preset = scheme.presets[^1];
        preset.displayName = name;
        preset.id = id;
        preset.SetColor(scheme.targets[0].GetColorId(0)!, Color.FromHex(walls));
        preset.SetColor(scheme.targets[1].GetColorId(0)!, Color.FromHex(flag));
        preset.SetColor(scheme.targets[2].GetColorId(0)!, Color.FromHex(start));
        preset.SetColor(scheme.targets[2].GetColorId(1)!, Color.FromHex(end));
    }

    /// <summary>
    /// The last preset looks straight down from a height of 30 and is orthographic, so its
    /// cameraSize of 8 is on another scale than the 40 and 50 of the first two.
    /// </summary>
    private static StaticCameraPresetsStorage Presets() => new()
    {
        cameraPresets =
        [
            new CameraPreset { alias = "Front", position = new(0, 2, -12), rotation = new(5, 0, 0), cameraSize = 40 },
            new CameraPreset { alias = "High", position = new(-8, 12, -10), rotation = new(42, 38, 0), cameraSize = 50 },
            new CameraPreset { alias = "", position = new(0, 30, 0), rotation = new(90, 0, 0), isOrthographic = true, cameraSize = 8 },
        ],
    };

    /// <summary>
    /// Copies the ids, not the objects, so both must be set before this call; an id changed later
    /// would not reach the listener.
    /// </summary>
    private static void Follow(this ColorSchemeListener listener, ColorScheme scheme, Target target)
    {
        listener.colorSchemeId = scheme.id;
        listener.schemeTargetId = target.id;
    }
}
