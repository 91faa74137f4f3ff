using BrindleHollow.Content.Scenes;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Content.Level;

/// <summary>
/// The templates the level's HUD loads by name: the item cell, both score bars, the reward announcer and the
/// flying sparkle. They are kept once, before the asset data that names them is read.
/// </summary>
public static class HudAssets
{
    public const string ItemCell = "hud/item_cell";
    public const string CombometerBar = "hud/combometer_bar";
    public const string TimerBar = "hud/timer_bar";
    public const string CurrencyAnnouncer = "hud/currency_announcer";
    public const string FlyingItem = "hud/flying_item";

    public static void Register()
    {
        if (Resources.Contains(ItemCell))
            return;
        // The bars are marked where the game's figures place the stars.
        var stars = GameTuning.Config.CombometerStarsGlobalConfig.starsPositions;
        Keep(CombometerBar, CombometerBarTemplate.Create(stars));
        Keep(TimerBar, TimerBarTemplate.Create(stars));
        Keep(CurrencyAnnouncer, CurrencyAnnouncerTemplate.Create());
        Keep(FlyingItem, FlyingItemTemplate.Create());
        Keep(ItemCell, ItemCellTemplate.Create());
    }

    private static void Keep(string name, SceneObject template) => Resources.Register(name, template);
}
