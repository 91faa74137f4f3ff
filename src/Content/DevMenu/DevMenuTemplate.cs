/*
 * Builds the developer menu and registers it with its row templates. Create puts DevContent on a
 * root canvas, lays out the tab bar and the page area under a Menu node, and adds the message
 * popup beside that node. Header and Page make the templates of a tab and its page, which the
 * TabsWidget receives along with the two containers they belong in. Register is the entry point,
 * and does its work once.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Framework.DevMenu.Tabs;
using static BrindleHollow.Content.DevMenu.RowParts;

namespace BrindleHollow.Content.DevMenu;

/// <summary>
/// The developer menu over everything: a tab bar of icons at the top, the chosen tab's rows in a scrolling page, a
/// close button, and the message popup. It starts hidden; four fingers open it.
/// </summary>
public static class DevMenuTemplate
{
    /// <summary>
    /// File names under art/devmenu/; the sprites go into tabs.icons in this order, so inserting a
    /// name shifts the index of those after it.
    /// </summary>
    private static readonly string[] IconNames = ["cart", "cross", "dice", "flask", "gear", "home", "image", "images", "palette", "wrench"];

    /// <summary>Registers the menu and its rows under the names the menu loads, once.</summary>
    public static void Register()
    {
        if (Resources.Contains(DevContent.TemplateName))
            return;
        // The rows go in first, so that they are there by the time the menu can be loaded. The
        // check above looks at the menu's name alone and guards both steps.
        DevMenuWidgetTemplates.Register();
        Resources.Register(DevContent.TemplateName, Create());
    }

    /// <summary>
    /// Returns a new tree on each call and registers nothing.
    /// </summary>
    public static SceneObject Create()
    {
        var root = MenuCanvas("Dev Menu");
        var content = root.Add<DevContent>();

        var menu = root.Child("Menu");
        menu.Fill();
        var background = menu.Add<Image>();
        background.Color = Palette.Backdrop;

        var bar = menu.Child("Tabs Background");
        bar.StretchAcrossTop(170);
        var barImage = bar.Add<Image>();
        barImage.Color = Palette.Outline;
        var headers = bar.Child("Headers");
        // The wide right margin keeps the row of tabs away from the close button.
        headers.Fill(16, 14, 170, 14);
        var headerRow = headers.Add<HorizontalLayoutGroup>();
        headerRow.Spacing = 10;
        headerRow.ChildAlignment = LayoutAlignment.MiddleLeft;
        headerRow.ChildForceExpandWidth = false;
        headerRow.ChildForceExpandHeight = false;
        var close = bar.IconButton(Icons.Close, ButtonColor.Red, 130, "Close");
        close.Owner.Place(Anchor.MiddleRight, new Vector2(130), new Vector2(-84, 0));

        var pages = menu.Child("Pages");
        // The top margin repeats the height of the bar; change the two together, or the pages
        // slide under the bar or leave a gap.
        pages.Fill(0, 0, 0, 170);

        var tabs = menu.Add<TabsWidget>();
        tabs.tabsContainer = headers;
        tabs.container = pages;
        // The header and page are built outside this tree and are inactive, so a copy has to be
        // switched on before it shows.
        tabs.tabHeaderTemplate = Header();
        tabs.tabTemplate = Page();
        foreach (var name in IconNames)
            tabs.icons.Add(Resources.Load<Sprite>("art/devmenu/" + name));

        content.menuObject = background;
        content.tabsBackground = barImage;
        content.tabs = tabs;
        content.closeButton = close;
        // The popup hangs from the root, so it can appear while the menu is hidden; being added
        // after the menu, it is drawn over it.
        content.popup = DevMenuPopupTemplate.Create(root);
        // Kept out of the tree and passed on as a template.
        var events = new SceneObject("Event System");
        events.Add<EventSystem>();
        content.eventSystemTemplate = events;
        // Hides the menu node but not the root, so DevContent stays active and can open the menu
        // again.
        menu.SetActive(false);
        return root;
    }

    /// <summary>
    /// The two backgrounds lie on top of each other, and Tab holds both so that it can show the one
    /// that fits its state.
    /// </summary>
    private static Tab Header()
    {
        var header = new SceneObject("Tab");
        header.Add<UiRect>().SizeDelta = new Vector2(118, 118);
        var layout = header.Add<LayoutElement>();
        layout.PreferredWidth = 118;
        layout.PreferredHeight = 118;
        var hit = header.Add<Image>();
        hit.Color = Color.Clear;
        var button = header.Add<Button>();
        // The button's target is the clear image on the tab itself, so the tap area does not
        // depend on which background is active.
        button.TargetGraphic = hit;
        var on = header.Picture(Art.Button(ButtonColor.Orange), new Vector2(118));
        on.Type = ImageType.Sliced;
        on.Rect.Fill();
        var off = header.Picture(Art.Button(ButtonColor.Cream), new Vector2(118));
        off.Type = ImageType.Sliced;
        off.Rect.Fill();
        var icon = header.Child("Icon").Add<Image>();
        // The larger bottom margin, 26 against 18, sets the icon 4 above the middle.
        icon.Rect.Fill(22, 26, 22, 18);
        icon.PreserveAspect = true;
        icon.CatchesInput = false;
        // The icon a tab has until it is given another sprite.
        icon.Sprite = Resources.Load<Sprite>("art/devmenu/gear");
        var tab = header.Add<Tab>();
        tab.activeState = on.Owner;
        tab.inactiveState = off.Owner;
        tab.icons.Add(icon);
        tab.button = button;
        header.SetActive(false);
        return tab;
    }

    /// <summary>
    /// TabPanel gets the inner container of the scrolling area, not the page itself, so rows added
    /// to it scroll.
    /// </summary>
    private static TabPanel Page()
    {
        var page = new SceneObject("Page");
        page.Add<UiRect>().Fill();
        var rows = ScrollingRows(page, 24, 24, 24, 24);
        var panel = page.Add<TabPanel>();
        panel.container = rows;
        page.SetActive(false);
        return panel;
    }
}
