namespace BrindleHollow.Synth;

/// <summary>
/// Draws the raw sound of one note on each instrument, before the note's envelope: partials that fade at their own
/// rates, a frequency-modulated bell, a detuned pad, or a band of noise. A softer velocity dulls the overtones.
/// </summary>
public static class Tone
{
    private const int Rate = ScoreRenderer.SampleRate;

    // How often the brush's moving band is retuned, in samples: fine enough to glide, cheap enough not to matter.
    private const int BrushRetune = 16;

    private const double Inaudible = 1e-5;

    private const int PadHarmonics = 8;
    private const int PadTableLength = 2048;

    private static readonly Lazy<float[]> PadBody = new(() => BandLimited(1, PadHarmonics));
    private static readonly Lazy<float[]> PadShimmer = new(() => BandLimited(2, PadHarmonics));

    /// <summary>The instrument's own decay, release and attack, in seconds, for a voice that sets none.</summary>
    public static (double Decay, double Release, double Attack) Defaults(Instrument instrument) => instrument switch
    {
        Instrument.Mallet => (0.35, 0.25, 0.004),
        Instrument.Pluck => (0.6, 0.3, 0.004),
        Instrument.Bell => (1.1, 1.2, 0.004),
        Instrument.Marimba => (0.6, 0.3, 0.003),
        Instrument.Kalimba => (0.9, 0.4, 0.003),
        Instrument.Celesta => (1.2, 0.8, 0.003),
        Instrument.Pad => (6.0, 0.9, 0.35),
        _ => (2.0, 0.12, 0.06),
    };

    /// <summary>Adds the instrument's sound for a note of <paramref name="frequency"/> to <paramref name="sound"/>.</summary>
    /// <param name="ring">The note's decay time in seconds, which sets how fast a pluck's harmonics die.</param>
    /// <param name="sweep">For the brush: the factor its band has moved by at the end of <paramref name="held"/> seconds.</param>
    /// <param name="seed">Makes the pad's phases and the brush's noise the same on every render.</param>
    public static void Play(Instrument instrument, Span<float> sound, double frequency, double ring, float velocity, double sweep, double held, uint seed)
    {
        double v = velocity;
        switch (instrument)
        {
            case Instrument.Mallet:
                Partial(sound, frequency, 0.8, 0, 0);
                Partial(sound, frequency * 4, 0.24 * v, 9, 0);
                Partial(sound, frequency * 9.9, 0.056 * v, 20, 0);
                break;
            case Instrument.Pluck:
                // Higher harmonics die sooner, so the note mellows as it fades.
                for (var k = 1; k <= 12; k++)
                    Partial(sound, frequency * k, 0.55 * Math.Pow(k, -1.4) * Math.Pow(v, (k - 1) * 0.15), (k - 1) * 0.9 / ring, k * 0.7);
                break;
            case Instrument.Bell:
                Bell(sound, frequency, v);
                break;
            case Instrument.Marimba:
                // The tube under the bar holds the fundamental; the bar's own overtones fade within a few tenths of a second.
                Partial(sound, frequency, 0.85, 0, 0);
                Partial(sound, frequency * 3.93, 0.2 * v, 14, 0);
                Partial(sound, frequency * 9.2, 0.05 * v, 45, 0);
                break;
            case Instrument.Kalimba:
                Partial(sound, frequency, 0.8, 0, 0);
                Partial(sound, frequency * 2, 0.05, 5, 0.4);
                Partial(sound, frequency * 6.1, 0.14 * v, 20, 0);
                Partial(sound, frequency * 17.3, 0.04 * v, 70, 0);
                break;
            case Instrument.Celesta:
                Partial(sound, frequency, 0.78, 0, 0);
                Partial(sound, frequency * 2, 0.1 * v, 2.5, 0);
                Partial(sound, frequency * 3, 0.03 * v, 4, 0);
                Partial(sound, frequency * 5.4, 0.05 * v, 35, 0);
                break;
            case Instrument.Pad:
                Pad(sound, frequency, seed);
                break;
            default:
                Brush(sound, frequency, sweep, held, seed);
                break;
        }
    }

