/*
 * Takes the player from launch to a known consent, working from stored preferences. Initialize
 * learns the advertising id, checks the player's status on the server and hands over to
 * CheckShowingPopup, which stops on a deletion mark, reuses a stored answer or decides by region.
 * Paths that let the game start end in TriggerInitCallback, which acts once. The popups chain
 * through tap callbacks, terms first and then consent, and the answer is stored before it is sent.
 * Later resumes and network changes refresh the id, repeat the status check or finish a
 * registration. Platform answers pass through OnMainThread, so the fields are used without locks.
 */
using System.Reflection;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Activity;
using BrindleHollow.Framework.Device.Reachability;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Scheduling;
using BrindleHollow.Framework.Foundation.Singletons;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Telemetry.Privacy;

/// <summary>
/// The first-launch consent flow and the keeper of the player's consent. Start-up waits for it: a returning player
/// gets the stored consent, a new one outside the European Economic Area consent without a popup, and a new one
/// inside (or offline with the last known position inside) answers a terms popup and a consent popup. The consent
/// goes to every class the settings name and to the user-storage server. When the server reports the player's data
/// deleted, the saved state is wiped, a notice shows and the game stays stopped for good.
/// </summary>
public sealed partial class ZkPrivacyManager : SingletonComponent<ZkPrivacyManager>, IPrivacyManager, IRegisterable
{
    /// <summary>
    /// These strings are the storage format: renaming one makes existing players lose the value
    /// saved under it, such as their consent answer.
    /// </summary>
    public const string WasPrivacyPopupsShownKey = "was_privacy_popups_shown";
    public const string IsUserConsentAvailableKey = "is_user_consent_available";
    public const string IsLastPositionInEuropeKey = "is_last_position_in_europe";
    public const string WasPersonalDataDeletedKey = "was_personal_data_deleted";
    public const string UserIdKey = "user_id_gdpr";
    public const string WasIdfaSavedOnServerKey = "was_idfa_saved_on_server";
    public const string SavedIdfaKey = "saved_idfa";
    public const string SavedFirebaseIdKey = "saved_firebase_id";

    /// <summary>
    /// The popup names below serve twice, as the preference key of a counter and as the name of the
    /// event reported for it. Only the deleted-data event has no counter, because it is sent at
    /// once.
    /// </summary>
    public const string TermsPopupShowEvent = "terms_of_use_popup_show";
    public const string TermsPopupAcceptEvent = "terms_of_use_popup_accept";
    public const string TermsPopupDetailsEvent = "terms_of_use_popup_details";
    public const string ConsentPopupShowEvent = "consent_popup_show";
    public const string ConsentPopupAcceptEvent = "consent_popup_accept";
    public const string ConsentPopupDenyEvent = "consent_popup_deny";
    public const string DeletedDataPopupShowEvent = "deleted_data_popup_show";

    public const string PopupTitle = "Important";
    public const string TermsMessage = "By choosing ACCEPT, I agree with the Terms of Use and Privacy Policy.";
    public const string ConsentMessage =
        "Tap ACCEPT to get better experience in the game and receive personalized ads. When you tap ACCEPT, you let our ad "
        + "partners to reach you with personalized ads, delivering high quality content that is relevant to you, and process "
        + "your data for this purpose. Such processing should help to ensure the quality of relevant titles and improve "
        + "experience of users.  Check out our privacy policy to know who our ad partners are and what kind of data they "
        + "process. You must be at least 16 years old to ACCEPT.";
    public const string TermsOfUseLabel = "Terms of Use";
    public const string AcceptLabel = "ACCEPT";
    public const string DenyLabel = "Deny";
    public const string DataRemovalTitle = "Data removal";
    public const string DataRemovalMessage = "Your data is being deleted. Please reinstall the game to start from the very beginning.";

    /// <summary>The optional second analytics module, looked up by name; every step that needs it is skipped without it.</summary>
    public const string FirebaseManagerTypeName = "ZkFirebaseManager, Modules.Firebase";

    private const float MinimumDelayBeforeFirstPopup = 0.1f;
    /// <summary>
    /// In seconds. Start-up goes on after this wait, so a deletion reported later is acted on by
    /// the next resume in OnPaused.
    /// </summary>
    private const float StatusAnswerTimeLimit = 0.5f;

