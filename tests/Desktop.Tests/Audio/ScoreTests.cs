using BrindleHollow.Engine.Audio;
using BrindleHollow.Synth;

namespace BrindleHollow.Desktop.Tests.Audio;

[Collection(SharedEngineState.Name)]
public sealed class ScoreTests
{
    private static readonly string AudioFolder = Path.Combine(AppContext.BaseDirectory, "assets", "audio");

    // The names under which the game plays its sounds.
    private static readonly string[] GameSounds =
    [
        "Click01", "Object_Collect", "Object_Miss", "Builder_Music", "Builder_Choose", "Builder_Completed", "Level_Complete",
        "Lose", "Brain_Progressbar", "Build_Counter", "Camera_Zoom", "Close_New_Silhouettes", "Help_Notification",
        "Music_Gameplay", "Music_Menu", "Object_Find_Goblet", "Open_New_Silhouettes", "Coins_add_collect",
    ];

    // The names that interface elements choose their sounds from.
    private static readonly string[] InterfaceSounds =
    [
        "Achievement01", "Achievement02", "Achievement03", "Achievement04", "Achievement05", "Achievement06",
        "Buy01", "Buy02", "Buy03", "Unlocked", "ChestOpen01", "ChestOpen02",
        "Click", "Click01", "Click02", "Click03", "Click04Switch", "Click05Digital", "Click06No", "Click06Yes", "Click07",
        "Click08", "Click09No", "Click09Yes", "Click10", "Click11", "Money", "Coins01", "Coins02", "CounterLoop", "CounterOneShot",
        "Gems01", "Gems02", "Gems03", "Gems04", "Gold", "Lose01", "Lose02", "Lose03", "Lose04", "Lose05", "Lose06",
        "WinBells01", "PopupLevelCompleted", "TotalLevelCompleted", "WinBells02", "WinBells03", "WinBells04", "WinBells05",
        "WinSmall01", "WinSmall02", "WinSmall03", "ShiningDown", "ShiningExplosion", "ShiningLoop", "ShiningUp",
        "Star01", "Star02", "Star03", "Whoosh01Close", "Whoosh01Open", "Whoosh02LongClose", "Whoosh02LongOpen",
        "Whoosh03ShortClose", "Whoosh03ShortOpen",
    ];

    private static readonly string[] Tunes = ["Music_Menu", "Music_Gameplay", "Builder_Music"];

    private static readonly string[] OtherLoops = ["CounterLoop", "ShiningLoop"];

    public static TheoryData<string> Effects => [.. GameSounds.Union(InterfaceSounds).Except(Tunes).Except(OtherLoops)];

    public static TheoryData<string> Loops => [.. Tunes.Concat(OtherLoops)];

    // Renders a shipped score, writes it as a wave file and reads it back, as a player's ear would get it.
    private static AudioClip Heard(string name)
    {
        var clip = ScoreRenderer.Render(Text(name), name);
        using var file = new MemoryStream();
        WaveFile.Write(clip, file);
        file.Position = 0;
        var heard = WaveFile.Read(name, file);
        Assert.Equal(clip.Frames, heard.Frames);
        Assert.Equal(2, heard.Channels);
        return heard;
    }

    private static string Text(string name) => File.ReadAllText(Path.Combine(AudioFolder, name + ScoreClips.Extension));

    private static float[] Channel(AudioClip clip, int channel) => [.. Enumerable.Range(0, clip.Frames).Select(i => clip.Sample(i * 2 + channel))];

