using BrindleHollow.Game.Level;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The level scene of each level type.</summary>
public sealed class LevelScenesStorage : ScenesStorage<LevelType>;
