using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.Particles;

/// <summary>The effect templates by their text keys, matched exactly.</summary>
public sealed class ParticleSystemsStorage : ReferencesStorage<string>;