    /// <summary>The counters of popup events not yet reported, in the order they are reported.</summary>
    public static readonly IReadOnlyList<string> PopupCounters =
        [TermsPopupShowEvent, TermsPopupAcceptEvent, TermsPopupDetailsEvent, ConsentPopupShowEvent, ConsentPopupAcceptEvent, ConsentPopupDenyEvent];

    /// <summary>The values that outlive a wipe of the saved state.</summary>
    public static readonly IReadOnlyList<string> PrivacyKeys =
        [UserIdKey, SavedIdfaKey, SavedFirebaseIdKey, WasPersonalDataDeletedKey, WasPrivacyPopupsShownKey, IsUserConsentAvailableKey, WasIdfaSavedOnServerKey, IsLastPositionInEuropeKey];

    /// <summary>
    /// The kept keys that hold text. A wipe restores these as strings and the rest of PrivacyKeys
    /// as integers, so a new text key belongs in both lists.
    /// </summary>
    private static readonly HashSet<string> TextKeys = [UserIdKey, SavedIdfaKey, SavedFirebaseIdKey];

    private Action<PrivacyPluginResponse>? initCallback;
    /// <summary>
    /// Holds the last usable id; a request that brings none leaves the earlier one in place.
    /// </summary>
    private string idfa = "";
    /// <summary>
    /// Set when the player leaves for the terms page without answering; the next focus shows the
    /// terms popup again.
    /// </summary>
    private bool isNeedShowFirstSystemPopupOnGameFocus;
    private string firebaseId = "";
    /// <summary>
    /// This flag and the next two stay true from the first attempt until the server accepts or
    /// there is nothing to send, retries included, so a second trigger cannot start a parallel
    /// chain of sends.
    /// </summary>
    private bool isAgreementSendScheduled;
    private bool isAddUserIDFASendScheduled;
    private bool isAddFirebaseIdSendScheduled;
    /// <summary>
    /// Never reset, so the starter hears back at most once in the life of this component.
    /// </summary>
    private bool isInitCallbackCalled;
    /// <summary>
    /// Kept in memory only: within a run it stops resumes from repeating the wipe, while the next
    /// launch finds the stored mark and shows the notice again.
    /// </summary>
    private bool isDataDeletingTriggered;

    /// <summary>
    /// Null when the module is absent. The other members found by reflection then stay null too,
    /// and their users skip their step.
    /// </summary>
    private Type? firebaseClassType;
    private MethodInfo? firebaseLogEventMethodInfo;
    private EventInfo? firebaseInitializeEvent;
    /// <summary>
    /// The delegate is kept because OnDestroyed has to remove the same subscription that OnCreated
    /// added.
    /// </summary>
    private Delegate? firebaseInitializeHandler;
    private Action<string>? firebaseFetchIdCallback;
    private bool isFirebaseAnalyticsInitialized;

    /// <summary>Raised just before the first consent popup is shown.</summary>
    public static event Action? OnFirstGDPRPopupReadyToShow;

    /// <summary>Raised when the player's personal data were found deleted; the game locks and pauses on it.</summary>
    public static event Action? OnPersonalDataDeletingDetect;

    /// <summary>
    /// Becomes true only once the consent popup is answered; a player let in without popups does
    /// not get the button.
    /// </summary>
    public bool IsPrivacyButtonAvailable => CustomPlayerPrefs.GetBool(WasPrivacyPopupsShownKey, false);

    /// <summary>
    /// Lives in the preferences rather than a field, so a mark set by a late status answer is seen
    /// by the next resume and by the next launch.
    /// </summary>
    public bool WasPersonalDataDeleted
    {
        get => CustomPlayerPrefs.GetBool(WasPersonalDataDeletedKey, false);
        set => CustomPlayerPrefs.SetBool(WasPersonalDataDeletedKey, value);
    }

    public int Order => -200;

    public int ServiceId => 1000;

    /// <summary>The advertising id known so far; empty when there is none.</summary>
    public string Idfa => idfa;

    /// <summary>
    /// Any kind of connection counts, be it mobile or local network.
    /// </summary>
    private static bool IsInternetReachable => InternetReachability.Current != Engine.Interop.Reachability.NotReachable;

    private static ZkPrivacySettings PrivacySettings => ZkPrivacySettings.Instance;

