using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Extensions;

namespace BrindleHollow.Framework.Foundation.Routines;

/// <summary>Chains without a host of their own, run on one object kept across scene loads.</summary>
public static class RoutineChain
{
    private static Dispatch? dispatch;

    /// <summary>A new chain hosted by the shared object, which is made on first use.</summary>
    public static ChainBase Start => ChainBase.BasePool.Spawn(Host());

    /// <summary>Stops every routine on the shared object; its chains stop where they are and never finish.</summary>
    public static void StopAll()
    {
        if (IsUsable(dispatch))
            dispatch!.StopAllRoutines();
    }

    private static Dispatch Host()
    {
        if (IsUsable(dispatch))
            return dispatch!;
        var loop = GameLoop.Current ?? throw new InvalidOperationException("Routine chains need a running game loop.");
        var host = loop.Scenes.Active.Create(nameof(RoutineChain));
        host.KeepAcrossLoads();
        return dispatch = host.Add<Dispatch>();
    }

    private static bool IsUsable(Dispatch? host) =>
        Component.Exists(host) && LoopMembership.IsInRunningLoop(host!.Owner);

    /// <summary>The host of the shared chains; it has no behaviour of its own.</summary>
    public sealed class Dispatch : Component;
}
