/*
 * Assembles a UI manager with one screen manager and one popup manager in a test loop's scene, and
 * makes templates for both. A test registers types through AddScreen and AddPopup before it shows
 * them through Manager, and advances time through Loop. The probe items are plain screens and
 * popups that carry a label; the screen also records its steps. Disposing the fixture ends the
 * loop it created.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Support;

/// <summary>A live UI manager with its screen and popup managers, and helpers that make item templates.</summary>
public sealed class UiFixture : IDisposable
{
    public const int ScreenOrder = 10;
    /// <summary>
    /// Far above the screens' 10, so popups sort over them.
    /// </summary>
    public const int PopupOrder = 1000;

    public UiFixture(bool poolItems = true)
    {
        Loop = new TestLoop();
        var root = new SceneObject("Ui");
        var screens = new SceneObject("Screens");
        var popups = new SceneObject("Popups");
        screens.SetParent(root);
        popups.SetParent(root);
        Screens = screens.Add<UiScreenManager>();
        Popups = popups.Add<UiPopupManager>();
        Screens.poolItems = Popups.poolItems = poolItems;
        Screens.sortingOrder = ScreenOrder;
        Popups.sortingOrder = PopupOrder;
        Screens.activeItemsRoot = Child(screens, "Active");
        Screens.usedItemsRoot = Child(screens, "Used");
        Popups.activeItemsRoot = Child(popups, "Active");
        Popups.usedItemsRoot = Child(popups, "Used");
        Manager = root.Add<UiManager>();
        Manager.screenManager = Screens;
        Manager.popupManager = Popups;
        // The tree joins the scene last, when the roots and managers are all assigned, so nothing
        // runs on a half-wired manager.
        Loop.Scene.Add(root);
    }

    public TestLoop Loop { get; }

    public UiManager Manager { get; }

    public UiScreenManager Screens { get; }

    public UiPopupManager Popups { get; }

    public List<string> Trace { get; } = [];

    /// <summary>Registers a screen template; <paramref name="fadeTime"/> gives it a cross-fade transition.</summary>
    public void AddScreen(string type, float? fadeTime = null, Action<SceneObject>? build = null) =>
        Screens.itemsTemplates.Add(type, Template<ProbeScreen>(type, fadeTime, build, s => s.itemType = type));

    public void AddPopup(string type, float? fadeTime = null, Action<SceneObject>? build = null) =>
        Popups.itemsTemplates.Add(type, Template<ProbePopup>(type, fadeTime, build, p => p.itemType = type));

    public ProbeScreen? ActiveScreen => Screens.ActiveItem as ProbeScreen;

    public void Dispose() => Loop.Dispose();

    /// <summary>
    /// Works for screens and popups alike: IProbe gives access to the label and canvas, while the
    /// item type is set through a callback, since the constraints on T offer no such member.
    /// </summary>
    private T Template<T>(string name, float? fadeTime, Action<SceneObject>? build, Action<T> type) where T : Component, IProbe, new()
    {
        var template = new SceneObject(name);
        var canvas = template.Add<Canvas>();
        template.Add<CanvasGroup>();
        // Null means no transition at all, whereas a time of 0 still adds one.
        if (fadeTime is { } seconds)
            template.Add<CrossFadeTransitions>().fadeTime = seconds;
        // Runs before the item itself is added, so build can add parts and components to the
        // object but will not find the screen or popup on it.
        build?.Invoke(template);
        var item = template.Add<T>();
        item.SetCanvas(canvas);
        item.Label = name;
        type(item);
        return item;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        return child;
    }

    /// <summary>Writes the item's steps to the fixture's trace; the trace is handed over at the first initialize.</summary>
    public interface IProbe
    {
        string Label { get; set; }

        void SetCanvas(Canvas canvas);
    }

    public sealed class ProbeScreen : UiScreen, IProbe
    {
        public string Label { get; set; } = "";

        /// <summary>
        /// Belongs to the item and is not cleared here, so an item shown twice holds the steps of
        /// both showings.
        /// </summary>
        public List<string> Steps { get; } = [];

        public bool WasActiveAtInitialize { get; private set; }

        public void SetCanvas(Canvas value) => canvas = value;

        public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
        {
            // Read before the base call, so it tells whether the item was active on entry,
            // whatever the base then does.
            WasActiveAtInitialize = Owner.ActiveInHierarchy;
            base.Initialize(settings, stateEvents);
        }

        public override void OnShow()
        {
            // Noted before the base call, so a step that the base sets off in turn is listed after
            // this one.
            Steps.Add("show");
            base.OnShow();
        }

        public override void OnShown()
        {
            Steps.Add("shown");
            base.OnShown();
        }

        public override void OnHide()
        {
            Steps.Add("hide");
            base.OnHide();
        }

        public override void OnHidden()
        {
            Steps.Add("hidden");
            base.OnHidden();
        }
    }

    public sealed class ProbePopup : UiPopup, IProbe
    {
        public string Label { get; set; } = "";

        public void SetCanvas(Canvas value) => canvas = value;
    }
}
