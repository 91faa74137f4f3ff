/*
 * Drives booster offers through Initialize, OnShow, clicks and OnHidden, and checks the button
 * state, the animator triggers and the saved preferences together. Each fact runs a static body
 * through Isolated, and each body builds its own LevelWorld, whose preferences and events reach
 * the buttons through Settings. Currency and Hint wire up the components that a button needs
 * before it is initialized. The two purchase bodies run without a stage, while the hint body needs
 * a created and started level because its buttons follow the tutorial and the sub-stages.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>The booster offers of the main, failure and in-game screens, driven as their screens drive them.</summary>
public sealed class BoosterButtonTests
{
    [Fact]
    public void Coins_buy_a_booster_and_the_other_offer_turns_to_a_video_when_coins_run_short() =>
        Isolated.Run(typeof(BoosterButtonTests), nameof(BuyWithCoins));

    [Fact]
    public void A_video_only_offer_activates_its_booster_when_the_video_was_watched() =>
        Isolated.Run(typeof(BoosterButtonTests), nameof(BuyWithVideo));

    [Fact]
    public void The_hint_buttons_stay_hidden_through_a_tutorial_pulse_only_when_offered_and_a_free_hint_is_used_once() =>
        Isolated.Run(typeof(BoosterButtonTests), nameof(HintButtons));

    /// <summary>
    /// Feeds the buttons from the world's own preferences and event hub, so a test sees purchases
    /// in the same objects it set up. CurrentLevel may stay null, as it does for the offers outside
    /// a level.
    /// </summary>
    private sealed class Settings(IPlayerPrefsService prefs, ICommonLevelEvents hub) : IBoosterButtonSettings
    {
        public IPlayerPrefsService PlayerPrefsService => prefs;

        public BaseLevel? CurrentLevel { get; set; }

        public ICommonLevelEvents CommonLevelEvents => hub;

        public bool IsRvButtonOnly { get; init; }

        public Action? OnRewardedVideoShown { get; init; }

        public string AdShowingPlacementName => "booster_main";
    }

    /// <summary>
    /// Builds an offer that is wired but not initialized. The animator gets the trigger names up
    /// front so that a test can read them back, and the video button sits on its own scene object
    /// with its own Button, separate from the coin button.
    /// </summary>
    private static CurrencyBoosterButton Currency(LevelWorld world, BoosterType type)
    {
        var owner = world.Test.Scene.Create(type + " offer");
        var button = owner.Add<CurrencyBoosterButton>();
        button.boosterType = type;
        button.boosterButton = owner.Add<Button>();
        button.costLabels = [owner.Add<Label>()];
        button.animator = owner.Add<Animator>();
        button.animator.Controller = new AnimatorController().Trigger("StateDisabled").Trigger("StateEnabled").Trigger("StateDefault").Trigger("StateAd");
        button.customRewardedVideoAdvertisingButton = world.Test.Scene.Create("Video").Add<CustomRewardedVideoAdvertisingButton>();
        button.customRewardedVideoAdvertisingButton.rewardButton = button.customRewardedVideoAdvertisingButton.Owner.Add<Button>();
        return button;
    }

    private static void BuyWithCoins()
    {
        // No stage is needed: these offers are bought before a level, and their settings carry no
        // current level.
        using var world = new LevelWorld(withStage: false);
        world.Prefs.Common.CurrentLevelNumber = 2;
        // 150 coins pay for one booster at 100 and leave 50, which is too little for the second
        // offer.
        world.Prefs.SoftCurrency.AddCurrency(150, true);
        var settings = new Settings(world.Prefs, world.Events);
        var slow = Currency(world, BoosterType.SlowTime);
        var doubled = Currency(world, BoosterType.DoubleScore);
        foreach (var offer in new[] { slow, doubled })
        {
            offer.Initialize(settings);
            offer.OnShow();
        }
        Assert.Equal((BoosterButtonStateType.Default, true, "<sprite=0><size=+12>100"), (slow.ButtonStateType, slow.IsButtonAvailable, slow.costLabels[0].Text));
        // At level 2 this booster is not yet on offer, so showing it leaves its object inactive.
        Assert.Equal((BoosterButtonStateType.NotAvailable, false, false), (doubled.ButtonStateType, doubled.IsButtonAvailable, doubled.Owner.ActiveSelf));

        world.Prefs.Common.CurrentLevelNumber = 3;
        // The level number has changed since the first initialization, so the offer is initialized
        // and shown again before its state is relied on.
        doubled.Initialize(settings);
        doubled.OnShow();
        var clicks = 0;
        slow.OnButtonClicked += () => clicks++;
        slow.boosterButton!.Click();
        // The price leaves the purse once, 150 - 100 = 50, and the click event is heard once.
        Assert.Equal((50, true, BoosterButtonStateType.Activated, 1), (world.Prefs.SoftCurrency.CurrencyCount, world.Prefs.Boosters.IsSlowdownBoosterActivated, slow.ButtonStateType, clicks));
        Assert.False(slow.boosterButton.Interactable);
        // The other offer's purchase lowered the balance; this call makes the offer compare its
        // price with the 50 coins left, and it turns to a video.
        doubled.UpdateButtonState();
        Assert.Equal(BoosterButtonStateType.RewardPurchase, doubled.ButtonStateType);
        Assert.True(doubled.customRewardedVideoAdvertisingButton!.rewardButton!.Interactable);
        // In the video state the coin button must do nothing: the balance stays at 50 and the
        // booster stays off.
        doubled.boosterButton!.Click();
        Assert.Equal((50, false), (world.Prefs.SoftCurrency.CurrencyCount, world.Prefs.Boosters.IsDoubleScoreBoosterActivated));

        // Shown again while bought, the offer stays inert for a moment before it shows itself bought.
        slow.OnHidden();
        // The purchase may have left this trigger set, so it is cleared first; otherwise the check
        // after OnShow could not tell an old trigger from a new one.
        slow.animator!.ResetTrigger("StateEnabled");
        slow.Initialize(settings);
        slow.OnShow();
        Assert.Equal((BoosterButtonStateType.Activated, true, false), (slow.ButtonStateType, slow.IsButtonAvailable, slow.animator.IsTriggerSet("StateEnabled")));
        // The state is already Activated when the offer is shown, but its trigger follows later;
        // 0.35 seconds is long enough for it to arrive.
        world.Run(0.35);
        Assert.True(slow.animator.IsTriggerSet("StateEnabled"));
        Assert.Equal((1, 50), (clicks, world.Prefs.SoftCurrency.CurrencyCount));
        // None has no appearance to show, so ShowButton rejects it with an exception.
        slow.ButtonStateType = BoosterButtonStateType.None;
        Assert.Throws<ArgumentOutOfRangeException>(slow.ShowButton);
    }

    private static void BuyWithVideo()
    {
        using var world = new LevelWorld(withStage: false);
        world.Prefs.Common.CurrentLevelNumber = 4;
        // 500 coins would be plenty at the prices above, so the video state below comes from
        // IsRvButtonOnly and not from a short balance.
        world.Prefs.SoftCurrency.AddCurrency(500, true);
        var closed = 0;
        var offer = Currency(world, BoosterType.DoubleScore);
        offer.Initialize(new Settings(world.Prefs, world.Events) { IsRvButtonOnly = true, OnRewardedVideoShown = () => closed++ });
        offer.OnShow();
        Assert.Equal(BoosterButtonStateType.RewardPurchase, offer.ButtonStateType);
        offer.boosterButton!.Click();
        Assert.Equal((500, false), (world.Prefs.SoftCurrency.CurrencyCount, world.Prefs.Boosters.IsDoubleScoreBoosterActivated));

        // The result is handed straight to the video button, with no ad manager involved. A
        // skipped video must leave the offer open and the callback unheard.
        offer.customRewardedVideoAdvertisingButton!.OnRewardedVideoShow(AdActionResultType.Skip);
        Assert.Equal((BoosterButtonStateType.RewardPurchase, 0), (offer.ButtonStateType, closed));
        offer.customRewardedVideoAdvertisingButton.OnRewardedVideoShow(AdActionResultType.Success);
        Assert.Equal((BoosterButtonStateType.Activated, true, 1), (offer.ButtonStateType, world.Prefs.Boosters.IsDoubleScoreBoosterActivated, closed));
        // A second success after activation must not run the callback again, so the count stays at
        // 1.
        offer.customRewardedVideoAdvertisingButton.OnRewardedVideoShow(AdActionResultType.Success);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Leaves the video button unset, because only the video variant has one and the caller
    /// attaches it. The Pulse trigger is what the tests read to see whether a hint request reached
    /// the button.
    /// </summary>
    private static T Hint<T>(LevelWorld world, string name) where T : HintBoosterButton, new()
    {
        var owner = world.Test.Scene.Create(name);
        var button = owner.Add<T>();
        button.boosterType = BoosterType.Hint;
        button.boosterButton = owner.Add<Button>();
        button.animator = owner.Add<Animator>();
        button.animator.Controller = new AnimatorController().Trigger("Pulse").Trigger("Default").Trigger("Disabled");
        return button;
    }

    private static void HintButtons()
    {
        using var world = new LevelWorld();
        world.Create();
        var video = Hint<RewardedVideoBoosterButton>(world, "Video hint");
        video.customRewardedVideoAdvertisingButton = world.Test.Scene.Create("Video").Add<CustomRewardedVideoAdvertisingButton>();
        var free = Hint<FreeHintBoosterButton>(world, "Free hint");
        var container = world.Test.Scene.Create("Hints").Add<HintButtonContainer>();
        (container.baseHintBoosterButton, container.freeHintBoosterButton) = (video, free);
        // The flow plays the level before it shows the in-game screen.
        world.Start();
        // The container is initialized after the level has started, so the tutorial is already
        // active when OnShow decides which buttons to display.
        container.Initialize(new Settings(world.Prefs, world.Events) { CurrentLevel = world.Level });
        container.OnShow();
        Assert.True(world.Stage.TutorialController!.IsTutorialActive);
        Assert.False(video.Owner.ActiveSelf || free.Owner.ActiveSelf);

        // Tapping an item other than the bounced one does not end the tutorial, so the hint
        // buttons remain hidden.
        world.Tap(world.Items.CurrentSubStageItems[1]);
        Assert.True(world.Stage.TutorialController.IsTutorialActive);
        Assert.False(video.Owner.ActiveSelf);
        // The tap on the bounced item ends the tutorial. The container then shows the video hint,
        // since no free hint has been granted yet.
        world.Tap(world.Stage.TutorialController.ItemToBeBounced!);
        Assert.Equal((true, BoosterButtonStateType.Default, false), (video.Owner.ActiveSelf, video.ButtonStateType, free.Owner.ActiveSelf));

        world.Events.NeedHint();
        Assert.True(video.animator!.IsTriggerSet("Pulse"));
        Assert.False(free.animator!.IsTriggerSet("Pulse"));
        // Cleared so that the second request below can show that an activated hint no longer
        // pulses.
        video.animator.ResetTrigger("Pulse");
        video.customRewardedVideoAdvertisingButton.OnRewardedVideoShow(AdActionResultType.Success);
        Assert.Equal((true, BoosterButtonStateType.Activated, false), (world.Prefs.Boosters.IsHintBoosterActivated, video.ButtonStateType, video.boosterButton!.Interactable));
        world.Events.NeedHint();
        Assert.False(video.animator.IsTriggerSet("Pulse"));

        world.FindAll();
        Assert.False(video.Owner.ActiveSelf);
        // Granted between sub-stages, so the container picks the free button over the video one
        // when the next sub-stage begins.
        world.Prefs.Boosters.HasFreeHint = true;
        world.Run(2);
        world.Events.RequestNextSubStage();
        Assert.Equal((false, true), (video.Owner.ActiveSelf, free.Owner.ActiveSelf));
        free.boosterButton!.Click();
        // One click spends the free hint, activates the booster and hides the button, so the same
        // grant cannot be used again.
        Assert.Equal((false, true, false), (world.Prefs.Boosters.HasFreeHint, world.Prefs.Boosters.IsHintBoosterActivated, free.Owner.ActiveSelf));
        Assert.All(world.Items.CurrentSubStageItems, item => Assert.NotNull(item.HintVfx));
        container.OnHidden();
    }
}
