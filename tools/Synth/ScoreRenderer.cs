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
        switch (instrument)
        {
            case Instrument.Mallet:
                Partial(sound, frequency, 0.8, 0, 0);
                Partial(sound, frequency * 4, 0.24, 9, 0);
                Partial(sound, frequency * 9.9, 0.056, 20, 0);
                break;
            case Instrument.Pluck:
                // Higher harmonics die sooner, so the note mellows as it fades.
                for (var k = 1; k <= 12; k++)
                    Partial(sound, frequency * k, 0.55 * Math.Pow(k, -1.4), (k - 1) * 0.9 / ring, k * 0.7);
                break;
            default:
                Bell(sound, frequency);
                break;
        }

        var decay = 1.0;
        var fall = Math.Exp(-1.0 / (ring * SampleRate));
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / (double)SampleRate;
            var envelope = Math.Min(1.0, t / Attack) * decay;
            if (t > held)
            {
                // A raised-cosine release after the written length.
                var r = Math.Min(1.0, (t - held) / release);
                envelope *= 0.5 + 0.5 * Math.Cos(Math.PI * r);
            }
            sound[i] = (float)(sound[i] * envelope);
            decay *= fall;
        }
    }

    // Adds one sine partial that fades at its own rate (per second) on top of the note's envelope. The sine is
    // turned by a fixed rotation each sample, which keeps a long note cheap to render.
    private static void Partial(Span<float> sound, double frequency, double amplitude, double fade, double phase)
    {
        if (frequency >= SampleRate * 0.45)
            return;
        var step = 2 * Math.PI * frequency / SampleRate;
        var (stepSin, stepCos) = Math.SinCos(step);
        var (sin, cos) = Math.SinCos(phase);
        var factor = Math.Exp(-fade / SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            sound[i] += (float)(amplitude * sin);
            (sin, cos) = (sin * stepCos + cos * stepSin, cos * stepCos - sin * stepSin);
            amplitude *= factor;
        }
    }

    // A small bell by frequency modulation at an inharmonic ratio; the brightness fades faster than the tone.
    private static void Bell(Span<float> sound, double frequency)
    {
        var brightness = 2.2;
        var brightnessFall = Math.Exp(-2.0 / SampleRate);
        var hum = 0.2;
        var humFall = Math.Exp(-2.0 / SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var phase = 2 * Math.PI * frequency * i / SampleRate;
            sound[i] = (float)(0.7 * Math.Sin(phase + (brightness + 0.3) * Math.Sin(phase * 3.5)) + hum * Math.Sin(phase * 2.0));
            brightness *= brightnessFall;
            hum *= humFall;
        }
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
