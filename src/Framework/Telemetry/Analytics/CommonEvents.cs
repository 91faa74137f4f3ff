/*
 * Turns typed calls about ads, sessions and levels into named events with text parameters. The
 * public methods format numbers through the invariant culture, fill a dictionary and pass it to
 * one private sender, which hands it to the analytics manager. They share the session id, which
 * SendSessionStart replaces, so a session must be started before other events can carry a useful
 * id. The id is copied into the parameters when an event is built, so an event cached by the
 * manager keeps the session it arose in.
 */
using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Telemetry.Analytics;

/// <summary>The shared event vocabulary: each operation builds its parameters in a fixed order and sends them through the analytics manager.</summary>
public static class CommonEvents
{
    /// <summary>The current session's id; empty before the first session starts.</summary>
    public static string sessionId = "";

    /// <summary>How a level or sub-level ended; sent as the value's name.</summary>
    public enum LevelResult
    {
        /// <summary>
        /// The member names are what the finish events send, so renaming one changes the reported
        /// status; the numbers are not sent.
        /// </summary>
        Complete = 0,
        Fail = 1,
        Exit = 2,
        Reload = 3,
        Skip = 4,
    }

    /// <summary>
    /// The event name is composed from the arguments: service "abc" and module "banner" give
    /// "abc_banner_request". The other ad events built with Name differ in the suffix.
    /// </summary>
    public static void SendAdRequest(string serviceName, string adModule, string adIdentifier) =>
        Send(Name("{0}_{1}_request", serviceName, adModule), new()
        {
            ["unit_id"] = adIdentifier,
            ["session_id"] = sessionId,
        });

    /// <summary>
    /// The suffix sent is "answer", not the "respond" of the method name.
    /// </summary>
    public static void SendAdRespond(string serviceName, string adModule, int delay, string responseResultType, string errorDescription, string adIdentifier) =>
        Send(Name("{0}_{1}_answer", serviceName, adModule), new()
        {
            ["delay"] = Int(delay),
            ["unit_id"] = adIdentifier,
            ["status"] = responseResultType,
            ["error_description"] = errorDescription,
            ["session_id"] = sessionId,
        });

    /// <summary>
    /// The name takes only the service, with no ad module. F17 writes the revenue with 17 decimals
    /// and no exponent, so 0.5 becomes "0.50000000000000000" whatever the device's language.
    /// </summary>
    public static void SendImpressionData(string serviceName, string impressionJsonData, string adIdentifier, float revenue) =>
        Send(string.Format(CultureInfo.InvariantCulture, "af_{0}_ilrd_revenue", serviceName), new()
        {
            ["unit_id"] = adIdentifier,
            ["af_revenue"] = revenue.ToString("F17", CultureInfo.InvariantCulture),
            ["impression_json_data"] = impressionJsonData,
            ["session_id"] = sessionId,
        });

    public static void SendAdShow(string serviceName, string adModule, string responseResultType, int delay, string errorDescription, string adIdentifier, string placement) =>
        Send(Name("{0}_{1}_show", serviceName, adModule), new()
        {
            ["delay"] = Int(delay),
            ["placement"] = placement,
            ["unit_id"] = adIdentifier,
            ["status"] = responseResultType,
            ["error_description"] = errorDescription,
            ["session_id"] = sessionId,
        });

    public static void SendAdClick(string serviceName, string adModule, string adIdentifier, string placement) =>
        Send(Name("{0}_{1}_click", serviceName, adModule), new()
        {
            ["placement"] = placement,
            ["unit_id"] = adIdentifier,
            ["session_id"] = sessionId,
        });

    public static void SendAdExpire(string serviceName, string adModule, int delay, string adIdentifier) =>
        Send(Name("{0}_{1}_expire", serviceName, adModule), new()
        {
            ["unit_id"] = adIdentifier,
            ["delay"] = Int(delay),
            ["session_id"] = sessionId,
        });

    /// <summary>
    /// The event name is fixed, so neither the service nor the ad unit can be told from this event.
    /// </summary>
    public static void SendAdVideoReward(string adPlacement) =>
        Send("af_vostrel_video_reward", new()
        {
            ["placement"] = adPlacement,
            ["session_id"] = sessionId,
        });

    /// <summary>
    /// The flag is sent as the literal text "True" or "False", capitalised.
    /// </summary>
    public static void SendAdAvailabilityCheck(string serviceName, string adModule, bool adAvailabilityStatus, string adPlacement) =>
        Send(Name("{0}_{1}_availability_check", serviceName, adModule), new()
        {
            ["ad_availability_status"] = adAvailabilityStatus ? "True" : "False",
            ["session_id"] = sessionId,
            ["placement"] = adPlacement,
        });

