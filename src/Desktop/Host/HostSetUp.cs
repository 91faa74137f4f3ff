using System.Runtime.ExceptionServices;
using BrindleHollow.Desktop.Audio;
using BrindleHollow.Engine.Audio;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// The start-up work that needs neither the window nor the loop: the player's files that the start reads and the
/// sound device. It runs on a thread of its own while the main thread opens the window, which takes about as
/// long, and the main thread takes its results before the first scene.
/// </summary>
public sealed class HostSetUp
{
    private readonly GameStart start;
    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;
    private RaylibAudioDevice? audio;
    private bool finished;

    private HostSetUp(GameStart start)
    {
        this.start = start;
        thread = new Thread(Work) { Name = "Start-up", IsBackground = true };
    }

    /// <summary>Starts the work for the start <paramref name="start"/>, which has taken its folder.</summary>
    public static HostSetUp Begin(GameStart start)
    {
        var setUp = new HostSetUp(start);
        setUp.thread.Start();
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
        failure?.Throw();
        return audio!;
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
