/*
 * Checks FfmpegVideoPlayer from preparing a clip to its end, and the errors it gives for unusable
 * paths or a missing program. The clip is made by ffmpeg itself in a temporary folder. Nothing
 * advances without Update, so Run calls it until a condition holds, while handlers attached before
 * Prepare record what the player reports.
 */
using System.Diagnostics;
using BrindleHollow.Desktop.Host;
using BrindleHollow.Desktop.Media;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Desktop.Tests.Media;

/// <summary>
/// ChildProcesses.Count is shared by the whole process, so the checks for zero need tests that
/// start programs not to run alongside.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class FfmpegVideoPlayerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bh-video-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool HasFfmpeg()
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("ffmpeg", "-version") { RedirectStandardOutput = true, UseShellExecute = false });
            // The output is read to its end before the wait, as a full pipe would block the
            // program and the wait with it.
            probe!.StandardOutput.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be found.
            return false;
        }
    }

    /// <summary>A one-second clip of ten frames, red then green halves, with a tone.</summary>
    private string MakeClip()
    {
        var path = Path.Combine(folder, "clip.mp4");
        var info = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true };
        // Half a second at 10 frames a second gives five red frames, 0 to 4, and then five green
        // ones, 5 to 9.
        foreach (var argument in new[]
        {
            "-v", "error", "-f", "lavfi", "-i", "color=c=red:s=32x24:r=10:d=0.5,format=yuv420p[a];color=c=green:s=32x24:r=10:d=0.5,format=yuv420p[b];[a][b]concat=n=2:v=1:a=0",
            "-f", "lavfi", "-i", "sine=frequency=440:duration=1", "-c:v", "libx264", "-pix_fmt", "yuv420p", "-c:a", "aac", "-shortest", path,
        })
            info.ArgumentList.Add(argument);
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, errors);
        return path;
    }

    /// <summary>
    /// Each round sleeps 5 ms but tells the player that 20 ms passed, so a clip can play faster
    /// than real time.
    /// </summary>
    private static void Run(FfmpegVideoPlayer player, Func<bool> until)
    {
        var watch = Stopwatch.StartNew();
        while (!until())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "The player did not get there in time.");
            Thread.Sleep(5);
            player.Update(0.02);
        }
    }

    [Fact]
    public void A_clip_prepares_plays_its_frames_and_sound_pauses_and_ends()
    {
        if (!HasFfmpeg())
            return;
        var host = new HeadlessHost(new LoopOptions { Seed = 3 });
        var path = MakeClip();
        using var player = new FfmpegVideoPlayer { AudioOutput = host.Loop.Scenes.Active.Create("speaker").Add<AudioSource>() };
        var notices = new List<string>();
        player.Prepared += _ => notices.Add("prepared");
        player.LoopPointReached += _ => notices.Add("end");
        player.ErrorReceived += (_, message) => notices.Add("error " + message);

        player.Prepare(path);
        // Any notice ends the wait, so an error shows up in the next check and not as a timeout.
        Run(player, () => player.IsPrepared || notices.Count > 0);
        Assert.Equal(["prepared"], notices);
        Assert.Equal((32, 24, 10L, 0L), (player.Width, player.Height, player.FrameCount, player.Frame));
        // A range, because AAC stores sound in blocks of fixed size and the length need not come
        // out at exactly one second.
        Assert.InRange(player.AudioOutput!.Clip!.Length, 0.9, 1.2);
        Assert.True(player.Texture!.PixelAt(16, 12).R > 200);

        player.Play();
        Run(player, () => player.Frame >= 3);
        player.Pause();
        var paused = player.Frame;
        // Two seconds of updates, twice the clip's length, must not move a paused player.
        for (var i = 0; i < 20; i++)
            player.Update(0.1);
        Assert.Equal(paused, player.Frame);

        player.Play();
        Run(player, () => notices.Count > 1);
        Assert.Equal(["prepared", "end"], notices);
        // The player stays on the last of the ten frames, counted from 0.
        Assert.Equal(9, player.Frame);
        // ffmpeg's "green" is 0, 128, 0, so the limit lies below 128 to leave room for
        // compression.
        Assert.True(player.Texture.PixelAt(16, 12).G > 100);
        Assert.False(player.IsPlaying);

        player.Stop();
        Assert.Equal(0, ChildProcesses.Count);
    }

    [Fact]
    public void Anything_but_a_local_video_file_is_refused_with_an_error_notice()
    {
        var garbage = Path.Combine(folder, "garbage.mp4");
        File.WriteAllText(garbage, "not a video at all");
        // A web address, a relative path, a missing file, a file that is no video, and an empty
        // path.
        foreach (var path in new[] { "http://127.0.0.1:9/clip.mp4", "clip.mp4", Path.Combine(folder, "missing.mp4"), garbage, "" })
        {
            using var player = new FfmpegVideoPlayer();
            string? error = null;
            player.ErrorReceived += (_, message) => error = message;
            player.Prepare(path);
            // Works whether the error comes during Prepare or in a later Update.
            Run(player, () => error != null);
            Assert.False(player.IsPrepared);
        }
        Assert.Equal(0, ChildProcesses.Count);
    }

    [Fact]
    public void Without_the_program_the_player_reports_an_error()
    {
        var before = FfmpegVideoPlayer.FfprobePath;
        var clip = Path.Combine(folder, "any.mp4");
        // The file has to exist, or the path would be refused before the program is needed.
        File.WriteAllText(clip, "x");
        FfmpegVideoPlayer.FfprobePath = Path.Combine(folder, "no-such-program");
        try
        {
            using var player = new FfmpegVideoPlayer();
            string? error = null;
            player.ErrorReceived += (_, message) => error = message;
            player.Prepare(clip);
            Run(player, () => error != null);
            Assert.Contains("ffmpeg", error);
        }
        finally
        {
            // The path is static, so it is put back even when a check fails; later tests would
            // otherwise look for the missing program.
            FfmpegVideoPlayer.FfprobePath = before;
        }
    }
}
