/*
 * Renders short scores to clips and judges them by measurement instead of against stored samples.
 * Render turns score text into a clip, Left picks one channel out of it, and Rms, Loudest,
 * Strength and Brightness each boil a stretch of that down to one number. Since a clip is brought
 * to a common loudness as a whole, the tests mostly compare two stretches of one clip, or ratios
 * taken within each clip. The loudness meter and the filter are also driven directly, with sine
 * waves made on the spot.
 */
using BrindleHollow.Engine.Audio;
using BrindleHollow.Synth;

namespace BrindleHollow.Engine.Tests.Audio;

[Collection(SharedEngineState.Name)]
public sealed class SynthTests
{
    /// <summary>
    /// Frames per second, so offsets into a single channel read as time: Rate / 20 is 50 ms.
    /// </summary>
    private const int Rate = ScoreRenderer.SampleRate;

    private static AudioClip Render(string text) => ScoreRenderer.Render(text, "test");

    /// <summary>
    /// Samples lie interleaved, two to a frame, so i * 2 is the left one of frame i and an index
    /// into the result is a frame number.
    /// </summary>
    private static float[] Left(AudioClip clip) => [.. Enumerable.Range(0, clip.Frames).Select(i => clip.Sample(i * 2))];

    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        // The floor of 1 makes an empty stretch give 0 where 0 / 0 would give NaN.
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    private static float Loudest(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    // The strength of one frequency in a stretch of samples (a single bin of a Fourier transform).
    private static double Strength(ReadOnlySpan<float> samples, double frequency)
    {
        // The angle the probe turns per sample. Summing against both cosine and sine makes the
        // result independent of the tone's phase, and a steady sine of amplitude a comes out near
        // a / 2. Tones closer than about one cycle per stretch run together, so 0.2 s separates
        // tones some 5 Hz apart.
        var w = 2 * Math.PI * frequency / Rate;
        double re = 0, im = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            re += samples[i] * Math.Cos(w * i);
            im += samples[i] * Math.Sin(w * i);
        }
        return Math.Sqrt(re * re + im * im) / samples.Length;
    }

    // How bright a stretch sounds: the size of the steps between samples against the size of the samples.
    private static double Brightness(ReadOnlySpan<float> samples)
    {
        double steps = 0, level = 0;
        // Each step needs a sample before it, hence the start at 1. For a pure tone the ratio
        // grows with frequency and does not change with volume. A silent stretch gives 0 / 0, and
        // NaN fails the comparisons made with it.
        for (var i = 1; i < samples.Length; i++)
        {
            steps += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
            level += samples[i] * samples[i];
        }
        return Math.Sqrt(steps / level);
    }

    [Theory]
    [InlineData("mallet")]
    [InlineData("pluck")]
    [InlineData("bell")]
    [InlineData("marimba")]
    [InlineData("kalimba")]
    [InlineData("celesta")]
    [InlineData("pad")]
    public void Every_tonal_instrument_sounds_its_pitch_from_silence_to_silence(string instrument)
    {
        var left = Left(Render($"tempo 60\nvoice a {instrument}\nA4:0.5"));
        var early = left.AsSpan(0, Rate / 20);

        // The first sample must be next to zero and the first 8 below a twentieth of the peak,
        // since a jump at the onset would be heard as a click.
        Assert.True(Math.Abs(left[0]) < 1e-4f && Loudest(left.AsSpan(0, 8)) < Loudest(left) / 20, "a soft onset, not a step");
        // The last 2.5 ms of the clip must have faded out, or cutting it there would click.
        Assert.True(Loudest(left.AsSpan(left.Length - Rate / 400)) < 0.002f, "it ends in silence");
        // The fundamental stands above the neighbouring semitones, so the note is heard at its written pitch.
        var body = left.AsSpan(Rate / 20, Rate / 5);
        // The stretch runs from 50 to 250 ms, past the onset. At 0.2 s it resolves about 5 Hz,
        // enough for neighbours some 25 Hz away.
        Assert.True(Strength(body, 440) > 4 * Strength(body, 466.16), "A4 and not B flat");
        Assert.True(Strength(body, 440) > 4 * Strength(body, 415.30), "A4 and not A flat");
        if (instrument != "pad")
            Assert.True(Loudest(early) > 0.5f * Loudest(left), "a struck note is loudest near its onset");
    }

    [Fact]
    public void The_pad_swells_in_while_struck_notes_fall_away()
    {
        var pad = Left(Render("tempo 60\nvoice a pad\nC4:2"));
        var marimba = Left(Render("tempo 60\nvoice a marimba\nC4:2"));
        // Takes a start and an end in seconds, whereas AsSpan wants a start and a length, hence
        // the subtraction.
        double Over(float[] s, double from, double to) => Rms(s.AsSpan((int)(from * Rate), (int)((to - from) * Rate)));

        Assert.True(Over(pad, 0, 0.05) < Over(pad, 0.4, 1) / 4, "it swells in");
        // A level in the second second within half to one and a half times the earlier one shows
        // that the pad holds while its note lasts.
        Assert.InRange(Over(pad, 1, 2) / Over(pad, 0.4, 1), 0.5, 1.5);
        Assert.True(Over(marimba, 1, 2) < Over(marimba, 0, 0.4) / 5);
    }

