using BrindleHollow.Content.Rewards;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.Gallery;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Demos.Rewards;

/// <summary>
/// The gallery on its own, over the collectable items: as a grid of three or four columns, or as pages of nine.
/// Each tab's last row or page is padded with empty cells; a video earns 100 coins, and the collection can be
/// started again from its first three items.
/// </summary>
internal static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Build(Scene scene)
    {
        var demo = RewardsDemo.Create(scene, Name);
        demo.Screens.itemsTemplates.Add(UiScreenType.Gallery, GalleryScreenTemplate.Create<GalleryScreenBase>());
        var pool = RewardsPool.Service!;
        if (!CollectableItems.Ids.Any(pool.IsReceived))
            StartOver(pool);
        var coins = 600;
        void Report(string what) => demo.Status($"{what}\n{coins} coins");
        Report("Collection");

        void Open(GalleryScrollDirection direction, int columns) => demo.Manager.Show(UiScreenType.Gallery, new GallerySettings
        {
            ScrollDirection = direction,
            RowsCount = columns,
            Reward = 100,
            GetCurrency = () => coins,
            AddCurrency = amount => coins += amount,
            OnDataPrepared = tabs => tabs.ForEach(tab => tab.fillMode = GalleryFillMode.Fit),
            OnItemOpened = (_, item) => Report($"Opened {item.DisplayName}"),
            OnItemSelected = (_, item) => Report($"Chose {item.DisplayName}"),
            AdvertisingRewardCallback = (_, amount) => Report($"Earned {amount} coins"),
        }, null);

        demo.Row(("Grid", ButtonColor.Orange, () => Open(GalleryScrollDirection.Vertical, 3)), ("4 columns", ButtonColor.Blue, () => Open(GalleryScrollDirection.Vertical, 4)));
        demo.Row(("Pages", ButtonColor.Purple, () => Open(GalleryScrollDirection.Horizontal, 3)), ("Start over", ButtonColor.Red, () =>
        {
            StartOver(pool);
            coins = 600;
            Report("A fresh collection");
        }
        ));
    }

    private static void StartOver(IRewardsPool pool)
    {
        foreach (var id in CollectableItems.Ids)
            pool.MarkAsNotReceived(id);
        foreach (var id in CollectableItems.Starters)
            pool.MarkAsReceived(id);
        CustomPlayerPrefs.DeleteKey(GalleryScreenBase.ReceivedItemsKey);
    }
}
