using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The "Ingame" screen: a slim bar over the level with home on the left, the gear on the right, and between them
/// the found-items bar with the reward keys under it. The rest of the screen is left to the level.
/// </summary>
public static class IngameScreenTemplate
{
    private const float TopButton = 130;

    public static T Create<T>() where T : IngameScreenBase, new()
    {
        var root = ScreenTemplate.New("In Game");
        var top = root.Child("Top Bar");
        top.StretchAcrossTop(300);

        var home = top.IconButton(Icons.Home, ButtonColor.Blue, TopButton, "Home").WithClick();
        home.Owner.Place(Anchor.TopLeft, new Vector2(TopButton), new Vector2(40, -50));
        var gear = top.IconButton(Icons.Gear, ButtonColor.Blue, TopButton, "Settings").WithClick();
        gear.Owner.Place(Anchor.TopRight, new Vector2(TopButton), new Vector2(-40, -50));

        var bar = ProgressBarTemplate.Create(top, "Found", 100, 12);
        bar.Owner.Place(Anchor.TopCentre, new Vector2(560, 100), new Vector2(30, -65));
        var magnifier = bar.Owner.Picture(Icons.Hint, new Vector2(120));
        magnifier.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        magnifier.Rect.Place(Anchor.MiddleLeft, new Vector2(120), new Vector2(-30, 0), Anchor.Centre);
        var keys = KeyIndicatorsTemplate.Create(top, 3);
        keys.Owner.Place(Anchor.TopCentre, keys.Owner.Rect().SizeDelta, new Vector2(0, -180));

        var screen = root.Add<T>();
        screen.itemType = UiScreenType.Ingame;
        screen.canvas = root.Get<Canvas>();
        screen.settingsButton = gear;
        screen.homeButton = home;
        screen.progressBar = bar;
        screen.keyComponents = [.. keys.keys];
        root.Add<PopTransition>().panel = top;
        return screen;
    }
}
