using System.Collections;
using System.Globalization;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Routines;

/// <summary>One step of a routine chain: a routine, several routines side by side, or a plain action.</summary>
public sealed class Chain
{
    /// <summary>What a step runs.</summary>
    public enum EnumeratorType
    {
        Single = 0,
        Parallel = 1,
        NonRoutine = 2,
    }

    public EnumeratorType type;
    public Component? target;
    public IEnumerator? routine;
    public IEnumerator[]? parallelRoutine;
    public Action? action;

    private readonly Action countFinished;
    private int finished;

    public Chain() => countFinished = () => finished++;

    public Chain SetupRoutine(IEnumerator routine, Component host)
    {
        type = EnumeratorType.Single;
        this.routine = routine;
        target = host;
        return this;
    }

    public Chain SetupParallel(IEnumerator[] routines, Component host)
    {
        type = EnumeratorType.Parallel;
        parallelRoutine = routines;
        target = host;
        return this;
    }

    public Chain SetupNon(Action action, Component host)
    {
        type = EnumeratorType.NonRoutine;
        this.action = action;
        target = host;
        return this;
    }

    /// <summary>Starts the step; the routine to wait for, or none for an action, which has run already.</summary>
    public Routine? Play() => type switch
    {
        EnumeratorType.Single => target!.StartRoutine(routine!),
        EnumeratorType.Parallel => target!.StartRoutine(Parallel(parallelRoutine!)),
        EnumeratorType.NonRoutine => RunAction(),
        _ => throw new RoutineChainException(string.Format(CultureInfo.InvariantCulture, "Not implemented type \"{0}\"!", (int)type)),
    };

    private Routine? RunAction()
    {
        action?.Invoke();
        return null;
    }

    /// <summary>Runs every routine on its own chain of the same host and finishes when all of them have.</summary>
    public IEnumerator Parallel(IEnumerator[] routines)
    {
        finished = 0;
        foreach (var each in routines)
            ChainBase.BasePool.Spawn(target!).Play(each).Call(countFinished);
        while (finished < routines.Length)
            yield return null;
    }

    /// <summary>Drops every reference, so that a resting step keeps no routine or host alive.</summary>
    public void Clear()
    {
        target = null;
        routine = null;
        parallelRoutine = null;
        action = null;
    }
}
