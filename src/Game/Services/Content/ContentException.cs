namespace BrindleHollow.Game.Services.Content;

/// <summary>A reward of a kind that the game does not know how to grant.</summary>
public sealed class ContentException(string message) : Exception(message);
