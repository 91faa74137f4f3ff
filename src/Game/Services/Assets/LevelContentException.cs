namespace BrindleHollow.Game.Services.Assets;

/// <summary>The level content data cannot answer what the level choice asks of it.</summary>
public sealed class LevelContentException(string message) : Exception(message);
