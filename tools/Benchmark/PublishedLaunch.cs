using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using BrindleHollow.Desktop.Host;

namespace BrindleHollow.Benchmark;

/// <summary>
/// Measures how long the published game takes from its process start to the main menu, launched as a player
/// launches it (from another working directory, on a player's folder of its own), against the floor's start.
/// The floor is published as the game is, precompiled and self-contained, and launched the same way, so that the
/// two starts differ by what the game does and not by how it was built. The menu is reached when the game's log
/// says its flow entered the menu's state.
/// </summary>
public static partial class PublishedLaunch
{
    private const int Launches = 5;
    private const string MenuEntered = "('main_menu')";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The game's own publishing, with only the project and the folder changed.
    private static readonly string[] Publishing = ["publish", "-c", "Release", "-r", "linux-x64", "--self-contained", "-p:PublishReadyToRun=true", "-nologo", "-v", "q"];

    public static int Run(string publishedFolder, TextWriter to)
    {
        var program = Path.Combine(Path.GetFullPath(publishedFolder), "BrindleHollow");
        if (!File.Exists(program))
        {
            to.WriteLine($"No published game at {program}.");
            return 1;
        }
        var floorFolder = Path.Combine(Path.GetTempPath(), "brindle-floor-" + Guid.NewGuid().ToString("N"));
        try
        {
            return PublishFloor(floorFolder, to) is { } floor ? Measure(program, floor, to) : 1;
        }
        finally
        {
            if (Directory.Exists(floorFolder))
                Directory.Delete(floorFolder, true);
        }
    }

    private static int Measure(string program, string floor, TextWriter to)
    {
        var launches = new Samples(Launches);
        var floors = new Samples(Launches);
        var loadBefore = MachineLoad.Now();
        for (var i = 0; i < Launches; i++)
        {
            var launch = Launch(program);
            if (launch < 0)
            {
                to.WriteLine("The published game did not reach its menu.");
                return 1;
            }
            launches.Add(launch);
            var start = FloorStart(floor);
            if (start <= 0)
            {
                to.WriteLine("The published floor did not show its window.");
                return 1;
            }
            floors.Add(start);
        }
        var ratio = launches.Median / Math.Max(1, floors.Median);
        to.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"published launch to menu {launches.Median,7:0} ms (slowest {launches.Max:0}); published floor's start {floors.Median,5:0} ms; ratio {ratio:0.00}; median of {Launches}; machine's load {loadBefore}, then {MachineLoad.Now()}"));
        return 0;
    }

    // Publishes this program, whose floor is the one measured, into the folder; its path, or none when that failed.
    private static string? PublishFloor(string folder, TextWriter to)
    {
        var project = FindProject();
        if (project == null)
        {
            to.WriteLine("The benchmark's project was not found above its program, so the floor cannot be published.");
            return null;
        }
        var publish = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        foreach (var arg in Publishing)
            publish.ArgumentList.Add(arg);
        publish.ArgumentList.Add(project);
        publish.ArgumentList.Add("-o");
        publish.ArgumentList.Add(folder);
        using (var process = Process.Start(publish)!)
        {
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                to.WriteLine($"Publishing the floor failed ({process.ExitCode}).");
                return null;
            }
        }
        var floor = Path.Combine(folder, Path.GetFileNameWithoutExtension(typeof(PublishedLaunch).Assembly.Location));
        return File.Exists(floor) ? floor : null;
    }

    // The benchmark's project file, in the source tree its program was built in.
    private static string? FindProject()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var project = Path.Combine(folder.FullName, "tools", "Benchmark", "Benchmark.csproj");
            if (File.Exists(project))
                return project;
        }
        return null;
    }

    // The published floor's start, launched as the game is: from another working directory.
    private static double FloorStart(string floor)
    {
        var start = new ProcessStartInfo(floor) { UseShellExecute = false, RedirectStandardOutput = true, WorkingDirectory = Path.GetTempPath() };
        foreach (var arg in (string[])["floor", "start", "1", "2", "0", "0", "0"])
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var result = Measurement.ReadLast(child.StandardOutput);
        child.WaitForExit();
        return result?.StartMs ?? -1;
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
