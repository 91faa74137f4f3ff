using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Content.Rewards;

/// <summary>The top of every reward screen: its title on a ribbon, the coins at the right and the close button at the left.</summary>
internal static class RewardScreenHead
{
    /// <summary>The title on a ribbon of <paramref name="size"/>, near the top of <paramref name="content"/>.</summary>
    // A reward screen's title sits over art, a little under a popup's.
    public static Label Title(SceneObject content, string text, Vector2 size, float fontSize = 80)
    {
        var ribbon = content.Ribbon(text, size.X, size.Y);
        ribbon.Title.Style = TextStyles.Title with { Size = fontSize, MaxSize = fontSize, MinSize = 40, OutlineWidth = 7 };
        ribbon.Rect.Place(Anchor.TopCentre, size, new Vector2(0, -250), Anchor.Centre);
        return ribbon.Title;
    }

    /// <summary>The player's coins in the top right corner.</summary>
    public static MoneyWidget Money(SceneObject content)
    {
        var money = MoneyWidgetTemplate.Create(content);
        money.Owner.Place(Anchor.TopRight, MoneyWidgetTemplate.Size, new Vector2(-40, -60));
        return money;
    }

    /// <summary>A red close button in the top left corner.</summary>
    public static Button Close(SceneObject content)
    {
        var close = content.IconButton(Icons.Close, ButtonColor.Red, 120, "Close").WithClick();
        close.Owner.Place(Anchor.TopLeft, new Vector2(120), new Vector2(50, -50));
        return close;
    }
}
