namespace BrindleHollow.Game.Services.Content;

/// <summary>The content service was asked for content it does not hold, or its databases are unusable.</summary>
public sealed class ContentServiceException(string message) : Exception(message);
