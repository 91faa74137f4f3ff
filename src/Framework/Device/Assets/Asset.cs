namespace BrindleHollow.Framework.Device.Assets;

/// <summary>Content that is loaded when asked for and unloaded again; disposing it unloads it.</summary>
public abstract class Asset : IDisposable
{
    public abstract bool IsLoaded { get; }

    public virtual void Dispose() => Unload();

    /// <summary>Loads at once, blocking until the content is read.</summary>
    public abstract void Load();

    /// <summary>Loads in the background; the callback runs when the load ends, unless the asset was loaded already.</summary>
    public abstract void LoadAsync(Action? callback);

    public abstract void Unload();

    /// <summary>
    /// Answers <paramref name="value"/> to <paramref name="callback"/> once the asset is loaded: at once when it is,
    /// else after a background load.
    /// </summary>
    protected void WhenLoaded<T>(Func<T> value, Action<T> callback)
    {
        if (IsLoaded)
        {
            callback(value());
            return;
        }
        LoadAsync(() => callback(value()));
    }

    /// <summary>The asset that another user should load through; the same object.</summary>
    public virtual Asset Copy() => this;
}
