using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Town;

/// <summary>
/// What the town tests' rigs share: a live loop at the game's screen size in a fresh player folder, a UI manager
/// with a plain "Main" screen shown under the builder's screen, and the game's builder service, whose prices are
/// paid in <see cref="Hammers"/>.
/// </summary>
internal abstract class BuilderRig : IDisposable
{
    private readonly string folder;

    protected BuilderRig(string folderPrefix)
    {
        folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        Application.DataFolder = folder;
        Prefs = new TypedPreferences(PreferencesStore.Current);
    }

    public TestLoop Loop { get; } = new();

    public TypedPreferences Prefs { get; }

    public int Hammers { get; set; }

    public UiScreenManager Screens { get; private set; } = null!;

    public CustomBuilderService Service { get; private set; } = null!;

    public BuilderController Town => BuilderController.Instance ?? throw new InvalidOperationException("The town is not made yet.");

    public virtual void Dispose()
    {
        Loop.Dispose();
        // A write of the preferences may still be under way on a pool thread; flushing waits for it.
        PreferencesStore.Current.Flush();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Builds the UI with <paramref name="builderScreen"/> and starts the builder service over <paramref name="town"/>;
    /// <paramref name="configure"/> sees the service before it registers, <paramref name="started"/> after it is
    /// initialized and before the main screen is shown.
    /// </summary>
    protected void Start(UiScreen builderScreen, BuilderController town, Action<CustomBuilderService>? configure = null, Action? started = null)
    {
        var ui = new SceneObject("Ui");
        var screens = Child(ui, "Screens");
        Screens = screens.Add<UiScreenManager>();
        Screens.activeItemsRoot = Child(screens, "Active");
        Screens.usedItemsRoot = Child(screens, "Used");
        var popups = Child(ui, "Popups").Add<UiPopupManager>();
        popups.activeItemsRoot = Child(popups.Owner, "Active");
        popups.usedItemsRoot = Child(popups.Owner, "Used");
        var manager = ui.Add<UiManager>();
        manager.screenManager = Screens;
        manager.popupManager = popups;
        Screens.itemsTemplates.Add("Main", PlainScreen("Main"));
        Screens.itemsTemplates.Add(UiScreenType.Builder, builderScreen);
        Loop.Scene.Add(ui);
        Facade.CreateServiceSingleton<IUiManager, UiManager>(manager);

        var host = new SceneObject("BuilderService");
        Service = host.Add<CustomBuilderService>();
        Service.builderTemplate = town;
        configure?.Invoke(Service);
        Loop.Scene.Add(host);
        Service.Register(Facade.Container, () => { }, (_, status) => throw new InvalidOperationException(status.ToString()));
        Service.Initialize(new BuilderSettings { IsEnoughCurrency = price => price <= Hammers, SpendMoney = price => Hammers -= price });
        started?.Invoke();
        manager.Show("Main", null, null);
        Loop.Scene.Create("Events").Add<EventSystem>();
    }

    protected static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        return child;
    }

    private static UiScreen PlainScreen(string type)
    {
        var root = new SceneObject(type);
        var screen = root.Add<UiScreen>();
        screen.canvas = root.Add<Canvas>();
        root.Add<CanvasGroup>();
        screen.itemType = type;
        return screen;
    }
}
