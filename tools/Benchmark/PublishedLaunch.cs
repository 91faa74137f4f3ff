using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using BrindleHollow.Desktop.Host;

namespace BrindleHollow.Benchmark;

/// <summary>
/// Measures how long the published game takes from its process start to the main menu, launched as a player
/// launches it (from another working directory, on a player's folder of its own), against the floor's start.
/// The menu is reached when the game's log says its flow entered the menu's state.
/// </summary>
public static partial class PublishedLaunch
{
    private const int Launches = 5;
    private const string MenuEntered = "('main_menu')";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static int Run(string publishedFolder, Func<string[], Measurement> spawn, TextWriter to)
    {
        var program = Path.Combine(Path.GetFullPath(publishedFolder), "BrindleHollow");
        if (!File.Exists(program))
        {
            to.WriteLine($"No published game at {program}.");
            return 1;
        }
        var launches = new Samples(Launches);
        var floors = new Samples(Launches);
        for (var i = 0; i < Launches; i++)
        {
            var launch = Launch(program);
            if (launch < 0)
            {
                to.WriteLine("The published game did not reach its menu.");
                return 1;
            }
            launches.Add(launch);
            floors.Add(spawn(["floor", "start", "1", "2", "0", "0", "0"]).StartMs);
        }
        var ratio = launches.Median / Math.Max(1, floors.Median);
        to.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"published launch to menu {launches.Median,7:0} ms (slowest {launches.Max:0}); floor's start {floors.Median,5:0} ms; ratio {ratio:0.00}; median of {Launches}"));
        return 0;
    }

    // Milliseconds from the game's process start to its menu, or -1 when it never came.
    private static double Launch(string program)
    {
        var home = Path.Combine(Path.GetTempPath(), "brindle-launch-" + Guid.NewGuid().ToString("N"));
        try
        {
            var playerFolder = Path.Combine(home, PlayerFolder.Name);
            Saves.Write(playerFolder, Path.Combine(Path.GetDirectoryName(program)!, "assets"), Scene.Menu, 20);
            var start = new ProcessStartInfo(program)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = Path.GetTempPath(),
            };
            start.Environment["XDG_DATA_HOME"] = home;
            using var game = Process.Start(start)!;
            game.OutputDataReceived += static (_, _) => { };
            game.ErrorDataReceived += static (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            var started = game.StartTime.ToUniversalTime();
            var log = Path.Combine(playerFolder, PlayerLog.FileName);
            var waited = Stopwatch.StartNew();
            var reached = -1.0;
            while (waited.Elapsed < Patience && !game.HasExited)
            {
                if (InLog(log, MenuEntered))
                {
                    reached = (TimeProvider.System.GetUtcNow() - started).TotalMilliseconds;
                    break;
                }
                Thread.Sleep(5);
            }
            Quit(game);
            return reached;
        }
        finally
        {
            if (Directory.Exists(home))
                Directory.Delete(home, true);
        }
    }

    private static bool InLog(string log, string text)
    {
        if (!File.Exists(log))
            return false;
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
    }

    // As the player's system asks it to quit, so that it closes its window and files cleanly.
    private static void Quit(Process game)
    {
        if (!game.HasExited)
            _ = Signal(game.Id, Terminate);
        if (!game.WaitForExit(TimeSpan.FromSeconds(10)))
            game.Kill();
        game.WaitForExit();
    }

    private const int Terminate = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int pid, int signal);
}
