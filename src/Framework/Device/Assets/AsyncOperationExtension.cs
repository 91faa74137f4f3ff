using System.Collections;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Device.Assets;

/// <summary>
/// Waits for loads in routines on one hidden host object kept across scene loads, made on first use. A wait whose
/// load is already done calls back at once, inside the call that starts it; otherwise it looks once a frame.
/// </summary>
public static class AsyncOperationExtension
{
    private static AsyncOperationBehaviour? asyncOperationBehaviour;
    private static GameLoop? hostLoop;
    private static readonly List<Routine> allRoutines = [];

    /// <summary>Calls <paramref name="finishCallback"/> once <paramref name="operation"/> is done.</summary>
    public static Routine StartRoutine(Operation operation, Action? finishCallback) =>
        Start(WaitFor(() => operation.IsDone, finishCallback));

    /// <summary>Calls <paramref name="finishCallback"/> once <paramref name="request"/> is done.</summary>
    public static Routine StartRoutine(StreamingRequest request, Action? finishCallback) =>
        Start(WaitFor(() => request.IsDone, finishCallback));

    /// <summary>Advances <paramref name="steps"/> once a frame, whatever it yields, then calls <paramref name="finishCallback"/>.</summary>
    public static Routine StartRoutine(IEnumerator steps, Action? finishCallback) => Start(Drive(steps, finishCallback));

    /// <summary>Stops a routine started here; anything else is left alone.</summary>
    public static void StopRoutine(Routine? routine)
    {
        if (routine == null || !Component.Exists(asyncOperationBehaviour) || !allRoutines.Remove(routine))
            return;
        asyncOperationBehaviour!.StopRoutine(routine);
    }

    private static Routine Start(IEnumerator steps)
    {
        var routine = Host().StartRoutine(steps);
        allRoutines.Add(routine);
        return routine;
    }

    private static AsyncOperationBehaviour Host()
    {
        var loop = GameLoop.Current ?? throw new InvalidOperationException("Loads wait on the game loop, and none is running.");
        if (Component.Exists(asyncOperationBehaviour) && hostLoop == loop)
            return asyncOperationBehaviour!;
        if (hostLoop != loop)
            allRoutines.Clear();
        var owner = loop.Scenes.Active.Create(nameof(AsyncOperationBehaviour));
        owner.KeepAcrossLoads();
        hostLoop = loop;
        return asyncOperationBehaviour = owner.Add<AsyncOperationBehaviour>();
    }

    private static IEnumerator WaitFor(Func<bool> isDone, Action? finishCallback)
    {
        while (!isDone())
            yield return null;
        finishCallback?.Invoke();
    }

    private static IEnumerator Drive(IEnumerator steps, Action? finishCallback)
    {
        while (steps.MoveNext())
            yield return null;
        finishCallback?.Invoke();
    }
}
