using System.Collections;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Routines;

/// <summary>
/// A queue of steps that run one after another on a host component. A routine can yield the chain to wait until
/// it has finished. Finished chains and their steps go back to pools and are reused; a finished chain belongs to
/// its pool again and must not be given more steps.
/// </summary>
public sealed class ChainBase : IKeepWaiting
{
    private static readonly MemoryPool<ChainBase, Component> basePool = new(static (chain, host) => chain.Setup(host), static chain => chain.Clear());

    private readonly MemoryPool<Chain> chainPool = new(onDespawn: static step => step.Clear());
    private readonly Queue<Chain> chainQueue = new();
    private Component? target;
    private bool isPlay = true;

    /// <summary>The chains of the process, taken for a host.</summary>
    public static MemoryPool<ChainBase, Component> BasePool => basePool;

    /// <summary>True while the chain runs.</summary>
    public bool IsPlaying => isPlay;

    public bool KeepWaiting => isPlay;

    public ChainBase Play(IEnumerator routine)
    {
        chainQueue.Enqueue(chainPool.Spawn().SetupRoutine(routine, target!));
        return this;
    }

    public ChainBase Wait(float waitSec) => Play(WaitRoutine(waitSec));

    public ChainBase Parallel(params IEnumerator[] routines)
    {
        chainQueue.Enqueue(chainPool.Spawn().SetupParallel(routines, target!));
        return this;
    }

    public ChainBase Sequential(params IEnumerator[] routines)
    {
        foreach (var routine in routines)
            Play(routine);
        return this;
    }

    public ChainBase Call(Action action)
    {
        chainQueue.Enqueue(chainPool.Spawn().SetupNon(action, target!));
        return this;
    }

    /// <summary>Takes <paramref name="host"/> and starts running on it.</summary>
    public void Setup(Component host)
    {
        target = host;
        isPlay = true;
        host.StartRoutine(Run());
    }

    public void Clear()
    {
        target = null;
        while (chainQueue.Count > 0)
            chainPool.Despawn(chainQueue.Dequeue());
    }

    private IEnumerator Run()
    {
        // One frame first, so that the steps added right after the chain was taken are all queued.
        yield return null;
        while (chainQueue.Count > 0)
        {
            var step = chainQueue.Dequeue();
            var running = step.Play();
            if (running != null)
                yield return running;
            chainPool.Despawn(step);
        }
        isPlay = false;
        basePool.Despawn(this);
    }

    private static IEnumerator WaitRoutine(float seconds)
    {
        yield return Engine.Scenes.Wait.Seconds(seconds);
    }
}
