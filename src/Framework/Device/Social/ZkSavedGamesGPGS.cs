using System.Globalization;
using BrindleHollow.Framework.Device.Bridge;
using BrindleHollow.Framework.Foundation.Json;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Device.Social;

/// <summary>
/// A store of typed values kept as one JSON object in the player's cloud save of the player services. Reads and
/// writes use the copy in memory; a write sends the whole store at once or waits for a later <see cref="Save"/>.
/// The plugin answers loads and saves on its thread, where the store is replaced and the events raised.
/// </summary>
public static class ZkSavedGamesGPGS
{
    public const string ClassName = "com.zklibset." + nameof(ZkSocialGPGS) + "." + nameof(ZkSavedGamesGPGS);
    public const string DEFAULT_STRING_VALUE = "";

    private static readonly ZkJavaClass classSavedGames = new(ClassName);
    private static readonly Lock gate = new();
    private static Dictionary<string, object?> gameProgress = new(StringComparer.Ordinal);
    private static volatile bool isInitialize;
    private static volatile bool isLoaded;
    private static Action<bool>? onProgressLoad;
    private static Action<bool>? onProgressSaved;

    /// <summary>Raised on the plugin's thread after a load answer: true when it held a saved object.</summary>
    public static event Action<bool> OnProgressLoad
    {
        add => Change(ref onProgressLoad, list => list + value);
        remove => Change(ref onProgressLoad, list => list - value);
    }

    /// <summary>Raised on the plugin's thread after a save answer with its success.</summary>
    public static event Action<bool> OnProgressSaved
    {
        add => Change(ref onProgressSaved, list => list + value);
        remove => Change(ref onProgressSaved, list => list - value);
    }

    public static bool IsLoaded => isLoaded;

    /// <summary>Initialized, with the saved-games folder and the games scope granted.</summary>
    public static bool IsAuthenticated =>
        isInitialize && ZkSocialGPGS.Instance.HasPermission(ZkGooglePermission.DriveAppFolder) && ZkSocialGPGS.Instance.HasPermission(ZkGooglePermission.GamesLite);

    /// <summary>Starts the saved games; a player not yet signed in is signed in first, and it starts again on success.</summary>
    public static void Initialize()
    {
        if (isInitialize)
            return;
        classSavedGames.CallStatic("ZkSavedGamesGPGSInit");
        var user = ZkLocalUserGPGS.Instance;
        if (!user.authenticated)
        {
            CustomDebug.Log("Try Authenticate for Initialize ZkSavedGamesGPGS");
            user.Authenticate(success =>
            {
                if (success)
                    Initialize();
            });
            return;
        }
        CustomDebug.Log("ZkSavedGamesGPGS Initialized");
        isInitialize = true;
        classSavedGames.CallStatic(
            "ZkSavedGamesGPGSSetCallbacks",
            ZkAndroidJavaCallback.ProxyCallback(new Action<bool>(GameProgressSaved), -1),
            ZkAndroidJavaCallback.ProxyCallback(new Action<string?>(JSONGameProgressLoaded), -1));
        LoadGameProgress();
    }

    public static void LoadGameProgress()
    {
        if (!IsAuthenticated)
            return;
        CustomDebug.Log("Load GameProgress");
        classSavedGames.CallStatic("ZkSavedGamesGPGSLoadGameProgress");
    }

    /// <summary>Sends the whole store; without the permissions the changes stay in memory only.</summary>
    public static void Save()
    {
        if (!IsAuthenticated)
            return;
        string json;
        lock (gate)
            json = Json.Serialize(gameProgress);
        CustomDebug.Log("Save GameProgress " + json);
        classSavedGames.CallStatic("ZkSavedGamesGPGSSaveGameProgress", json);
    }

    public static void DeleteGameProgress()
    {
        if (!IsAuthenticated)
            return;
        CustomDebug.Log("Delete GameProgress");
        classSavedGames.CallStatic("ZkSavedGamesGPGSDeleteGameProgress");
    }

