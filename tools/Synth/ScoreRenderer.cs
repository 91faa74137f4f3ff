using BrindleHollow.Engine.Audio;

namespace BrindleHollow.Synth;

/// <summary>
/// Renders a score to a stereo clip. Every note has a soft attack, its instrument's natural decay and a release
/// after its written length. In a loop, whatever rings past the end is laid over the start, just as it would sound
/// when the piece repeats, so the clip joins itself without a seam.
/// </summary>
public static class ScoreRenderer
{
    public const int SampleRate = 44100;

    /// <summary>The loudest sample of a rendered clip.</summary>
    public const float Peak = 0.8f;

    private const double Attack = 0.004;

    public static AudioClip Render(string text, string name) => Render(ScoreReader.Read(text, name), name);

    public static AudioClip Render(Score score, string name)
    {
        var beat = score.BeatSeconds;
        var loopFrames = score.LoopBeats is { } loopBeats ? (int)Math.Round(loopBeats * beat * SampleRate) : 0;
        var frames = loopFrames > 0 ? loopFrames : (int)Math.Ceiling(Tail(score) * SampleRate) + 1;
        var output = new float[frames * 2];
        var scratch = Array.Empty<float>();
        foreach (var voice in score.Voices)
        {
            var decay = voice.Decay ?? DefaultDecay(voice.Instrument);
            var release = voice.Release ?? DefaultRelease(voice.Instrument);
            var left = voice.Volume * Math.Min(1f, 1f - voice.Pan);
            var right = voice.Volume * Math.Min(1f, 1f + voice.Pan);
            foreach (var note in voice.Notes)
            {
                var held = note.Beats * beat;
                var start = (int)Math.Round(note.Start * beat * SampleRate);
                foreach (var frequency in note.Frequencies)
                {
                    var ring = Ring(decay, frequency);
                    var length = (int)Math.Ceiling(Sounding(held, release, ring) * SampleRate);
                    if (scratch.Length < length)
                        scratch = new float[length];
                    var sound = scratch.AsSpan(0, length);
                    sound.Clear();
                    Play(voice.Instrument, sound, frequency, held, ring, release);
                    var gain = 1f / MathF.Sqrt(note.Frequencies.Count);
                    for (var i = 0; i < length; i++)
                    {
                        var at = start + i;
                        if (loopFrames > 0)
                            at %= loopFrames;
                        else if (at >= frames)
                            break;
                        output[at * 2] += sound[i] * left * gain;
                        output[at * 2 + 1] += sound[i] * right * gain;
                    }
                }
            }
        }
        Normalize(output);
        return new AudioClip(name, output, 2, SampleRate);
    }

    // The end of the last note's release, for a piece that does not loop.
    private static double Tail(Score score)
    {
        var end = 0.0;
        foreach (var voice in score.Voices)
        {
            var decay = voice.Decay ?? DefaultDecay(voice.Instrument);
            var release = voice.Release ?? DefaultRelease(voice.Instrument);
            foreach (var note in voice.Notes)
            {
                foreach (var frequency in note.Frequencies)
                    end = Math.Max(end, (note.Start * score.BeatSeconds) + Sounding(note.Beats * score.BeatSeconds, release, Ring(decay, frequency)));
            }
        }
        return end;
    }

    // Low notes ring longer than high ones, as on a real instrument.
    private static double Ring(double decay, double frequency) => decay * Math.Pow(440.0 / frequency, 0.3);

    // How long a note sounds: to the end of its release, or until its decay has fallen below a ten-thousandth.
    private static double Sounding(double held, double release, double ring) => Math.Min(held + release, ring * 9.2);

    private static double DefaultDecay(Instrument instrument) => instrument switch
    {
        Instrument.Mallet => 0.35,
        Instrument.Pluck => 0.6,
        _ => 1.1,
    };

    private static double DefaultRelease(Instrument instrument) => instrument switch
    {
        Instrument.Mallet => 0.25,
        Instrument.Pluck => 0.3,
        _ => 1.2,
    };

    private static void Play(Instrument instrument, Span<float> sound, double frequency, double held, double ring, double release)
    {
        var nyquist = SampleRate * 0.45;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / (double)SampleRate;
            var envelope = Math.Min(1.0, t / Attack) * Math.Exp(-t / ring);
            if (t > held)
            {
                // A raised-cosine release after the written length.
                var r = Math.Min(1.0, (t - held) / release);
                envelope *= 0.5 + 0.5 * Math.Cos(Math.PI * r);
            }
            var phase = 2 * Math.PI * frequency * t;
            var value = instrument switch
            {
                Instrument.Mallet => Mallet(phase, t, frequency, nyquist),
                Instrument.Pluck => Pluck(phase, t, frequency, nyquist, ring),
                _ => Bell(phase, t),
            };
            sound[i] = (float)(value * envelope);
        }
    }

    private static double Mallet(double phase, double t, double frequency, double nyquist)
    {
        var value = Math.Sin(phase);
        if (frequency * 4 < nyquist)
            value += 0.3 * Math.Exp(-t * 9) * Math.Sin(phase * 4);
        if (frequency * 9.9 < nyquist)
            value += 0.07 * Math.Exp(-t * 20) * Math.Sin(phase * 9.9);
        return value * 0.8;
    }

    private static double Pluck(double phase, double t, double frequency, double nyquist, double ring)
    {
        var value = 0.0;
        for (var k = 1; k <= 12 && frequency * k < nyquist; k++)
        {
            // Higher harmonics die sooner, so the note mellows as it fades.
            var fade = Math.Exp(-t * (k - 1) * 0.9 / ring);
            value += Math.Pow(k, -1.4) * fade * Math.Sin(phase * k + k * 0.7);
        }
        return value * 0.55;
    }

    private static double Bell(double phase, double t)
    {
        var index = 2.2 * Math.Exp(-t / 0.5) + 0.3;
        return 0.7 * Math.Sin(phase + index * Math.Sin(phase * 3.5)) + 0.2 * Math.Sin(phase * 2.0) * Math.Exp(-t * 2);
    }

    private static void Normalize(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        if (peak <= 0)
            return;
        var gain = Peak / peak;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
