/*
 * Tests the rewarded video buttons and the UI ads controller against an ad manager whose answers
 * the test gives by hand. Rig binds that manager in the service container, builds a button of the
 * wanted kind and puts it in the scene. A body then initializes the button with a placement,
 * clicks it, answers the stored request and checks the button's looks and what its listeners
 * heard. Time passes only when a body runs the loop, which makes the countdown exact enough to
 * check number by number.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Ui.Ads;

// The buttons find the ad manager through the process's container, so each case runs over fresh assemblies.
public sealed class RewardedVideoButtonTests
{
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            // The property initializers run before this body, so Ads already exists; binding it
            // here puts it in place before any button can look for it.
            Services.Container.CreateService<FakeAdvertisingManager>(Ads).BindTo<IAdvertisingManager>().AsSingleton();
        }

        public FakeAdvertisingManager Ads { get; } = new();

        public TestLoop Loop { get; } = new();

        /// <summary>
        /// Adds the parts that suit the type T. The checks are separate and not exclusive, because
        /// a composite button is also a planned one with a skip button and needs the parts of each
        /// level.
        /// </summary>
        public T Button<T>() where T : SingleRewardedVideoButton, new()
        {
            // Built as a template and then put in the scene, so its parts are set before its hooks run.
            var root = new SceneObject("Offer");
            // Hangs each part under the offer's root, so the whole button enters the scene in one
            // go.
            SceneObject Part(string name)
            {
                var part = new SceneObject(name);
                part.SetParent(root);
                return part;
            }
            var button = root.Add<T>();
            button.rewardButton = Part("Watch").Add<Button>();
            button.videoImageComponent = Part("Video");
            button.advertisingLoaderComponent = Part("Loader");
            button.counter = Part("Counter").Add<Label>();
            if (button is BaseRewardVideoButton withSkip)
                withSkip.skipButton = Part("Skip").Add<Button>();
            if (button is RewardedVideoButton planned)
            {
                planned.freeRewardButton = Part("Free").Add<Button>();
                planned.rewardButtonComponent = Part("RewardGroup");
                planned.secondaryButtonComponent = Part("SecondaryGroup");
                planned.freeRewardButtonComponent = Part("FreeGroup");
            }
            if (button is CompositeRewardedVideoButton composite)
            {
                composite.compositeSkipButton = Part("CompositeSkip").Add<Button>();
                composite.compositeSkipButtonComponent = Part("CompositeSkipGroup");
            }
            Loop.Scene.Add(root);
            return button;
        }

        public void Dispose() => Loop.Dispose();
    }

    [Fact]
    public void Without_a_video_the_button_counts_down_and_retries_every_frame_until_one_is_ready() =>
        Isolated.Run(typeof(RewardedVideoButtonTests), nameof(CountdownBody));

    /// <summary>
    /// The wait shows 9 down to 0, about a second each. After 1.05 seconds it reads 8, after 9.55
    /// it reads 0, and after 10.55 the counter is gone while the button goes on looking for a
    /// video.
    /// </summary>
    private static void CountdownBody()
    {
        using var rig = new Rig();
        var button = rig.Button<SingleRewardedVideoButton>();
        var answers = new List<AdActionResultType>();
        button.OnSingleRewardedVideoButtonShow += answers.Add;
        button.Initialize("RouletteReward");

        button.rewardButton!.Click();
        // Locked while the request is pending, so a second click cannot ask twice; the answer
        // unlocks it, even a failed one.
        Assert.False(button.rewardButton.Interactable);
        rig.Ads.Answer(AdActionResultType.NotAvailable);
        Assert.True(button.rewardButton.Interactable);
        Assert.Equal("9", button.counter!.Text);
        Assert.False(button.videoImageComponent!.ActiveSelf);
        Assert.True(button.advertisingLoaderComponent!.ActiveSelf);

        // Slightly over a second, so the check does not fall right on the change from 9 to 8.
        rig.Loop.Run(1.05);
        Assert.Equal("8", button.counter.Text);
        // A second failure during the wait only re-syncs the number with the time left.
        button.OnRewardedVideoShow(AdActionResultType.Error);
        Assert.Equal("8", button.counter.Text);
        rig.Loop.Run(8.5);
        Assert.Equal("0", button.counter.Text);
        rig.Loop.Run(1);
        Assert.False(button.counter.Owner.ActiveSelf);
        // The retries only ask whether a video is available; while none is, no request is made.
        Assert.Empty(rig.Ads.Requests);

        rig.Ads.Available.Add("RouletteReward");
        rig.Loop.Frames();
        // Once a video is available the button asks for it by itself, without a click, and the
        // wait ends with that request.
        Assert.False(button.IsTimerStarted);
        Assert.Single(rig.Ads.Requests);

        // An error answer to the retry starts the wait again without resetting the time left.
        rig.Ads.Available.Clear();
        rig.Ads.Answer(AdActionResultType.Error);
        Assert.True(button.IsTimerStarted);
        // Below zero means that the time used up was kept: the button goes back to retrying and
        // does not count down from 9 again.
        Assert.True(button.CurrentCounterValue < 0);

        // A click works during the wait as well, and a watched video ends the wait and brings back
        // the video image.
        button.rewardButton.Click();
        rig.Ads.Answer(AdActionResultType.Success);
        Assert.False(button.IsTimerStarted);
        Assert.True(button.videoImageComponent.ActiveSelf);
        Assert.False(button.advertisingLoaderComponent.ActiveSelf);
        // Listeners hear each answer, including the one passed in directly and the one to the
        // automatic retry, not only those that follow a click.
        Assert.Equal([AdActionResultType.NotAvailable, AdActionResultType.Error, AdActionResultType.Error, AdActionResultType.Success], answers);
    }

    [Fact]
    public void No_internet_resets_the_button_and_opens_the_no_internet_popup_once() =>
        Isolated.Run(typeof(RewardedVideoButtonTests), nameof(NoInternetBody));

    private static void NoInternetBody()
    {
        using var rig = new Rig();
        using var ui = new UiFixture();
        ui.AddPopup(UiPopupType.NoInternet);
        // The button opens the popup through IUiManager, so the fixture's manager has to be bound,
        // and the popup type registered, before the answer arrives.
        Services.Container.CreateService<UiManager>(ui.Manager).BindTo<IUiManager>().AsSingleton();
        var button = rig.Button<RewardedVideoAdvertisingButton>();
        var answers = new List<AdActionResultType>();
        button.OnRewardedVideoButtonShow += answers.Add;
        button.Initialize("GalleryReward");

        button.rewardButton!.Click();
        rig.Ads.Answer(AdActionResultType.NoInternet);
        // Passed in directly, as no request is waiting any more. Listeners are told a second time,
        // but the popup already open is not joined by another.
        button.OnRewardedVideoShow(AdActionResultType.NoInternet);

        Assert.Single(ui.Popups.ActiveItems);
        Assert.False(button.IsTimerStarted);
        Assert.Equal([AdActionResultType.NoInternet, AdActionResultType.NoInternet], answers);

        button.OnRewardedVideoShow(AdActionResultType.NotAvailable);
        // Ends the wait that the failed answer began, yet leaves the loader showing; stopping does
        // not restore the video looks.
        button.StopRewardRequest();
        Assert.False(button.IsTimerStarted);
        Assert.True(button.advertisingLoaderComponent!.ActiveSelf);
    }

    [Fact]
    public void The_plan_of_the_placement_decides_the_looks_and_a_free_reward_needs_no_ad() =>
        Isolated.Run(typeof(RewardedVideoButtonTests), nameof(PlanBody));

    private static void PlanBody()
    {
        using var rig = new Rig();
        rig.Ads.Plans["free"] = RewardedVideoShowingAdsState.FreeReward;
        rig.Ads.Plans["rewarded"] = RewardedVideoShowingAdsState.Rewarded;
        rig.Ads.Reward = 75;
        var button = rig.Button<RewardedVideoButton>();
        var answers = new List<(RewardedVideoShowingAdsState, AdActionResultType, float)>();
        button.OnRewardedVideoButtonShow += (state, result, reward) => answers.Add((state, result, reward));

        button.Initialize("free");
        // In order: the reward group, the secondary group and the free group. A free plan leaves
        // only the last one on.
        Assert.Equal((false, false, true), (button.rewardButtonComponent!.ActiveSelf, button.secondaryButtonComponent!.ActiveSelf, button.freeRewardButtonComponent!.ActiveSelf));
        button.freeRewardButton!.Click();
        // The amount is the manager's Reward of 75, and the answer comes straight from the click,
        // with no request made.
        Assert.Equal([(RewardedVideoShowingAdsState.FreeReward, AdActionResultType.Success, 75f)], answers);
        Assert.Empty(rig.Ads.Requests);

        // The same button can be initialized again, and the new placement's plan replaces the old
        // one.
        button.Initialize("rewarded");
        button.rewardButton!.Click();
        rig.Ads.Answer(AdActionResultType.Skip);
        // The amount is passed along even when the video was skipped, so a listener must look at
        // the result before granting anything.
        Assert.Equal((RewardedVideoShowingAdsState.Rewarded, AdActionResultType.Skip, 75f), answers[^1]);

        // A placement without a plan is refused.
        Assert.Throws<ArgumentException>(() => button.Initialize("unplanned"));
    }

    [Fact]
    public void A_composite_button_with_no_video_offered_shows_only_the_secondary_and_skip_groups() =>
        Isolated.Run(typeof(RewardedVideoButtonTests), nameof(CompositeBody));

    private static void CompositeBody()
    {
        using var rig = new Rig();
        rig.Ads.Plans["none"] = RewardedVideoShowingAdsState.None;
        var button = rig.Button<CompositeRewardedVideoButton>();
        var skips = 0;
        button.OnSkipButtonClick += () => skips++;
        // Switched on beforehand, so that a reset which touched the video looks would show.
        button.advertisingLoaderComponent!.SetActive(true);

        button.Initialize("none");

        Assert.False(button.rewardButtonComponent!.ActiveSelf);
        Assert.True(button.secondaryButtonComponent!.ActiveSelf);
        Assert.False(button.freeRewardButtonComponent!.ActiveSelf);
        Assert.True(button.compositeSkipButtonComponent!.ActiveSelf);
        // Its reset leaves the video looks alone.
        Assert.True(button.advertisingLoaderComponent.ActiveSelf);

        button.compositeSkipButton!.Click();
        button.skipButton!.Click();
        // Both skip buttons raise the same event, so one listener hears two clicks.
        Assert.Equal(2, skips);
    }

    [Fact]
    public void The_ui_ads_controller_answers_at_once_when_no_interstitial_is_available() =>
        Isolated.Run(typeof(RewardedVideoButtonTests), nameof(ControllerBody));

    /// <summary>
    /// The controller gets the ad manager through its constructor and not from the container. It
    /// answers NotAvailable itself when the placement has no interstitial ready, and makes no
    /// request.
    /// </summary>
    private static void ControllerBody()
    {
        using var rig = new Rig();
        var controller = new UiAdsController(rig.Ads);
        var answers = new List<AdActionResultType>();

        controller.TryShowSettingsScreenShowInterstitial(answers.Add);
        Assert.Equal([AdActionResultType.NotAvailable], answers);
        // The callback is optional: with null and no ad available, the call simply returns.
        controller.TryShowBeforeResultInterstitial(null);

        rig.Ads.Available.Add("9ChestInterstitial");
        controller.TryShowNineChestInterstitial(answers.Add);
        // AfterResult was never made available, yet the request goes through: the reward video is
        // asked for without that check, unlike the interstitials.
        controller.TryShowResultRewardVideo(answers.Add);
        Assert.Equal([(AdModule.Interstitial, "9ChestInterstitial"), (AdModule.RewardedVideo, "AfterResult")], rig.Ads.Requests.Select(r => (r.Module, r.Placement)));

        // Passes the frame's time on to the ad manager, which adds it to its inactivity timer.
        controller.CustomUpdate(0.5f);
        Assert.Equal(0.5f, rig.Ads.Inactivity);

        var fake = new FakeUiAdsController();
        fake.TryShowGalleryScreenHideInterstitial(answers.Add);
        Assert.Equal(AdActionResultType.NotAvailable, answers[^1]);
    }
}
