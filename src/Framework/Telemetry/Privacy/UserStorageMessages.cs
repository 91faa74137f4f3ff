using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Telemetry.Privacy;

/// <summary>Registers a player who answered the consent popup: the body of POST "/user".</summary>
public sealed class AcceptMessage
{
    public string appId = "";
    public string idfa = "";
    public string idfv = "";
    public string osType = "ANDROID";
    public bool targeting;
}

/// <summary>The server's answer to a registration; only <see cref="id"/>, the player's id there, is used.</summary>
public sealed class AcceptResponseMessage
{
    public string appId = "";
    public string id = "";
    public string idfv = "";
    public string status = "";
    public bool targeting;

    /// <summary>The answer read from <paramref name="body"/>; none unless it is an object with a non-empty text "id".</summary>
    public static AcceptResponseMessage? Read(string? body)
    {
        if (UserStorageJson.Object(body) is not { } answer || UserStorageJson.Text(answer, "id") is not { Length: > 0 } id)
            return null;
        return new AcceptResponseMessage
        {
            appId = UserStorageJson.Text(answer, "appId") ?? "",
            id = id,
            idfv = UserStorageJson.Text(answer, "idfv") ?? "",
            status = UserStorageJson.Text(answer, "status") ?? "",
            targeting = answer["targeting"] is { Type: JTokenType.Boolean } targeting && (bool)targeting,
        };
    }
}

/// <summary>Keeps the server's copy of the advertising id current: the body of POST "/user/idfa".</summary>
public sealed class AddIDFAMessage
{
    public string appId = "";
    public string idfa = "";
    public string userId = "";
}

/// <summary>Keeps the server's copy of the second analytics module's id current: the body of POST "/user/firebase".</summary>
public sealed class AddFirebaseIdMessage
{
    public string firebaseId = "";
    public string userId = "";
}

/// <summary>The server's record of a player: the consent on record and whether the player is still "ACTIVE".</summary>
public sealed class CheckUserStateResponseMessage
{
    public const string ActiveStatus = "ACTIVE";
    public const string DeletedStatus = "DELETED";
    public const string BlockedStatus = "BLOCKED";

    /// <summary>Whether the status says the player is active; the server's letter case does not matter.</summary>
    public bool IsActive => userStatus.Equals(ActiveStatus, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Whether the status says the player's data was deleted or the player blocked. Only these remove the progress:
    /// a status of any other spelling may be a new state of the server, and wiping a player's data cannot be undone.
    /// </summary>
    public bool IsRemoved =>
        userStatus.Equals(DeletedStatus, StringComparison.OrdinalIgnoreCase)
        || userStatus.Equals(BlockedStatus, StringComparison.OrdinalIgnoreCase);

    public bool targeting;
    public string userStatus = "";

    /// <summary>
    /// The answer read from <paramref name="body"/>; none unless it is an object with a non-empty text "userStatus"
    /// and a true-or-false "targeting", since a half-read answer must not change the player's state.
    /// </summary>
    public static CheckUserStateResponseMessage? Read(string? body)
    {
        if (UserStorageJson.Object(body) is not { } answer
            || UserStorageJson.Text(answer, "userStatus") is not { Length: > 0 } status
            || answer["targeting"] is not { Type: JTokenType.Boolean } targeting)
            return null;
        return new CheckUserStateResponseMessage { targeting = (bool)targeting, userStatus = status };
    }
}

/// <summary>Reading the server's JSON answers without trusting their shape.</summary>
internal static class UserStorageJson
{
    public static JObject? Object(string? body)
    {
        if (string.IsNullOrWhiteSpace(body))
            return null;
        try
        {
            // Texts stay texts: an id that looks like a date is still the id.
            using var reader = new JsonTextReader(new StringReader(body)) { DateParseHandling = DateParseHandling.None };
            var token = JToken.ReadFrom(reader);
            return reader.Read() ? null : token as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string? Text(JObject answer, string member) =>
        answer[member] is { Type: JTokenType.String } value ? (string?)value : null;
}