    /// <summary>The plugin's load answer: the saved JSON object, or empty text when there is none.</summary>
    public static void JSONGameProgressLoaded(string? json)
    {
        CustomDebug.Log("JSONGameProgressLoaded " + json);
        isLoaded = false;
        Dictionary<string, object?>? loaded = null;
        if (!string.IsNullOrEmpty(json))
        {
            try
            {
                loaded = Json.Deserialize<Dictionary<string, object?>>(json);
            }
            catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
            {
                loaded = null;
            }
        }
        lock (gate)
            gameProgress = loaded != null ? new(loaded, StringComparer.Ordinal) : new(StringComparer.Ordinal);
        if (loaded == null)
        {
            Volatile.Read(ref onProgressLoad)?.Invoke(false);
            return;
        }
        Volatile.Read(ref onProgressLoad)?.Invoke(true);
        isLoaded = true;
    }

    /// <summary>The plugin's save answer; a failed save loads the store again.</summary>
    public static void GameProgressSaved(bool success)
    {
        CustomDebug.Log("GameProgressSaved " + (success ? "True" : "False"));
        if (!success)
        {
            isLoaded = false;
            LoadGameProgress();
        }
        Volatile.Read(ref onProgressSaved)?.Invoke(success);
    }

    public static void SetBool(string key, bool value, bool saveServerImmediately = false) => SetValue(key, value, saveServerImmediately);

    public static void SetInt(string key, int value, bool saveServerImmediately = false) => SetValue(key, value, saveServerImmediately);

    public static void SetFloat(string key, float value, bool saveServerImmediately = false) => SetValue(key, value, saveServerImmediately);

    public static void SetDouble(string key, double value, bool saveServerImmediately = false) => SetValue(key, value, saveServerImmediately);

    public static void SetDateTime(string key, DateTime value, bool saveServerImmediately = false) => SetValue(key, value, saveServerImmediately);

    public static void SetString(string key, string? value, bool saveServerImmediately = false) => SetValue(key, value, saveServerImmediately);

    public static bool GetBool(string key, bool defaultValue = false) => GetValue(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => GetValue(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => GetValue(key, defaultValue);

    public static double GetDouble(string key, double defaultValue = 0) => GetValue(key, defaultValue);

    public static DateTime GetDateTime(string key) => GetValue(key, DateTime.MinValue);

    public static DateTime GetDateTime(string key, DateTime defaultValue) => GetValue(key, defaultValue);

    public static string GetString(string key) => GetValue(key, DEFAULT_STRING_VALUE);

    public static string GetString(string key, string defaultValue) => GetValue(key, defaultValue);

    public static bool HasKey(string key)
    {
        lock (gate)
            return gameProgress.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        lock (gate)
        {
            if (!gameProgress.Remove(key))
                return;
        }
        Save();
    }

    public static void DeleteAll()
    {
        lock (gate)
        {
            if (gameProgress.Count == 0)
                return;
            gameProgress.Clear();
        }
        Save();
    }

    public static void SetValue(string key, object? value, bool saveServerImmediately)
    {
        lock (gate)
            gameProgress[key] = value;
        if (saveServerImmediately)
            Save();
    }

    /// <summary>
    /// The value under <paramref name="key"/> as <typeparamref name="T"/>: numbers, flags and dates convert to each
    /// other (an impossible or out-of-range conversion fails), a text is given only as a text.
    /// </summary>
    public static T GetValue<T>(string key, T defaultValue)
    {
        object? stored;
        lock (gate)
        {
            if (!gameProgress.TryGetValue(key, out stored))
                return defaultValue;
        }
        if (stored is string text)
            return text is T asked ? asked : defaultValue;
        if (stored == null)
            return defaultValue;
        if (typeof(T) == typeof(string))
            return (T)(object)Convert.ToString(stored, CultureInfo.InvariantCulture)!;
        return (T)Convert.ChangeType(stored, typeof(T), CultureInfo.InvariantCulture);
    }

    private static void Change(ref Action<bool>? field, Func<Action<bool>?, Action<bool>?> change)
    {
        Action<bool>? seen;
        do
            seen = Volatile.Read(ref field);
        while (Interlocked.CompareExchange(ref field, change(seen), seen) != seen);
    }
}