    private static float Loudest(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    [Fact]
    public void Every_sound_the_game_names_has_a_score_and_every_score_is_one_of_them()
    {
        var shipped = Directory.EnumerateFiles(AudioFolder, "*" + ScoreClips.Extension).Select(Path.GetFileNameWithoutExtension).Order();
        Assert.Equal(GameSounds.Union(InterfaceSounds).Order(), shipped);
        foreach (var name in shipped)
            Assert.StartsWith("# ", Text(name!));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_rise_softly_and_fade_to_silence_at_the_common_loudness(string name)
    {
        var clip = Heard(name);
        var left = Channel(clip, 0);
        var rate = clip.SampleRate;

        Assert.InRange(clip.Length, 0.05, 5);
        Assert.True(Math.Abs(left[0]) < 0.01f, "no click at the onset");
        Assert.True(Loudest(left.AsSpan(0, 10)) < Loudest(left.AsSpan(0, rate / 50)) / 4, "an attack, not a step");
        Assert.True(Loudest(left.AsSpan(left.Length - rate / 400)) < 0.002f, "it ends in silence");
        AssertLoudness(name, clip);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_join_their_end_to_their_start_and_the_tunes_last_half_a_minute(string name)
    {
        var clip = Heard(name);
        var score = ScoreReader.Read(Text(name), name);
        Assert.NotNull(score.LoopBeats);
        Assert.Equal(score.LoopBeats!.Value * score.BeatSeconds, clip.Length, 3);
        // Every voice fills the loop exactly, so that no line drifts against the others when it repeats.
        Assert.All(score.Voices, voice => Assert.Equal(score.LoopBeats.Value, voice.Length, 6));
        if (Tunes.Contains(name))
        {
            Assert.True(clip.Length >= 30, $"{clip.Length:F1} s");
            // A melody, a harmony and a bass.
            Assert.True(score.Voices.Count >= 3);
        }

        var half = clip.SampleRate / 2;
        foreach (var channel in new[] { 0, 1 })
        {
            var samples = Channel(clip, channel);
            var steps = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
            var seam = Math.Abs(samples[0] - samples[^1]);
            // The jump across the seam is no larger than the ordinary jumps between neighbouring samples.
            Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"seam {seam} against {steps[(int)(steps.Length * 0.99)]}");
            // And the sound neither drops out nor swells there: the half seconds either side are about as loud as the whole.
            var whole = Rms(samples);
            Assert.InRange(Rms(samples.AsSpan(samples.Length - half)) / whole, 0.33, 3);
            Assert.InRange(Rms(samples.AsSpan(0, half)) / whole, 0.33, 3);
        }
        AssertLoudness(name, clip);
    }

    // Set to the common loudness plus the score's own level, unless the peak limit held it back; never shrill.
    private static void AssertLoudness(string name, AudioClip clip)
    {
        var level = ScoreReader.Read(Text(name), name).Level;
        var peak = Loudest(clip.CopySamples());
        Assert.True(peak <= ScoreRenderer.Peak + 0.001f);
        if (peak < ScoreRenderer.Peak - 0.01f)
            Assert.Equal(Loudness.Target + level, Loudness.Measure(clip), 0.5);

        var mid = Enumerable.Range(0, clip.Frames).Select(i => (clip.Sample(i * 2) + clip.Sample(i * 2 + 1)) / 2).ToArray();
        double steps = 0, power = 0;
        for (var i = 1; i < mid.Length; i++)
        {
            steps += (mid[i] - mid[i - 1]) * (mid[i] - mid[i - 1]);
            power += mid[i] * mid[i];
        }
        // The ratio is about 2πf/rate for a tone of f, so this keeps the weight of the sound below about 3.5 kHz.
        Assert.True(Math.Sqrt(steps / power) < 0.5, $"too bright: {Math.Sqrt(steps / power):F2}");
    }

    [Fact]
    public void Every_shipped_score_registers_under_its_name_and_renders()
    {
        Assert.Equal(GameSounds.Union(InterfaceSounds).Count(), ScoreClips.RegisterFolder(AudioFolder));
        var click = AudioClips.Get("Click");
        Assert.NotNull(click);
        Assert.Same(click, AudioClips.Get("Click"));
        Assert.Equal(0, ScoreClips.RegisterFolder(Path.Combine(AudioFolder, "missing")));
    }
}
