using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Runtime;
using Raylib_cs;

namespace BrindleHollow.Desktop.Audio;

/// <summary>
/// The sound card behind the mixer. The audio library's own thread asks for frames whenever the card needs them,
/// and the mixer fills exactly that many, so music is fed steadily however slow a frame of the game is. When there
/// is no sound device the device reports inactive and the game runs silently on the loop's clock.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private const int Rate = 44100;

    // Frames in each of the stream's buffers: about 23 ms, short enough that a sound starts when it is asked to.
    // The audio library makes them longer where the card's period needs it.
    private const int BufferFrames = 1024;

    private static AudioMixer? feeding;
    private static bool failed;

    private AudioStream stream;
    private bool open;

    private RaylibAudioDevice()
    {
    }

    public bool IsActive => open && !Volatile.Read(ref failed);

    public int SampleRate => Rate;

    /// <summary>Opens the sound device for <paramref name="mixer"/>; without one the device stays inactive.</summary>
    public static RaylibAudioDevice Start(AudioMixer mixer)
    {
        var device = new RaylibAudioDevice();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device: the game runs silently.");
            return device;
        }
        feeding = mixer;
        failed = false;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        device.stream = Raylib.LoadAudioStream(Rate, 32, 2);
        Raylib.SetAudioStreamCallback(device.stream, &Fill);
        Raylib.PlayAudioStream(device.stream);
        device.open = true;
        mixer.Device = device;
        Log.Info("Sound device open.");
        return device;
    }

    // Runs on the audio library's thread. An exception must not cross into native code, so it silences the device
    // and the mixer goes back to the loop's clock.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* data, uint frames)
    {
        var output = new Span<float>(data, (int)frames * 2);
        try
        {
            if (Volatile.Read(ref failed) || feeding == null)
            {
                output.Clear();
                return;
            }
            feeding.Render(output, Rate);
        }
        catch (Exception e)
        {
            output.Clear();
            Volatile.Write(ref failed, true);
            Log.Exception("Sound device", e);
        }
    }

    public void Dispose()
    {
        if (!open)
            return;
        open = false;
        if (feeding?.Device == this)
            feeding.Device = null;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        feeding = null;
    }
}
