namespace BrindleHollow.Engine.Assets;

/// <summary>Settings data that finds a configuration by a key, in a table that each storage keeps in its own field.</summary>
public abstract class ConfigsStorage<TType, TConfig>
    where TType : notnull
{
    public abstract SerializableDictionary<TType, TConfig> Configs { get; }

    /// <summary>The configuration of <paramref name="type"/>; throws <see cref="ConfigNotFoundException"/> naming the key when there is none.</summary>
    public TConfig GetConfigByType(TType type) =>
        Configs.TryGetValue(type, out var config) ? config : throw new ConfigNotFoundException(type.ToString() ?? "");
}
