using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>
/// The named templates, data assets and settings assets that start-up reads. The host fills it before the queue runs,
/// or replaces it with a lookup of its own.
/// </summary>
public sealed class StartupAssets : IStartupAssets
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, SceneObject> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> settings = new(StringComparer.Ordinal);

    /// <summary>The lookup that start-up uses.</summary>
    public static IStartupAssets Current { get; set; } = new StartupAssets();

    /// <summary>Keeps <paramref name="template"/> under <paramref name="name"/>; a second one replaces the first.</summary>
    public void AddTemplate(string name, SceneObject template)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(template);
        lock (gate)
            templates[name] = template;
    }

    public void AddAsset(string name, object asset)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(asset);
        lock (gate)
            assets[name] = asset;
    }

    /// <summary>Keeps <paramref name="asset"/> as the settings asset of its own type.</summary>
    public void AddSettings(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        lock (gate)
            settings[asset.GetType().Name] = asset;
    }

    public SceneObject? FindTemplate(string name)
    {
        lock (gate)
            return templates.GetValueOrDefault(name);
    }

    public object? FindAsset(string name)
    {
        lock (gate)
            return assets.GetValueOrDefault(name);
    }

    public object? FindSettings(Type type)
    {
        lock (gate)
            return settings.GetValueOrDefault(type.Name);
    }
}
