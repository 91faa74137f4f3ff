/*
 * Forwards static calls for saved values to one shared TypedPreferences, created at first access.
 * Stored forms and parsing live there, while the fallback constants for callers are set here.
 * Doubles, date-times, enumerations and objects are all kept as strings and booleans as integers,
 * so a key should be read with the getter that matches its setter.
 */
using BrindleHollow.Engine.Storage;

namespace BrindleHollow.Framework.Foundation.Preferences;

/// <summary>
/// The typed facade over the player's preferences store through which all code reads and writes saved values, in
/// the stored forms of <see cref="TypedPreferences"/>. Setters write to memory; the store reaches its file at the
/// next flush, at once when asked, and on every delete.
/// </summary>
public static class CustomPlayerPrefs
{
    public const string DOUBLE_FORMAT_SPECIFIER = TypedPreferences.DOUBLE_FORMAT_SPECIFIER;
    public const string DEFAULT_STRING = "";
    public const int DEFAULT_INT_VALUE = 0;
    public const int BOOL_TRUE_INT_VALUE = TypedPreferences.BOOL_TRUE_INT_VALUE;
    public const int BOOL_FALSE_INT_VALUE = TypedPreferences.BOOL_FALSE_INT_VALUE;
    public const float DEFAULT_FLOAT_VALUE = 0f;
    public const double DEFAULT_DOUBLE_VALUE = 0.0;

    /// <summary>The minimum date-time, of unspecified kind.</summary>
    public static readonly DateTime DEFAULT_DATE_TIME = DateTime.MinValue;

    /// <summary>
    /// Holds on to the store that was current at first access; a later change of
    /// PreferencesStore.Current is not picked up.
    /// </summary>
    private static TypedPreferences? prefs;

    /// <summary>The typed forms over the player's store, opened on first use.</summary>
    internal static TypedPreferences Prefs => prefs ??= new TypedPreferences(PreferencesStore.Current);

    /// <summary>
    /// The immediate flag flushes the whole store, not just this key, so for a batch of writes it
    /// is enough to set it on the last one.
    /// </summary>
    public static void SetBool(string key, bool value, bool isSaveImmediately = false) => Prefs.SetBool(key, value, isSaveImmediately);

    public static void SetInt(string key, int value, bool isSaveImmediately = false) => Prefs.SetInt(key, value, isSaveImmediately);

    public static void SetFloat(string key, float value, bool isSaveImmediately = false) => Prefs.SetFloat(key, value, isSaveImmediately);

    /// <summary>
    /// Seventeen significant digits let a double read back exactly; 0.1 is stored as
    /// "0.10000000000000001".
    /// </summary>
    public static void SetDouble(string key, double value, bool isSaveImmediately = false) => Prefs.SetDouble(key, value, isSaveImmediately);

    /// <summary>
    /// A local time is packed as UTC, so it names the same instant when read in another time zone,
    /// though its clock time differs.
    /// </summary>
    public static void SetDateTime(string key, DateTime value, bool isSaveImmediately = false) => Prefs.SetDateTime(key, value, isSaveImmediately);

    public static void SetString(string key, string value, bool isSaveImmediately = false) => Prefs.SetString(key, value, isSaveImmediately);

    /// <summary>
    /// Names are what is saved, so renaming an enumeration member makes values saved under the old
    /// name fail to load.
    /// </summary>
    public static void SetEnumValue<T>(string key, T value, bool isSaveImmediately = false) where T : struct, Enum => Prefs.SetEnumValue(key, value, isSaveImmediately);

    /// <summary>
    /// Null is stored as empty text, which GetObjectValue treats as missing: it then returns the
    /// caller's default, not null.
    /// </summary>
    public static void SetObjectValue<T>(string key, T? value, bool saveImmediately = false) => Prefs.SetObjectValue(key, value, saveImmediately);

    public static bool GetBool(string key) => Prefs.GetBool(key);

    /// <summary>
    /// The default is turned into 1 or 0 for the lookup, and a stored integer other than 1 reads as
    /// false.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue) => Prefs.GetBool(key, defaultValue);

    public static int GetInt(string key, int defaultValue = DEFAULT_INT_VALUE) => Prefs.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = DEFAULT_FLOAT_VALUE) => Prefs.GetFloat(key, defaultValue);

    public static double GetDouble(string key, double defaultValue = DEFAULT_DOUBLE_VALUE) => Prefs.GetDouble(key, defaultValue);

    /// <summary>
    /// A separate overload, because a DateTime field cannot be a constant default argument.
    /// </summary>
    public static DateTime GetDateTime(string key) => Prefs.GetDateTime(key, DEFAULT_DATE_TIME);

    public static DateTime GetDateTime(string key, DateTime defaultValue) => Prefs.GetDateTime(key, defaultValue);

    public static string GetString(string key, string defaultValue = DEFAULT_STRING) => Prefs.GetString(key, defaultValue);

    /// <summary>
    /// The default covers only a missing or empty value; text that names no member throws.
    /// </summary>
    public static T GetEnumValue<T>(string key, T defaultValue) where T : struct, Enum => Prefs.GetEnumValue(key, defaultValue);

    public static T? GetObjectValue<T>(string key, T? defaultValue) => Prefs.GetObjectValue(key, defaultValue);

    public static bool HasKey(string key) => Prefs.HasKey(key);

    public static void DeleteKey(string key) => Prefs.DeleteKey(key);

    public static void DeleteAll() => Prefs.DeleteAll();

    public static void Save() => Prefs.Save();
}
