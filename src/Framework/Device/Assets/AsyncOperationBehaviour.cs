using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Device.Assets;

/// <summary>The component that hosts the waiting routines of asset loads; it has no behaviour of its own.</summary>
public sealed class AsyncOperationBehaviour : Component;
