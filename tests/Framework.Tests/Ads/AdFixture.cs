/*
 * Gives the ad tests a controllable world: fake back ends whose modules answer shows on command,
 * recorders for sound and analytics, settable player facts, and AdWorld, which wires them into the
 * process-wide services. A test creates an AdWorld first, because it sets up the loop, scheduler,
 * native classes and service singletons that the ad code reaches statically. It then either drives
 * a controller with TestAdService objects or calls Start to bring up a whole manager. A show
 * reaches a test module, which records it and answers according to its ShowAnswer, mostly through
 * Plugin, so notices arrive on a foreign thread and closes through the scheduler.
 */
using System.Numerics;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.GameData;
using BrindleHollow.Framework.Ads.Manager;
using BrindleHollow.Framework.Ads.Modules;
using BrindleHollow.Framework.Device.Activity;
using BrindleHollow.Framework.Device.Reachability;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Framework.Tests.Telemetry.Analytics;
using BrindleHollow.Tests.Harness;
using FacadeServices = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Framework.Tests.Ads;

/// <summary>How a test module answers a show: on screen and later closed with a result, failed, or not at all.</summary>
public enum ShowAnswer
{
    Close,
    Error,
    Silent,
}

/// <summary>
/// The notices of a show as a mediation back end sends them: the close is queued for the main thread first, and the
/// show notice then comes from a thread of the plugin's own.
/// </summary>
public static class Plugin
{
    /// <summary>
    /// Silent matches no case, so no notice is sent and the show stays open until the test raises
    /// one itself. For Error only the show notice goes out, carrying the failure kind, and no close
    /// follows it.
    /// </summary>
    public static void Answer(EventAdsImplementor module, ShowAnswer answer, AdActionResultType closeResult, AdActionResultType failure = AdActionResultType.Error)
    {
        switch (answer)
        {
            case ShowAnswer.Error:
                OnOwnThread(() => module.Invoke_OnAdShow(failure, 3, "no fill", "unit-1"));
                break;
            case ShowAnswer.Close:
                // Queued before the show notice is raised, so a receiver that merely appended the
                // show notice to the same queue would handle the close first. Swapping these two
                // statements would stop the tests from exercising that order.
                Scheduler.Instance.CallMethodWithDelay(module, () => module.Invoke_OnAdHide(closeResult, "", "unit-1"), 0, false);
                OnOwnThread(() => module.Invoke_OnAdShow(AdActionResultType.Success, 3, "", "unit-1"));
                break;
        }
    }

    /// <summary>
    /// Runs the action on a new thread and waits for it, so the notice has been raised by the time
    /// this returns, while work it handed to the main thread is still pending. The caller is
    /// blocked meanwhile, so an action that waited for the main thread would deadlock.
    /// </summary>
    public static void OnOwnThread(Action action)
    {
        // An exception that escapes a raw thread ends the whole process, so it is kept here and
        // rethrown on the calling thread, wrapped so that its own stack trace survives as the
        // inner exception.
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        // Join must come before failure is read: it ensures that the action has ended and that its
        // write is visible to this thread.
        thread.Join();
        if (failure != null)
            throw new InvalidOperationException("The plugin thread failed.", failure);
    }
}

public sealed class TestInterstitial(IAdvertisingService service) : InterstitialModuleImplementor(service)
{
    public override bool IsInterstitialAvailable { get; set; } = true;

    public List<string> Shows { get; } = [];

    public ShowAnswer Answer { get; set; } = ShowAnswer.Close;

    public AdActionResultType CloseResult { get; set; } = AdActionResultType.Success;

    public override void ShowInterstitial(string placementName)
    {
        // Recorded before the answer, so a silent or failed show is listed too; Shows counts
        // requests, not ads that reached the screen.
        Shows.Add(placementName);
        Plugin.Answer(this, Answer, CloseResult);
    }
}

public sealed class TestVideo(IAdvertisingService service) : RewardedVideoModuleImplementor(service)
{
    public override bool IsVideoAvailable { get; set; } = true;

    public List<string> Shows { get; } = [];

    public ShowAnswer Answer { get; set; } = ShowAnswer.Close;

    public AdActionResultType CloseResult { get; set; } = AdActionResultType.Success;

    /// <summary>What the show notice of a failed show names.</summary>
    public AdActionResultType ShowFailure { get; set; } = AdActionResultType.Error;

    public override void ShowVideo(string placementName)
    {
        Shows.Add(placementName);
        // CloseResult matters only when the answer is Close, and ShowFailure only when it is
        // Error; setting the one that does not match the answer has no effect.
        Plugin.Answer(this, Answer, CloseResult, ShowFailure);
    }
}

