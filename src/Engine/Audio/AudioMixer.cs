using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Audio;

/// <summary>
/// Mixes every playing source into stereo frames for the audio device. With an active device the device's pulls
/// move the sources along; without one the mixer moves them along the loop's real clock each frame, so play
/// positions and ends behave the same in a test, without a window, or with no sound device.
/// </summary>
public sealed class AudioMixer
{
    private const float FromPcm = 1f / AudioClip.FullScale;

    private readonly Lock gate = new();
    private readonly List<AudioSource> voices = [];
    private readonly Action advanceByClock;
    private GameLoop? attachedLoop;

    private AudioMixer() => advanceByClock = () => Advance(attachedLoop?.Time.UnscaledDelta ?? 0);

    /// <summary>The mixer of the process.</summary>
    public static AudioMixer Shared { get; } = new();

    /// <summary>The device that pulls sound, if any; while it is not active the loop's clock drives the mixer.</summary>
    public IAudioDevice? Device { get; set; }

    /// <summary>While true nothing advances and the output is silent, as while the application is paused.</summary>
    public bool Paused { get; set; }

    /// <summary>Sources playing or paused now.</summary>
    public int VoiceCount
    {
        get
        {
            lock (gate)
                return voices.Count;
        }
    }

    /// <summary>
    /// Fills <paramref name="output"/> with interleaved stereo frames at <paramref name="sampleRate"/> and moves
    /// every playing source along by as many frames. Called from the device's thread.
    /// </summary>
    public void Render(Span<float> output, int sampleRate)
    {
        output.Clear();
        if (Paused || sampleRate <= 0)
            return;
        lock (gate)
            Mix(output, output.Length / 2, sampleRate, silent: false);
    }

    /// <summary>Moves every playing source along by <paramref name="seconds"/> without producing sound.</summary>
    public void Advance(double seconds)
    {
        if (Paused || seconds <= 0 || Device is { IsActive: true })
            return;
        // A whole number of frames at a fine rate keeps positions exact enough for any clip rate.
        const int Rate = 48000;
        var frames = (int)Math.Round(seconds * Rate);
        if (frames <= 0)
            return;
        lock (gate)
            Mix([], frames, Rate, silent: true);
    }

    internal void Start(AudioSource source)
    {
        AttachToLoop();
        lock (gate)
        {
            source.cursor = 0;
            source.fresh = true;
            source.state = AudioSource.Playing;
            if (!voices.Contains(source))
                voices.Add(source);
        }
    }

    internal void Stop(AudioSource source)
    {
        lock (gate)
        {
            source.state = AudioSource.Stopped;
            source.cursor = 0;
            voices.Remove(source);
        }
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        lock (gate)
        {
            if (paused && source.state == AudioSource.Playing)
                source.state = AudioSource.Paused;
            else if (!paused && source.state == AudioSource.Paused)
            {
                source.state = AudioSource.Playing;
                source.fresh = true;
            }
        }
    }

    internal void Seek(AudioSource source, double frame)
    {
        lock (gate)
            source.cursor = frame;
    }

    // Sources of an earlier loop (a finished test, a restarted host) are dropped when a new loop takes over.
    private void AttachToLoop()
    {
        var loop = GameLoop.Current;
        if (loop == null || loop == attachedLoop)
            return;
        if (attachedLoop != null)
            attachedLoop.FrameStarting -= advanceByClock;
        attachedLoop = loop;
        loop.FrameStarting += advanceByClock;
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].Owner?.Loop != loop)
                {
                    voices[i].state = AudioSource.Stopped;
                    voices[i].cursor = 0;
                    voices.RemoveAt(i);
                }
            }
        }
    }

    private void Mix(Span<float> output, int frames, int outputRate, bool silent)
    {
        for (var v = voices.Count - 1; v >= 0; v--)
        {
            var source = voices[v];
            var clip = source.Clip;
            if (clip == null || !source.IsAlive)
            {
                Finish(source, v);
                continue;
            }
            if (source.state != AudioSource.Playing)
                continue;
            var step = source.Pitch * clip.SampleRate / outputRate;
            if (step <= 0)
                continue;
            var ended = silent
                ? Skip(source, clip, frames, step)
                : Blend(source, clip, output, frames, step);
            if (ended)
                Finish(source, v);
        }
    }

    private static bool Skip(AudioSource source, AudioClip clip, int frames, double step)
    {
        var cursor = source.cursor + frames * step;
        var length = clip.Frames;
        if (cursor < length)
        {
            source.cursor = cursor;
            return false;
        }
        if (!source.Loop || length == 0)
            return true;
        source.cursor = cursor % length;
        return false;
    }

    private static bool Blend(AudioSource source, AudioClip clip, Span<float> output, int frames, double step)
    {
        var length = clip.Frames;
        var stereo = clip.Channels == 2;
        var loop = source.Loop;

        // Balance pan: the centre keeps both sides whole, and a muted source still advances.
        var gain = source.Mute ? 0f : source.Volume;
        var targetLeft = gain * Math.Min(1f, 1f - source.Pan);
        var targetRight = gain * Math.Min(1f, 1f + source.Pan);
        if (source.fresh)
        {
            source.appliedLeft = targetLeft;
            source.appliedRight = targetRight;
            source.fresh = false;
        }
        var left = source.appliedLeft;
        var right = source.appliedRight;
        var stepLeft = (targetLeft - left) / frames;
        var stepRight = (targetRight - right) / frames;

        var cursor = source.cursor;
        var ended = false;
        for (var i = 0; i < frames; i++)
        {
            if (cursor >= length)
            {
                if (!loop || length == 0)
                {
                    ended = true;
                    break;
                }
                cursor -= length;
            }
            var at = (int)cursor;
            var fraction = (float)(cursor - at);
            // The frame after the last is the first when looping, silence otherwise.
            var next = at + 1;
            var hasNext = next < length || loop;
            if (next >= length)
                next = 0;
            // Both channels of a frame are read before the next frame's, which may lie in the next block.
            float aLeft = At(source, clip, at, 0);
            float aRight = stereo ? At(source, clip, at, 1) : aLeft;
            float bLeft = hasNext ? At(source, clip, next, 0) : 0;
            float bRight = !hasNext ? 0 : stereo ? At(source, clip, next, 1) : bLeft;
            var l = (aLeft + (bLeft - aLeft) * fraction) * FromPcm;
            var r = (aRight + (bRight - aRight) * fraction) * FromPcm;
            left += stepLeft;
            right += stepRight;
            output[i * 2] += l * left;
            output[i * 2 + 1] += r * right;
            cursor += step;
        }
        source.appliedLeft = targetLeft;
        source.appliedRight = targetRight;
        source.cursor = cursor;
        return ended;
    }

    // A sample of the clip from the source's unpacked block, unpacking the block that holds the frame when needed.
    private static short At(AudioSource source, AudioClip clip, int frame, int channel)
    {
        var index = frame / PackedSamples.BlockFrames;
        if (source.blockIndex != index || source.blockClip != clip)
        {
            source.block ??= new short[PackedSamples.BlockFrames * 2];
            clip.UnpackBlock(index, source.block);
            source.blockIndex = index;
            source.blockClip = clip;
        }
        return source.block![(frame - index * PackedSamples.BlockFrames) * clip.Channels + channel];
    }

    private void Finish(AudioSource source, int index)
    {
        source.state = AudioSource.Stopped;
        source.cursor = 0;
        voices.RemoveAt(index);
    }
}
