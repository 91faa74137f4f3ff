using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Routines;

/// <summary>Starting a routine chain on a component.</summary>
public static class ComponentExtend
{
    /// <summary>A chain hosted by <paramref name="host"/>; its steps start on the next frame.</summary>
    public static ChainBase StartChain(this Component host) => ChainBase.BasePool.Spawn(host);
}
