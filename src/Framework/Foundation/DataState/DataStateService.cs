using System.Globalization;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Startup;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Foundation.DataState;

/// <summary>
/// Values under dotted paths in memory, read lazily from the preferences store on first use and written through to
/// it on request, the key being the full path. Integers, floats, texts, booleans and date-times keep the
/// preferences' own forms; anything else is JSON text (an enumeration as its number).
/// </summary>
public sealed class DataStateService : IDataStateService, IRegisterable
{
    private static IDataStateService? instance;

    private readonly DataState state = new();
    private readonly TypedPreferences? prefs;

    /// <summary>A service over the player's preferences store.</summary>
    public DataStateService()
    {
    }

    /// <summary>A service over the store of <paramref name="prefs"/>.</summary>
    public DataStateService(TypedPreferences prefs) => this.prefs = prefs;

    /// <summary>
    /// The service of the process: the one start-up registered in the global container, or one made and
    /// registered there on first use.
    /// </summary>
    public static IDataStateService Instance
    {
        get
        {
            if (instance != null)
                return instance;
            if (Facade.Services.GetService<IDataStateService>() is { } registered)
                return instance = registered;
            var made = new DataStateService();
            Facade.Services.CreateServiceSingleton<IDataStateService, DataStateService>(made);
            return instance = made;
        }
    }

    public int Order => -667;

    public int ServiceId => 667;

    /// <summary>The tree in memory, with its listener groups.</summary>
    public DataState State => state;

    /// <summary>Registers this service unless the container has one already, and completes at once.</summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        if (container.GetService<IDataStateService>() == null)
        {
            instance = this;
            container.CreateService<DataStateService>(this).BindTo<IDataStateService>().AsSingleton();
        }
        onCompleteCallback?.Invoke();
    }

    /// <summary>
    /// The value in memory; else the stored one (or <paramref name="defaultValue"/> when nothing is stored), which
    /// is then kept in memory and told to the listeners. A stored text that cannot be read fails and keeps nothing.
    /// </summary>
    public T Get<T>(string path, T defaultValue)
    {
        if (state.TryGet<T>(path, out var value))
            return value;
        state.Set(path, Load(path, defaultValue));
        return state.Get<T>(path);
    }

    /// <summary>The value in memory only; the store is not read.</summary>
    public bool TryGet<T>(string path, out T value) => state.TryGet(path, out value);

    /// <summary>Writes to the store first when asked (without a flush), then sets the value in memory.</summary>
    public void Set<T>(string path, T value, bool writeToPrefs)
    {
        if (writeToPrefs)
            Store(path, value);
        state.Set(path, value);
    }

    /// <summary>Deletes the stored key, then the value in memory; listeners are not told.</summary>
    public void Remove(string path)
    {
        Prefs.DeleteKey(path);
        state.Remove(path);
    }

    public void AddListener(string path, Action<object?, object?> callback) => state.AddListener(path, callback);

    public void RemoveListener(string path) => state.RemoveListener(path);

    private TypedPreferences Prefs => prefs ?? CustomPlayerPrefs.Prefs;

    private T Load<T>(string key, T defaultValue)
    {
        var p = Prefs;
        var type = typeof(T);
        if (type == typeof(int))
            return (T)(object)p.GetInt(key, (int)(object)defaultValue!);
        if (type == typeof(float))
            return (T)(object)p.GetFloat(key, (float)(object)defaultValue!);
        if (type == typeof(string))
            return (T)(object)p.GetString(key, (string)(object)defaultValue!);
        if (type == typeof(bool))
            return (T)(object)p.GetBool(key, (bool)(object)defaultValue!);
        if (type == typeof(DateTime))
            return (T)(object)p.GetDateTime(key, (DateTime)(object)defaultValue!);
        var text = p.GetString(key);
        return string.IsNullOrEmpty(text) ? defaultValue : JsonConvert.DeserializeObject<T>(text, JsonSettings)!;
    }

    private void Store<T>(string key, T value)
    {
        var p = Prefs;
        var type = typeof(T);
        if (type == typeof(int))
            p.SetInt(key, (int)(object)value!);
        else if (type == typeof(float))
            p.SetFloat(key, (float)(object)value!);
        else if (type == typeof(string))
            p.SetString(key, (string)(object)value!);
        else if (type == typeof(bool))
            p.SetBool(key, (bool)(object)value!);
        else if (type == typeof(DateTime))
            p.SetDateTime(key, (DateTime)(object)value!);
        else
            p.SetString(key, JsonConvert.SerializeObject(value, JsonSettings));
    }

    // The library's defaults, with numbers pinned to the invariant culture that they use anyway.
    private static readonly JsonSerializerSettings JsonSettings = new() { Culture = CultureInfo.InvariantCulture };
}
