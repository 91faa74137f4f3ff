using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Tests.Rewards;

/// <summary>The small pieces that the reward screens' test rigs build their templates from.</summary>
internal static class RigParts
{
    /// <summary>A bare unlock popup with its continue button, as the popup manager's template.</summary>
    public static UiPopupUnlock Unlock()
    {
        var root = new SceneObject(UiPopupType.Unlock);
        var canvas = root.Add<Canvas>();
        root.Add<CanvasGroup>();
        var popup = root.Add<UiPopupUnlock>();
        popup.canvas = canvas;
        popup.itemType = UiPopupType.Unlock;
        popup.continueButton = Part(root, "Continue").Add<Button>();
        return popup;
    }

    /// <summary>A bare screen of <paramref name="type"/> on a canvas of its own, as the screen manager's template.</summary>
    public static T Screen<T>(string type) where T : UiScreen, new()
    {
        var root = new SceneObject(type);
        var canvas = root.Add<Canvas>();
        root.Add<CanvasGroup>();
        var screen = root.Add<T>();
        screen.canvas = canvas;
        screen.itemType = type;
        return screen;
    }

    /// <summary>A named child with a rectangle under <paramref name="parent"/>.</summary>
    public static SceneObject Part(SceneObject parent, string name)
    {
        var part = new SceneObject(name);
        part.SetParent(parent);
        part.Add<UiRect>();
        return part;
    }
}
