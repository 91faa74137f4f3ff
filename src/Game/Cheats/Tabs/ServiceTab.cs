/*
 * Builds a cheat-menu tab that triggers popups, ads, a sound, haptics and deliberate exceptions.
 * Create only adds rows; services are looked up inside the callbacks, at click time, so a missing
 * ad, sound or UI service makes its button do nothing. The chosen haptic is a static index that
 * the dropdown writes and PlayHaptic reads. HapticNames must stay declared above hapticType, whose
 * initializer reads its count.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.DevMenu.Tabs;
using BrindleHollow.Framework.DevMenu.Widgets;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Kit.Ui.Screens;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Cheats.Tabs;

/// <summary>Popups, ads, sound, haptics and the crash tests.</summary>
public sealed class ServiceTab() : BaseTab(TabIcon.Wrench)
{
    /// <summary>The haptic feels in the order of the dropdown; the last one plays nothing.</summary>
    public static readonly IReadOnlyList<string> HapticNames =
        ["Selection", "Success", "Warning", "Failure", "LightImpact", "MediumImpact", "HeavyImpact", "None"];

    public static bool isAdsEnabled = true;

    /// <summary>The chosen feel, an index into <see cref="HapticNames"/>.</summary>
    public static int hapticType = HapticNames.Count - 1;

    public override void Create(int index)
    {
        // Selects this tab as the target of index -1, so it has to precede the rows.
        base.Create(index);
        Separator("UI");
        // The same popup as the game's gear, with the game's settings object.
        Button("Settings", "Show", GameFlowHelper.ShowSettingsPopup);
        Button("Rate us", "Show", () =>
        {
            // Cleared before the popup is requested, so an earlier showing is no longer on record
            // when Show runs.
            RateUsSettings.Instance.WasGameRateShown = false;
            RateUsPopup.Show();
        });
        Button("No internet", "Show", () => CachedServices.UiManager?.Show(UiPopupType.NoInternet, null, null));

        Separator("Advertising");
        Button("Interstitial", "Show", () => Facade.GetService<IAdvertisingManager>()?.TryShowAdByModule(AdModule.Interstitial, "debug", null));
        // Unlike the interstitial, which passes no callback, this one hands its result to
        // OnRewardedVideo.
        Button("Rewarded Video", "Show", () => Facade.GetService<IAdvertisingManager>()?.TryShowAdByModule(AdModule.RewardedVideo, "Default", OnRewardedVideo));
        Tumbler("Ads enabled", true, v => isAdsEnabled = v);

        Separator("Sound and taptic");
        Button("Sound", "Test", () => Facade.GetService<ISoundManager>()?.Play("Click01"));
        // The option's position is stored as is, so the options must keep the order of
        // HapticNames.
        Menu.AddWidget(new DropdownModel { Label = "Taptics type", Options = [.. HapticNames], Value = hapticType, onIndexChange = i => hapticType = i }, -1);
        Button("Taptics", "Play", PlayHaptic);

        Separator("Crash");
        // Thrown from the click callback, so building the tab never raises it.
        Button("NRE", "Crash", () => throw new NullReferenceException());
        Button("Exception", "Throw", () => throw new ArgumentException("Test exception"));
    }

    // Only a watched video earns the reward that the event reports.
    internal static void OnRewardedVideo(AdActionResultType result)
    {
        if (result == AdActionResultType.Success)
            CommonEvents.SendAdVideoReward("debug");
    }

    private static void PlayHaptic()
    {
        // With eight names, indices 0 to 6 play and 7, "None", returns here, as does anything out
        // of range.
        if (hapticType < 0 || hapticType >= HapticNames.Count - 1)
            return;
        // The index is cast directly, so 3, "Failure", plays the preset whose value is 3;
        // reordering the names changes which preset plays.
        Platform.Haptics.Play((HapticPreset)hapticType, fallBackToVibration: false);
    }
}
