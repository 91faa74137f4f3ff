namespace BrindleHollow.Game.Effects;

/// <summary>A post effect whose settings cannot work: a type or preset that names nothing.</summary>
public sealed class PostEffectException(string message) : Exception(message);
