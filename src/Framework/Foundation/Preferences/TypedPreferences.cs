using System.Globalization;
using BrindleHollow.Engine.Storage;
using FoundationJson = BrindleHollow.Framework.Foundation.Json.JsonConvert;

namespace BrindleHollow.Framework.Foundation.Preferences;

/// <summary>
/// Typed values over one preferences store, in fixed stored forms that every later run must read back: booleans
/// as the integers 1 and 0, doubles as invariant "G17" text, date-times as the decimal text of their packed 64-bit
/// form, enumerations by name, records as JSON text. Numbers are written and read in the invariant culture, so a
/// value saved under one culture reads the same under any other.
/// </summary>
public sealed class TypedPreferences(PreferencesStore store)
{
    public const string DOUBLE_FORMAT_SPECIFIER = "G17";
    public const int BOOL_TRUE_INT_VALUE = 1;
    public const int BOOL_FALSE_INT_VALUE = 0;

    public PreferencesStore Store { get; } = store;

    public void SetBool(string key, bool value, bool isSaveImmediately = false) =>
        SetInt(key, value ? BOOL_TRUE_INT_VALUE : BOOL_FALSE_INT_VALUE, isSaveImmediately);

    public void SetInt(string key, int value, bool isSaveImmediately = false)
    {
        Store.SetInt(key, value);
        SaveIf(isSaveImmediately);
    }

    public void SetFloat(string key, float value, bool isSaveImmediately = false)
    {
        Store.SetFloat(key, value);
        SaveIf(isSaveImmediately);
    }

    public void SetString(string key, string value, bool isSaveImmediately = false)
    {
        Store.SetString(key, value);
        SaveIf(isSaveImmediately);
    }

    public void SetDouble(string key, double value, bool isSaveImmediately = false) =>
        SetString(key, value.ToString(DOUBLE_FORMAT_SPECIFIER, CultureInfo.InvariantCulture), isSaveImmediately);

    /// <summary>Stores the packed form: the ticks in bits 0 to 61 (a local time's as UTC) and the kind in bits 62 and 63.</summary>
    public void SetDateTime(string key, DateTime value, bool isSaveImmediately = false) =>
        SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture), isSaveImmediately);

    /// <summary>Stores the value's name, or its number when it has none.</summary>
    public void SetEnumValue<T>(string key, T value, bool isSaveImmediately = false) where T : struct, Enum =>
        SetString(key, value.ToString(), isSaveImmediately);

    /// <summary>Stores the JSON text of <paramref name="value"/>; the empty text for none.</summary>
    public void SetObjectValue<T>(string key, T? value, bool saveImmediately = false) =>
        SetString(key, value == null ? "" : Newtonsoft.Json.JsonConvert.SerializeObject(value), saveImmediately);

    public bool GetBool(string key) => Store.GetInt(key, BOOL_FALSE_INT_VALUE) == BOOL_TRUE_INT_VALUE;

    public bool GetBool(string key, bool defaultValue) =>
        Store.GetInt(key, defaultValue ? BOOL_TRUE_INT_VALUE : BOOL_FALSE_INT_VALUE) == BOOL_TRUE_INT_VALUE;

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>The stored double; the default when the key is missing, empty or not a number.</summary>
    public double GetDouble(string key, double defaultValue = 0)
    {
        var text = Store.GetString(key);
        if (string.IsNullOrEmpty(text))
            return defaultValue;
        return double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
    }

    /// <summary>
    /// The stored date-time, a local one in today's local zone; the default when the key is missing or empty.
    /// Text that is not a 64-bit integer fails with a format or overflow error, ticks out of range with an argument error.
    /// </summary>
    public DateTime GetDateTime(string key, DateTime defaultValue = default)
    {
        var text = Store.GetString(key);
        if (string.IsNullOrEmpty(text))
            return defaultValue;
        return DateTime.FromBinary(long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    /// <summary>The stored name (or number, or names joined by commas), case-sensitively; an unknown name fails.</summary>
    public T GetEnumValue<T>(string key, T defaultValue) where T : struct, Enum
    {
        var text = Store.GetString(key);
        return string.IsNullOrEmpty(text) ? defaultValue : Enum.Parse<T>(text, ignoreCase: false);
    }

    /// <summary>
    /// The stored record, read by the general JSON library and, when that fails, by the foundation's reader, whose
    /// failure goes to the caller. The default when the key is missing or empty.
    /// </summary>
    public T? GetObjectValue<T>(string key, T? defaultValue)
    {
        var text = Store.GetString(key);
        if (string.IsNullOrEmpty(text))
            return defaultValue;
        try
        {
            return Newtonsoft.Json.JsonConvert.DeserializeObject<T>(text);
        }
        catch (Exception)
        {
            return FoundationJson.DeserializeObject<T>(text);
        }
    }

    public bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Deletes the key, then flushes.</summary>
    public void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Deletes every key, then flushes.</summary>
    public void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store to its file now.</summary>
    public void Save() => Store.Flush();

    private void SaveIf(bool save)
    {
        if (save)
            Store.Flush();
    }
}