    [Fact]
    public void A_brush_is_a_band_of_noise_that_a_sweep_moves()
    {
        var still = Left(Render("tempo 60\nvoice a brush attack 0.01\nA6:1"));
        // Half a second from 0.1 s on, so that the attack is over and the noise is averaged over a
        // long stretch.
        var body = still.AsSpan(Rate / 10, Rate / 2);
        Assert.True(Strength(body, 1760) > 3 * Strength(body, 220), "strong at its band");
        Assert.True(Strength(body, 1760) > 3 * Strength(body, 12000), "quiet far above it");

        var rising = Left(Render("tempo 60\nvoice a brush attack 0.01 sweep 4\nA5:1"));
        // Compares 0.2 s from 0.75 s on with 0.2 s from 0.05 s on: a sweep above 1 must brighten
        // the noise over the note, and the one below 1 further down must dull it.
        Assert.True(Brightness(rising.AsSpan(Rate * 3 / 4, Rate / 5)) > 1.5 * Brightness(rising.AsSpan(Rate / 20, Rate / 5)));
        var falling = Left(Render("tempo 60\nvoice a brush attack 0.01 sweep 0.25\nA7:1"));
        Assert.True(Brightness(falling.AsSpan(Rate * 3 / 4, Rate / 5)) < Brightness(falling.AsSpan(Rate / 20, Rate / 5)) / 1.5);

        // Noise is seeded, so a score sounds the same on every render.
        Assert.Equal(still, Left(Render("tempo 60\nvoice a brush attack 0.01\nA6:1")));
    }

    [Fact]
    public void A_softer_note_is_quieter_and_duller()
    {
        // Both notes stand in one score because separate clips would each be levelled to the same
        // loudness, which would hide the difference in velocity. At tempo 60 the second note
        // starts exactly at frame Rate.
        var left = Left(Render("tempo 60\nvoice a marimba decay 0.3\nC5:1 C5:1@0.4"));
        var hard = left.AsSpan(0, Rate / 2);
        var soft = left.AsSpan(Rate, Rate / 2);

        // A velocity of 0.4 should give a peak near 0.4 of the full one. The range leaves room for
        // the duller tone and the tail of the first note.
        Assert.InRange(Loudest(soft) / Loudest(hard), 0.3, 0.5);
        Assert.True(Brightness(soft[..(Rate / 20)]) < Brightness(hard[..(Rate / 20)]));
    }

    [Fact]
    public void A_lowpass_takes_the_top_off_a_voice()
    {
        var open = Left(Render("tempo 60\nvoice a pluck\nC4:1"));
        var muffled = Left(Render("tempo 60\nvoice a pluck lowpass 400\nC4:1"));
        // The sixth harmonic, about 1570 Hz, relative to the fundamental. As a ratio it is not
        // affected by the levelling that sets the two clips to one loudness.
        double Top(float[] s) => Strength(s.AsSpan(Rate / 50, Rate / 10), 261.63 * 6) / Strength(s.AsSpan(Rate / 50, Rate / 10), 261.63);

        Assert.True(Top(muffled) < Top(open) / 10, "the sixth harmonic is all but gone");
        Assert.True(Strength(muffled.AsSpan(Rate / 50, Rate / 5), 261.63) > 0.01, "the fundamental still sounds");
    }

    [Fact]
    public void A_strummed_chord_starts_its_notes_one_after_another()
    {
        // With a strum of 0.1 the three notes start at 0, 0.1 and 0.2 s, so the stretch from 10 to
        // 60 ms holds the root alone.
        var strummed = Left(Render("tempo 60\nvoice a pluck strum 0.1\nC4maj:1"));
        var struck = Left(Render("tempo 60\nvoice a pluck\nC4maj:1"));
        var first = strummed.AsSpan(Rate / 100, Rate / 20);

        Assert.True(Strength(first, 261.63) > 5 * Strength(first, 392.00), "only the root sounds at first");
        Assert.True(Strength(struck.AsSpan(Rate / 100, Rate / 20), 392.00) > 0.01, "unstrummed, the fifth sounds at once");
        // Two gaps of 0.1 s lengthen the clip by 0.2 s. The tolerance is two frames, for rounding.
        Assert.Equal(struck.Length + 0.2 * Rate, strummed.Length, 2.0);
    }

    [Theory]
    [InlineData("tempo 60\nvoice a mallet volume 0.05\nC5:1")]
    [InlineData("tempo 60\nvoice a pluck volume 1\nC3+E3+G3+C4:2")]
    [InlineData("tempo 60\nvoice a pad\nC4maj:2\nvoice b kalimba\nE5:0.5 G5 C6:1")]
    public void Every_clip_is_set_to_one_loudness_whatever_its_voices(string text)
    {
        var clip = Render(text);
        // The last argument is a number of decimal places, so the loudness has to agree to about a
        // tenth of a decibel, with a volume of 0.05 as with one of 1.
        Assert.Equal(Loudness.Target, Loudness.Measure(clip), 1);
        Assert.True(Loudest(clip.CopySamples()) <= ScoreRenderer.Peak + 1e-4f);
    }

