using System.Runtime.ExceptionServices;
using BrindleHollow.Desktop.Audio;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// The start-up work that needs neither the window nor the loop: the install's identifier, the desktop settings and
/// the sound device. It runs on a thread of its own while the main thread opens the window, which takes about as
/// long, and the main thread takes its results before the first scene.
/// </summary>
public sealed class HostSetUp
{
    private readonly string assetsFolder;
    private readonly string dataFolder;
    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;
    private RaylibAudioDevice? audio;
    private bool finished;

    private HostSetUp(string assetsFolder, string dataFolder)
    {
        this.assetsFolder = assetsFolder;
        this.dataFolder = dataFolder;
        thread = new Thread(Work) { Name = "Start-up", IsBackground = true };
    }

    /// <summary>Starts the work for the player's folder <paramref name="dataFolder"/>.</summary>
    public static HostSetUp Begin(string assetsFolder, string dataFolder)
    {
        var setUp = new HostSetUp(assetsFolder, dataFolder);
        setUp.thread.Start();
        return setUp;
    }

    /// <summary>
    /// Waits for the work, then sets what it read for the game and hands over the sound device, open or inactive.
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
            Application.DeviceId = DeviceIdentity.Load(dataFolder);
            DesktopSettings.Current = DesktopSettingsReader.Read(assetsFolder, dataFolder);
#if DEBUG
            Application.IsDebug = true;
#else
            Application.IsDebug = DesktopSettings.Current.Debug;
#endif
            audio = RaylibAudioDevice.Start(AudioMixer.Shared);
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