    /// <summary>Starts a new session: its id is the local time in milliseconds since the minimum date.</summary>
    public static void SendSessionStart()
    {
        // Uses the game loop's clock when there is one and the system clock otherwise. Midnight on
        // 1 January 2000 gives 63082281600000 milliseconds.
        var milliseconds = ((GameLoop.Current?.Clock ?? WallClock.System).Now - DateTime.MinValue).TotalMilliseconds;
        // The id is stored before the event is sent, so session_start already carries the new one.
        // F17 adds 17 decimals to the text, and they are part of the id.
        sessionId = milliseconds.ToString("F17", CultureInfo.InvariantCulture);
        Send("session_start", new() { ["session_id"] = sessionId });
    }

    /// <summary>
    /// The id is left in place, so events sent after the finish still carry it until the next
    /// session starts.
    /// </summary>
    public static void SendSessionFinish(int sessionLengthInSeconds) =>
        Send("session_finish", new()
        {
            ["time"] = Int(sessionLengthInSeconds),
            ["session_id"] = sessionId,
        });

    /// <summary>
    /// A null or empty level id leaves "level_id" out instead of sending an empty value.
    /// </summary>
    public static void SendLevelStart(int levelNumber, string? levelId, Dictionary<string, string>? optionalParameters)
    {
        var parameters = new Dictionary<string, string>
        {
            ["level_number"] = Int(levelNumber),
            ["session_id"] = sessionId,
        };
        AddLevelId(parameters, levelId);
        // Added last, after the fixed keys. An optional "session_id" therefore clashes and throws
        // before the send, so no level_start goes out; "level_id" clashes only when a level id was
        // given.
        AddOptional(parameters, optionalParameters);
        Send("level_start", parameters);
    }

    /// <summary>
    /// The fixed keys also include "time" and "status", so optional parameters may not use those
    /// names here, though they may in SendLevelStart.
    /// </summary>
    public static void SendLevelFinish(int levelNumber, int levelTimeInSeconds, LevelResult levelResult, string? levelId, Dictionary<string, string>? optionalParameters)
    {
        var parameters = new Dictionary<string, string>
        {
            ["level_number"] = Int(levelNumber),
            ["time"] = Int(levelTimeInSeconds),
            ["status"] = levelResult.ToString(),
            ["session_id"] = sessionId,
        };
        AddLevelId(parameters, levelId);
        AddOptional(parameters, optionalParameters);
        Send("level_finish", parameters);
    }

    /// <summary>
    /// Takes no optional parameters, so only the level id can vary the set of keys.
    /// </summary>
    public static void SendSubLevelStart(int levelNumber, int subLevelNumber, string? levelId)
    {
        var parameters = new Dictionary<string, string>
        {
            ["sublevel_number"] = Int(subLevelNumber),
            ["level_number"] = Int(levelNumber),
            ["session_id"] = sessionId,
        };
        AddLevelId(parameters, levelId);
        Send("sublevel_start", parameters);
    }

    /// <summary>
    /// Reports the same status names as SendLevelFinish, with the sub-level number beside the level
    /// number.
    /// </summary>
    public static void SendSubLevelFinish(int levelNumber, int subLevelNumber, int matchTimeInSeconds, LevelResult matchResult, string? levelId)
    {
        var parameters = new Dictionary<string, string>
        {
            ["sublevel_number"] = Int(subLevelNumber),
            ["time"] = Int(matchTimeInSeconds),
            ["status"] = matchResult.ToString(),
            ["level_number"] = Int(levelNumber),
            ["session_id"] = sessionId,
        };
        AddLevelId(parameters, levelId);
        Send("sublevel_finish", parameters);
    }

    private static string Name(string format, string serviceName, string adModule) =>
        string.Format(CultureInfo.InvariantCulture, format, serviceName, adModule);

    /// <summary>
    /// The invariant culture keeps the sign and digits the same on every device, so values compare
    /// equal across languages.
    /// </summary>
    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void AddLevelId(Dictionary<string, string> parameters, string? levelId)
    {
        if (!string.IsNullOrEmpty(levelId))
            parameters["level_id"] = levelId;
    }

    // A key that is already in the map is rejected, as the map itself would.
    private static void AddOptional(Dictionary<string, string> parameters, Dictionary<string, string>? optionalParameters)
    {
        // Null means no extras, and an empty map adds nothing either.
        if (optionalParameters == null)
            return;
        foreach (var (key, value) in optionalParameters)
            parameters.Add(key, value);
    }

    /// <summary>
    /// Without a registered manager the event is dropped silently; with one but no processor, the
    /// manager stores it for a later replay.
    /// </summary>
    private static void Send(string eventName, Dictionary<string, string> parameters) =>
        AnalyticsManager.Instance?.SendEvent(eventName, parameters);
}