    // The engine collects nothing of its own until the player's consent is known.
    [BeforeFirstScene]
    private static void DisableEngineAnalyticsOnLoad() => EngineAnalytics.Enabled = false;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Answers arriving on other threads are handed over through the scheduler, which only this thread can make.
        _ = Scheduler.Instance;
        ReachabilityHandler.Instance.NetworkReachabilityStatusChanged += ReachabilityHandler_NetworkReachabilityStatusChanged;
        firebaseClassType = FindType(FirebaseManagerTypeName);
        if (firebaseClassType == null)
            return;
        // The parameter type is given so that exactly the overload taking one string is found;
        // without it, several overloads of the name would make the lookup throw.
        firebaseLogEventMethodInfo = firebaseClassType.GetMethod("LogEvent", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
        firebaseInitializeEvent = firebaseClassType.GetEvent("OnInitialize", BindingFlags.Public | BindingFlags.Static);
        var handler = typeof(ZkPrivacyManager).GetMethod(nameof(ZkFirebaseManager_OnInitialize), BindingFlags.NonPublic | BindingFlags.Instance);
        if (firebaseInitializeEvent?.EventHandlerType is { } handlerType && handler != null)
        {
            // An event whose signature does not fit the handler gives null here instead of an
            // exception, and the module is then simply not listened to.
            firebaseInitializeHandler = Delegate.CreateDelegate(handlerType, this, handler, throwOnBindFailure: false);
            if (firebaseInitializeHandler != null)
                firebaseInitializeEvent.AddEventHandler(null, firebaseInitializeHandler);
        }
    }

