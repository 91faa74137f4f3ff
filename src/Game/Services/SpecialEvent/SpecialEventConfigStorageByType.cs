using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.SpecialEvent;

/// <summary>The sets of special-event rules by kind.</summary>
public sealed class SpecialEventConfigStorageByType : SerializableDictionary<SpecialEventConfigStorageType, SpecialEventConfigStorage>;
