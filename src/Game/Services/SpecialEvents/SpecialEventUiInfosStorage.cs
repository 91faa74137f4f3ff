using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.SpecialEvents;

/// <summary>The preview of each event that its announce popup shows.</summary>
public sealed class SpecialEventUiInfosStorage : ReferencesStorage<SpecialEventType>;
