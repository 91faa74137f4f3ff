using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Level.Perfects;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The colour sets of the praise words by kind.</summary>
public sealed class PerfectColorConfigsStorage : ConfigsStorage<PerfectColorConfigType, PerfectColorConfig>;
