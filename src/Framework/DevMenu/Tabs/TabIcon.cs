namespace BrindleHollow.Framework.DevMenu.Tabs;

/// <summary>The icons a tab header can show; each is found by its name in lower case.</summary>
public enum TabIcon
{
    Cart = 0,
    Cross = 1,
    Dice = 2,
    Flask = 3,
    Gear = 4,
    Home = 5,
    Image = 6,
    Images = 7,
    Palette = 8,
    Wrench = 9,
}
