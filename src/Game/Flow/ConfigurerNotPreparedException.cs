namespace BrindleHollow.Game.Flow;

/// <summary>A settings configurer was read before the launcher handed it the records it builds from.</summary>
public sealed class ConfigurerNotPreparedException() : Exception("Configurer not prepared.");