public sealed class TestBanner(IAdvertisingService service) : BannerModuleImplementor(service)
{
    public override bool IsBannerAvailable { get; set; } = true;

    /// <summary>"show placement" and "hide", in order.</summary>
    public List<string> Calls { get; } = [];

    public ShowAnswer Answer { get; set; } = ShowAnswer.Close;

    public override void ShowBanner(string placementName)
    {
        Calls.Add("show " + placementName);
        // Unlike the full-screen modules, a banner queues no close after a successful show; it
        // stays up until HideBanner is called. Silent falls past both branches and sends nothing.
        if (Answer == ShowAnswer.Close)
            Plugin.OnOwnThread(() => Invoke_OnAdShow(AdActionResultType.Success, 0, "", "banner-1"));
        else if (Answer == ShowAnswer.Error)
            Plugin.OnOwnThread(() => Invoke_OnAdShow(AdActionResultType.Error, 0, "no fill", "banner-1"));
    }

    public override void HideBanner() => Calls.Add("hide");
}

public sealed class TestCrossPromo(IAdvertisingService service) : CrossPromoModuleImplementor(service)
{
    public override bool IsInterstitialAvailable { get; set; } = true;

    public int Shows { get; private set; }

    public ShowAnswer Answer { get; set; } = ShowAnswer.Close;

    // The cross-promotion back end answers on the main thread.
    public override void ShowInterstitial()
    {
        // Counted before the answer is looked at, so failed and silent shows are included.
        Shows++;
        if (Answer == ShowAnswer.Error)
        {
            Invoke_OnAdShow(AdActionResultType.Error, 0, "no creative", "promo-1");
            return;
        }
        if (Answer != ShowAnswer.Close)
            return;
        // Raised inside the ShowInterstitial call itself, so the caller sees the show notice
        // before its request returns. Only the close waits for the scheduler, and a test must run
        // a frame to receive it.
        Invoke_OnAdShow(AdActionResultType.Success, 0, "", "promo-1");
        Scheduler.Instance.CallMethodWithDelay(this, () => Invoke_OnAdHide(AdActionResultType.Success, "", "promo-1"), 0, false);
    }
}

/// <summary>An ad back end of the tests' own: the modules asked for, a start reported as told, at once or when the test says.</summary>
public sealed class TestAdService : IAdvertisingService
{
    private readonly InitializationStatus report;
    private readonly bool reportLater;

    /// <summary>
    /// Modules enter the list in a fixed order, cross promotion first, then interstitial, video and
    /// banner, however the flags are combined. A module not asked for leaves its property null, so
    /// a test may dereference only what it requested. For example, AdModule.None with crossPromo
    /// true yields a service with the cross-promotion module alone.
    /// </summary>
    public TestAdService(string name, AdModule modules = AdModule.Interstitial | AdModule.RewardedVideo | AdModule.Banner, bool crossPromo = false,
        InitializationStatus report = InitializationStatus.Success, bool reportLater = false, bool supported = true)
    {
        ServiceName = name;
        this.report = report;
        this.reportLater = reportLater;
        IsSupportedByCurrentPlatform = supported;
        if (crossPromo)
            SupportedAdsModules.Add(CrossPromo = new TestCrossPromo(this));
        if (modules.HasFlag(AdModule.Interstitial))
            SupportedAdsModules.Add(Interstitial = new TestInterstitial(this));
        if (modules.HasFlag(AdModule.RewardedVideo))
            SupportedAdsModules.Add(Video = new TestVideo(this));
        if (modules.HasFlag(AdModule.Banner))
            SupportedAdsModules.Add(Banner = new TestBanner(this));
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public TestInterstitial? Interstitial { get; }

    public TestVideo? Video { get; }

    public TestBanner? Banner { get; }

    public TestCrossPromo? CrossPromo { get; }

    public int Starts { get; private set; }

    public bool IsSupportedByCurrentPlatform { get; }

    public string ServiceName { get; }

    public List<IEventAds> SupportedAdsModules { get; } = [];

    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable)
    {
    }

    public void Initialize()
    {
        // Counts every start, including one whose report is held back. With reportLater the test
        // must call Report itself, or the service never announces a result.
        Starts++;
        if (!reportLater)
            Report(report);
    }

    /// <summary>
    /// The status is passed only to handlers subscribed at this moment and is not kept for later
    /// ones. Whatever listens, such as a controller, must therefore be initialized before the
    /// service reports. A test may report any status, whatever the constructor was given.
    /// </summary>
    public void Report(InitializationStatus status) => OnServiceInitialized?.Invoke(this, status);

    public override string ToString() => ServiceName;
}

/// <summary>The player's facts as the tests set them.</summary>
public sealed class TestFacts : IAdvertisingNecessaryInfo
{
    public event Action? OnPersonalDataDeletingDetect;

