/*
 * Plays a local video by running ffprobe and ffmpeg as child processes and copying their output
 * into a texture. Prepare starts Open on a pool thread, which probes the file, decodes the sound
 * and the first frame, and queues a notice. A later Update runs that notice, which fills in the
 * public state and starts the thread that reads further frames into a bounded queue. Once Play is
 * called, Update empties that queue by elapsed time. Plain fields are changed without locks, so
 * Prepare, Play, Pause, Stop and Update belong on one thread.
 */
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Media;

namespace BrindleHollow.Desktop.Media;

/// <summary>
/// A video player over the machine's ffmpeg: frames are decoded as RGBA on a reader thread, a few ahead, and the
/// sound in full beforehand. Only a local mp4 file is opened, through the file protocol alone and its own demuxer,
/// so that neither playlists nor network addresses are ever followed.
/// </summary>
public sealed class FfmpegVideoPlayer : IVideoPlayer
{
    /// <summary>
    /// Bounds memory, since frames are uncompressed: at 1920 by 1080 one takes 8,294,400 bytes, so
    /// three queued take about 25 MB.
    /// </summary>
    private const int FramesAhead = 3;
    private readonly ConcurrentQueue<Action> notices = new();
    private BlockingCollection<byte[]>? frames;
    private Process? decoder;
    private string? preparedPath;
    private double frameRate = 25;
    private double playedSeconds;
    /// <summary>
    /// Set by a notice queued after the reader's last Add, so once it is true an empty queue means
    /// that no frame is still to come.
    /// </summary>
    private bool decoderEnded;
    /// <summary>
    /// Stop raises this number and background work carries the value it began with; a notice whose
    /// value no longer matches belongs to an abandoned video.
    /// </summary>
    private int generation;

    public event Action<IVideoPlayer>? Prepared;

    public event Action<IVideoPlayer>? LoopPointReached;

    public event Action<IVideoPlayer, string>? ErrorReceived;

    /// <summary>The decoder program; "ffmpeg" on the search path by default.</summary>
    public static string FfmpegPath { get; set; } = "ffmpeg";

    /// <summary>The probing program; "ffprobe" on the search path by default.</summary>
    public static string FfprobePath { get; set; } = "ffprobe";

    public Texture? Texture { get; private set; }

