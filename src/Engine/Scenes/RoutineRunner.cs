using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Scenes;

/// <summary>Steps the loop's routines: those waiting for a frame after the frame hooks, the rest at the frame's end.</summary>
internal sealed class RoutineRunner(FrameTime time)
{
    private readonly List<Routine> running = [];

    public int Count => running.Count;

    public void Start(Routine routine)
    {
        if (routine.Step())
            running.Add(routine);
    }

    /// <summary>Resumes every routine whose wait is over, other than those waiting for the end of the frame.</summary>
    public void RunFrame() => Run(endOfFrame: false);

    public void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        var frame = time.FrameCount;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning && routine.AtEndOfFrame == endOfFrame && routine.IsReady(frame))
                routine.Step();
        }
        running.RemoveAll(static r => !r.IsRunning);
    }
}
