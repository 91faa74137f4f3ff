using System.Runtime.ExceptionServices;
using BrindleHollow.Desktop.Audio;
using BrindleHollow.Engine.Audio;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// The start-up work that needs neither the window nor the loop: the player's files that the start reads and the
/// sound device, and what the first scene can read ahead. Each runs on a thread of its own while the main thread
/// opens the window, which takes about as long, and the main thread takes their results before the first scene.
/// </summary>
public sealed class HostSetUp
{
    private readonly GameStart start;
    private readonly Thread thread;
    private readonly Thread? readAhead;
    private ExceptionDispatchInfo? failure;
    private RaylibAudioDevice? audio;
    private bool finished;

    private ExceptionDispatchInfo? readAheadFailure;

    private HostSetUp(GameStart start, Action? ahead)
    {
        this.start = start;
        thread = new Thread(Work) { Name = "Start-up", IsBackground = true };
        if (ahead != null && start.Problem == null)
            readAhead = new Thread(() => ReadAhead(ahead)) { Name = "Start-up reading", IsBackground = true };
    }

    /// <summary>
    /// Starts the work for the start <paramref name="start"/>, which has taken its folder, and beside it
    /// <paramref name="ahead"/>, what the first scene reads before it starts, unless the start cannot go on.
    /// </summary>
    public static HostSetUp Begin(GameStart start, Action? ahead = null)
    {
        var setUp = new HostSetUp(start, ahead);
        setUp.thread.Start();
        setUp.readAhead?.Start();
        return setUp;
    }

    /// <summary>
    /// Waits for the work, whose reading is then the game's, and hands over the sound device, open or inactive.
    /// What the work threw is thrown here, as though it had run on this thread; the work is finished only once.
    /// </summary>
    public RaylibAudioDevice Finish()
    {
        if (finished)
            throw new InvalidOperationException("The start-up work was finished already.");
        finished = true;
        thread.Join();
        readAhead?.Join();
        failure?.Throw();
        readAheadFailure?.Throw();
        return audio!;
    }

    private void ReadAhead(Action ahead)
    {
        try
        {
            ahead();
        }
        catch (Exception e)
        {
            readAheadFailure = ExceptionDispatchInfo.Capture(e);
        }
    }

    private void Work()
    {
        try
        {
            start.ReadPlayersFiles();
            audio = RaylibAudioDevice.Start(AudioMixer.Shared);
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
