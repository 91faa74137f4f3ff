using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Tests.Screens;

/// <summary>
/// A live UI manager for the screen tests: the screens under the popups, each with its shown and used items. It is
/// built inactive and woken once its references are set, since the scene is live while it is built.
/// </summary>
internal static class TestUi
{
    /// <summary>Builds the manager in <paramref name="scene"/>; <paramref name="configure"/> sets up both managers before it wakes.</summary>
    public static UiManager Create(Scene scene, Action<UiScreenManager, UiPopupManager>? configure = null)
    {
        var root = scene.Create("Ui");
        root.SetActive(false);
        var screens = Child(root, "Screens").Add<UiScreenManager>();
        var popups = Child(root, "Popups").Add<UiPopupManager>();
        screens.activeItemsRoot = Child(screens.Owner, "Shown");
        screens.usedItemsRoot = Child(screens.Owner, "Used");
        popups.activeItemsRoot = Child(popups.Owner, "Shown");
        popups.usedItemsRoot = Child(popups.Owner, "Used");
        configure?.Invoke(screens, popups);
        var manager = root.Add<UiManager>();
        manager.screenManager = screens;
        manager.popupManager = popups;
        root.SetActive(true);
        return manager;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        child.Add<UiRect>();
        return child;
    }
}
