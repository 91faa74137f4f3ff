/*
 * Drives the settings, no-internet, message and unlock popups by opening them in a PopupRig and
 * clicking their buttons. The rig shows a popup by type, hands back its instance, and lists the
 * popups still open in Shown, which is how closing is checked. Cases that register or alter
 * process-wide services put their work in a static body run through Isolated, and any service must
 * be registered before the popup that reads it opens. The remaining cases use the rig directly.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Kit.Ui.Animations;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Sound;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Ui.Popups;

// The popups read process-wide services (statistics, sound, privacy, reachability), so each case that changes them
// runs over fresh assemblies.
[Collection(SharedEngineState.Name)]
public sealed class CommonPopupsTests
{
    /// <summary>
    /// Isolated.Run takes the type and the method's name, not a delegate, because the body has to
    /// execute in the freshly loaded assemblies. The last argument becomes withStatistics.
    /// </summary>
    [Fact]
    public void Settings_switches_store_their_value_and_tell_the_sound_manager_and_listeners() =>
        Isolated.Run(typeof(CommonPopupsTests), nameof(SwitchesBody), true);

    [Fact]
    public void Without_statistics_every_switch_reads_on_and_toggling_still_reaches_the_sound_manager() =>
        Isolated.Run(typeof(CommonPopupsTests), nameof(SwitchesBody), false);

    /// <summary>
    /// With statistics the stored value is off, so the popup opens off and one click turns it on:
    /// store, sound manager and event all say true. Without them the popup opens on and the click
    /// turns it off: sound manager and event say false, while the getter still reads true.
    /// </summary>
    private static void SwitchesBody(bool withStatistics)
    {
        if (withStatistics)
        {
            KitServices.Reset();
            KitServices.Statistics.IsMusicEnabled = false;
        }
        else
        {
            // Registers the sound manager alone, leaving statistics absent, so toggling can be
            // seen to work without a store.
            Services.CreateServiceSingleton<Framework.Device.Sound.ISoundManager, KitServices.SoundLog>(KitServices.Sounds);
        }
        // Listening starts before the popup opens, and a single entry is expected at the end, so
        // opening must not announce a value; only the click does.
        var heard = new List<bool>();
        EventDispatcher.Subscribe<MusicValueChanged>(e => heard.Add(e.isOn));
        using var rig = new PopupRig();
        var popup = rig.Show<SettingsPopupBase>(UiPopupType.Settings, null);
        // Music was stored as off above, so the popup starts on only when there is no store to say
        // otherwise.
        var startsOn = !withStatistics;
        Assert.Equal(startsOn, popup.enabledMusicObject!.ActiveSelf);
        Assert.Equal(!startsOn, popup.disabledMusicObject!.ActiveSelf);

        popup.musicButton!.Click();

        if (withStatistics)
            Assert.True(KitServices.Statistics.IsMusicEnabled);
        Assert.Equal(!startsOn, popup.enabledMusicObject.ActiveSelf);
        Assert.Equal(startsOn, popup.disabledMusicObject.ActiveSelf);
        Assert.Equal(!startsOn, KitServices.Sounds.IsMusicEnabled);
        Assert.Equal([!startsOn], heard);
        // The getter reads the store, so without one it stays on whatever the last toggle said.
        Assert.Equal(withStatistics ? !startsOn : true, popup.IsMusicEnabled);
    }

    [Fact]
    public void Privacy_without_internet_shows_no_internet_even_with_no_privacy_manager() =>
        Isolated.Run(typeof(CommonPopupsTests), nameof(NoInternetBody));

    private static void NoInternetBody()
    {
        using var rig = new PopupRig();
        // Must be set before the click, as the privacy button then opens the no-internet popup on
        // top of settings. No privacy manager is registered here, so the check has to come before
        // any use of one.
        InternetReachability.Set(Reachability.NotReachable);
        rig.Show<SettingsPopupBase>(UiPopupType.Settings, null).privacyButton.Button!.Click();
        Assert.Equal([UiPopupType.Settings, UiPopupType.NoInternet], rig.Shown);

        var retried = 0;
        var noInternet = rig.Popup<NoInternetPopupBase>();
        // The settings popup opened this one, so the test initializes it again with a callback it
        // can count. Retry then closes only the top popup, leaving settings open, and calls back
        // once.
        noInternet.Initialize(() => retried++);
        noInternet.retryButton!.Click();
        Assert.Equal([UiPopupType.Settings], rig.Shown);
        Assert.Equal(1, retried);
    }

    [Fact]
    public void A_failed_policy_lookup_shows_the_message_popup() =>
        Isolated.Run(typeof(CommonPopupsTests), nameof(PolicyFailureBody));

    private static void PolicyFailureBody()
    {
        // Reports the privacy button as available but fails the lookup, which leads the click into
        // the error path.
        Services.CreateServiceSingleton<IPrivacyManager, FailingPrivacy>(new FailingPrivacy());
        using var rig = new PopupRig();
        rig.Show<SettingsPopupBase>(UiPopupType.Settings, new PopupSettingsSettings()).privacyButton.Button!.Click();
        // A frame is run before the message popup is looked up and its text read.
        rig.Ui.Loop.Frames();
        Assert.Equal("Cannot receive Terms and Policy URL", rig.Popup<UiPopupMessage>().messageLabel!.Text);
    }

    [Fact]
    public void Privacy_policy_not_available_hides_the_privacy_button_and_the_optional_buttons()
    {
        using var rig = new PopupRig();
        // Default settings ask for no extras, so both the privacy root and the optional buttons'
        // root must end up inactive.
        var popup = rig.Show<SettingsPopupBase>(UiPopupType.Settings, new PopupSettingsSettings());
        Assert.False(popup.privacyButton.Root!.ActiveSelf);
        Assert.False(popup.optionalButtonsRoot!.ActiveSelf);
    }

    [Fact]
    public void A_privacy_button_without_its_root_cannot_be_enabled()
    {
        // Sets the button but not its root; closeButton merely serves as an existing button. Such
        // a half-filled pair is rejected when the popup is shown, not when it is assigned.
        using var rig = new PopupRig(settings: p => p.privacyButton = new SettingsPopupBase.ButtonWithRoot { button = p.closeButton });
        var error = Assert.Throws<InvalidOperationException>(() => rig.Ui.Manager.Show(UiPopupType.Settings, null, null));
        Assert.Equal("Set or unset both button and root", error.Message);
    }

    /// <summary>
    /// Only null falls back to the default text; an empty string is a valid message and stays
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(null, UiPopupMessage.DefaultMessage)]
    [InlineData("", "")]
    [InlineData("Saved!", "Saved!")]
    public void Message_popup_shows_its_text_and_continue_closes_it_then_calls_back(string? message, string shown)
    {
        using var rig = new PopupRig();
        var closed = 0;
        var popup = rig.Show<UiPopupMessage>(UiPopupType.Message, new PopupMessageSettings { Message = message, HideCallback = () => closed++ });
        Assert.Equal(shown, popup.messageLabel!.Text);
        popup.continueButton!.Click();
        Assert.Empty(rig.Shown);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Amounts of 0 and 1 hide the label and leave its text empty; 5 shows "5". No image, model or
    /// animations are supplied, so the image is hidden, RewardModel is null and continue can be
    /// tapped at once.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void Unlock_popup_shows_the_amount_only_above_one(int amount, bool shown)
    {
        using var rig = new PopupRig();
        var popup = rig.Show<UiPopupUnlock>(UiPopupType.Unlock, new PopupUnlockSettings { RewardAmount = amount });
        Assert.Equal(shown, popup.rewardAmountText!.Owner.ActiveSelf);
        Assert.Equal(shown ? "5" : "", popup.rewardAmountText.Text);
        Assert.False(popup.rewardImage!.Owner.ActiveSelf);
        Assert.Null(popup.RewardModel);
        Assert.True(popup.continueButton!.Interactable);
    }

    [Fact]
    public void Unlock_popup_copies_the_prize_model_under_its_root_and_removes_it_on_continue()
    {
        using var rig = new PopupRig();
        var model = new SceneObject("Prize");
        var hidden = 0;
        var popup = rig.Show<UiPopupUnlock>(UiPopupType.Unlock, new PopupUnlockSettings { RewardObject = model, OnScreenHide = () => hidden++ });
        // Kept in a local because continue clears RewardModel, and the test still has to ask
        // whether the copy is alive.
        var copy = popup.RewardModel!;
        Assert.Same(popup.rewardRoot, copy.Parent);
        // The model was created without an Animator, so the popup must have added one to the copy.
        Assert.NotNull(copy.Get<Engine.Animation.Animator>());

        popup.continueButton!.Click();
        // The copy is checked only after a frame has run, which leaves time for a destroy that
        // takes effect at the end of the frame.
        rig.Ui.Loop.Frames();
        Assert.False(copy.IsAlive);
        Assert.Null(popup.RewardModel);
        Assert.Empty(rig.Shown);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void Unlock_popup_with_animations_takes_one_continue_tap_and_only_after_its_show()
    {
        // The animations are attached while the rig prepares the popup, so they are in place
        // before Show and hold back the continue button.
        using var rig = new PopupRig(unlock: p => p.screenAnimations = p.Owner.Add<ScreenAnimations>());
        var hidden = 0;
        var popup = rig.Show<UiPopupUnlock>(UiPopupType.Unlock, new PopupUnlockSettings { OnScreenHide = () => hidden++ });
        var shown = popup.screenAnimations!;
        Assert.False(popup.continueButton!.Interactable);

        // Stands in for the animation reporting its end, as no animator plays here. The same goes
        // for the hide call below, and only that one closes the popup and raises OnScreenHide.
        shown.Animator_OnShow_Internal();
        Assert.True(popup.continueButton.Interactable);

        // A second tap while the hide plays would start a second hide of the same animations.
        popup.continueButton.Click();
        popup.continueButton.Click();
        Assert.Equal(ScreenAnimations.State.Hiding, shown.CurrentState);
        shown.Animator_OnHide_Internal();
        Assert.Empty(rig.Shown);
        Assert.Equal(1, hidden);
    }

    private sealed class FailingPrivacy : IPrivacyManager
    {
        public bool IsPrivacyButtonAvailable => true;

        public bool WasPersonalDataDeleted { get; set; }

        /// <summary>
        /// Answers with failure immediately, inside the caller's own call, and with an empty
        /// address, so the text shown must come from the popup.
        /// </summary>
        public void GetTermsAndPolicyURI(Action<bool, string> callback) => callback(false, "");
    }
}
