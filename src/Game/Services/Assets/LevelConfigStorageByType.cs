using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The level configuration lists by kind.</summary>
public sealed class LevelConfigStorageByType : SerializableDictionary<LevelConfigStorageType, LevelConfigStorage>;
