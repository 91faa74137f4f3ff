/*
 * Tests how the privacy manager talks to the user-storage server: status checks, registration,
 * advertising id updates, token links and the wipe of a deleted player. Each test method hands a
 * private static body to Isolated.Run together with a temporary folder. A body builds a
 * PrivacyRun, sets the server's answers and usually the stored preferences, and only then calls
 * Start, because start-up acts on both. It then advances frames and checks the outcome, popups,
 * preferences, consent handed out and requests seen. Game time and real time run apart here, so
 * waits on the loopback server go through LetServerAnswer where the half-second limit matters.
 */
using System.Diagnostics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Framework.Tests.Device.Net;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Framework.Telemetry.Privacy.ZkPrivacyManager;

namespace BrindleHollow.Framework.Tests.Telemetry.Privacy;

// Each run has fresh assemblies, as in ConsentFlowTests; a second run on the same folder is the next start.
public sealed class UserStorageTests : IDisposable
{
    /// <summary>
    /// Stands for ordinary game data: the wipe of a deleted player must remove it, while answers
    /// that change nothing must leave it at 7.
    /// </summary>
    private const string ProgressKey = "current_level_number";
    /// <summary>
    /// The slash, space and question mark would change the request's path if the id were sent
    /// unescaped; they become %2F, %20 and %3F.
    /// </summary>
    private const string UserId = "u/1 ?";
    private const string EscapedUserId = "u%2F1%20%3F";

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

    /// <summary>A player who answered the popups with consent and was registered, with some progress and an unsent counter.</summary>
    private static void Returning(string advertisingId = "ad-1")
    {
        // These values put the player past the popups and the registration, so a start goes
        // straight to the status request. The stored advertising id is compared with the device's,
        // and a different one leads to an update.
        CustomPlayerPrefs.SetBool(WasPrivacyPopupsShownKey, true);
        CustomPlayerPrefs.SetBool(IsUserConsentAvailableKey, true);
        CustomPlayerPrefs.SetBool(WasIdfaSavedOnServerKey, true);
        CustomPlayerPrefs.SetString(UserIdKey, UserId);
        CustomPlayerPrefs.SetString(SavedIdfaKey, advertisingId);
        CustomPlayerPrefs.SetInt(ProgressKey, 7);
        CustomPlayerPrefs.SetInt(ConsentPopupShowEvent, 2);
    }

