using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Effects.Blur.Kawase;

/// <summary>The Kawase blur's presets, by type.</summary>
public sealed class PresetByType : SerializableDictionary<KawaseBlurPresetType, KawaseBlurPreset>;
