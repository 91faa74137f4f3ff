using System.Diagnostics;
using System.Globalization;
using BrindleHollow.Content;
using BrindleHollow.Desktop.Host;
using Newtonsoft.Json;

namespace BrindleHollow.Benchmark;

/// <summary>
/// Measures the game in its window against a bare loop that draws as much, and prints both with their ratios.
/// Each run is a process of its own, on a throw-away player's folder, so that start-up and memory are its own.
/// </summary>
public static class Program
{
    // The level measured while played, and the later one whose memory should match it.
    private const int Level = 20;
    private const int LateLevel = 200;
    private const int Rounds = 3;

    public static int Main(string[] args)
    {
        if (args.Length >= 5 && args[0] == "game" && args[1] == nameof(Scene.Climb))
            return Child(Measure(Scene.Climb, Int(args[2]), Int(args[3]), args[4]));
        if (args.Length >= 4 && args[0] == "game")
            return Child(Measure(Enum.Parse<Scene>(args[1]), Int(args[2]), LateLevel, args[3]));
        if (args.Length >= 7 && args[0] == "floor")
            return Child(Floor.Run(args[1], Int(args[2]), Int(args[3]), Int(args[4]), Int(args[5]), Int(args[6])));
        if (args.Length >= 2 && args[0] == "published")
            return PublishedLaunch.Run(args[1], Console.Out);
        if (args.Length >= 2 && args[0] == "climb")
            return RunClimb(Int(args[1]));

        var loadBefore = MachineLoad.Now();
        var rows = new List<(Measurement Game, Measurement Floor)>();
        (Scene, int)[] scenes = [(Scene.Level, Level), (Scene.Menu, Level), (Scene.Town, Level), (Scene.Level, LateLevel)];
        // One scene alone (its rows, without the climb), for a quicker look.
        var only = args.Length >= 1 && Enum.TryParse<Scene>(args[0], out var named) && named != Scene.Climb ? named : (Scene?)null;
        foreach (var (scene, level) in scenes)
        {
            if (only != null && scene != only)
                continue;
            rows.Add(MedianPair(scene, level));
        }
        Report.Print(rows, Console.Out);
        Console.WriteLine($"Machine's load at the start and at the end of the rows: {loadBefore} and {MachineLoad.Now()}.");
        if (only != null)
            return rows.TrueForAll(r => r.Game.Note.Length == 0) ? 0 : 1;
        var climb = Spawn("game", nameof(Scene.Climb), Str(Level), Str(LateLevel));
        Report.PrintClimb(climb, LateLevel, Console.Out);
        return rows.TrueForAll(r => r.Game.Note.Length == 0) && climb.Note.Length == 0 ? 0 : 1;
    }

    // A game and its floor run one after the other, a few times over: on a shared machine the load changes from
    // one run to the next, so the row is the pair whose ratio is the median, not one pair that may have fallen
    // on either side of a change.
    private static (Measurement Game, Measurement Floor) MedianPair(Scene scene, int level)
    {
        var pairs = new List<(Measurement Game, Measurement Floor)>();
        for (var round = 0; round < Rounds; round++)
        {
            var game = Spawn("game", scene.ToString(), Str(level));
            game.Name = $"{scene} {level}";
            var floor = Spawn("floor", game.Name, Str(game.DrawCalls), Str(game.Triangles), Str(game.Passes), Str(game.MeshDraws), Str(game.MeshTriangles));
            if (game.Note.Length > 0 || floor.Note.Length > 0)
                return (game, floor);
            pairs.Add((game, floor));
        }
        pairs.Sort((a, b) => (a.Game.MedianMs / Math.Max(1e-9, a.Floor.MedianMs)).CompareTo(b.Game.MedianMs / Math.Max(1e-9, b.Floor.MedianMs)));
        return pairs[pairs.Count / 2];
    }

    // The climb alone, from the measured level to an earlier late one than the full run's, for a quicker look.
    private static int RunClimb(int lateLevel)
    {
        var climb = Spawn("game", nameof(Scene.Climb), Str(Level), Str(lateLevel));
        Report.PrintClimb(climb, lateLevel, Console.Out);
        return climb.Note.Length == 0 ? 0 : 1;
    }

    // The game runs on the given throw-away folder, never on the player's own.
    private static Measurement Measure(Scene scene, int level, int lateLevel, string folder)
    {
        NativeHeap.Configure();
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.GetFullPath(folder));
        var probe = new GameProbe(scene, lateLevel);
        Saves.Write(PlayerFolder.Locate(), Path.Combine(AppContext.BaseDirectory, "assets"), scene, level);
        GameScenes.Register();
        var code = GameHost.Run(GameScenes.Boot, PlayerFolder.Name, probe, Content.Theme.CoverSplash.Prefetch);
        if (code != 0 && probe.Result.Note.Length == 0)
            probe.Result.Note = $"the game ended with {code}";
        return probe.Result;
    }

    private static int Child(Measurement result)
    {
        Console.WriteLine(Measurement.Marker + JsonConvert.SerializeObject(result));
        return 0;
    }

    // Runs this program again as a measured child, on a player's folder of its own, and reads what it measured.
    private static Measurement Spawn(params string[] args)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brindle-benchmark-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        if (args[0] == "game")
            start.ArgumentList.Add(folder);
        try
        {
            using var child = Process.Start(start)!;
            var result = Measurement.ReadLast(child.StandardOutput);
            child.WaitForExit();
            return result ?? new Measurement { Name = args[1], Note = $"no figures (exit {child.ExitCode})" };
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static string Str(int value) => value.ToString(CultureInfo.InvariantCulture);
}
