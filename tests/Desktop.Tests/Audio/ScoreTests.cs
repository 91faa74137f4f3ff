using BrindleHollow.Engine.Audio;
using BrindleHollow.Synth;

namespace BrindleHollow.Desktop.Tests.Audio;

public sealed class ScoreTests
{
    private static readonly string AudioFolder = Path.Combine(AppContext.BaseDirectory, "assets", "audio");

    // Renders a shipped score, writes it as a wave file and reads it back, as a player's ear would get it.
    private static AudioClip Heard(string name)
    {
        var clip = ScoreRenderer.Render(File.ReadAllText(Path.Combine(AudioFolder, name + ScoreClips.Extension)), name);
        using var file = new MemoryStream();
        WaveFile.Write(clip, file);
        file.Position = 0;
        var heard = WaveFile.Read(name, file);
        Assert.Equal(clip.Frames, heard.Frames);
        Assert.Equal(2, heard.Channels);
        return heard;
    }

    private static float[] Left(AudioClip clip) => [.. Enumerable.Range(0, clip.Frames).Select(i => clip.Samples[i * 2])];

    private static float Loudest(ReadOnlySpan<float> samples, int from, int to)
    {
        var peak = 0f;
        for (var i = from; i < to; i++)
            peak = Math.Max(peak, Math.Abs(samples[i]));
        return peak;
    }

    [Theory]
    [InlineData("ui-click", 0.05, 0.2)]
    [InlineData("jingle", 1.5, 5)]
    public void Effects_rise_softly_peak_and_fade_to_silence(string name, double shortest, double longest)
    {
        var clip = Heard(name);
        var left = Left(clip);
        var rate = clip.SampleRate;

        Assert.InRange(clip.Length, shortest, longest);
        Assert.True(Math.Abs(left[0]) < 0.01f, "no click at the onset");
        Assert.True(Loudest(left, 0, 10) < Loudest(left, 0, rate / 50) / 4, "an attack, not a step");
        Assert.InRange(Loudest(clip.Samples, 0, clip.Samples.Length), ScoreRenderer.Peak - 0.01f, ScoreRenderer.Peak + 0.01f);
        Assert.True(Loudest(left, left.Length - rate / 400, left.Length) < 0.002f, "it ends in silence");
    }

    [Fact]
    public void The_town_tune_lasts_its_loop_and_joins_its_end_to_its_start()
    {
        var clip = Heard("town-theme");
        Assert.Equal(30.0, clip.Length, 3);

        foreach (var channel in new[] { 0, 1 })
        {
            var samples = Enumerable.Range(0, clip.Frames).Select(i => clip.Samples[i * 2 + channel]).ToArray();
            var steps = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
            var seam = Math.Abs(samples[0] - samples[^1]);
            // The jump across the seam is no larger than the ordinary jumps between neighbouring samples.
            Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"seam {seam} against {steps[(int)(steps.Length * 0.99)]}");
            // And the music does not drop out there: the last and first tenth of a second both sound.
            var tenth = clip.SampleRate / 10;
            Assert.True(Loudest(samples, 0, tenth) > 0.05f);
            Assert.True(Loudest(samples, samples.Length - tenth, samples.Length) > 0.05f);
        }
    }

    [Fact]
    public void Every_shipped_score_registers_under_its_name_and_renders()
    {
        Assert.Equal(3, ScoreClips.RegisterFolder(AudioFolder));
        var click = AudioClips.Get("ui-click");
        Assert.NotNull(click);
        Assert.Same(click, AudioClips.Get("ui-click"));
        Assert.Equal(0, ScoreClips.RegisterFolder(Path.Combine(AudioFolder, "missing")));
    }

    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A5", 880.0)]
    [InlineData("C4", 261.626)]
    [InlineData("C#5", 554.365)]
    [InlineData("Bb3", 233.082)]
    public void Pitches_name_equal_tempered_frequencies(string pitch, double hertz) =>
        Assert.Equal(hertz, ScoreReader.Frequency(pitch), 0.01);

    [Theory]
    [InlineData("voice a mallet\nC4", "no 'tempo'")]
    [InlineData("tempo 90\nC4", "line 2")]
    [InlineData("tempo 90\nvoice a flute\nC4", "line 2: 'flute' is no instrument")]
    [InlineData("tempo 90\nvoice a bell\nC4 H4", "line 3: 'H4' is not a pitch")]
    [InlineData("tempo 90\nvoice a bell\n\nC4:0", "line 4")]
    [InlineData("tempo 90\nvoice a bell loud 2\nC4", "line 2: 'loud 2'")]
    [InlineData("tempo -1\nvoice a bell\nC4", "line 1")]
    public void Mistakes_in_a_score_name_their_line(string text, string expected)
    {
        var error = Assert.Throws<FormatException>(() => ScoreReader.Read(text, "tune"));
        Assert.StartsWith("tune", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Lengths_carry_over_rests_take_time_and_chords_sound_together()
    {
        var score = ScoreReader.Read("tempo 120 # two beats a second\nloop 8\nvoice a pluck pan 0.5\nC4:2 D4 | r:1 C4+E4+G4 # a chord\nA4", "tune");
        Assert.Equal(0.5, score.BeatSeconds);
        var notes = score.Voices.Single().Notes;
        Assert.Equal([0.0, 2.0, 5.0, 6.0], notes.Select(n => n.Start));
        Assert.Equal([2.0, 2.0, 1.0, 1.0], notes.Select(n => n.Beats));
        Assert.Equal(3, notes[2].Frequencies.Count);
        Assert.Equal(0.5f, score.Voices.Single().Pan);
    }
}