    [Fact]
    public void A_level_moves_the_loudness_and_the_peak_limit_holds_it_back()
    {
        Assert.Equal(Loudness.Target - 6, Loudness.Measure(Render("tempo 60\nlevel -6\nvoice a marimba\nC5:1")), 1);

        // A lone tap cannot reach the common loudness at +12 dB without passing the peak, so the peak wins.
        var loud = Render("tempo 120\nlevel 12\nvoice a marimba decay 0.03 release 0.02\nC5:0.05");
        Assert.Equal(ScoreRenderer.Peak, Loudest(loud.CopySamples()), 3);
        // The level is only a request: once the peak limit binds, the clip stays quieter than
        // asked for. The tap lasts 0.05 beats, or 25 ms, so it carries little power for its peak.
        Assert.True(Loudness.Measure(loud) < Loudness.Target + 12);
    }

    [Fact]
    public void Loudness_follows_power_and_rolls_off_the_lows()
    {
        float[] Sine(double hertz, float amplitude, double seconds) =>
            [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => amplitude * MathF.Sin((float)(2 * Math.PI * hertz * i / Rate)))];

        // A full-scale sine has half the power of a full-scale square wave; a tenth of the amplitude is 20 dB down.
        Assert.Equal(-3.0, Loudness.Measure(Sine(1000, 1, 1), 1, Rate), 0.2);
        // 20 dB below the -3 of the full-scale sine, for a tenth of the amplitude.
        Assert.Equal(-23.0, Loudness.Measure(Sine(1000, 0.1f, 1), 1, Rate), 0.2);
        // Only the loudest tenth of a second counts, so a long silence after a sound does not make it quieter.
        Assert.Equal(-3.0, Loudness.Measure([.. Sine(1000, 1, 0.2), .. new float[Rate * 2]], 1, Rate), 0.2);
        // Without the roll-off this sine would measure -3 as well, so at least 6 dB must go at 50
        // Hz.
        Assert.True(Loudness.Measure(Sine(50, 1, 1), 1, Rate) < -9);
        // Silence has no finite level in decibels. The buffer is also shorter than a tenth of a
        // second, which must not throw.
        Assert.Equal(double.NegativeInfinity, Loudness.Measure(new float[100], 1, Rate));
    }

    /// <summary>
    /// The ranges surround the two-pole response 1 / sqrt(1 + (f / 1000)^4): 0.999 at 200 Hz, 0.707
    /// at the cutoff and 0.016 at 8000 Hz.
    /// </summary>
    [Theory]
    [InlineData(200, 0.95, 1.05)]
    [InlineData(1000, 0.65, 0.75)]
    [InlineData(8000, 0, 0.03)]
    public void The_filter_passes_below_its_cutoff_rejects_far_above_it_and_its_band_is_level_at_the_centre(double hertz, double least, double most)
    {
        var low = new StateVariableFilter(1000, Math.Sqrt(0.5), Rate);
        // Centred on the tone under test, unlike the lowpass, so its gain should be 1 in all three
        // cases.
        var band = new StateVariableFilter(hertz, 2, Rate);
        double lowPeak = 0, bandPeak = 0;
        for (var i = 0; i < Rate / 2; i++)
        {
            var x = Math.Sin(2 * Math.PI * hertz * i / Rate);
            var y = low.Process(x, out _);
            band.Process(x, out var centred);
            // The filters start from rest, so the first tenth of a second is left out to keep the
            // settling from counting as a peak.
            if (i > Rate / 10)
            {
                lowPeak = Math.Max(lowPeak, Math.Abs(y));
                bandPeak = Math.Max(bandPeak, Math.Abs(centred));
            }
        }
        Assert.InRange(lowPeak, least, most);
        Assert.Equal(1.0, bandPeak, 0.02);
    }

    [Fact]
    public void A_loop_lays_what_rings_past_its_end_over_its_start()
    {
        // A long bell struck on the last beat rings on over the start of the next pass.
        var clip = Render("tempo 60\nloop 2\nvoice a bell decay 2 release 1\nr:1 C5:1");
        var left = Left(clip);
        // A loop of 2 beats at 60 is 2 s to the frame: the ring of the bell is folded back and
        // adds no length.
        Assert.Equal(2 * Rate, clip.Frames);
        // The score opens with a rest, so sound in the first tenth of a second can only be the
        // tail of the bell struck at 1 s.
        Assert.True(Rms(left.AsSpan(0, Rate / 10)) > Rms(left.AsSpan(Rate / 2, Rate / 10)) / 10, "the tail sounds at the start");
        Assert.True(Math.Abs(left[0] - left[^1]) < 0.05f, "and joins the end");
    }
}