    public event Action<int>? OnPlayerLevelUpdate;

    public int CurrentPlayerLevel { get; set; } = 1;

    public bool IsPersonalDataDeleted { get; set; }

    public void DeletePersonalData()
    {
        // The flag is set before the event is raised, so a handler that reads it back already sees
        // the deletion.
        IsPersonalDataDeleted = true;
        OnPersonalDataDeletingDetect?.Invoke();
    }

    public void ReachLevel(int level)
    {
        // Stored first for the same reason: a handler gets the same level from its argument and
        // from CurrentPlayerLevel. Setting the property directly changes the level without raising
        // the event.
        CurrentPlayerLevel = level;
        OnPlayerLevelUpdate?.Invoke(level);
    }
}

/// <summary>
/// Implementing IAdvertisingAbTestData as well is what allows this object to be passed to
/// AdWorld.Start as extra data.
/// </summary>
public sealed class TestCrossPromoData : ICrossPromoAdvertisingAbTestData, IAdvertisingAbTestData
{
    public int xPromoIntersititalPresentationOffset { get; set; } = 4;

    public int xPromoInterstitialMaxPerDay { get; set; } = 3;

    public int xPromoFirstInterstitialShowNumber { get; set; } = 4;
}

public sealed class TestRewardData(params string[] placements) : IAbTestRewardSettingsData, IAdvertisingAbTestData
{
    /// <summary>
    /// Builds the list anew on each call, with separate default settings per placement, so editing
    /// a returned entry affects neither another placement nor a later call.
    /// </summary>
    public List<RvPlacementAbTestData> GetRewardsSettings() => [.. placements.Select(p => new RvPlacementAbTestData(p, new AbTestRvSettings()))];
}

/// <summary>A sound manager that records what the ad manager asks of it, and on which thread.</summary>
public sealed class RecordingSound : ISoundManager
{
    private bool music = true;
    private bool sound = true;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Starts true and stays true when nothing was recorded, so a test relying on it should also
    /// check that Calls is not empty.
    /// </summary>
    public bool AllOnMainThread { get; private set; } = true;

    public bool IsSoundEnabled
    {
        get => sound;
        set
        {
            // Noted even when the value does not change, so Calls shows each assignment, redundant
            // ones included.
            Note("sound " + value);
            sound = value;
        }
    }

    public bool IsMusicEnabled
    {
        get => music;
        set
        {
            Note("music " + value);
            music = value;
        }
    }

    public bool IsMutedGlobally
    {
        set => Note("global " + value);
    }

    /// <summary>Sets the player's switches without recording it.</summary>
    public void Switch(bool musicOn, bool soundOn) => (music, sound) = (musicOn, soundOn);

    /// <summary>
    /// The reason is dropped, so tests compare only the order of mutes and unmutes, not who asked
    /// for them.
    /// </summary>
    public void MuteAll(string reason) => Note("mute");

    public void UnmuteAll(string reason) => Note("unmute");

    public void AddSound(string key, ISoundConfig? config, bool replaceIfExists = false, int limiter = 0)
    {
    }

    public void AddSound(string key, AudioClip? clip, bool replaceIfExists = false, int limiter = 0)
    {
    }

    public bool ContainsSound(string key) => false;

    public IAudioSourceWrapper? Play(string key, Action<IAudioSourceWrapper>? finishPlayCallback = null) => null;

    public IAudioSourceWrapper? AddSoundAndPlay(string key, AudioClip? soundClip, Action<IAudioSourceWrapper>? finishPlayCallback = null) => null;

    public IAudioSourceWrapper? Play(string key, Vector3 position, Action<IAudioSourceWrapper>? finishPlayCallback = null) => null;

    public void Pause(IAudioSourceWrapper? wrapper, string reason)
    {
    }

    public void PauseAll(string reason)
    {
    }

    public void Unpause(IAudioSourceWrapper? wrapper, string reason)
    {
    }

    public void UnpauseAll(string reason)
    {
    }

    public void Mute(IAudioSourceWrapper? wrapper, string reason)
    {
    }

    public void Unmute(IAudioSourceWrapper? wrapper, string reason)
    {
    }

    public bool Stop(IAudioSourceWrapper? wrapper) => false;

    public void StopAll()
    {
    }

    public void SetMuted(IAudioSourceWrapper? wrapper, bool isMuted, string reason)
    {
    }

    public void SetMutedAll(bool isMuted, string reason)
    {
    }

    public void ToggleSoundAvailability(bool isEnabled)
    {
    }

    public void SetBlocked(bool isBlocked, string reason)
    {
    }

