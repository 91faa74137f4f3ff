/*
 * Plays two meter screens through three hits, each ending in an unlock popup that is claimed, and
 * checks the rewards, the single hide and the emptied room. RoadBody puts the pool, the content,
 * the ad probe and the UI manager into the container before it shows the screen, which looks for
 * them there. The probe holds each video's callback until the test answers it, and the loop moves
 * time on between taps.
 */
using BrindleHollow.Content.Rewards;
using BrindleHollow.Content.Screens;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.DataState;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Game.Tests.Screens.SpecialEvents;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Screens.Rewards;

// The shipped meter screens, their stage and their room, played by taps and videos; the screens reach the pool,
// the ads and the UI manager through the process-wide container, so each case runs over fresh assemblies.
public sealed class PowerMeterScreensTests
{
    [Theory]
    [InlineData(UiScreenType.PowerMeter)]
    [InlineData(UiScreenType.PowerMeter3D)]
    public void A_shipped_meter_goes_from_its_free_hit_to_its_third_prize(string type) =>
        Isolated.Run(typeof(PowerMeterScreensTests), nameof(RoadBody), type);

    private static void RoadBody(string type)
    {
        using var loop = new TestLoop();
        var folder = Directory.CreateTempSubdirectory("brindle-meter-").FullName;
        // Preferences are written here, so each of the two cases starts from an empty folder of
        // its own and deletes it at the end.
        Engine.Runtime.Application.DataFolder = folder;
        Engine.Runtime.Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        var container = Facade.Container;
        // With a single item in each list the prizes are known beforehand: slot 0 can only give
        // the hat, a later slot only the pet.
        var pool = new RewardsPool(new DataStateService()) { rewards = { ["hats"] = [new RewardInfo { id = "hat" }], ["pets"] = [new RewardInfo { id = "pet" }] } };
        pool.Register(container, () => { }, (_, _) => { });
        new DefaultContentDatabase { items = [new ContentItem { id = "hat", displayName = "Hat" }, new ContentItem { id = "pet", displayName = "Pet" }] }.Register(container, () => { }, (_, _) => { });
        // The test keeps the probe itself in order to answer videos, while the screens resolve the
        // same object by its interface.
        var ads = new EventsRig.AdsProbe();
        container.CreateService<EventsRig.AdsProbe>(ads).BindTo<IAdvertisingManager>().AsSingleton();
        var ui = TestUi.Create(loop.Scene, static (_, popups) => popups.sortingOrder = 100);
        Facade.CreateServiceSingleton<IUiManager, UiManager>(ui);
        ui.screenManager!.itemsTemplates.Add(UiScreenType.PowerMeter, PowerMeterScreenTemplate.Create<PowerMeterScreen>());
        ui.screenManager.itemsTemplates.Add(UiScreenType.PowerMeter3D, PowerMeter3DScreenTemplate.Create<PowerMeter3DScreen>());
        ui.popupManager!.itemsTemplates.Add(UiPopupType.Unlock, UnlockPopupTemplate.Create<UiPopupUnlock>());
        var root = loop.Scene.Create("Room Root");

        var got = new List<Reward>();
        var hides = 0;
        PowerMeter3DSettings settings = new()
        {
            CurrencyReward = Reward.CreateCurrencyReward(50, null),
            GetRewardPoolListsSlot = slot => [slot == 0 ? "hats" : "pets"],
            GetRewardForSlot = slot => Reward.CreateCurrencyReward(slot * 100, null),
            OnRewardGet = got.Add,
            OnScreenHide = () => hides++,
            PowerMeterRoot = root,
        };
        ui.Show(type, settings, null);
        loop.Run(1);
        var screen = Assert.IsAssignableFrom<PowerMeterScreenBase>(ui.ScreenManager.ActiveItem);

        // Waits for the unlock popup with a limit, so a prize that never comes fails instead of
        // hanging. The popup then gets 1.5 seconds before its button is tapped and one more to go
        // away.
        void Claim()
        {
            loop.RunUntil(() => ui.PopupManager.ActiveItem is UiPopupUnlock, 10);
            loop.Run(1.5);
            ((UiPopupUnlock)ui.PopupManager.ActiveItem!).continueButton!.Click();
            loop.Run(1);
        }

        screen.freeHitButton!.Click();
        Claim();
        screen.superHitRewardedButton!.rewardButton!.Click();
        ads.Answer(AdActionResultType.Skip);
        // A skipped video must give no prize, so four seconds pass without a popup. The same
        // button must still work afterwards: its next tap has to make a new request, or Answer
        // would find an empty list and throw.
        loop.Run(4);
        Assert.Null(ui.PopupManager.ActiveItem);
        screen.superHitRewardedButton.rewardButton.Click();
        ads.Answer(AdActionResultType.Success);
        Claim();
        screen.megaHitRewardedButton!.rewardButton!.Click();
        ads.Answer(AdActionResultType.Success);
        Claim();

        // Three entries in the order of the hits; the skipped video has added none between the
        // currency and the hat.
        Assert.Equal(["", "hat", "pet"], got.Select(r => r.Id ?? ""));
        Assert.True(pool.IsReceived("hat") && pool.IsReceived("pet"));
        // No tap closes the screen: it goes by itself after the third claim and reports that once.
        Assert.Null(ui.ScreenManager.ActiveItem);
        Assert.Equal(1, hides);
        loop.Frames(2);
        Assert.Empty(root.Children);
        Assert.Empty(loop.Exceptions);
        // A write of the preferences may still be under way on a pool thread; flushing waits for it.
        Engine.Storage.PreferencesStore.Current.Flush();
        Directory.Delete(folder, recursive: true);
    }
}
