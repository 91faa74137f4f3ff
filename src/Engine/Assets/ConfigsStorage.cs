namespace BrindleHollow.Engine.Assets;

/// <summary>Settings data that finds a configuration by a key.</summary>
public abstract class ConfigsStorage<TType, TConfig>
    where TType : notnull
{
    public Dictionary<TType, TConfig> Configs = [];

    /// <summary>The configuration of <paramref name="type"/>; throws <see cref="ConfigNotFoundException"/> naming the key when there is none.</summary>
    public TConfig GetConfigByType(TType type) =>
        Configs.TryGetValue(type, out var config) ? config : throw new ConfigNotFoundException(type.ToString() ?? "");
}
