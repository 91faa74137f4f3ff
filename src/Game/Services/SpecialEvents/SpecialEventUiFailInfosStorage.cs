using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.SpecialEvents;

/// <summary>The preview of each event that the unsuccessful-event popup shows.</summary>
public sealed class SpecialEventUiFailInfosStorage : ReferencesStorage<SpecialEventType>;
