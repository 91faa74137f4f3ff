/*
 * Exercises the reward screen's base class through a minimal chest screen: the settings it
 * accepts, the popup settings it derives from a reward, its draws and its receipts. Each test
 * passes the name of a private body to Isolated.Run, and the body builds a Rig that registers the
 * services and adds the templates. Rig.Show then brings up the screen with the settings under
 * test. ChestScreen opens the inherited methods to the test, while UnlockProbe keeps the settings
 * that reached the popup.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Rewards;

// The pool, the content database and the UI manager are reached through the process-wide container, so each case
// runs over fresh assemblies.
public sealed class RewardScreenTests
{
    [Fact]
    public void A_show_takes_only_its_own_settings_and_a_won_prize_goes_to_the_unlock_popup() =>
        Isolated.Run(typeof(RewardScreenTests), nameof(PopupBody));

    private static void PopupBody()
    {
        using var rig = new Rig();
        var screen = rig.Show(new ChestSettings());
        // The other settings type is a screen settings type too, so it is the screen's own cast
        // that rejects it, not the compiler.
        Assert.Throws<InvalidCastException>(() => screen.Initialize(new OtherSettings(), null));

        var icon = new Sprite("Kite", BuiltInTextures.White);
        var model = new SceneObject("Kite3D");
        // A reward with a preview object is shown by that object alone: its icon is left out even
        // though it is set. Without one, the icon is used, as for the 25 coins here.
        var flat = ChestScreen.CreateUnlockSettings(new Reward { Type = RewardType.Currency, Amount = 25, Icon = icon }, null);
        var modelled = ChestScreen.CreateUnlockSettings(new Reward { Type = RewardType.Content, Icon = icon, PreviewObject = model }, null);
        Assert.Equal((icon, null, 25), (flat.RewardSprite, flat.RewardObject, flat.RewardAmount));
        Assert.Equal((null, model, 0), (modelled.RewardSprite, modelled.RewardObject, modelled.RewardAmount));

        var continued = false;
        // The continuation travels as the popup settings' OnScreenHide. Calling it through the
        // probe proves the link without having to close the popup.
        screen.CreatePopupUnlock(ChestScreen.CreateUnlockSettings(new Reward { Amount = 1 }, () => continued = true));
        var popup = Assert.IsType<UnlockProbe>(rig.Ui.Popups.ActiveItems.Single());
        popup.Settings!.OnScreenHide!();
        Assert.True(continued);

        screen.Hide();
        // Hiding is not checked at once: two frames run before the active screen is expected to be
        // gone.
        rig.Ui.Loop.Frames(2);
        Assert.Null(rig.Ui.Screens.ActiveItem);
    }

    [Fact]
    public void Prizes_are_drawn_as_the_settings_reserve_them_and_only_content_is_recorded() =>
        Isolated.Run(typeof(RewardScreenTests), nameof(PoolBody));

    private static void PoolBody()
    {
        using var rig = new Rig();
        var fallback = new Reward { Type = RewardType.Currency, Amount = 50 };
        // Reserving without skipping makes the draw repeatable: the first call holds `kite` for
        // the chest, and the second returns the held prize.
        var keep = rig.Show(new ChestSettings { ShouldReserveReward = true, ShouldSkipReservedReward = false });
        Assert.Equal("kite", keep.Draw(() => fallback)?.Id);
        Assert.Equal("kite", keep.Draw(() => fallback)?.Id);

        // The reservation outlives the screen that made it. The new show is told to skip it, so
        // `kite` is passed over and `drum` comes next.
        var skip = rig.Show(new ChestSettings { ShouldReserveReward = true, ShouldSkipReservedReward = true });
        Assert.Equal("drum", skip.Draw(() => fallback)?.Id);

        ChestScreen.Receive(new Reward { Type = RewardType.Content, Id = "kite" });
        ChestScreen.Receive(new Reward { Type = RewardType.Content, Id = "drum" });
        Assert.True(rig.Pool.IsReceived("kite") && rig.Pool.IsReceived("drum"));
        // With both toys received the list has nothing to offer, so the draw returns the
        // fallback's own reward object.
        var offered = skip.Draw(() => fallback);
        Assert.Same(fallback, offered);
        ChestScreen.Receive(offered!);
        // The fallback is currency, so passing it to Receive adds no receipt, and the list still
        // shows just the two toys.
        Assert.Equal(["kite", "drum"], rig.Pool.GetReceivedRewards(["toys"]).Select(r => r.Id));
    }

    private sealed class Rig : IDisposable
    {
        private readonly TempPrefs prefs = new();

        public Rig()
        {
            Application.DataFolder = prefs.Folder;
            Pool = new RewardsPool(prefs.DataState) { rewards = { ["toys"] = [new RewardInfo { id = "kite" }, new RewardInfo { id = "drum" }] } };
            var database = new DefaultContentDatabase { items = [new ContentItem { id = "kite" }, new ContentItem { id = "drum" }] };
            database.Register(Services.Container, () => { }, (_, _) => { });
            Pool.Register(Services.Container, () => { }, (_, _) => { });
            Services.CreateServiceSingleton<IUiManager, UiManager>(Ui.Manager);
            Ui.Screens.itemsTemplates.Add(UiScreenType.SingleChest, Template<ChestScreen>(UiScreenType.SingleChest));
            Ui.Popups.itemsTemplates.Add(UiPopupType.Unlock, Template<UnlockProbe>(UiPopupType.Unlock));
        }

        public UiFixture Ui { get; } = new(poolItems: false);

        public RewardsPool Pool { get; }

        /// <summary>
        /// Shows the chest with new settings. A chest that is still up is hidden first and given
        /// two frames to go, so the settings belong to a new show and not to the one before.
        /// </summary>
        public ChestScreen Show(ChestSettings settings)
        {
            if (Ui.Screens.ActiveItem != null)
            {
                Ui.Manager.Hide(UiScreenType.SingleChest, null, null);
                Ui.Loop.Frames(2);
            }
            Ui.Manager.Show(UiScreenType.SingleChest, settings, null);
            return (ChestScreen)Ui.Screens.ActiveItem!;
        }

        public void Dispose()
        {
            Ui.Dispose();
            prefs.Dispose();
        }

        /// <summary>
        /// Builds a template under the given type name. Component itself is not used for `canvas`
        /// and `itemType`, so the switch sets them for each concrete class; a further template
        /// class needs a case of its own, or both stay unset.
        /// </summary>
        private static T Template<T>(string type) where T : Component, new()
        {
            var root = new SceneObject(type);
            var canvas = root.Add<Canvas>();
            root.Add<CanvasGroup>();
            var item = root.Add<T>();
            switch (item)
            {
                case ChestScreen screen:
                    screen.canvas = canvas;
                    screen.itemType = type;
                    break;
                case UnlockProbe popup:
                    popup.canvas = canvas;
                    popup.itemType = type;
                    break;
            }
            return item;
        }
    }

    private sealed class ChestSettings : IRewardedScreenSettings
    {
        public bool ShouldSkipReservedReward { get; init; }

        /// <summary>
        /// True unless a case says otherwise, so plain `new ChestSettings()` reserves its prize and
        /// does not skip.
        /// </summary>
        public bool ShouldReserveReward { get; init; } = true;
    }

    private sealed class OtherSettings : IScreenSettings;

    private sealed class ChestScreen : RewardScreen<ChestSettings>
    {
        /// <summary>
        /// Every draw uses the same meta name, which is why a prize reserved by one show is found
        /// again by the next.
        /// </summary>
        public Reward? Draw(Func<Reward?> fallback) => DrawReward("single_chest", ["toys"], fallback);

        public static void Receive(Reward reward) => MarkAsReceived(reward);

        public void Hide() => HideOwnScreen();
    }

    private sealed class UnlockProbe : UiPopup
    {
        public IPopupUnlockSettings? Settings { get; private set; }

        public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
        {
            base.Initialize(settings, stateEvents);
            // Null settings stay null, and settings of another kind fail in the cast.
            Settings = (IPopupUnlockSettings?)settings;
        }
    }
}
