using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Theme;

/// <summary>Makes a themed popup into a template of the popup manager, shown and hidden with the theme's pop.</summary>
public static class PopupTemplate
{
    /// <summary>A themed popup of its own, not yet under any canvas.</summary>
    public static Popup New(string title)
    {
        var holder = new SceneObject("Holder");
        holder.Add<UiRect>();
        return Popup.Create(holder, title);
    }

    /// <summary>Adds the popup component <typeparamref name="T"/> of <paramref name="type"/> and lets <paramref name="configure"/> wire its parts.</summary>
    public static T Make<T>(Popup popup, string type, Action<T> configure) where T : UiPopup, new()
    {
        var root = popup.Root;
        root.SetParent(null, keepWorldPose: false);
        root.SetActive(true);
        var canvas = root.Add<Canvas>();
        root.Add<PopTransition>().panel = popup.Panel;
        var item = root.Add<T>();
        item.canvas = canvas;
        item.itemType = type;
        configure(item);
        return item;
    }
}