    /// <summary>
    /// Runs frames until the server has seen <paramref name="count"/> requests, then waits in real time until it has
    /// sent every answer and, when <paramref name="handled"/> is given, until the game has acted on the answer: the
    /// game's half-second limit is its own time, and sockets on a busy machine must not use it up. The answer reaches
    /// the game through its scheduler at a later frame, so those frames are a tenth of a millisecond each.
    /// </summary>
    private static void LetServerAnswer(PrivacyRun run, UserStorageServer server, int count, Func<bool>? handled = null)
    {
        // The count is the total since the server started, not the number of new requests. Each
        // round advances the game and then gives the sockets up to half a second of real time, so
        // at most 30 rounds are spent before the test fails.
        for (var frame = 0; server.Requests.Count < count; frame++)
        {
            Assert.True(frame < 30, "The request never reached the server.");
            run.Test.Frames();
            SpinWait.SpinUntil(() => server.Requests.Count >= count, 500);
        }
        // Answered grows only after a response is complete, so a request that hangs would hold
        // this wait until it fails. Callers must not use this method with the Hang code.
        Assert.True(SpinWait.SpinUntil(() => server.Answered >= count, TimeSpan.FromSeconds(30)), "The server never finished its answers.");
        if (handled == null)
            return;
        var waited = Stopwatch.StartNew();
        while (!handled())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The game never acted on the answer.");
            // Each round that finds nothing costs 16 ms of real time but only 0.1 ms of game time.
            // The 30 seconds allowed above are thus at most about 1,900 rounds, or 0.19 s of game
            // time, well inside the half-second limit.
            run.Test.Frames(1, 1e-4);
            SpinWait.SpinUntil(handled, 16);
        }
    }

    [Fact]
    public void A_returning_player_takes_the_consent_on_record_and_updates_a_changed_advertising_id() =>
        Isolated.Run(typeof(UserStorageTests), nameof(Revalidation), folder);

    private static void Revalidation(string folder)
    {
        using var run = new PrivacyRun(folder, advertisingId: "ad-2");
        var server = run.StartServer();
        // This prefix also matches /user/idfa, but the server picks the longest matching prefix,
        // so the update below is answered from its own queue.
        server.Answer("/user/", (200, """{"targeting": false, "userStatus": "ACTIVE"}"""));
        server.Answer("/user/idfa", (200, ""));
        Returning();
        run.Start();
        LetServerAnswer(run, server, 1, () => run.Outcome != null);
        // The outcome does not wait for the advertising id update, so the stored id is awaited as
        // well before anything is checked.
        run.RunUntil(() => run.Outcome != null && CustomPlayerPrefs.GetString(SavedIdfaKey) == "ad-2");

        Assert.Equal("complete", run.Outcome);
        Assert.Empty(run.Popups);
        Assert.Equal(0, run.Region.Calls);
        // The default is the opposite of the expected value, so a missing key fails the check too.
        Assert.False(CustomPlayerPrefs.GetBool(IsUserConsentAvailableKey, true));
        // The stored consent was true. Seeing only false shows that the server's answer replaced
        // it before any consent was handed out.
        Assert.Equal([false, false], ConsentRecipient.Received);
        Assert.False(run.Manager.WasPersonalDataDeleted);
        var status = server.To("GET", "/user/")[0];
        Assert.Equal("/api/user/" + EscapedUserId, status.Path);
        Assert.StartsWith("application/json", status.ContentType);
        var idfa = Assert.Single(server.To("POST", "/user/idfa"));
        // The body is compared as text, so member order and spacing count. The user id stands
        // unescaped here, unlike in the path.
        Assert.Equal("""{"appId":"com.brindle.hollow","idfa":"ad-2","userId":"u/1 ?"}""", idfa.Body);
        Assert.Empty(server.To("POST", "/user/firebase"));
        run.StopServer(server);
    }

    [Fact]
    public void A_deleted_player_is_wiped_but_for_the_privacy_values_and_every_later_start_stops()
    {
        // The order matters: the second run sets no preferences of its own and relies on what the
        // first one left in the folder.
        Isolated.Run(typeof(UserStorageTests), nameof(Deletion), folder);
        Isolated.Run(typeof(UserStorageTests), nameof(DeletedAgain), folder);
    }

    private static void Deletion(string folder)
    {
        using var run = new PrivacyRun(folder);
        var server = run.StartServer();
        server.Answer("/user/", (200, """{"targeting": true, "userStatus": "DELETED"}"""));
        Returning();
        var notices = 0;
        OnPersonalDataDeletingDetect += () => notices++;
        var events = 0;
        EventDispatcher.Subscribe<PrivacyPersonalDataDeletingDetected>(_ => events++);
        run.Start();
        LetServerAnswer(run, server, 1, () => run.Manager.WasPersonalDataDeleted);
        run.RunUntil(() => run.Popups.Count == 1);
        // Running on after the first popup gives a second notice, or a start-up that completes
        // after all, the chance to show itself.
        run.Run(3);

        Assert.Null(run.Outcome);
        var notice = Assert.Single(run.Popups);
        Assert.Equal(("Data removal", DataRemovalMessage, false), (notice.Title, notice.Message, notice.IsCancelable));
        Assert.All(notice.Labels, Assert.Null);
        Assert.Equal((1, 1), (notices, events));
        Assert.True(run.Manager.WasPersonalDataDeleted);
        Assert.False(CustomPlayerPrefs.HasKey(ProgressKey));
        Assert.False(CustomPlayerPrefs.HasKey(ConsentPopupShowEvent));
        Assert.Equal((UserId, "ad-1", true), (CustomPlayerPrefs.GetString(UserIdKey), CustomPlayerPrefs.GetString(SavedIdfaKey), CustomPlayerPrefs.GetBool(WasPrivacyPopupsShownKey)));
        // The answer allowed targeting, yet a deleted player's consent must not be passed on at
        // all.
        Assert.Empty(ConsentRecipient.Received);
        run.StopServer(server);
    }

    // The next start, with the server gone: the stored mark alone stops it.
    private static void DeletedAgain(string folder)
    {
        using var run = new PrivacyRun(folder);
        run.UseServer(NetTestSupport.ClosedAddress());
        run.Start();
        run.RunUntil(() => run.Popups.Count == 1);
        run.Run(2);
        Assert.Equal(DataRemovalMessage, Assert.Single(run.Popups).Message);
        Assert.Null(run.Outcome);
    }

    [Fact]
    public void A_late_status_answer_does_not_hold_start_up_and_is_acted_on_at_the_next_resume() =>
        Isolated.Run(typeof(UserStorageTests), nameof(LateStatus), folder);

    private static void LateStatus(string folder)
    {
        using var run = new PrivacyRun(folder);
        var server = run.StartServer();
        // The delay is real time and outlasts the game's half-second limit, so start-up gives up
        // waiting and goes on with the stored consent. That is why the start-up time below must
        // lie between 0.5 and 0.6 s.
        server.Delay = TimeSpan.FromSeconds(1);
        server.Answer("/user/", (200, """{"targeting": false, "userStatus": "DELETED"}"""));
        Returning();
        run.Start();
        run.RunUntil(() => run.Outcome != null);
        Assert.InRange(run.StartUpTime.TotalSeconds, 0.5, 0.6);
        Assert.Equal([true], ConsentRecipient.Received);

        // The late answer sets the deleted mark and withdraws the consent at once, but the notice
        // and the wipe wait for the next resume: there is no popup yet and the progress is still
        // 7.
        run.RunUntil(() => run.Manager.WasPersonalDataDeleted);
        Assert.Equal([true, false], ConsentRecipient.Received);
        Assert.Empty(run.Popups);
        Assert.Equal(7, CustomPlayerPrefs.GetInt(ProgressKey));

        server.Delay = TimeSpan.Zero;
        run.Test.Loop.NotifyPaused(true);
        run.Test.Loop.NotifyPaused(false);
        run.RunUntil(() => run.Popups.Count == 1);
        run.Test.Loop.NotifyPaused(true);
        run.Test.Loop.NotifyPaused(false);
        // Three requests are expected in total: one from start-up and one from each of the two
        // resumes. The second resume comes while the notice is already open and must not add
        // another popup.
        LetServerAnswer(run, server, 3);
        run.Test.Frames(5);

        Assert.Equal(DataRemovalMessage, Assert.Single(run.Popups).Message);
        Assert.False(CustomPlayerPrefs.HasKey(ProgressKey));
        run.StopServer(server);
    }

    /// <summary>
    /// A code of 0 means that no server listens at all. The names are more than labels: BadStatus
    /// expects no warning in the log for a name containing "active", so renaming a row can change
    /// what is checked.
    /// </summary>
    public static TheoryData<string, int, string, bool> StatusAnswers => new()
    {
        // name, code, body, counts as deleted
        { "empty object", 200, "{}", false },
        { "empty status", 200, """{"targeting": true, "userStatus": ""}""", false },
        { "status of the wrong type", 200, """{"targeting": true, "userStatus": 5}""", false },
        { "consent of the wrong type", 200, """{"targeting": "no", "userStatus": "ACTIVE"}""", false },
        { "garbage", 200, "<html>busy</html>", false },
        { "array", 200, """[{"userStatus": "DELETED"}]""", false },
        { "fails", 500, """{"targeting": false, "userStatus": "DELETED"}""", false },
        { "hangs", UserStorageServer.Hang, "", false },
        { "absent", 0, "", false },
        { "another spelling of active", 200, """{"userStatus": "active", "targeting": true}""", false },
        { "an unknown status", 200, """{"targeting": false, "userStatus": "SUSPENDED_PENDING_REVIEW"}""", false },
        { "blocked", 200, """{"targeting": true, "userStatus": "BLOCKED"}""", true },
        { "another spelling of deleted", 200, """{"targeting": true, "userStatus": "Deleted"}""", true },
    };

    [Theory]
    [MemberData(nameof(StatusAnswers))]
    public void A_status_answer_that_is_not_whole_or_known_changes_nothing_and_start_up_goes_on_in_time(string name, int code, string body, bool deleted) =>
        Isolated.Run(typeof(UserStorageTests), nameof(BadStatus), folder, name, code, body, deleted);

    private static void BadStatus(string folder, string name, int code, string body, bool deleted)
    {
        using var run = new PrivacyRun(folder);
        var server = run.StartServer();
        if (code == 0)
            run.UseServer(NetTestSupport.ClosedAddress());
        server.Answer("/user/", (code, body));
        Returning();
        run.Start();
        // An answer that comes is there before the time limit, so it is the answer that changes nothing.
        if (code is not (0 or UserStorageServer.Hang))
            LetServerAnswer(run, server, 1, () => run.Outcome != null || run.Popups.Count > 0);
        if (deleted)
        {
            run.RunUntil(() => run.Popups.Count == 1);
            Assert.Equal(DataRemovalMessage, run.Popups[0].Message);
            Assert.Null(run.Outcome);
            run.StopServer(server);
            return;
        }
        run.RunUntil(() => run.Outcome != null);
        run.Run(1);

        Assert.Equal("complete", run.Outcome);
        // The range covers both ways on: an answer that is refused at once, and a hanging or
        // absent server that uses up the half second.
        Assert.InRange(run.StartUpTime.TotalSeconds, 0, 0.6);
        Assert.False(run.Manager.WasPersonalDataDeleted, name);
        Assert.Equal(7, CustomPlayerPrefs.GetInt(ProgressKey));
        Assert.True(CustomPlayerPrefs.GetBool(IsUserConsentAvailableKey, false));
        // The stored consent is handed out once and unchanged. In the "fails" row the body says
        // targeting false and DELETED, but the code 500 keeps both from being used.
        Assert.Equal([true], ConsentRecipient.Received);
        Assert.Empty(run.Popups);
        // An answer that came and was not used is told in the log.
        var told = run.Test.Logged.Any(e => e.Level == LogLevel.Warning && e.Message.Contains("nothing was changed", StringComparison.Ordinal));
        // Only codes 200 and 500 bring an answer that can be refused; the hanging and absent rows
        // have none to tell of. The lower-case "active" row is a valid answer and so gives no
        // warning, and the deleted rows have returned above.
        Assert.Equal(code is 200 or 500 && !name.Contains("active", StringComparison.Ordinal), told);
        run.StopServer(server);
    }

    [Fact]
    public void A_registration_is_sent_again_every_ten_seconds_until_the_server_gives_an_id() =>
        Isolated.Run(typeof(UserStorageTests), nameof(Retries), folder);

    private static void Retries(string folder)
    {
        using var run = new PrivacyRun(folder);
        var server = run.StartServer();
        // The first three answers give no id: two error codes and a 200 whose body lacks it. Each
        // is followed by a wait of ten seconds, so the fourth request, which succeeds, comes after
        // 30 s on the game's clock. The id looks like a date and must be stored as the same text.
        server.Answer("/user", (500, ""), (503, ""), (200, "{}"), (200, """{"id": "2026-01-05"}"""));
        CustomPlayerPrefs.SetBool(WasPrivacyPopupsShownKey, true);
        CustomPlayerPrefs.SetBool(IsUserConsentAvailableKey, false);
        var before = run.Test.Clock.GetUtcNow();
        run.Start();
        run.RunQuicklyUntil(() => CustomPlayerPrefs.GetString(UserIdKey) != "");
        var took = (run.Test.Clock.GetUtcNow() - before).TotalSeconds;
        // Longer than one retry interval, so a fifth registration would be counted below.
        run.Run(12);

        Assert.Equal("complete", run.Outcome);
        Assert.InRange(took, 30, 31);
        // The prefix also matches longer paths such as /user/idfa, so a count of four also shows
        // that no separate update was posted. The saved mark checked below therefore comes from
        // the registration itself.
        Assert.Equal(4, server.To("POST", "/user").Count);
        Assert.All(server.Requests, r => Assert.Contains("\"targeting\":false", r.Body, StringComparison.Ordinal));
        Assert.Equal("2026-01-05", CustomPlayerPrefs.GetString(UserIdKey));
        Assert.True(CustomPlayerPrefs.GetBool(WasIdfaSavedOnServerKey));
        run.StopServer(server);
    }

    /// <summary>
    /// The first token holds characters with a meaning in a query, so &amp; and = must arrive as
    /// %26 and %3D. A debug run adds the dev flag, and a failed request gives an empty link, not
    /// the plain address.
    /// </summary>
    public static TheoryData<bool, int, string, bool, string> Links => new()
    {
        // debug, code, body, success, link
        { false, 200, "t&k=1", true, PrivacyRun.TermsAddress + "?token=t%26k%3D1" },
        { true, 200, "tok", true, PrivacyRun.TermsAddress + "?token=tok&dev=true" },
        { false, 404, "", false, "" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void The_terms_link_carries_the_players_token(bool debug, int code, string body, bool success, string link) =>
        Isolated.Run(typeof(UserStorageTests), nameof(TermsLink), folder, debug, code, body, success, link);

    private static void TermsLink(string folder, bool debug, int code, string body, bool success, string link)
    {
        using var run = new PrivacyRun(folder, inEea: false, debug: debug);
        var server = run.StartServer();
        server.Answer("/user/", (200, """{"targeting": true, "userStatus": "ACTIVE"}"""));
        server.Answer("/user/token/", (code, body));
        run.Start();
        run.RunUntil(() => run.Outcome != null);
        (bool, string)? plain = null;
        // No user id is stored yet, because the registration path matches neither prefix and gets
        // a 404. The callback then runs within the call, with success and the address without a
        // token.
        run.Manager.GetTermsAndPolicyURI((ok, uri) => plain = (ok, uri));
        Assert.Equal((true, PrivacyRun.TermsAddress), plain);

        // Called after start-up here, unlike in the other bodies: it stores a user id, so the next
        // call has to ask the server for a token and answers in a later frame.
        Returning();
        (bool, string)? answer = null;
        run.Manager.GetTermsAndPolicyURI((ok, uri) => answer = (ok, uri));
        run.RunUntil(() => answer != null);

        Assert.Equal((success, link), answer);
        var request = Assert.Single(server.To("GET", "/user/token/"));
        Assert.Equal("/api/user/token/" + EscapedUserId, request.Path);
        Assert.Equal("", request.ContentType);
        var key = debug ? PrivacyRun.DebugKey : PrivacyRun.ReleaseKey;
        Assert.Equal("Basic " + Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(PrivacyRun.AppId + ":" + key)), request.Authorization);
        run.StopServer(server);
    }

    [Fact]
    public void With_the_shipped_addresses_nothing_is_sent_and_the_log_stays_quiet() =>
        Isolated.Run(typeof(UserStorageTests), nameof(ShippedAddresses), folder);

    private static void ShippedAddresses(string folder)
    {
        using var run = new PrivacyRun(folder, inEea: true);
        // Takes the address from the class's own defaults, not from the JSON file in the assets.
        var shipped = new ZkPrivacySettings();
        run.UseServer(shipped.productionServerUri);
        run.Start();
        run.Tap("ACCEPT");
        run.Tap("ACCEPT");
        run.RunUntil(() => run.Outcome != null);
        // Spans several ten-second retry intervals, and the resume after it is another occasion
        // for a request; neither may add to the log.
        run.Run(60);
        run.Test.Loop.NotifyPaused(true);
        run.Test.Loop.NotifyPaused(false);
        run.Run(1);

        Assert.Equal("complete", run.Outcome);
        Assert.Single(run.Test.Logged, e => e.Message == UnsetServerNote);
        // The note about the unset server may itself be above the info level, so one such entry is
        // allowed and no more.
        Assert.InRange(run.Test.Logged.Count(e => e.Level != LogLevel.Info), 0, 1);
        Assert.Equal("", CustomPlayerPrefs.GetString(UserIdKey));
    }

    [Fact]
    public void A_failing_server_never_gets_the_key_into_the_log() =>
        Isolated.Run(typeof(UserStorageTests), nameof(KeyStaysOutOfTheLog), folder);

    private static void KeyStaysOutOfTheLog(string folder)
    {
        using var run = new PrivacyRun(folder, debug: true);
        var server = run.StartServer();
        server.Answer("/user", (500, "no"));
        CustomPlayerPrefs.SetBool(WasPrivacyPopupsShownKey, true);
        run.Start();
        // One answer repeats without end, so three requests mean at least two failures have been
        // handled, each a chance to log something.
        run.RunQuicklyUntil(() => server.Requests.Count >= 3);
        Assert.Equal("complete", run.Outcome);

        // The header is taken as the server received it. The log is searched for the plain key,
        // for the encoded part after "Basic " and for the header's name.
        var authorization = server.Requests[0].Authorization;
        Assert.DoesNotContain(run.Test.Logged, e => e.Message.Contains(PrivacyRun.DebugKey, StringComparison.Ordinal)
            || e.Message.Contains(authorization["Basic ".Length..], StringComparison.Ordinal)
            || e.Message.Contains("Authorization", StringComparison.OrdinalIgnoreCase));
        run.StopServer(server);
    }
}
