using System.Numerics;
using BrindleHollow.Content.Builder;
using BrindleHollow.Content.Screens;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Tests.Level;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.CameraRig;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Town;

/// <summary>
/// The game's builder over the shipped village, with the shipped data and the real "Builder" screen, on a live loop
/// in a fresh player folder; worked by pointer presses as a player would.
/// </summary>
internal sealed class TownVisit : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindle-town-").FullName;

    public TownVisit()
    {
        Application.DataFolder = folder;
        Application.AssetsFolder = LevelWorld.FindAssets();
        Engine.Graphics.Screen.Resize(540, 960, 1);
        Prefs = new TypedPreferences(PreferencesStore.Current);

        var ui = new SceneObject("Ui");
        var screens = Child(ui, "Screens");
        var screenManager = screens.Add<UiScreenManager>();
        screenManager.activeItemsRoot = Child(screens, "Active");
        screenManager.usedItemsRoot = Child(screens, "Used");
        var popups = Child(ui, "Popups").Add<UiPopupManager>();
        popups.activeItemsRoot = Child(popups.Owner, "Active");
        popups.usedItemsRoot = Child(popups.Owner, "Used");
        var manager = ui.Add<UiManager>();
        manager.screenManager = screenManager;
        manager.popupManager = popups;
        var main = new SceneObject("Main");
        var mainScreen = main.Add<UiScreen>();
        mainScreen.canvas = main.Add<Canvas>();
        main.Add<CanvasGroup>();
        mainScreen.itemType = "Main";
        screenManager.itemsTemplates.Add("Main", mainScreen);
        screenManager.itemsTemplates.Add(UiScreenType.Builder, BuilderScreenTemplate.Create());
        Loop.Scene.Add(ui);
        Facade.CreateServiceSingleton<IUiManager, UiManager>(manager);

        var host = new SceneObject("BuilderService");
        Service = host.Add<CustomBuilderService>();
        Service.builderTemplate = TownTemplate.Load();
        Loop.Scene.Add(host);
        Service.Register(Facade.Container, () => { }, (_, status) => throw new InvalidOperationException(status.ToString()));
        Service.Initialize(new BuilderSettings { IsEnoughCurrency = price => price <= Hammers, SpendMoney = price => Hammers -= price });
        manager.Show("Main", null, null);
        Loop.Scene.Create("Events").Add<EventSystem>();
    }

    public TestLoop Loop { get; } = new();

    public CustomBuilderService Service { get; }

    public TypedPreferences Prefs { get; }

    public int Hammers { get; set; }

    public BuilderController Town => BuilderController.Instance ?? throw new InvalidOperationException("The town is not made yet.");

    public Camera Camera => Town.BuilderCamera!;

    public BuilderFreeLookTutorial Tutorial => Town.Owner.FindInChildren<BuilderFreeLookTutorial>(includeInactive: true)!;

    public void Own(string itemId, string variantId) => Prefs.SetBool(ItemsUnlockStorage.Key(itemId, variantId), true);

    /// <summary>Where the pointer is on screen when it is over <paramref name="world"/>.</summary>
    public Vector2 ScreenPointOf(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The point of the town's ground under <paramref name="screen"/>.</summary>
    public Vector3 GroundUnder(Vector2 screen)
    {
        var ray = Camera.ScreenPointToRay(screen);
        var plane = new Plane(Vector3.UnitY, -Town.Owner.Position.Y);
        Assert.True(ray.Intersect(plane, out var distance));
        return ray.GetPoint(distance);
    }

    public void Tap(Vector2 screen)
    {
        InputState.PointerDown(0, screen);
        Loop.Frames(2);
        InputState.PointerUp(0);
        Loop.Frames(2);
    }

    /// <summary>Presses at <paramref name="from"/>, slides to <paramref name="to"/> over <paramref name="frames"/> frames, and lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        InputState.PointerDown(0, from);
        Loop.Frames(2);
        for (var i = 1; i <= frames; i++)
        {
            InputState.PointerMove(0, Vector2.Lerp(from, to, i / (float)frames));
            Loop.Frames();
        }
        InputState.PointerUp(0);
        Loop.Frames();
    }

    public void Dispose()
    {
        Loop.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        return child;
    }
}