    private void Note(string call)
    {
        // The and-assignment makes one call from another thread stick: later calls on the main
        // thread cannot turn the flag back to true.
        AllOnMainThread &= MainThread.IsCurrent;
        Calls.Add(call);
    }
}

/// <summary>
/// A loop with its scheduler, a player folder, the device's activity and network, a recording analytics manager and
/// sound manager, as start-up has them when the ad manager starts.
/// </summary>
public sealed class AdWorld : IDisposable
{
    /// <summary>
    /// Order matters here. The data folder is a new temporary one, so stored preferences from
    /// another run are not picked up, and it is set before the loop starts. Analytics and Sound are
    /// property initializers, which run before this body, so the instances registered at the end
    /// are the very ones that tests inspect.
    /// </summary>
    public AdWorld(DateTimeOffset? now = null)
    {
        Application.DataFolder = Directory.CreateTempSubdirectory("brindle-ads-").FullName;
        Test = new TestLoop(start: now);
        Application.IsDebug = true;
        // Read only for its side effect: the first access brings the scheduler into being here, on
        // the thread that owns the loop, rather than later from a plugin thread.
        _ = Scheduler.Instance;
        NativeBridge.Register(new QuietActivity());
        NativeBridge.Register(new FixedNetwork());
        FacadeServices.CreateServiceSingleton<IAnalyticsManager, RecordingManager>(Analytics);
        FacadeServices.CreateServiceSingleton<ISoundManager, RecordingSound>(Sound);
    }

    public TestLoop Test { get; }

    public RecordingManager Analytics { get; } = new();

    public RecordingSound Sound { get; } = new();

    public TestFacts Facts { get; } = new();

    /// <summary>The pacing data handed to the manager: the framework's defaults unless a test changes them.</summary>
    public DefaultAdvertisingTestData Pacing { get; } = new();

    /// <summary>
    /// Static because it writes to the process-wide reachability handler, not to this world; it
    /// overrides the status directly instead of going through the native class below.
    /// </summary>
    public static NetworkStatus Network
    {
        set => ReachabilityHandler.Instance.NetworkStatus = value;
    }

    /// <summary>Starts a manager through its registration, with the pacing data and <paramref name="extraData"/>, and runs the frame that completes it.</summary>
    public AdvertisingManager Start(IAdvertisingService[] services, IAdvertisingAbTestData[]? extraData = null,
        List<AdAvailabilityParameter>? rules = null, List<AdPlacementModel>? placements = null)
    {
        // Pacing comes first in the data, ahead of the extras. Omitted arguments become empty
        // lists, so the manager never receives null for them.
        var settings = new AdvertisingManagerSettings
        {
            AdServices = services,
            AdvertisingInfo = Facts,
            AbTestData = [Pacing, .. extraData ?? []],
            AdAvailabilityParameters = rules ?? [],
            AdvertisingPlacements = placements ?? [],
        };
        // The settings must be in the service container before Register is called, since the
        // manager is given only that container and has no other route to them.
        FacadeServices.CreateServiceSingleton<IAdvertisingManagerSettings, AdvertisingManagerSettings>(settings);
        var manager = new AdvertisingManager();
        // Kept for the assertion message. If neither callback has run by then, the message ends
        // without a status, which tells a stalled start-up from a reported failure.
        InitializationStatus? failure = null;
        var completed = false;
        manager.Register(FacadeServices.Container, () => completed = true, (_, status) => failure = status);
        Test.Frames();
        Assert.True(completed, "start-up failed with " + failure);
        return manager;
    }

    /// <summary>The analytics events sent so far whose names contain <paramref name="part"/>.</summary>
    public List<string> Events(string part) => [.. Analytics.Events.Where(e => e.Split(' ')[0].Contains(part, StringComparison.Ordinal))];

    public void Dispose() => Test.Dispose();

    private sealed class QuietActivity : NativeClass
    {
        public QuietActivity()
            : base(NativeBridge.ClassNameOf(nameof(ZkActivity))) =>
            Define(ZkActivity.METHOD_CALLBACK_CHANGE_VISIBLE_STATE, 1, _ => { });
    }

    /// <summary>
    /// Answers each status query with Wi-Fi, so a world begins online without looking at the real
    /// network of the machine running the tests.
    /// </summary>
    private sealed class FixedNetwork : NativeClass
    {
        public FixedNetwork()
            : base(NativeBridge.ClassNameOf(ReachabilityAndroid.ClassWord))
        {
            Define(ReachabilityAndroid.METHOD_INIT, 1, _ => { });
            Define(ReachabilityAndroid.METHOD_NETWORK_STATUS, 0, _ => NativeValue.Of((int)NetworkStatus.ReachableViaWiFi));
        }
    }
}