    protected override void OnDestroyed()
    {
        ReachabilityHandler.Instance.NetworkReachabilityStatusChanged -= ReachabilityHandler_NetworkReachabilityStatusChanged;
        if (firebaseInitializeEvent != null && firebaseInitializeHandler != null)
            firebaseInitializeEvent.RemoveEventHandler(null, firebaseInitializeHandler);
        // Popups, retries and handed-over answers are scheduled with this object as target, so
        // this drops those still waiting. InstanceIfExist avoids creating a scheduler during
        // teardown.
        Scheduler.InstanceIfExist?.UnscheduleAllMethodForTarget(this);
        base.OnDestroyed();
    }

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        // When the player's data were deleted, neither callback is called: start-up keeps waiting
        // here, which is how the game stays stopped.
        Initialize(response =>
        {
            if (response != PrivacyPluginResponse.AppInitializationAvailable)
            {
                onErrorCallback(this, InitializationStatus.Failed);
                return;
            }
            // The service is bound only after the flow has finished, so whatever resolves
            // IPrivacyManager from the container gets it with the consent already handed out.
            container.CreateService<ZkPrivacyManager>(this).BindTo<IPrivacyManager>().AsSingleton();
            onCompleteCallback();
        }, null);
    }

    /// <summary>Starts the flow: learns the advertising id, checks a known player's status, then decides.</summary>
    public void Initialize(Action<PrivacyPluginResponse> initializeCallback, Action<string>? fetchFirebaseIdCallback)
    {
        // Both callbacks are stored before the request below, since its answer leads to the code
        // that calls them.
        initCallback = initializeCallback;
        firebaseFetchIdCallback = fetchFirebaseIdCallback;
        FetchIdfa(CheckShowingPopup);
    }

    /// <summary>Hands <paramref name="isConsentAvailable"/> to the static "SetUserConsent" of every class the settings name; unknown ones are skipped.</summary>
    public void SetUserConsent(bool isConsentAvailable)
    {
        foreach (var name in PrivacySettings.consentApiClassesNamesIncludingAssemblies)
        {
            // The method must be public, static and take one bool. An unknown type and a type
            // without such a method both end as null.
            var method = FindType(name)?.GetMethod("SetUserConsent", BindingFlags.Public | BindingFlags.Static, [typeof(bool)]);
            if (method == null)
                continue;
            try
            {
                method.Invoke(null, [isConsentAvailable]);
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps what the method threw, so the inner exception is logged. The
                // loop goes on, and one failing class does not keep the consent from the others.
                Log.Exception($"{name}.SetUserConsent", e.InnerException ?? e);
            }
        }
    }

    protected override void OnPaused(bool paused)
    {
        if (paused)
            return;
        // The advertising id may have been reset while the game was in the background.
        CheckIdfa();
        // A deletion mark from this check, or from a late answer at start-up, is acted on once in a run.
        CheckUserStatus(() =>
        {
            if (WasPersonalDataDeleted && !isDataDeletingTriggered)
                TriggerDataDeletingActions();
        }, false);
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused || !isNeedShowFirstSystemPopupOnGameFocus)
            return;
        // Cleared first, so one visit to the terms page brings the popup back once.
        isNeedShowFirstSystemPopupOnGameFocus = false;
        ShowFirstSystemPopup();
        // With null only the id is refreshed; passing CheckShowingPopup would run the start
        // decision a second time.
        FetchIdfa(null);
    }

    private void FetchIdfa(Action? followUp) => Platform.AdvertisingId.Request((identifier, isTrackingEnabled, _) => OnMainThread(() =>
    {
        // With tracking off or an empty identifier the known id stays as it was. The follow-up
        // runs either way, so a missing id does not hold up start-up.
        if (isTrackingEnabled && !string.IsNullOrEmpty(identifier))
            idfa = identifier;
        if (followUp != null)
            CheckUserStatus(followUp, true);
    }));

    private void CheckShowingPopup()
    {
        // The deletion mark is tested before the stored answer, because the wipe keeps both and
        // the stored answer would otherwise let the game start.
        if (WasPersonalDataDeleted)
        {
            TriggerDataDeletingActions();
            return;
        }
        if (CustomPlayerPrefs.GetBool(WasPrivacyPopupsShownKey, false))
        {
            TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, CustomPlayerPrefs.GetBool(IsUserConsentAvailableKey, true));
            // A registered player only needs a changed id sent. One whose registration never got
            // through is registered now, or, when offline, once the network returns.
            if (CustomPlayerPrefs.GetBool(WasIdfaSavedOnServerKey, false))
                CheckIdfa();
            else if (IsInternetReachable)
                TriggerAgreementSendActions();
            return;
        }
        // Players outside the area never get the popups-shown mark, so each launch looks the
        // region up again. Offline the last region decides: a first launch without a network has
        // none stored, reads true and shows the popup, while a stored false starts the game with
        // consent.
        if (IsInternetReachable)
            ZkEeaLocationManager.RequestIsEeaLocation(ProcessEeaCallback);
        else if (CustomPlayerPrefs.GetBool(IsLastPositionInEuropeKey, true))
            ShowFirstSystemPopup();
        else
            TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, true);
    }

    private void ProcessEeaCallback(bool isEEALocation)
    {
        // Remembered for a later launch without a network. True also covers a region that could
        // not be determined.
        CustomPlayerPrefs.SetBool(IsLastPositionInEuropeKey, isEEALocation);
        if (isEEALocation)
            ShowFirstSystemPopup();
        else
            TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, true);
    }

    /// <summary>
    /// The order matters: the named classes get the consent before analytics is switched on, the
    /// counters are sent after that, and the starter continues last, with everything in place.
    /// </summary>
    private void TriggerInitCallback(PrivacyPluginResponse response, bool isConsentAvailable)
    {
        if (isInitCallbackCalled)
            return;
        isInitCallbackCalled = true;
        SetUserConsent(isConsentAvailable);
        EngineAnalytics.Enabled = true;
        SendStartPopupsAnalytics();
        initCallback?.Invoke(response);
    }

    /// <summary>
    /// Runs again when the player returns from the terms page, so both notices and the show counter
    /// can repeat within one launch.
    /// </summary>
    private void ShowFirstSystemPopup()
    {
        EventDispatcher.Dispatch(new PrivacyFirstGdprPopupReadyToShow());
        OnFirstGDPRPopupReadyToShow?.Invoke();
        // The setting can lengthen the delay but not remove it: 0 gives 0.1 seconds, 2 gives 2.
        var delay = MathF.Max(PrivacySettings.additionalDelayBeforeFirstGDPRPopup, MinimumDelayBeforeFirstPopup);
        Scheduler.Instance.CallMethodWithDelay(this, () =>
        {
            Count(TermsPopupShowEvent);
            ZkActivity.ShowPopup(PopupTitle, TermsMessage, false,
                [
                    new(TermsOfUseLabel, () => OnMainThread(TermsOfUseClicked), ButtonIndex.Neutral),
                    new(AcceptLabel, () => OnMainThread(TermsAccepted), ButtonIndex.Positive),
                ], true);
        }, delay, false);
    }

    private void TermsOfUseClicked()
    {
        Count(TermsPopupDetailsEvent);
        // Set before the page opens, so the focus change that follows finds it.
        isNeedShowFirstSystemPopupOnGameFocus = true;
        Platform.Opener.Open(PrivacySettings.termsOfUseUri);
    }

    /// <summary>
    /// Acceptance of the terms is only counted, not stored as an answer: a player who quits before
    /// answering the second popup starts again with the terms.
    /// </summary>
    private void TermsAccepted()
    {
        Count(TermsPopupAcceptEvent);
        Count(ConsentPopupShowEvent);
        ZkActivity.ShowPopup(PopupTitle, ConsentMessage, false,
            [
                new(DenyLabel, () => OnMainThread(() => ConsentAnswered(ConsentPopupDenyEvent, false)), ButtonIndex.Neutral),
                new(AcceptLabel, () => OnMainThread(() => ConsentAnswered(ConsentPopupAcceptEvent, true)), ButtonIndex.Positive),
            ], true);
    }

    private void ConsentAnswered(string counter, bool answer)
    {
        // Counted first, because the next call may report and clear the counters.
        Count(counter);
        ClickedSecondPopupButton(answer);
    }

    private void ClickedSecondPopupButton(bool answer)
    {
        // Both values are written before the send, which reads the consent back from the
        // preferences. Offline the send is left to the reachability handler, which looks for the
        // shown mark.
        CustomPlayerPrefs.SetBool(WasPrivacyPopupsShownKey, true);
        CustomPlayerPrefs.SetBool(IsUserConsentAvailableKey, answer);
        if (IsInternetReachable)
            TriggerAgreementSendActions();
        TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, CustomPlayerPrefs.GetBool(IsUserConsentAvailableKey, true));
    }

    /// <summary>
    /// Counts are kept in the preferences, so those not yet reported survive a restart.
    /// </summary>
    private static void Count(string counter) => CustomPlayerPrefs.SetInt(counter, CustomPlayerPrefs.GetInt(counter) + 1);

    /// <summary>Reports the popup counters as one event per count and clears them; they wait while the second module starts.</summary>
    private void SendStartPopupsAnalytics()
    {
        // The module's start handler calls this method again, so the counts are delayed and not
        // lost.
        if (firebaseClassType != null && !isFirebaseAnalyticsInitialized)
            return;
        foreach (var counter in PopupCounters)
        {
            var count = CustomPlayerPrefs.GetInt(counter);
            // Counters of 2 for the terms popup and 1 for its acceptance give two show events and
            // then one accept event: grouped by name, not in the order they happened.
            for (var i = 0; i < count; i++)
                SendEvent(counter);
            CustomPlayerPrefs.SetInt(counter, 0);
        }
    }

    private void SendEvent(string name)
    {
        EngineAnalytics.CustomEvent(name);
        if (isFirebaseAnalyticsInitialized)
            firebaseLogEventMethodInfo?.Invoke(null, [name]);
    }

    private void ZkFirebaseManager_OnInitialize() => OnMainThread(() =>
    {
        // Must come before the report below, which would otherwise return early and leave the
        // counts waiting.
        isFirebaseAnalyticsInitialized = true;
        SendStartPopupsAnalytics();
        var fetch = firebaseClassType?.GetMethod("FetchInstanceId", BindingFlags.Public | BindingFlags.Static, [typeof(Action<string>)]);
        fetch?.Invoke(null, [new Action<string>(id => OnMainThread(() => FirebaseIdFetched(id)))]);
    });

    private void FirebaseIdFetched(string? id)
    {
        // The saved id is written only after the server accepted it, so an id whose send failed
        // still differs here on the next launch and is sent again.
        if (!string.IsNullOrEmpty(id) && id != CustomPlayerPrefs.GetString(SavedFirebaseIdKey))
        {
            firebaseId = id;
            TriggerAddFirebaseIdSendActions();
        }
        // The caller gets the id even when it is unchanged, and an empty string when there is
        // none.
        firebaseFetchIdCallback?.Invoke(id ?? "");
    }

    private void CheckIdfa() => Platform.AdvertisingId.Request((identifier, isTrackingEnabled, _) => OnMainThread(() =>
    {
        if (!isTrackingEnabled)
            return;
        if (identifier != null)
            idfa = identifier;
        // The saved id is the last one the server accepted: with "A" saved and "B" on the device a
        // send starts, and once it succeeds the two match and later checks stay quiet.
        if (idfa != CustomPlayerPrefs.GetString(SavedIdfaKey))
            TriggerAddUserIDFASendActions();
    }));

    private void TriggerDataDeletingActions()
    {
        isDataDeletingTriggered = true;
        // ToList reads the values now; a lazy query would run after DeleteAll and find nothing.
        // Each key is read as text and as a number, and the restore picks the fitting one;
        // true-or-false values are carried over as integers.
        var kept = PrivacyKeys.Select(key => (key, text: CustomPlayerPrefs.GetString(key), flag: CustomPlayerPrefs.GetInt(key), has: CustomPlayerPrefs.HasKey(key))).ToList();
        // Counters of popup events not yet reported are not among the kept keys and go with the
        // rest.
        CustomPlayerPrefs.DeleteAll();
        foreach (var (key, text, flag, has) in kept)
        {
            // A key that was absent stays absent. Writing 0 for it would read as false, where the
            // consent and last-region keys default to true.
            if (!has)
                continue;
            if (TextKeys.Contains(key))
                CustomPlayerPrefs.SetString(key, text);
            else
                CustomPlayerPrefs.SetInt(key, flag);
        }
        // The mark that the data were deleted must reach the disk, so that no later start gets past it.
        CustomPlayerPrefs.Save();
        SendEvent(DeletedDataPopupShowEvent);
        // No buttons are passed, so the notice offers the player nothing to tap.
        ZkActivity.ShowPopup(DataRemovalTitle, DataRemovalMessage, false, null, true);
        EventDispatcher.Dispatch(new PrivacyPersonalDataDeletingDetected());
        OnPersonalDataDeletingDetect?.Invoke();
    }

    private void ReachabilityHandler_NetworkReachabilityStatusChanged(NetworkStatus status) => OnMainThread(() =>
    {
        // Finishes the registration of a player who answered the popup offline. Someone who has
        // not answered yet has no consent to send, and a registered player needs no second
        // registration.
        if (CustomPlayerPrefs.GetBool(WasPrivacyPopupsShownKey, false)
            && status != NetworkStatus.NotReachable
            && !CustomPlayerPrefs.GetBool(WasIdfaSavedOnServerKey, false))
            TriggerAgreementSendActions();
    });

    // Answers and taps may come on other threads; everything of the flow runs on the main thread.
    private void OnMainThread(Action action)
    {
        var scheduler = Scheduler.Instance;
        // Passing this object as the target lets OnDestroyed cancel actions that have not run yet.
        scheduler.CallMethodWithDelay(this, action, 0, false);
    }

    /// <summary>A type by name (optionally with its library): as the privacy module sees it, else in any library loaded beside it.</summary>
    private static Type? FindType(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return null;
        try
        {
            // Tried first, as it resolves a full name directly and can load the library; the
            // search below sees only libraries already loaded.
            if (Type.GetType(name, throwOnError: false) is { } direct)
                return direct;
            var comma = name.IndexOf(',', StringComparison.Ordinal);
            // "ZkFirebaseManager, Modules.Firebase" splits into the type "ZkFirebaseManager" and
            // the library "Modules.Firebase". A name without a comma leaves the library null, and
            // every library in the context is searched.
            var typeName = (comma < 0 ? name : name[..comma]).Trim();
            var library = comma < 0 ? null : name[(comma + 1)..].Trim();
            var context = System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(typeof(ZkPrivacyManager).Assembly);
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                // The same library loaded in another context has separate types with their own
                // static state, so calls made there would not reach the classes the game uses.
                if (System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(assembly) != context)
                    continue;
                if (library != null && !string.Equals(assembly.GetName().Name, library, StringComparison.Ordinal))
                    continue;
                if (assembly.GetType(typeName, throwOnError: false) is { } found)
                    return found;
            }
        }
        catch (Exception e) when (e is ArgumentException or IOException or BadImageFormatException or TypeLoadException)
        {
        }
        // A malformed name or a library that fails to load ends here as well, so callers treat it
        // like a type that does not exist.
        return null;
    }
}
