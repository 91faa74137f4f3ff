namespace BrindleHollow.Game.Services.Levels;

/// <summary>No level scene could be taken for the current level.</summary>
public sealed class IncorrectLevelSceneException() : Exception("Level scene cannot be loaded.");
