namespace BrindleHollow.Game.Flow;

/// <summary>A fault of a gallery in the flow, with its own message. The game's own flow shows no gallery and never raises it.</summary>
public sealed class GalleryException(string message) : Exception(message);
