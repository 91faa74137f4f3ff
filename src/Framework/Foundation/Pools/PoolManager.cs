using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Extensions;

namespace BrindleHollow.Framework.Foundation.Pools;

/// <summary>
/// The process's pools by name, with the default one, and the two anchors of pooled copies: "Work" (active) for
/// those given out and "Idle" (inactive) for those resting, under a root "PoolManager" of the active scene.
/// </summary>
public sealed class PoolManager
{
    public const string DefaultPoolName = "Pool";

    private static PoolManager? instance;

    private readonly Dictionary<string, Pool> pools = new(StringComparer.Ordinal);
    private Pool? defaultPool;
    private SceneObject? root;
    private SceneObject? work;
    private SceneObject? idle;

    private PoolManager() => BuildAnchors();

    public static PoolManager Instance => instance ??= new PoolManager();

    /// <summary>The pool named "Pool".</summary>
    public Pool Pool => defaultPool ??= MakePool(DefaultPoolName);

    public SceneObject WorkAnchor
    {
        get
        {
            EnsureAnchors();
            return work!;
        }
    }

    public SceneObject IdleAnchor
    {
        get
        {
            EnsureAnchors();
            return idle!;
        }
    }

    /// <summary>The pool registered under <paramref name="poolName"/>, made when there is none.</summary>
    public Pool MakePool(string poolName)
    {
        if (!pools.TryGetValue(poolName, out var pool))
        {
            pool = new Pool(this);
            pools.Add(poolName, pool);
        }
        return pool;
    }

    // The root belongs to the scene that was active at first use; once that scene is gone the anchors are made
    // again in the scene active now, so that copies are never parked under a destroyed object.
    private void EnsureAnchors()
    {
        if (LoopMembership.IsInRunningLoop(root) && work!.IsAlive && idle!.IsAlive)
            return;
        BuildAnchors();
    }

    private void BuildAnchors()
    {
        var scene = GameLoop.Current?.Scenes.Active ?? throw new InvalidOperationException("Pools need a running game loop.");
        root = scene.Create("PoolManager");
        work = Anchor("Work");
        idle = Anchor("Idle");
        idle.SetActive(false);
    }

    private SceneObject Anchor(string name)
    {
        var anchor = new SceneObject(name);
        anchor.SetParent(root, keepWorldPose: false);
        anchor.SetLocalPose(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        anchor.LocalScale = System.Numerics.Vector3.One;
        return anchor;
    }
}