    // Adds one sine partial that fades at its own rate (per second) on top of the note's envelope. The sine is
    // turned by a fixed rotation each sample, which keeps a long note cheap to render.
    private static void Partial(Span<float> sound, double frequency, double amplitude, double fade, double phase)
    {
        if (frequency >= Rate * 0.45)
            return;
        var step = 2 * Math.PI * frequency / Rate;
        var (stepSin, stepCos) = Math.SinCos(step);
        var (sin, cos) = Math.SinCos(phase);
        var factor = Math.Exp(-fade / Rate);
        // A fading partial stops once it is far below hearing, which saves most of a pluck's upper harmonics.
        var length = sound.Length;
        if (fade > 0 && amplitude > Inaudible)
            length = (int)Math.Min(length, Math.Log(amplitude / Inaudible) / fade * Rate);
        for (var i = 0; i < length; i++)
        {
            sound[i] += (float)(amplitude * sin);
            (sin, cos) = (sin * stepCos + cos * stepSin, cos * stepCos - sin * stepSin);
            amplitude *= factor;
        }
    }

    // A small bell by frequency modulation at an inharmonic ratio; the brightness fades faster than the tone. High
    // bells are modulated less, so their sidebands stay below the range where a bright tone turns shrill.
    private static void Bell(Span<float> sound, double frequency, double velocity)
    {
        var scale = velocity * Math.Min(1, 660 / frequency);
        var brightness = 2.2 * scale;
        var floor = 0.3 * scale;
        var fall = Math.Exp(-3.0 / Rate);
        var hum = 0.2;
        for (var i = 0; i < sound.Length; i++)
        {
            var phase = 2 * Math.PI * frequency * i / Rate;
            sound[i] += (float)(0.7 * Math.Sin(phase + (brightness + floor) * Math.Sin(phase * 3.5)) + hum * Math.Sin(phase * 2.0));
            brightness *= fall;
            hum *= fall;
        }
    }

    // The pad's body is one steady copy of its harmonics. A copy of the upper harmonics a few cents to either side
    // beats slowly against it, so the top shimmers while the fundamental holds still; the harmonics fall off
    // steeply, so it stays soft. Each copy reads one cycle from a table, which keeps long held chords cheap.
    private static void Pad(Span<float> sound, double frequency, uint seed)
    {
        var random = seed | 1;
        var top = Math.Min(PadHarmonics, (int)(Rate * 0.45 / frequency));
        var body = top == PadHarmonics ? PadBody.Value : BandLimited(1, top);
        var shimmer = top == PadHarmonics ? PadShimmer.Value : BandLimited(2, top);
        foreach (var (cents, cycle) in (ReadOnlySpan<(double, float[])>)[(0, body), (-5, shimmer), (6, shimmer)])
        {
            var step = frequency * Math.Pow(2, cents / 1200) * PadTableLength / Rate;
            var phase = (Noise(ref random) + 1) * 0.5 * PadTableLength;
            for (var i = 0; i < sound.Length; i++)
            {
                var at = (int)phase;
                var fraction = (float)(phase - at);
                sound[i] += cycle[at] + (cycle[at + 1] - cycle[at]) * fraction;
                phase += step;
                if (phase >= PadTableLength)
                    phase -= PadTableLength;
            }
        }
    }

    // One cycle of the pad's harmonics from <paramref name="first"/> to <paramref name="last"/>, with the first
    // sample repeated at the end so that reading between samples never runs off the table.
    private static float[] BandLimited(int first, int last)
    {
        var cycle = new float[PadTableLength + 1];
        for (var k = first; k <= last; k++)
        {
            var amplitude = 0.3 * Math.Pow(k, -1.7);
            for (var i = 0; i <= PadTableLength; i++)
                cycle[i] += (float)(amplitude * Math.Sin(2 * Math.PI * k * i / PadTableLength + k * 0.9));
        }
        return cycle;
    }

    // White noise through a band that starts at the note's pitch and glides by the sweep factor over the held time.
    // A low-pass an octave above the band takes away the hiss that a single band lets through above it.
    private static void Brush(Span<float> sound, double centre, double sweep, double held, uint seed)
    {
        const double Resonance = 1.4;
        var random = seed | 1;
        var filter = new StateVariableFilter(centre, Resonance, Rate);
        var top = new StateVariableFilter(centre * 2, Math.Sqrt(0.5), Rate);
        var heldSamples = Math.Max(1, held * Rate);
        var gain = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            if (i % BrushRetune == 0)
            {
                var at = centre * Math.Pow(sweep, Math.Min(1, i / heldSamples));
                filter.Tune(at, Rate);
                top.Tune(at * 2, Rate);
                // Wide high bands pass more of the noise than narrow low ones: even them out so a sweep stays level.
                gain = 0.6 * Math.Sqrt(Rate * 0.5 * Resonance / Math.Min(at, Rate * 0.45));
            }
            filter.Process(Noise(ref random), out var band);
            sound[i] += (float)(top.Process(band, out _) * gain);
        }
    }

    // A small xorshift generator: uniform from -1 to 1, the same for the same seed.
    private static double Noise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
