using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.SpecialEvents;

/// <summary>The event counter widget templates by size.</summary>
public sealed class SpecialEventCountersStorage : ReferencesStorage<SpecialEventCounterType>;
