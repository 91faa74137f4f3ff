/*
 * Pins down the text form of a score by handing short strings to ScoreReader and checking the
 * numbers that come back. Single pitches go through Frequency and chord names through Frequencies,
 * while whole scores go through Read, which takes the text and a name for it. A faulty score must
 * end in a FormatException that opens with that name and says what is wrong.
 */
using BrindleHollow.Synth;

namespace BrindleHollow.Engine.Tests.Audio;

[Collection(SharedEngineState.Name)]
public sealed class ScoreReaderTests
{
    /// <summary>
    /// The expected values follow 440 * 2^(n/12), with n the semitones from A4. C#5 lies 4 above,
    /// giving 554.365, and Bb3 lies 11 below, giving 233.082.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A5", 880.0)]
    [InlineData("C4", 261.626)]
    [InlineData("C#5", 554.365)]
    [InlineData("Bb3", 233.082)]
    public void Pitches_name_equal_tempered_frequencies(string pitch, double hertz) =>
        Assert.Equal(hertz, ScoreReader.Frequency(pitch), 0.01);

    /// <summary>
    /// The digit after the letter is the octave and what follows is the quality, so D4sus4 is D4
    /// with "sus4": 0, 5 and 7 semitones up, or D4, G4 and A4. A3min7 stacks 0, 3, 7 and 10.
    /// </summary>
    [Theory]
    [InlineData("C4maj", new[] { 261.626, 329.628, 391.995 })]
    [InlineData("A3min7", new[] { 220.0, 261.626, 329.628, 391.995 })]
    [InlineData("F#4min", new[] { 369.994, 440.0, 554.365 })]
    [InlineData("D4sus4", new[] { 293.665, 391.995, 440.0 })]
    public void A_root_and_a_quality_name_a_whole_chord(string chord, double[] hertz)
    {
        var frequencies = ScoreReader.Frequencies(chord);
        // The loop below only runs over the expected notes, so a surplus one would pass unseen
        // without this count.
        Assert.Equal(hertz.Length, frequencies.Count);
        for (var i = 0; i < hertz.Length; i++)
            Assert.Equal(hertz[i], frequencies[i], 0.01);
    }

    [Theory]
    [InlineData("voice a mallet\nC4", "no 'tempo'")]
    [InlineData("tempo 90\nC4", "line 2")]
    [InlineData("tempo 90\nvoice a flute\nC4", "line 2: 'flute' is no instrument")]
    [InlineData("tempo 90\nvoice a bell\nC4 H4", "line 3: 'H4' is not a pitch")]
    [InlineData("tempo 90\nvoice a bell\n\nC4:0", "line 4")]
    [InlineData("tempo 90\nvoice a bell loud 2\nC4", "line 2: 'loud 2'")]
    [InlineData("tempo -1\nvoice a bell\nC4", "line 1")]
    [InlineData("tempo 90\nvoice a bell\nC4jazz", "line 3: 'C4jazz': 'jazz' is no chord")]
    [InlineData("tempo 90\nvoice a bell\nC4:1@0", "line 3: 'C4:1@0' needs a velocity")]
    [InlineData("tempo 90\nvoice a bell\nC4@1.5", "line 3")]
    [InlineData("tempo 90\nvoice a pluck lowpass 5\nC4", "line 2: 'lowpass 5'")]
    [InlineData("tempo 90\nvoice a brush sweep 0\nC4", "line 2: 'sweep 0'")]
    [InlineData("tempo 90\nlevel 40\nvoice a bell\nC4", "line 2: the level")]
    public void Mistakes_in_a_score_name_their_line(string text, string expected)
    {
        var error = Assert.Throws<FormatException>(() => ScoreReader.Read(text, "tune"));
        Assert.StartsWith("tune", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Lengths_carry_over_rests_take_time_and_chords_sound_together()
    {
        // At tempo 120 a beat lasts 60 / 120 = 0.5 s. C4 fills beats 0 to 2, D4 takes over its
        // length and ends at 4, the rest runs to 5, and the chord and A4 take over the rest's
        // single beat. The bar line takes no time.
        var score = ScoreReader.Read("tempo 120 # two beats a second\nloop 8\nvoice a pluck pan 0.5\nC4:2 D4 | r:1 C4+E4+G4 # a chord\nA4", "tune");
        Assert.Equal(0.5, score.BeatSeconds);
        var notes = score.Voices.Single().Notes;
        Assert.Equal([0.0, 2.0, 5.0, 6.0], notes.Select(n => n.Start));
        Assert.Equal([2.0, 2.0, 1.0, 1.0], notes.Select(n => n.Beats));
        Assert.Equal(3, notes[2].Frequencies.Count);
        Assert.Equal(0.5f, score.Voices.Single().Pan);
        // The length is where the last note ends, 6 + 1, and not the 8 beats of the loop.
        Assert.Equal(7.0, score.Voices.Single().Length);
    }

    [Fact]
    public void Sharps_are_pitches_and_only_a_word_that_begins_with_a_hash_is_a_comment()
    {
        var score = ScoreReader.Read("tempo 90\nvoice a celesta # sweet\nF#5:1 C#6+G#6 #F5 is not played\n# C5", "tune");
        var notes = score.Voices.Single().Notes;
        Assert.Equal(2, notes.Count);
        Assert.Equal(739.99, notes[0].Frequencies[0], 0.01);
        Assert.Equal([1108.73, 1661.22], notes[1].Frequencies.Select(f => Math.Round(f, 2)));
    }

    [Fact]
    public void Velocities_belong_to_one_note_and_voice_settings_are_read()
    {
        // D6 takes over the half beat of C6 but not its velocity, which falls back to 1. The rest
        // fills beats 2 to 3 and yields no note, so G4maj is the fourth note and starts at 3.
        var score = ScoreReader.Read(
            "tempo 90\nlevel -4\nvoice a brush attack 0.2 lowpass 3000 sweep 2.5 strum 0.03\nC6:0.5@0.4 D6 E6:1@0.75 r:1@0.5 G4maj", "tune");
        var voice = score.Voices.Single();
        Assert.Equal(-4, score.Level);
        Assert.Equal([0.4f, 1f, 0.75f, 1f], voice.Notes.Select(n => n.Velocity));
        Assert.Equal([0.0, 0.5, 1.0, 3.0], voice.Notes.Select(n => n.Start));
        Assert.Equal(3, voice.Notes[3].Frequencies.Count);
        Assert.Equal((0.2, 3000.0, 2.5, 0.03), (voice.Attack, voice.Lowpass, voice.Sweep, voice.Strum));
    }
}
