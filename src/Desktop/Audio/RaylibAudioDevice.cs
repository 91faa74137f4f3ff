using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Runtime;
using Raylib_cs;

namespace BrindleHollow.Desktop.Audio;

/// <summary>
/// The sound card behind the mixer: a thread of its own opens the audio device and keeps a stream fed with
/// mixed frames, a small buffer at a time, so that music never starves while a frame is slow. When there is no
/// sound device the thread ends, the device reports inactive, and the game runs silently.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private const int Rate = 44100;

    // Frames in each of the stream's two buffers: about 12 ms, short enough that a sound starts when it is asked to.
    private const int BufferFrames = 512;

    private readonly AudioMixer mixer;
    private readonly Thread thread;
    private readonly ManualResetEventSlim ready = new();
    private volatile bool active;
    private volatile bool stopping;

    private RaylibAudioDevice(AudioMixer mixer)
    {
        this.mixer = mixer;
        thread = new Thread(Run) { Name = "Audio", IsBackground = true, Priority = ThreadPriority.AboveNormal };
    }

    public bool IsActive => active;

    public int SampleRate => Rate;

    /// <summary>Opens the device for <paramref name="mixer"/> and waits until it plays or is known to be missing.</summary>
    public static RaylibAudioDevice Start(AudioMixer mixer)
    {
        var device = new RaylibAudioDevice(mixer);
        mixer.Device = device;
        device.thread.Start();
        device.ready.Wait(TimeSpan.FromSeconds(5));
        return device;
    }

    private unsafe void Run()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Warning("No sound device: the game runs silently.");
                return;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var stream = Raylib.LoadAudioStream(Rate, 32, 2);
            var buffer = new float[BufferFrames * 2];
            Raylib.PlayAudioStream(stream);
            active = true;
            ready.Set();
            Log.Info("Sound device open.");
            while (!stopping)
            {
                var fed = false;
                while (Raylib.IsAudioStreamProcessed(stream))
                {
                    mixer.Render(buffer, Rate);
                    fixed (float* data = buffer)
                        Raylib.UpdateAudioStream(stream, data, BufferFrames);
                    fed = true;
                }
                if (!fed)
                    Thread.Sleep(2);
            }
            active = false;
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
        catch (Exception e)
        {
            Log.Exception("Sound device", e);
        }
        finally
        {
            active = false;
            ready.Set();
        }
    }

    public void Dispose()
    {
        stopping = true;
        if (thread.IsAlive)
            thread.Join(TimeSpan.FromSeconds(2));
        if (mixer.Device == this)
            mixer.Device = null;
        ready.Dispose();
    }
}
