/*
 * Sets up a single chest screen with its video button, claim panel and animated model, and drives
 * it from a test. The constructor fills the pool, starts the UI with the template and gives the
 * default placement a plan. Show then displays the chest and waits out its appearance, after which
 * the Tap methods and Watch play the part of the user and the ad manager. The callbacks from
 * Settings write to Calls and Claimed, which keep growing for as long as the rig lives.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.SingleChest;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;
using static BrindleHollow.Kit.Tests.Rewards.RigParts;

namespace BrindleHollow.Kit.Tests.Rewards.SingleChest;

/// <summary>
/// A live UI manager with the single chest over a pool of two toys, an ad manager that answers as told, and a chest
/// model whose appearance lasts half a second. Its taps go through the screen's own buttons.
/// </summary>
public sealed class SingleChestRig : RewardScreenRig
{
    /// <summary>
    /// Sets both the length of the appearing clip and the wait in Show, so the two stay in step:
    /// Show runs 0.5 + 0.2 = 0.7 seconds.
    /// </summary>
    public const float AppearSeconds = 0.5f;

    /// <summary>
    /// With emptyPool the toys list exists but holds nothing, which makes the chest fall back to
    /// GetCurrencyForReward. Otherwise kite, the first entry, is the prize the tests expect.
    /// </summary>
    public SingleChestRig(bool emptyPool = false)
    {
        Pool.rewards["toys"] = emptyPool ? [] : [new RewardInfo { id = "kite" }, new RewardInfo { id = "drum" }];
        var database = new DefaultContentDatabase { items = [new ContentItem { id = "kite", displayName = "Kite" }, new ContentItem { id = "drum" }] };
        Start(database, Template());
        // The video button looks up a plan for its placement when the chest is shown, and a
        // placement without one is refused. A test can replace this plan before it calls Show.
        Ads.Plans[SingleChestSettings.DefaultPlacement] = RewardedVideoShowingAdsState.Rewarded;
    }

    /// <summary>
    /// Names of the callbacks in the order they came, so a test can check order as well as count; a
    /// full claim reads open, claimed, hide True.
    /// </summary>
    public List<string> Calls { get; } = [];

    public List<Reward> Claimed { get; } = [];

    /// <summary>
    /// Null once the chest has left, for tests that check just that; Shown throws instead, for
    /// those that need the chest.
    /// </summary>
    public UiScreenSingleChest? Screen => Ui.Screens.ActiveItem as UiScreenSingleChest;

    public UiScreenSingleChest Shown => Screen ?? throw new InvalidOperationException("The chest is not shown.");

    public SingleChestSettings Settings(bool unlockPopup = false) => new()
    {
        ShouldUseUnlockPopup = unlockPopup,
        RewardPoolLists = ["toys"],
        GetCurrencyForReward = () => new Reward { Type = RewardType.Currency, Amount = 150, DisplayName = "Coins" },
        OnClaimedCallback = reward =>
        {
            Calls.Add("claimed");
            Claimed.Add(reward);
        },
        OnScreenHide = claimed => Calls.Add("hide " + claimed),
        OnGiftOpenStart = () => Calls.Add("open"),
    };

    /// <summary>Shows the chest and lets its appearance play out.</summary>
    public UiScreenSingleChest Show(ISingleChestSettings settings)
    {
        Ui.Manager.Show(UiScreenType.SingleChest, settings, null);
        Ui.Loop.Run(AppearSeconds + 0.2);
        return Shown;
    }

    /// <summary>
    /// Only asks for the video. Nothing opens until the test answers through Watch or Ads.Answer.
    /// </summary>
    public void TapVideo() => Shown.rewardButton!.rewardButton!.Click();

    public void TapNoThanks() => Shown.rewardButton!.skipButton!.Click();

    public void TapFreeReward() => Shown.rewardButton!.freeRewardButton!.Click();

    public void TapClaim() => Shown.claimButton!.Click();

    /// <summary>Answers the video the button asked for, then runs until the chest has finished presenting its prize.</summary>
    public void Watch(AdActionResultType result)
    {
        Ads.Answer(result);
        // The wait runs after a failed answer too, so a chest that opened late by mistake would be
        // noticed.
        Ui.Loop.Run(UiScreenSingleChest.OpenDelay + 1.5);
    }

    public bool Visible(Component? part) => part != null && part.Owner.ActiveInHierarchy;

    public bool Visible(SceneObject? part) => part != null && part.ActiveInHierarchy;

    private static UiScreenSingleChest Template()
    {
        var screen = Screen<UiScreenSingleChest>(UiScreenType.SingleChest);
        var root = screen.Owner;
        screen.rewardButton = VideoButton(root);
        screen.claimButton = Part(root, "Claim").Add<Button>();
        screen.headerGiftText = Part(root, "Header").Add<Label>();
        screen.giftClaimPanel = Part(root, "Claim Panel");
        screen.giftImage = Part(root, "Gift").Add<Image>();
        screen.giftOpenConfetti = Part(root, "Confetti");
        // Starts switched off, so seeing it later proves that the screen switched it on.
        screen.giftOpenConfetti.SetActive(false);
        screen.rewardPanel = Part(root, "Reward Panel");
        screen.rewardIcon = Part(screen.rewardPanel, "Icon").Add<Image>();
        screen.rewardAmountText = Part(screen.rewardIcon.Owner, "Amount").Add<Label>();
        screen.chestRoot = Part(root, "Chest Root");
        screen.chestModel = Chest();
        return screen;
    }

    /// <summary>
    /// Each group object is the very object that holds its button, so switching a group off for a
    /// plan hides that button with it.
    /// </summary>
    private static RewardedVideoButton VideoButton(SceneObject root)
    {
        var holder = Part(root, "Video");
        var button = holder.Add<RewardedVideoButton>();
        button.rewardButton = Part(holder, "Watch").Add<Button>();
        button.rewardButtonComponent = button.rewardButton.Owner;
        button.skipButton = Part(holder, "No thanks").Add<Button>();
        button.secondaryButtonComponent = button.skipButton.Owner;
        button.freeRewardButton = Part(holder, "Free").Add<Button>();
        button.freeRewardButtonComponent = button.freeRewardButton.Owner;
        return button;
    }

    /// <summary>A chest that appears for half a second, idles, and opens on its trigger.</summary>
    public static SceneObject Chest()
    {
        var controller = new AnimatorController();
        controller.Trigger(ChestAnimator.OpenTrigger).Trigger(ChestAnimator.InitializeTrigger);
        controller.State("Appear", new Clip("appear", AppearSeconds).Scale("", Curve.Linear(0, 0, AppearSeconds, 1))).Behaviour<ChestStateBehaviour>();
        // Holds the scale of 1 that the appearance ends on, so there is no jump, and loops so the
        // chest can wait for its prize as long as needed.
        controller.State("Idle", new Clip("idle", 1, loop: true).Scale("", Curve.Constant(1)), loop: true);
        controller.State("Open", new Clip("open", 0.3f).Scale("", Curve.Constant(1.2f)));
        controller.DefaultState = "Appear";
        controller.From("Appear").To("Idle").AfterExit();
        // Opening is reached from Idle alone, so the appearance has to finish first; the wait in
        // Show sees to that.
        controller.From("Idle").To("Open").OnTrigger(ChestAnimator.OpenTrigger);
        // Reachable from any state, so a chest left in Open can appear again when its screen is
        // reused.
        controller.FromAny().To("Appear").OnTrigger(ChestAnimator.InitializeTrigger);
        var chest = new SceneObject("Chest");
        var animator = chest.Add<Animator>();
        animator.Controller = controller;
        chest.Add<ChestAnimator>().chestAnimator = animator;
        return chest;
    }
}
