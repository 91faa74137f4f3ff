using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Level.Collectables;

/// <summary>Marks the root of an object that flies to the camera when collected.</summary>
public sealed class CollectableItem : Component;
