using BrindleHollow.Engine.Audio;

namespace BrindleHollow.Synth;

/// <summary>
/// Renders a score to a stereo clip. Every note has a smooth attack, its instrument's natural decay and a release
/// after its written length. In a loop, whatever rings past the end is laid over the start, just as it would sound
/// when the piece repeats, so the clip joins itself without a seam. Every clip is set to one common loudness
/// (<see cref="Loudness.Target"/> plus the score's level) unless its loudest sample would pass <see cref="Peak"/>.
/// </summary>
public static class ScoreRenderer
{
    public const int SampleRate = 44100;

    /// <summary>The loudest a rendered sample may be.</summary>
    public const float Peak = 0.8f;

    public static AudioClip Render(string text, string name) => Render(ScoreReader.Read(text, name), name);

    public static AudioClip Render(Score score, string name)
    {
        var beat = score.BeatSeconds;
        var loopFrames = score.LoopBeats is { } loopBeats ? (int)Math.Round(loopBeats * beat * SampleRate) : 0;
        var frames = loopFrames > 0 ? loopFrames : (int)Math.Ceiling(Tail(score) * SampleRate) + 1;
        // Every clip of the game is rendered at start-up, side by side. The float mix and the notes are worked in
        // memory outside the collected heap, freed as each render ends, so that only the clips kept land there,
        // packed, with no large garbage of each render left between them and no buffers kept for later renders.
        using var output = new NativeSamples(frames * 2);
        NativeSamples? scratch = null;
        try
        {
            RenderVoices(score, output.Span, loopFrames, ref scratch);
        }
        finally
        {
            scratch?.Dispose();
        }
        Normalize(output.Span, score.Level);
        return new AudioClip(name, output.Span, 2, SampleRate);
    }

    private static void RenderVoices(Score score, Span<float> output, int loopFrames, ref NativeSamples? scratch)
    {
        var beat = score.BeatSeconds;
        for (var v = 0; v < score.Voices.Count; v++)
        {
            var voice = score.Voices[v];
            var (decay, release, attack) = Envelope(voice);
            var left = voice.Volume * Math.Min(1f, 1f - voice.Pan);
            var right = voice.Volume * Math.Min(1f, 1f + voice.Pan);
            for (var n = 0; n < voice.Notes.Count; n++)
            {
                var note = voice.Notes[n];
                var held = note.Beats * beat;
                var gain = note.Velocity / MathF.Sqrt(note.Frequencies.Count);
                for (var f = 0; f < note.Frequencies.Count; f++)
                {
                    var frequency = note.Frequencies[f];
                    var start = (int)Math.Round((note.Start * beat + f * voice.Strum) * SampleRate);
                    var ring = Ring(decay, frequency);
                    var length = (int)Math.Ceiling(Sounding(held, release, ring) * SampleRate);
                    if (scratch == null || scratch.Length < length)
                    {
                        var grown = Math.Max(length, (scratch?.Length ?? 0) * 2);
                        scratch?.Dispose();
                        scratch = new NativeSamples(grown);
                    }
                    var sound = scratch.Span[..length];
                    sound.Clear();
                    var seed = (uint)(v * 7919 + n * 104729 + f * 15485863) ^ 0x9E3779B9u;
                    Tone.Play(voice.Instrument, sound, frequency, ring, note.Velocity, voice.Sweep, held, seed);
                    Shape(sound, held, ring, attack, release);
                    if (voice.Lowpass is { } cutoff)
                        LowPass(sound, cutoff);
                    Mix(output, sound, start, loopFrames, left * gain, right * gain);
                }
            }
        }
    }

    // Adds a note at its start frame. In a loop the part that rings past the end wraps round to the start, as
    // often as it needs to; otherwise whatever falls past the end is dropped.
    private static void Mix(Span<float> output, ReadOnlySpan<float> sound, int start, int loopFrames, float left, float right)
    {
        var frames = output.Length / 2;
        var at = loopFrames > 0 ? start % loopFrames : start;
        var i = 0;
        while (i < sound.Length && at < frames)
        {
            var run = Math.Min(sound.Length - i, frames - at);
            for (var j = 0; j < run; j++)
            {
                output[(at + j) * 2] += sound[i + j] * left;
                output[(at + j) * 2 + 1] += sound[i + j] * right;
            }
            i += run;
            if (loopFrames == 0)
                return;
            at = 0;
        }
    }

    private static (double Decay, double Release, double Attack) Envelope(ScoreVoice voice)
    {
        var (decay, release, attack) = Tone.Defaults(voice.Instrument);
        return (voice.Decay ?? decay, voice.Release ?? release, voice.Attack ?? attack);
    }

    // The end of the last note's release, for a piece that does not loop.
    private static double Tail(Score score)
    {
        var end = 0.0;
        foreach (var voice in score.Voices)
        {
            var (decay, release, _) = Envelope(voice);
            foreach (var note in voice.Notes)
            {
                for (var f = 0; f < note.Frequencies.Count; f++)
                {
                    var start = note.Start * score.BeatSeconds + f * voice.Strum;
                    end = Math.Max(end, start + Sounding(note.Beats * score.BeatSeconds, release, Ring(decay, note.Frequencies[f])));
                }
            }
        }
        return end;
    }

    // Low notes ring longer than high ones, as on a real instrument.
    private static double Ring(double decay, double frequency) => decay * Math.Pow(440.0 / frequency, 0.3);

    // How long a note sounds: to the end of its release, or until its decay has fallen below a ten-thousandth.
    private static double Sounding(double held, double release, double ring) => Math.Min(held + release, ring * 9.2);

    // A smooth rise over the attack, an exponential decay, and a raised-cosine release after the written length.
    private static void Shape(Span<float> sound, double held, double ring, double attack, double release)
    {
        var decay = 1.0;
        var fall = Math.Exp(-1.0 / (ring * SampleRate));
        var attackSamples = attack * SampleRate;
        var heldSamples = held * SampleRate;
        var releaseSamples = release * SampleRate;
        for (var i = 0; i < sound.Length; i++)
        {
            var envelope = decay;
            if (i < attackSamples)
            {
                var rise = Math.Sin(0.5 * Math.PI * i / attackSamples);
                envelope *= rise * rise;
            }
            if (i > heldSamples)
            {
                var r = Math.Min(1.0, (i - heldSamples) / releaseSamples);
                envelope *= 0.5 + 0.5 * Math.Cos(Math.PI * r);
            }
            sound[i] = (float)(sound[i] * envelope);
            decay *= fall;
        }
    }

    private static void LowPass(Span<float> sound, double cutoff)
    {
        var filter = new StateVariableFilter(cutoff, Math.Sqrt(0.5), SampleRate);
        for (var i = 0; i < sound.Length; i++)
            sound[i] = (float)filter.Process(sound[i], out _);
    }

    private static void Normalize(Span<float> samples, double level)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        if (peak <= 0)
            return;
        var loudness = Loudness.Measure(samples, 2, SampleRate);
        var gain = (float)Math.Min(Peak / peak, Math.Pow(10, (Loudness.Target + level - loudness) / 20));
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
