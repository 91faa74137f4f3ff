namespace BrindleHollow.Game.Level.Tutorials;

/// <summary>A tutorial made without the item it is about.</summary>
public sealed class InteractableItemNullException(string message) : Exception(message);