    public AudioSource? AudioOutput { get; set; }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool IsLooping { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// Zero-based index of the frame in the texture, -1 while nothing is prepared.
    /// </summary>
    public long Frame { get; private set; } = -1;

    /// <summary>
    /// Taken from the probe and 0 when the file does not tell; ReachEnd then raises it to the
    /// number of frames shown.
    /// </summary>
    public long FrameCount { get; private set; }

    public void Prepare(string path)
    {
        Stop();
        var run = generation;
        if (!IsLocalFile(path, out var fullPath))
        {
            Fail("Only a local media file can be played: " + path);
            return;
        }
        preparedPath = fullPath;
        Task.Run(() => Open(fullPath, run));
    }

    public void Play()
    {
        if (!IsPrepared || IsPlaying)
            return;
        IsPlaying = true;
        if (AudioOutput is { } audio)
        {
            // A paused source resumes where it stood; calling Play on it instead would not tell a
            // resume from a fresh start.
            if (audio.IsPaused)
                audio.Unpause();
            else if (audio.Clip != null)
                audio.Play();
        }
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        AudioOutput?.Pause();
    }

    public void Stop()
    {
        generation++;
        IsPlaying = false;
        IsPrepared = false;
        Frame = -1;
        playedSeconds = 0;
        decoderEnded = false;
        AudioOutput?.Stop();
        ChildProcesses.End(decoder);
        decoder = null;
        // A reader that still adds to the disposed queue gets an exception, which ReadFrames takes
        // as its signal to finish.
        frames?.Dispose();
        frames = null;
        notices.Clear();
    }

    public void Update(double deltaSeconds)
    {
        // Runs before the playing check because notices set up the frames, and a handler they call
        // may start or stop playback.
        while (notices.TryDequeue(out var notice))
            notice();
        if (!IsPlaying || frames == null)
            return;
        playedSeconds += deltaSeconds;
        // The index of the frame that should be visible now. At 25 frames a second and 0.1 seconds
        // played it is 2, so a player still at frame 0 takes two frames and ends on the later one.
        // If the queue runs dry, Frame lags and catches up in later updates.
        var due = (long)(playedSeconds * frameRate);
        while (Frame < due && frames.TryTake(out var frame))
        {
            Texture!.SetPixels(frame);
            Frame++;
        }
        // Waiting until a further frame is due gives the last one its full time: 50 frames at 25 a
        // second end at 2.0 seconds, not when frame 49 appears.
        if (Frame < due && decoderEnded && frames.Count == 0)
            ReachEnd();
    }

    public void Dispose() => Stop();

    /// <summary>A fully qualified path of an existing file, without any address scheme.</summary>
    public static bool IsLocalFile(string? path, out string fullPath)
    {
        fullPath = "";
        if (string.IsNullOrWhiteSpace(path) || path.Contains("://", StringComparison.Ordinal) || !Path.IsPathFullyQualified(path))
            return false;
        fullPath = Path.GetFullPath(path);
        return File.Exists(fullPath);
    }

    private void ReachEnd()
    {
        IsPlaying = false;
        FrameCount = Math.Max(FrameCount, Frame + 1);
        // Raised before IsLooping is read, so a handler can still switch looping off.
        LoopPointReached?.Invoke(this);
        if (!IsLooping || preparedPath == null)
            return;
        var path = preparedPath;
        Prepare(path);
        // Subscribing after Prepare misses nothing, because Prepared is raised by a notice that
        // only a later Update runs.
        Prepared += PlayOnce;

        void PlayOnce(IVideoPlayer player)
        {
            // Removed before playing, so that a later Prepare by the caller does not start by
            // itself.
            Prepared -= PlayOnce;
            Play();
        }
    }

    private void Open(string path, int run)
    {
        try
        {
            // Prints one key=value line per entry for the first video stream, such as
            // avg_frame_rate=30000/1001. The "file:" prefix keeps a colon in the path from being
            // read as another protocol.
            var probe = RunToEnd(FfprobePath, ["-v", "quiet", "-protocol_whitelist", "file", "-f", "mov", "-select_streams", "v:0",
                "-show_entries", "stream=width,height,avg_frame_rate,nb_frames", "-of", "default=noprint_wrappers=1", "file:" + path]);
            var values = probe.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(line => line.Split('=', 2)).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
            if (!values.TryGetValue("width", out var w) || !int.TryParse(w, CultureInfo.InvariantCulture, out var width) || width <= 0
                || !values.TryGetValue("height", out var h) || !int.TryParse(h, CultureInfo.InvariantCulture, out var height) || height <= 0)
                throw new InvalidDataException("The file holds no video.");
            var rate = ParseRate(values.GetValueOrDefault("avg_frame_rate"));
            // A missing or non-numeric count leaves 0, which is accepted, unlike a missing size.
            long.TryParse(values.GetValueOrDefault("nb_frames"), CultureInfo.InvariantCulture, out var count);
            var sound = DecodeSound(path);

            var info = Info(FfmpegPath, ["-v", "quiet", "-nostdin", "-protocol_whitelist", "file", "-f", "mov", "-i", "file:" + path,
                "-an", "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1"]);
            var process = ChildProcesses.Start(info);
            var queue = new BlockingCollection<byte[]>(FramesAhead);
            // Read here rather than by the reader thread, so that Prepared comes with a picture in
            // place and a file without frames fails as an error.
            var first = ReadFrame(process.StandardOutput.BaseStream, width * height * 4)
                ?? throw new InvalidDataException("The video has no frame.");
            notices.Enqueue(() =>
            {
                if (run != generation)
                {
                    ChildProcesses.End(process);
                    return;
                }
                decoder = process;
                frames = queue;
                Width = width;
                Height = height;
                frameRate = rate;
                FrameCount = count;
                if (Texture == null || Texture.Width != width || Texture.Height != height)
                    Texture = new Texture("video", width, height);
                Texture.SetPixels(first);
                Frame = 0;
                // A silent video assigns null, which removes the previous video's clip. An output
                // set after this notice has run does not receive the sound.
                if (AudioOutput != null)
                    AudioOutput.Clip = sound;
                IsPrepared = true;
                var reader = new Thread(() => ReadFrames(process, queue, width * height * 4, run)) { IsBackground = true, Name = "Video frames" };
                reader.Start();
                Prepared?.Invoke(this);
            });
        }
        catch (Exception e) when (e is Win32Exception or InvalidDataException or IOException or InvalidOperationException)
        {
            var message = e is Win32Exception ? "The video player needs ffmpeg, which is not installed." : e.Message;
            notices.Enqueue(() =>
            {
                if (run == generation)
                    Fail(message);
            });
        }
    }

    private void ReadFrames(Process process, BlockingCollection<byte[]> queue, int size, int run)
    {
        try
        {
            var stream = process.StandardOutput.BaseStream;
            while (ReadFrame(stream, size) is { } frame)
                queue.Add(frame);
        }
        catch (Exception e) when (e is ObjectDisposedException or InvalidOperationException or IOException)
        {
            // Leaves without a notice, so a torn-down queue or stream is not taken for the end of
            // the video.
            return;
        }
        notices.Enqueue(() =>
        {
            if (run == generation)
                decoderEnded = true;
        });
    }

    private static byte[]? ReadFrame(Stream stream, int size)
    {
        var frame = new byte[size];
        var read = 0;
        while (read < size)
        {
            // A pipe may return fewer bytes than asked for, so reads add up until the frame is
            // full; an incomplete frame at the end of the stream is dropped.
            var n = stream.Read(frame, read, size - read);
            if (n == 0)
                return null;
            read += n;
        }
        return frame;
    }

    /// <summary>The whole sound track as stereo floats; none when the file has no sound.</summary>
    private static AudioClip? DecodeSound(string path)
    {
        const int rate = 44100;
        var info = Info(FfmpegPath, ["-v", "quiet", "-nostdin", "-protocol_whitelist", "file", "-f", "mov", "-i", "file:" + path,
            "-vn", "-ac", "2", "-ar", "44100", "-f", "f32le", "pipe:1"]);
        var process = ChildProcesses.Start(info);
        try
        {
            using var pcm = new MemoryStream();
            process.StandardOutput.BaseStream.CopyTo(pcm);
            process.WaitForExit();
            // One stereo sample pair takes 8 bytes, so a second of sound is 352,800 bytes; the
            // division drops an incomplete pair at the end.
            var frames = pcm.Length / (sizeof(float) * 2);
            if (process.ExitCode != 0 || frames == 0)
                return null;
            var samples = new float[frames * 2];
            // GetBuffer avoids a second copy but can be longer than the data, so the byte count
            // comes from the samples array.
            Buffer.BlockCopy(pcm.GetBuffer(), 0, samples, 0, samples.Length * sizeof(float));
            return new AudioClip("video sound", samples, 2, rate);
        }
        finally
        {
            ChildProcesses.End(process);
        }
    }

    private static string RunToEnd(string program, string[] arguments)
    {
        var process = ChildProcesses.Start(Info(program, arguments));
        try
        {
            // Output is read before waiting for the exit, since a child blocked on a full pipe
            // would never end.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidDataException("The file is not a playable video.");
            return output;
        }
        finally
        {
            ChildProcesses.End(process);
        }
    }

    private static ProcessStartInfo Info(string program, string[] arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = false,
            RedirectStandardInput = false,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        // Passed one by one, so that a path with spaces or quotes stays a single argument.
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        return info;
    }

    private static double ParseRate(string? text)
    {
        // Handles a fraction: "30000/1001" gives about 29.97, while "0/0" or a missing value falls
        // back to 25.
        var parts = (text ?? "").Split('/');
        if (parts.Length == 2 && double.TryParse(parts[0], CultureInfo.InvariantCulture, out var n)
            && double.TryParse(parts[1], CultureInfo.InvariantCulture, out var d) && n > 0 && d > 0)
            return n / d;
        return 25;
    }

    private void Fail(string message)
    {
        // Resets first, so that a handler finds the player idle and can call Prepare again.
        Stop();
        ErrorReceived?.Invoke(this, message);
    }
}
