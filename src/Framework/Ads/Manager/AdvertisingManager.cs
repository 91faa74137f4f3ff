/*
 * Joins the shared ad machinery of the base class with the rules of this game. Register reads the
 * settings and calls Initialize, which hooks the player's events, picks out the A/B data, fills
 * the rules and placements and only then starts the back ends; their joint report leads to
 * Started, which binds the manager. Later, a show names a module and a placement, whose rules are
 * checked against fields kept here: the interstitial count, the time of the last close and the
 * inactivity timer. Controller_OnAdShow and Controller_OnAdHide update the first two and switch
 * the sound off and back on.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.GameData;
using BrindleHollow.Framework.Ads.Placements;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Device.State;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Ads.Manager;

/// <summary>
/// The ad manager of the game, registered at start-up once its back ends have all reported. Beside the module-neutral
/// machinery it sets the rules every game shares (levels, delays, per-moment switches, the cross-promotion rhythm),
/// counts interstitials, silences the game while a full-screen ad is on screen, and tries an interstitial when the
/// player returns from the background or has not touched the screen for a while.
/// </summary>
public sealed class AdvertisingManager : BaseAdvertisingManager, IAdvertisingManager, IInitializationResultNotifier, IRegisterable
{
    /// <summary>
    /// Key for both MuteAll and UnmuteAll; the two calls have to pass the same one.
    /// </summary>
    private static readonly string MuteReason = typeof(AdvertisingManager).FullName!;
    private static IAdvertisingManager? instance;

    /// <summary>
    /// Passed as the callback of the inactivity interstitial; it ignores its argument, so any
    /// reported result starts the wait afresh.
    /// </summary>
    private readonly Action<AdActionResultType> resetInactivityTimer;
    /// <summary>
    /// The earliest date lets the first interstitial pass the delay rule, since the time elapsed is
    /// then many centuries.
    /// </summary>
    private DateTime lastInterstitialShowDateTime = DateTime.MinValue;
    private IAdvertisingNecessaryInfo? advertisingNecessaryInfo;
    private IInGameAdvertisingAbTestData? inGameAdvertisingAbTestData;
    private ICrossPromoAdvertisingAbTestData? crossPromoAdvertisingAbTestData;
    private AdsRewardedVideoPlacementsController? adsRewardedVideoPlacementsController;
    /// <summary>
    /// Interstitials shown successfully since this manager was made; IsCrossPromoDue counts its
    /// rhythm from it.
    /// </summary>
    private int interstitialTimesShown;
    private float inactivityTimer;
    private ISoundManager? soundManager;

    // The player's own switches, as they were when a full-screen ad silenced the game.
    private bool isMutedForAd;
    private bool musicEnabledBeforeAd;
    private bool soundEnabledBeforeAd;

    public AdvertisingManager() => resetInactivityTimer = _ => inactivityTimer = 0;

    /// <summary>The registered ad manager; none before start-up has registered it.</summary>
    public static IAdvertisingManager? Instance => instance ??= Services.AdvertisingManager;

    public int Order => 4;

    public int ServiceId => 3;

    /// <summary>
    /// Available from the start of Initialize; an earlier read throws instead of giving null.
    /// </summary>
    public IAdvertisingNecessaryInfo AdvertisingNecessaryInfo =>
        advertisingNecessaryInfo ?? throw new NotImplementedException("Empty value for advertisingNecessaryInfo. You should call Initialize before use them.");

    /// <summary>
    /// Set when one of the A/B data sets has this interface; without one, each pacing rule that
    /// reads it throws.
    /// </summary>
    public IInGameAdvertisingAbTestData InGameAdvertisingAbTestData =>
        inGameAdvertisingAbTestData ?? throw new NotImplementedException("Empty value for inGameAdvertisingAbTestData.");

    /// <summary>
    /// Throws without cross-promotion data, so code that may run without them tests the field, as
    /// the CrossPromoAbTestDataExist rule does.
    /// </summary>
    public ICrossPromoAdvertisingAbTestData CrossPromoAdvertisingAbTestData =>
        crossPromoAdvertisingAbTestData ?? throw new NotImplementedException("Empty value for advertisingAbTestData.");

    private ISoundManager? SoundManager => soundManager ??= Services.SoundManager;

    /// <summary>
    /// Starts the manager from the container's advertising settings and registers it as the container's ad manager
    /// once every back end has reported, even when one failed; a failure or missing settings fail start-up.
    /// </summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        var settings = container.GetService<IAdvertisingManagerSettings>();
        if (settings == null)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }

        void Started(InitializationStatus status)
        {
            // Detaches itself first, so start-up is answered once even if the event is raised
            // again.
            OnInitialized -= Started;
            // Bound ahead of the status test, so a failed back end still leaves a manager to
            // resolve.
            container.CreateService(this).BindTo<IAdvertisingManager>().AsSingleton();
            if (status == InitializationStatus.Failed)
                onErrorCallback(this, InitializationStatus.Failed);
            else
                onCompleteCallback();
        }

        // Attached before Initialize, since a back end may report while that call is still
        // running.
        OnInitialized += Started;
        Initialize(settings.AdServices, settings.AdvertisingInfo, settings.AbTestData, settings.AdAvailabilityParameters, settings.AdvertisingPlacements);
    }

    public void Initialize(
        IAdvertisingService[] adServices,
        IAdvertisingNecessaryInfo advertisingInfo,
        IAdvertisingAbTestData[] abTestData,
        List<AdAvailabilityParameter> adAvailabilityParameters,
        List<AdPlacementModel> advertisingPlacements)
    {
        ZkApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
        advertisingNecessaryInfo = advertisingInfo;
        // The PersonalDataNotDeleted rule is checked when an ad is asked for, so a banner already
        // up has to be hidden here.
        advertisingInfo.OnPersonalDataDeletingDetect += () => TryHideAdByModule(AdModule.Banner, null);
        // A new level may be the first above the banner minimum, so the banner is tried again and
        // its rules decide.
        advertisingInfo.OnPlayerLevelUpdate += _ => TryShowAdByModule(AdModule.Banner, AdPlacementType.DefaultPlacement, null);

        var rewardsSettings = new Dictionary<string, AbTestRvSettings>();
        foreach (var data in abTestData ?? [])
        {
            // One data set may carry several interfaces, so the tests do not exclude each other;
            // where two sets share this one, the later replaces the earlier.
            if (data is IInGameAdvertisingAbTestData inGame)
            {
                inGameAdvertisingAbTestData = inGame;
                analyticsTracker.SetAdvertisingAvailabilityEventInfo(inGame.advertisingAvailabilityEventInfo);
            }
            if (data is IAbTestRewardSettingsData rewards)
            {
                // Add throws on a placement name that occurs twice, so the names have to be unique
                // over all data sets.
                foreach (var placement in rewards.GetRewardsSettings())
                    rewardsSettings.Add(placement.PlacementName, placement.RvSettings);
            }
            if (data is ICrossPromoAdvertisingAbTestData crossPromo)
                crossPromoAdvertisingAbTestData = crossPromo;
        }
        adsRewardedVideoPlacementsController = new AdsRewardedVideoPlacementsController(rewardsSettings);

        // Back ends for other platforms get no controller and are not started either.
        var supported = adServices.Where(service => service.IsSupportedByCurrentPlatform).ToArray();
        InitializeControllers(supported);

        // Rules go in before the placements that name them, and the predefined ones before the
        // game's own.
        FillPreDefinedAvailabilityParameters();
        foreach (var parameter in adAvailabilityParameters ?? [])
            availabilityParametersLib.Add(parameter);
        FillPreDefinedPlacements();
        foreach (var placement in advertisingPlacements ?? [])
            AddPlacement(placement);

        // Comes last, so that controllers, rules and placements are in place when the first back
        // end reports.
        Initialize([.. supported.Cast<IInitializable>()]);
    }

    /// <summary>The rewarded-video offer of <paramref name="placement"/> at the player's level.</summary>
    public RewardedVideoPlacementSettings GetPlacementSettings(string placement)
    {
        var controller = adsRewardedVideoPlacementsController
            ?? throw new NotImplementedException("Empty value for advertisingNecessaryInfo. You should call Initialize before use them.");
        return controller.GetPlacementSettings(placement, AdvertisingNecessaryInfo.CurrentPlayerLevel);
    }

    /// <summary>Advances the time without a touch and shows the inactivity interstitial once its placement allows.</summary>
    public void UpdateInactivityTimer(float deltaTime)
    {
        // Nothing here resets the timer directly: while the placement is refused it keeps growing
        // and each call checks again, until the show's callback sets it to 0.
        inactivityTimer += deltaTime;
        if (IsAdModuleByPlacementAvailable(AdModule.Interstitial, AdPlacementType.Inactivity))
            TryShowAdByModule(AdModule.Interstitial, AdPlacementType.Inactivity, resetInactivityTimer);
    }

    public void ResetInactivityTimer() => inactivityTimer = 0;

    protected override void FillPreDefinedAvailabilityParameters()
    {
        base.FillPreDefinedAvailabilityParameters();
        // A rule belongs to one module, so the same check is registered for rewarded videos,
        // banners and, below, interstitials.
        Rule(AdAvailabilityParameterType.PersonalDataNotDeleted, PersonalDataNotDeleted, 0, AdModule.RewardedVideo);
        Rule(AdAvailabilityParameterType.PersonalDataNotDeleted, PersonalDataNotDeleted, 0, AdModule.Banner);
        // The level has to be above the minimum, not equal to it: a minimum of 5 admits level 6
        // and up.
        Rule(AdAvailabilityParameterType.MinLevelForBannerShowing, _ => InGameAdvertisingAbTestData.minLevelForBannerShowing < AdvertisingNecessaryInfo.CurrentPlayerLevel, 0, AdModule.Banner);
        // Tests the field because the property throws on missing data. The offset and daily-limit
        // rules read that property, so they count on this rule having been passed first.
        Rule(AdAvailabilityParameterType.CrossPromoAbTestDataExist, _ => crossPromoAdvertisingAbTestData != null, int.MinValue + 1);
        // Passes each time and is there for its side effect: it brings the day's count up to date
        // for the daily-limit rule.
        Rule(AdAvailabilityParameterType.UpdateCrossPromoDailyData, _ =>
        {
            crossPromoController.UpdateInterstitialDailyData();
            return true;
        }, int.MinValue);
        Rule(AdAvailabilityParameterType.CrossPromoPresentationOffset, _ => IsCrossPromoDue());
        Rule(AdAvailabilityParameterType.CrossPromoDailyLimit, _ => crossPromoController.CountInterstitialShownPerDay < CrossPromoAdvertisingAbTestData.xPromoInterstitialMaxPerDay);
        Rule(AdAvailabilityParameterType.PersonalDataNotDeleted, PersonalDataNotDeleted);
        // Measured from the close of the last full-screen ad, by the game loop's clock or, without
        // a loop, the system's: with a delay of 30, a close at 12:00:00 allows the next one at
        // 12:00:30.
        Rule(AdAvailabilityParameterType.DelayBetweenInterstitials, _ => ((GameLoop.Current?.Clock ?? WallClock.System).Now - lastInterstitialShowDateTime).TotalSeconds >= InGameAdvertisingAbTestData.delayBetweenInterstitials);
        Rule(AdAvailabilityParameterType.MinLevelForIntestitialShowing, _ => InGameAdvertisingAbTestData.minLevelForInterstitialShowing < AdvertisingNecessaryInfo.CurrentPlayerLevel);
        // Reading the switches inside the lambdas puts off the exception for missing A/B data from
        // registration to the check.
        Rule(AdAvailabilityParameterType.GalleryOpenInterstitialAvailable, _ => InGameAdvertisingAbTestData.isNeedShowGalleryOpenInterstitials);
        Rule(AdAvailabilityParameterType.GalleryCloseInterstitialAvailable, _ => InGameAdvertisingAbTestData.isNeedShowGalleryCloseInterstitials);
        Rule(AdAvailabilityParameterType.SettingsOpenInterstitialAvailable, _ => InGameAdvertisingAbTestData.isNeedShowSettingsOpenInterstitials);
        Rule(AdAvailabilityParameterType.SettingsCloseInterstitialAvailable, _ => InGameAdvertisingAbTestData.isNeedShowSettingsCloseInterstitials);
        Rule(AdAvailabilityParameterType.AfterBackgroundInterstitialAvailable, _ => InGameAdvertisingAbTestData.isNeedShowInterstitialAfterBackground);
        Rule(AdAvailabilityParameterType.BeforeResultInterstitialAvailable, _ => InGameAdvertisingAbTestData.isNeedShowInterstitialBeforeResult);
        Rule(AdAvailabilityParameterType.AfterResultInterstitialAvailable, _ => InGameAdvertisingAbTestData.isNeedShowInterstitialAfterResult);
        Rule(AdAvailabilityParameterType.InGameRestartInterstitialAvailable, _ => InGameAdvertisingAbTestData.isNeedShowInGameRestartInterstitial);
        Rule(AdAvailabilityParameterType.NineChestInterstitialAvailable, _ => InGameAdvertisingAbTestData.isNeedShow9ChestInterstitial);
        Rule(AdAvailabilityParameterType.InactivityInterstitialAvailable, _ => InGameAdvertisingAbTestData.isNeedShowInactivityInterstitial);
        Rule(AdAvailabilityParameterType.DelayBetweenInactivityInterstitials, _ => inactivityTimer >= InGameAdvertisingAbTestData.delayBetweenInactivityInterstitials);
        Rule(AdAvailabilityParameterType.InterstitialBetweenLevelSegmentsAvailable, _ => InGameAdvertisingAbTestData.isNeedShowInterstitialAfterSegment);
    }

    protected override void FillPreDefinedPlacements()
    {
        base.FillPreDefinedPlacements();
        const AdModule interstitial = AdModule.Interstitial;
        const string withoutLimits = AdPlacementType.DefaultPlacementWithoutTimeAndMinLevelLimit;
        const string defaultPlacement = AdPlacementType.DefaultPlacement;
        AddPlacement(new AdPlacementModel(AdModule.Banner, defaultPlacement,
            [AdAvailabilityParameterType.PersonalDataNotDeleted, AdAvailabilityParameterType.MinLevelForBannerShowing, AdAvailabilityParameterType.DefaultParameter], null!));
        AddPlacement(new AdPlacementModel(AdModule.RewardedVideo, defaultPlacement,
            [AdAvailabilityParameterType.PersonalDataNotDeleted, AdAvailabilityParameterType.DefaultParameter], null!));
        AddPlacement(new AdPlacementModel(interstitial, AdPlacementType.DefaultCrossPromoPlacement,
            [
                AdAvailabilityParameterType.CrossPromoAbTestDataExist,
                AdAvailabilityParameterType.UpdateCrossPromoDailyData,
                AdAvailabilityParameterType.CrossPromoPresentationOffset,
                AdAvailabilityParameterType.CrossPromoDailyLimit,
                AdAvailabilityParameterType.DefaultCrossPromoAvailability,
            ], null!));
        // The one placement here with a checker of its own, which lets either a cross-promotion or
        // a network interstitial through.
        AddPlacement(new AdPlacementModel(interstitial, withoutLimits, [AdAvailabilityParameterType.PersonalDataNotDeleted], InterstitialChecker));
        AddPlacement(new AdPlacementModel(interstitial, defaultPlacement, withoutLimits,
            [AdAvailabilityParameterType.DelayBetweenInterstitials, AdAvailabilityParameterType.MinLevelForIntestitialShowing], null!));
        // Refers to the placement without limits, so neither the delay nor the level rule is named
        // for it.
        AddPlacement(new AdPlacementModel(interstitial, AdPlacementType.NineChests, withoutLimits, [AdAvailabilityParameterType.NineChestInterstitialAvailable], null!));
        OnDefault(AdPlacementType.GalleryOpen, AdAvailabilityParameterType.GalleryOpenInterstitialAvailable);
        OnDefault(AdPlacementType.GalleryClose, AdAvailabilityParameterType.GalleryCloseInterstitialAvailable);
        OnDefault(AdPlacementType.SettingsOpen, AdAvailabilityParameterType.SettingsOpenInterstitialAvailable);
        OnDefault(AdPlacementType.SettingsClose, AdAvailabilityParameterType.SettingsCloseInterstitialAvailable);
        OnDefault(AdPlacementType.Background, AdAvailabilityParameterType.AfterBackgroundInterstitialAvailable);
        OnDefault(AdPlacementType.Inactivity, AdAvailabilityParameterType.InactivityInterstitialAvailable, AdAvailabilityParameterType.DelayBetweenInactivityInterstitials);
        OnDefault(AdPlacementType.InGameRestart, AdAvailabilityParameterType.InGameRestartInterstitialAvailable);
        OnDefault(AdPlacementType.BeforeResult, AdAvailabilityParameterType.BeforeResultInterstitialAvailable);
        OnDefault(AdPlacementType.AfterResult, AdAvailabilityParameterType.AfterResultInterstitialAvailable);
        OnDefault(AdPlacementType.NextLevelSegment, AdAvailabilityParameterType.InterstitialBetweenLevelSegmentsAvailable);
    }

    protected override void Controller_OnAdShow(AdModule module, AdActionResultType result, int delay, string errorDescription, string adIdentifier, string placement)
    {
        base.Controller_OnAdShow(module, result, delay, errorDescription, adIdentifier, placement);
        // An ad that failed to show never closes, so only one that is on screen silences the game.
        if (result != AdActionResultType.Success)
            return;
        // Other modules do not advance the cross-promotion rhythm, even when they fill the screen.
        if (module == AdModule.Interstitial)
            interstitialTimesShown++;
        if (IsFullScreenModule(module))
            MuteForAd();
    }

    protected override void Controller_OnAdHide(AdModule module, AdActionResultType result, string errorDescription, string adIdentifier)
    {
        base.Controller_OnAdHide(module, result, errorDescription, adIdentifier);
        if (!IsFullScreenModule(module))
            return;
        // Taken at the close, so the ad's own length does not use up the delay, and for each
        // full-screen module, not just interstitials.
        lastInterstitialShowDateTime = (GameLoop.Current?.Clock ?? WallClock.System).Now;
        RestoreAfterAd();
    }

    /// <summary>
    /// Defaults to an interstitial rule of priority 0, so other modules and special priorities are
    /// spelled out by the caller.
    /// </summary>
    private void Rule(string name, Func<string, bool> check, int priority = 0, AdModule module = AdModule.Interstitial) =>
        availabilityParametersLib.Add(new AdAvailabilityParameter(module, name, check, priority));

    /// <summary>
    /// Registers an interstitial placement that refers to DefaultPlacement and adds the given
    /// rules; the null leaves it without a checker of its own.
    /// </summary>
    private void OnDefault(string placement, params string[] rules) =>
        AddPlacement(new AdPlacementModel(AdModule.Interstitial, placement, AdPlacementType.DefaultPlacement, rules, null!));

    private bool PersonalDataNotDeleted(string placement) => !AdvertisingNecessaryInfo.IsPersonalDataDeleted;

    // A due cross-promotion interstitial takes the place of a network one; otherwise the network back ends decide.
    private bool InterstitialChecker(string placement) => IsCrossPromoAvailable || IsInterstitialAvailable(placement);

    // The first-th interstitial of the run, then every offset-th after it. An offset below 1 has no rhythm to keep,
    // so no cross-promotion interstitial is due at all.
    private bool IsCrossPromoDue()
    {
        var data = CrossPromoAdvertisingAbTestData;
        var offset = data.xPromoIntersititalPresentationOffset;
        // This also keeps a 0 from the remainder below, which would throw.
        if (offset < 1)
            return false;
        // With first 3 and offset 2: two shown give k = 0, so the third is due; three give 1, not
        // due; four give 2, so the fifth is due.
        var k = interstitialTimesShown - data.xPromoFirstInterstitialShowNumber + 1;
        // The test k >= 0 is needed because a negative multiple also leaves no remainder: in the
        // same case none shown gives k = -2, and -2 % 2 is 0.
        return k >= 0 && k % offset == 0;
    }

    private void MuteForAd()
    {
        var sound = SoundManager;
        if (sound == null)
            return;
        // A second ad before the first has closed finds the switches already off; saving them
        // again would lose the player's own choice.
        if (!isMutedForAd)
        {
            musicEnabledBeforeAd = sound.IsMusicEnabled;
            soundEnabledBeforeAd = sound.IsSoundEnabled;
            isMutedForAd = true;
        }
        sound.MuteAll(MuteReason);
        sound.IsMusicEnabled = false;
        sound.IsSoundEnabled = false;
    }

    private void RestoreAfterAd()
    {
        var sound = SoundManager;
        // Without a matching mute the saved values mean nothing, so a close on its own leaves the
        // player's switches alone.
        if (sound == null || !isMutedForAd)
            return;
        isMutedForAd = false;
        sound.IsMusicEnabled = musicEnabledBeforeAd;
        sound.IsSoundEnabled = soundEnabledBeforeAd;
        sound.UnmuteAll(MuteReason);
    }

    // Back in the foreground (reported on the main thread): the interstitial is tried on the next frame.
    private void OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        if (isEnteredBackground)
            return;
        Scheduler.Instance.CallMethodWithDelay(this, ShowBackgroundInterstitial, 0, false);
    }

    /// <summary>
    /// Passes no callback; whether an ad appears is left to the rules of the Background placement.
    /// </summary>
    private void ShowBackgroundInterstitial() => TryShowAdByModule(AdModule.Interstitial, AdPlacementType.Background, null);
}
