/*
 * Plays the privacy start-up as a player would meet it: region lookup, terms popup, consent popup,
 * and registration of the choice with the user server. A test passes its folder to a static body,
 * which builds a PrivacyRun, prepares server answers and preferences, and then starts the manager.
 * From there it alternates between running frames until a state is reached and tapping a button.
 * Outcomes are read from the popups, ConsentRecipient, the saved preferences and the server's
 * requests. The last test leaves the manager out and calls ZkEeaLocationManager directly.
 */
using System.Text;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Framework.Telemetry.Privacy.ZkPrivacyManager;

namespace BrindleHollow.Framework.Tests.Telemetry.Privacy;

// The manager lives in the process's container, preferences and scheduler, so each run has fresh assemblies.
public sealed class ConsentFlowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has a folder of its own. Its
    /// path is handed to the isolated body as plain text, and Dispose removes it after the body has
    /// ended.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brindle-privacy-").FullName;

    public void Dispose()
    {
        // A save that the flow started may still be writing its file; the folder is temporary either way.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void A_first_start_in_the_area_asks_for_terms_and_consent_and_registers_a_refusal() =>
        Isolated.Run(typeof(ConsentFlowTests), nameof(FirstStartInTheArea), folder);

    private static void FirstStartInTheArea(string folder)
    {
        using var run = new PrivacyRun(folder);
        var server = run.StartServer();
        // The path is given without the "/api" seen in the recorded request. The id holds a slash,
        // a space and a question mark to show that it is saved exactly as received.
        server.Answer("/user", (200, """{"appId":"com.brindle.hollow","id":"u/1 ?","idfv":"device-1","status":"ACTIVE","targeting":false}"""));
        var readyNotices = 0;
        // The static event and the dispatcher event announce the same moment. Both are hooked up
        // before Start so that the first popup is counted.
        OnFirstGDPRPopupReadyToShow += () => readyNotices++;
        var readyEvents = 0;
        EventDispatcher.Subscribe<PrivacyFirstGdprPopupReadyToShow>(_ => readyEvents++);
        var before = run.Test.Clock.GetUtcNow();
        run.Start();
        run.RunUntil(() => run.Popups.Count == 1);

        // Measured on the loop's fake clock: the popup must wait for at least 0.1 s of game time,
        // but not for more than 0.2 s.
        Assert.InRange((run.Test.Clock.GetUtcNow() - before).TotalSeconds, 0.1, 0.2);
        var terms = run.Popups[0];
        Assert.Equal(("Important", TermsMessage, false, true), (terms.Title, terms.Message, terms.IsCancelable, terms.Bold));
        Assert.Equal("ACCEPT, -, Terms of Use", Labels(terms));

        // The page opens and the popup comes back once the game has the focus again.
        run.Tap("Terms of Use");
        run.RunUntil(() => run.Popups.Count == 2);
        run.Tap("Terms of Use");
        run.RunUntil(() => run.Popups.Count == 3);
        Assert.Equal([PrivacyRun.TermsAddress, PrivacyRun.TermsAddress], run.Opener.Opened);
        // Two visits to the terms page make three showings of the popup, and each showing is
        // announced again through both routes.
        Assert.Equal((3, 3), (readyNotices, readyEvents));

        run.Tap("ACCEPT");
        run.RunUntil(() => run.Popups.Count == 4);
        var consent = run.Popups[3];
        Assert.Equal(("Important", ConsentMessage, false), (consent.Title, consent.Message, consent.IsCancelable));
        Assert.Equal("ACCEPT, -, Deny", Labels(consent));
        // Accepting the terms does not end the start-up; it waits for the consent answer. Until
        // then no analytics event may have gone out either.
        Assert.Null(run.Outcome);
        Assert.Empty(run.Events);

        run.Tap("Deny");
        // Start-up finishes apart from the registration, so both are awaited; the user id is saved
        // only when the server's answer is in.
        run.RunUntil(() => run.Outcome != null && CustomPlayerPrefs.GetString(UserIdKey) != "");

        Assert.Equal("complete", run.Outcome);
        Assert.Same(run.Manager, Services.PrivacyManager);
        Assert.True(run.Manager.IsPrivacyButtonAvailable);
        // The fallback is true, so a refusal that was never saved would fail here instead of
        // passing by default.
        Assert.False(CustomPlayerPrefs.GetBool(IsUserConsentAvailableKey, true));
        Assert.Equal([false], ConsentRecipient.Received);
        Assert.Equal(1, run.Region.Calls);
        var post = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/api/user"), (post.Method, post.Path));
        // Compared as exact text, so the order of the properties counts. The refusal travels as
        // targeting false, and the identifiers are sent along with it.
        Assert.Equal("""{"appId":"com.brindle.hollow","idfa":"ad-1","idfv":"device-1","osType":"ANDROID","targeting":false}""", post.Body);
        // Basic authorization is the Base64 form of "app id:key". The run is not in debug mode, so
        // the production key is expected.
        Assert.Equal("Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes("com.brindle.hollow:release-secret")), post.Authorization);
        Assert.StartsWith("application/json", post.ContentType);
        Assert.Equal(("u/1 ?", "ad-1", true), (CustomPlayerPrefs.GetString(UserIdKey), CustomPlayerPrefs.GetString(SavedIdfaKey), CustomPlayerPrefs.GetBool(WasIdfaSavedOnServerKey)));
        // Events come grouped by kind, not in the order of the taps: the accept precedes the two
        // details events although the page was opened first. The saved counters must be back at
        // zero afterwards.
        Assert.Equal(
            [TermsPopupShowEvent, TermsPopupShowEvent, TermsPopupShowEvent, TermsPopupAcceptEvent, TermsPopupDetailsEvent, TermsPopupDetailsEvent, ConsentPopupShowEvent, ConsentPopupDenyEvent],
            run.Events);
        Assert.All(PopupCounters, counter => Assert.Equal(0, CustomPlayerPrefs.GetInt(counter)));
        run.StopServer(server);
    }

    /// <summary>The labels by slot (positive, negative, neutral), "-" for an empty slot.</summary>
    public static string Labels(ShownPopup popup) => string.Join(", ", popup.Labels.Select(l => l ?? "-"));

    /// <summary>
    /// The two rows reach the same result from different sources. Online, the region answer false
    /// overrides a saved position inside the area; offline, no lookup is made and the saved
    /// position outside the area decides.
    /// </summary>
    public static TheoryData<string, bool, bool?, bool> Silent => new()
    {
        // name, online, region answer, last known position in the area
        { "outside the area", true, false, true },
        { "offline, last seen outside", false, null, false },
    };

    [Theory]
    [MemberData(nameof(Silent))]
    public void A_first_start_outside_the_area_starts_with_consent_and_sends_nothing(string name, bool online, bool? inEea, bool lastInArea) =>
        Isolated.Run(typeof(ConsentFlowTests), nameof(SilentStart), folder, name, online, inEea, lastInArea);

    private static void SilentStart(string folder, string name, bool online, bool? inEea, bool lastInArea)
    {
        using var run = new PrivacyRun(folder, online, inEea);
        var server = run.StartServer();
        // Must be saved before Start, because the offline row depends on the flow finding it.
        CustomPlayerPrefs.SetBool(IsLastPositionInEuropeKey, lastInArea);
        run.Start();
        run.RunUntil(() => run.Outcome != null);
        // One more second of game time after the outcome gives a late popup or request the chance
        // to appear before the checks for none.
        run.Run(1);

        Assert.Equal("complete", run.Outcome);
        Assert.Empty(run.Popups);
        Assert.Equal([true], ConsentRecipient.Received);
        Assert.False(run.Manager.IsPrivacyButtonAvailable);
        Assert.Equal(online ? 1 : 0, run.Region.Calls);
        Assert.False(CustomPlayerPrefs.GetBool(IsLastPositionInEuropeKey, true), name);
        Assert.Empty(server.Requests);
        run.StopServer(server);
    }

    [Fact]
    public void A_first_start_offline_asks_as_in_the_area() =>
        Isolated.Run(typeof(ConsentFlowTests), nameof(OfflineStart), folder);

    private static void OfflineStart(string folder)
    {
        // A lookup would answer "outside", but none is made offline. With no position saved
        // either, the flow falls back to asking as inside the area.
        using var run = new PrivacyRun(folder, online: false, inEea: false);
        run.Start();
        run.RunUntil(() => run.Popups.Count == 1);
        Assert.Equal(TermsMessage, run.Popups[0].Message);
        Assert.Equal(0, run.Region.Calls);

        run.Tap("ACCEPT");
        // The first tap accepts the terms and this one the consent, so the recipient gets true.
        run.Tap("ACCEPT");
        run.RunUntil(() => run.Outcome != null);
        Assert.Equal([true], ConsentRecipient.Received);

        // Back online, the registration that could not be sent goes out.
        var server = run.StartServer();
        // Prepared before the network change, since the change notice is what sends off the
        // waiting registration.
        server.Answer("/user", (200, """{"id":"u-2"}"""));
        run.Network.Change(Engine.Interop.Reachability.ViaLocalNetwork);
        run.RunUntil(() => CustomPlayerPrefs.GetString(UserIdKey) == "u-2");
        Assert.Single(server.Requests);
        run.StopServer(server);
    }

    [Fact]
    public void Lookups_asked_for_while_one_runs_share_its_answer() =>
        Isolated.Run(typeof(ConsentFlowTests), nameof(SharedLookup), folder);

    private static void SharedLookup(string folder)
    {
        // With no region answer set, the fake holds each lookup open, so the second request
        // arrives while the first is still running.
        using var run = new PrivacyRun(folder, inEea: null);
        var answers = new List<string>();
        ZkEeaLocationManager.RequestIsEeaLocation(a => answers.Add("first " + a));
        ZkEeaLocationManager.RequestIsEeaLocation(a => answers.Add("second " + a));
        Assert.Equal(1, run.Region.Calls);

        // The answer arrives on the plugin's thread, so frames must run before both callers have
        // it; they are answered in the order they asked.
        run.Region.Answer(true);
        run.RunUntil(() => answers.Count == 2);
        Assert.Equal(["first True", "second True"], answers);
        ZkEeaLocationManager.RequestIsEeaLocation(_ => { });
        // A finished lookup is not reused: the third request comes after the answer and makes a
        // second native call.
        Assert.Equal(2, run.Region.Calls);
    }
}
