/*
 * Flips the player's three switches and opens the privacy policy. A switch's click handler assigns
 * the negated property, and the setter carries the new value to the icons, the debug log, the
 * statistics service, for music and sound also the sound manager, and last to the event listeners.
 * OnCreated paints the icons from the current values, Initialize decides whether the privacy
 * button shows, and OnEnabled and OnDisabled pair the click subscriptions. The policy address
 * comes back through a callback, which opens it or shows a message popup.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>
/// The "Settings" popup: switches for vibration, music and sound kept by the statistics service, a privacy-policy
/// button and a close button. Without a statistics service every switch reads on.
/// </summary>
public class SettingsPopupBase : UiPopup
{
    public const string PrivacyUrlFailedMessage = "Cannot receive Terms and Policy URL";

    public Button? closeButton;
    public SceneObject? optionalButtonsRoot;
    public ButtonWithRoot privacyButton = new();
    public Button? vibrationButton;
    public Button? musicButton;
    public Button? soundButton;
    public SceneObject? enabledVibrationObject;
    public SceneObject? disabledVibrationObject;
    public SceneObject? enabledMusicObject;
    public SceneObject? disabledMusicObject;
    public SceneObject? enabledSoundObject;
    public SceneObject? disabledSoundObject;

    [NotCopied]
    private IStatisticsManager? statisticsService;

    [NotCopied]
    private ISoundManager? soundManager;

    [NotCopied]
    protected IPopupSettingsSettings? popupSettings;

    /// <summary>
    /// Only a found service is kept: while the lookup gives null, ??= asks again on each access, so
    /// a service registered later is still picked up.
    /// </summary>
    public virtual IStatisticsManager? StatisticsService => statisticsService ??= Services.GetService<IStatisticsManager>();

    private ISoundManager? SoundManager => soundManager ??= Services.GetService<ISoundManager>();

    public virtual bool IsVibrationEnabled
    {
        get => StatisticsService?.IsVibrationEnabled ?? true;
        set
        {
            Indicate(enabledVibrationObject, disabledVibrationObject, value);
            Switched("Vibration", value);
            if (StatisticsService is { } statistics)
                statistics.IsVibrationEnabled = value;
            // Dispatched last, so that a listener reading the statistics service finds the new
            // value already stored.
            EventDispatcher.Dispatch(new VibrationValueChanged(value));
        }
    }

    public virtual bool IsMusicEnabled
    {
        get => StatisticsService?.IsMusicEnabled ?? true;
        set
        {
            Indicate(enabledMusicObject, disabledMusicObject, value);
            Switched("Music", value);
            if (StatisticsService is { } statistics)
                statistics.IsMusicEnabled = value;
            // Music has a second holder besides the statistics: the sound manager is told
            // directly, even when no statistics service is registered.
            if (SoundManager is { } sound)
                sound.IsMusicEnabled = value;
            EventDispatcher.Dispatch(new MusicValueChanged(value));
        }
    }

    public virtual bool IsSoundEnabled
    {
        get => StatisticsService?.IsSoundEnabled ?? true;
        set
        {
            Indicate(enabledSoundObject, disabledSoundObject, value);
            Switched("Sound", value);
            if (StatisticsService is { } statistics)
                statistics.IsSoundEnabled = value;
            if (SoundManager is { } sound)
                sound.IsSoundEnabled = value;
            EventDispatcher.Dispatch(new SoundValueChanged(value));
        }
    }

    public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(settings, stateEvents);
        // Null settings are allowed, but settings of another type fail the cast with an
        // InvalidCastException.
        popupSettings = settings == null ? null : (IPopupSettingsSettings)settings;
        // Asked once per Initialize, so a later change in availability does not show until the
        // next one. Null settings give true and show the button; PopupSettingsSettings without a
        // privacy manager gives false and hides it.
        var available = popupSettings?.IsPrivacyPolicyAvailable() ?? true;
        privacyButton.SetActiveIfSet(available);
        optionalButtonsRoot?.SetActive(available);
    }

    public override void OnShow()
    {
        base.OnShow();
        // When the manager or its ads controller is missing, no ad is tried and
        // SettingsOpenAd_OnShow is not called from here.
        PopupManagerAccess.Manager?.UiAdsController?.TryShowSettingsScreenShowInterstitial(SettingsOpenAd_OnShow);
    }

    public override void OnHide()
    {
        base.OnHide();
        PopupManagerAccess.Manager?.UiAdsController?.TryShowSettingsScreenHideInterstitial(SettingsHideAd_OnShow);
    }

    public virtual void CloseButton_OnClick() => PopupManagerAccess.Hide(this, UiPopupType.Settings);

    public virtual void PrivacyButton_OnClick()
    {
        // Offline, the address is not requested at all. Nothing here resumes the request once the
        // other popup closes, so the player has to press the privacy button again.
        if (InternetReachability.Current == Reachability.NotReachable)
        {
            PopupManagerAccess.Manager?.PopupManager.Show<UiPopup>(new UiPopupType.PopupDefinition(UiPopupType.NoInternet), null, null);
            return;
        }
        Services.PrivacyManager?.GetTermsAndPolicyURI(OnPrivacyAddress);
    }

    /// <summary>
    /// With vibration stored as on, the getter gives true and the setter receives false: the
    /// enabled icon hides, the disabled one shows, and false is stored and then dispatched.
    /// </summary>
    public virtual void VibrationButton_OnClick() => IsVibrationEnabled = !IsVibrationEnabled;

    public virtual void MusicButton_OnClick() => IsMusicEnabled = !IsMusicEnabled;

    public virtual void SoundButton_OnClick() => IsSoundEnabled = !IsSoundEnabled;

    public virtual void SettingsOpenAd_OnShow(AdActionResultType result)
    {
    }

    public virtual void SettingsHideAd_OnShow(AdActionResultType result)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Painted through Indicate and not through the setters, so that creating the popup logs,
        // stores and dispatches nothing.
        Indicate(enabledVibrationObject, disabledVibrationObject, IsVibrationEnabled);
        Indicate(enabledMusicObject, disabledMusicObject, IsMusicEnabled);
        Indicate(enabledSoundObject, disabledSoundObject, IsSoundEnabled);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The close, vibration, music and sound buttons must be assigned, as a null one throws
        // here; only the privacy button is optional.
        closeButton!.Clicked += CloseButton_OnClick;
        privacyButton.AddListenerIfSet(PrivacyButton_OnClick);
        vibrationButton!.Clicked += VibrationButton_OnClick;
        musicButton!.Clicked += MusicButton_OnClick;
        soundButton!.Clicked += SoundButton_OnClick;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Each removal matches its subscription because delegates on the same method and target
        // compare equal. A handler left behind would be added again on the next enable, and one
        // tap would then flip a switch twice, back to where it was.
        if (closeButton != null)
            closeButton.Clicked -= CloseButton_OnClick;
        privacyButton.RemoveListenerIfSet(PrivacyButton_OnClick);
        if (vibrationButton != null)
            vibrationButton.Clicked -= VibrationButton_OnClick;
        if (musicButton != null)
            musicButton.Clicked -= MusicButton_OnClick;
        if (soundButton != null)
            soundButton.Clicked -= SoundButton_OnClick;
    }

    // With debug output on, every switch the player flips is logged, so that a run can be followed from its log.
    private static void Switched(string name, bool value)
    {
        if (CustomDebug.Enable)
            CustomDebug.Log($"Settings: {name} {(value ? "on" : "off")}");
    }

    /// <summary>
    /// Shows one object and hides the other, so the two looks never show together; either may be
    /// null and is then skipped.
    /// </summary>
    private static void Indicate(SceneObject? enabled, SceneObject? disabled, bool value)
    {
        enabled?.SetActive(value);
        disabled?.SetActive(!value);
    }

    // The privacy service may answer from its request's thread; the answer touches the UI, so it runs on the loop's.
    private void OnPrivacyAddress(bool success, string address)
    {
        // Off the main thread the call posts itself with the same arguments and returns; the
        // posted call finds itself on the main thread and goes on. Without a context there is
        // nowhere to post, so it continues on the calling thread.
        if (MainThread.Context != null && !MainThread.IsCurrent)
        {
            MainThread.Post(() => OnPrivacyAddress(success, address));
            return;
        }
        if (success)
        {
            Platform.Opener.Open(address);
            return;
        }
        // On failure the address is ignored, and no HideCallback is set, so closing the message
        // has no follow-up.
        PopupManagerAccess.Manager?.Show(UiPopupType.Message, new PopupMessageSettings { Message = PrivacyUrlFailedMessage }, null);
    }

    /// <summary>An optional button with the object that shows or hides it; both are set, or neither.</summary>
    [Serializable]
    public sealed class ButtonWithRoot
    {
        public Button? button;
        public SceneObject? root;

        public Button? Button => button;

        public SceneObject? Root => root;

        public void AddListenerIfSet(Action listener)
        {
            Check();
            if (button != null)
                button.Clicked += listener;
        }

        public void RemoveListenerIfSet(Action listener)
        {
            Check();
            if (button != null)
                button.Clicked -= listener;
        }

        /// <summary>
        /// Only the root is switched, so the button has to sit under it to disappear along with it.
        /// </summary>
        public void SetActiveIfSet(bool active)
        {
            Check();
            root?.SetActive(active);
        }

        /// <summary>
        /// Button and root both set, or both null, compare equal and pass. A button without a root
        /// compares false with true and throws, before any listener or visibility is changed.
        /// </summary>
        private void Check()
        {
            if ((button == null) != (root == null))
                throw new InvalidOperationException("Set or unset both button and root");
        }
    }
}
