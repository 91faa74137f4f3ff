using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Level;

namespace BrindleHollow.Game.Services.Levels;

/// <summary>A whole number per level type.</summary>
public sealed class IntByLevelType : SerializableDictionary<LevelType, int>;
