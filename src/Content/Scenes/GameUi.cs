using System.Numerics;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.SingleChest;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Scenes;

/// <summary>
/// The game's UI manager as the start-up makes it: the screen layer beneath the popup layer, the manager's own fade,
/// every screen and popup of the game under its type, and the finger marker for video capture over them all.
/// </summary>
public static class GameUi
{
    /// <summary>The name of the UI manager's template, which the start-up configuration names.</summary>
    public const string Template = "UiManager";

    /// <summary>Builds the UI once and keeps it as the template that the start-up copies.</summary>
    public static void RegisterTemplate(Scene scene)
    {
        if (Resources.Contains(Template))
            return;
        var manager = Create(scene);
        manager.Owner.SetActive(true);
        Resources.Register(Template, manager.Owner.CloneAsTemplate());
        manager.Owner.DestroyNow();
    }

    private static UiManager Create(Scene scene)
    {
        var root = ScreenCanvas.Create(scene, "Game UI");
        // Inactive until its references are set, since the scene is live while it is built.
        root.SetActive(false);
        var manager = Manager(root);
        var screenManager = manager.ScreenManager;
        var popupManager = manager.PopupManager;
        manager.fadeComponent = Fade(root, Palette.Outline);
        RedCross(root);

        MenuAndResultScreens.AddTo(screenManager);
        screenManager.itemsTemplates.Add(CustomUiScreenType.InGameCombometer, InGameCombometerScreenTemplate.Create());
        screenManager.itemsTemplates.Add(UiScreenType.SingleChest, SingleChestScreenTemplate.Create<CustomUiScreenSingleChest>());
        screenManager.itemsTemplates.Add(UiScreenType.Builder, BuilderScreenTemplate.Create());
        popupManager.itemsTemplates.Add(CustomUiPopupType.SpecialEventAnnounce, SpecialEventAnnouncePopupTemplate.Create());
        popupManager.itemsTemplates.Add(CustomUiPopupType.UnsuccessfulSpecialEvent, UnsuccessfulSpecialEventPopupTemplate.Create());
        popupManager.itemsTemplates.Add(UiPopupType.Settings, SettingsPopupTemplate.Create<SettingsPopupBase>());
        popupManager.itemsTemplates.Add(UiPopupType.RateUs, RateUsPopupTemplate.Create<RateUsPopup>());
        popupManager.itemsTemplates.Add(UiPopupType.NoInternet, NoInternetPopupTemplate.Create<NoInternetPopupBase>());
        popupManager.itemsTemplates.Add(UiPopupType.Message, MessagePopupTemplate.Create<UiPopupMessage>());
        popupManager.itemsTemplates.Add(UiPopupType.Unlock, UnlockPopupTemplate.Create<UiPopupUnlock>());
        return manager;
    }

    /// <summary>
    /// A UI manager on two new layers of <paramref name="root"/>, the screens under the popups, each with its shown and
    /// pooled items; with no templates, no fade, and not yet initialized.
    /// </summary>
    public static UiManager Manager(SceneObject root)
    {
        var screens = Layer(root, "Screens");
        var popups = Layer(root, "Popups");
        var screenManager = screens.Add<UiScreenManager>();
        screenManager.activeItemsRoot = Layer(screens, "Shown");
        screenManager.usedItemsRoot = Layer(screens, "Pooled");
        var popupManager = popups.Add<UiPopupManager>();
        popupManager.sortingOrder = 100;
        popupManager.activeItemsRoot = Layer(popups, "Shown");
        popupManager.usedItemsRoot = Layer(popups, "Pooled");
        var manager = root.Add<UiManager>();
        manager.screenManager = screenManager;
        manager.popupManager = popupManager;
        return manager;
    }

    /// <summary>A child of <paramref name="parent"/> that fills it.</summary>
    public static SceneObject Layer(SceneObject parent, string name)
    {
        var layer = parent.Child(name);
        layer.Fill();
        return layer;
    }

    /// <summary>
    /// The finger marker that the developer menu switches on for video capture: over the whole screen, above the
    /// screens, popups and the cover between them, and never in a finger's way.
    /// </summary>
    public static RedCrossController RedCross(SceneObject parent)
    {
        var area = parent.Child("Red Cross Area");
        area.Fill();
        var canvas = area.Add<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 2000;
        var cross = area.Child("Red Cross");
        var rect = cross.Place(Anchor.BottomLeft, new Vector2(120), pivot: Anchor.Centre);
        var image = cross.Add<Image>();
        image.Sprite = Resources.Load<Sprite>("art/devmenu/cross");
        image.CatchesInput = false;
        cross.SetActive(false);
        var controller = area.Add<RedCrossController>();
        controller.redCross = rect;
        return controller;
    }

    /// <summary>The UI manager's cover between screens, drawn above everything in <paramref name="color"/> and clear until it fades in.</summary>
    public static FadeComponent Fade(SceneObject parent, Color color)
    {
        var cover = parent.Child("Fade");
        cover.Fill();
        var canvas = cover.Add<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 1000;
        var image = cover.Add<Image>();
        image.Color = color with { A = 0 };
        image.CatchesInput = false;
        var fade = cover.Add<FadeComponent>();
        fade.image = image;
        fade.duration = Settings<UiMotionSettings>.Shipped.screenFadeSeconds;
        return fade;
    }
}
