/*
 * Turns finished measurements into the text a person reads: a table with one line per game and
 * floor pair, then a legend, and a separate summary for the climb through many levels. Program
 * calls it after the child processes have reported, and nothing is measured or kept here. Numbers
 * are formatted with the invariant culture, so output reads the same on any machine. Small helpers
 * put a dash where a figure has no meaning, and a run's note is printed under its figures.
 */
using System.Globalization;

namespace BrindleHollow.Benchmark;

/// <summary>Prints the measured runs beside their floors, with the ratios the targets are set in.</summary>
public static class Report
{
    public static void Print(IReadOnlyList<(Measurement Game, Measurement Floor)> rows, TextWriter to)
    {
        // Widths and order here repeat those of the row format below, so a column added, moved or
        // resized in one must change in the other.
        to.WriteLine($"{"scene",-10} {"median",8} {"floor",7} {"ratio",6} {"p99",7} {"max",7} {"update",7} {"change",7} {"alloc/f",8} {"all/f",6} {"gen2",5} {"MiB",6} {"floor",6} {"start",7} {"floor",6} {"draws",6} {"meshes",6} {"tris",6} {"pass",5} {"min",4}");
        foreach (var (game, floor) in rows)
        {
            to.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{game.Name,-10} {game.MedianMs,8:0.00} {floor.MedianMs,7:0.00} {Ratio(game.MedianMs, floor.MedianMs),6} {game.P99Ms,7:0.00} {game.MaxMs,7:0.0} {game.UpdateMs,7:0.00} {game.ChangeMs,7:0.0} {game.AllocatedPerFrame,8:0} {game.AllocatedAllThreadsPerFrame,6:0} {game.FullCollections,5} {game.MemoryMiB,6:0} {floor.MemoryMiB,6:0} {game.StartMs,7:0} {floor.StartMs,6:0} {game.DrawCalls,6} {game.MeshDraws,6} {game.Triangles,6} {game.Passes,5} {Minimized(game.MinimizedDraws),4}"));
            // A pair with a note is returned without taking a median, and its figures may still be
            // defaults; the note tells the reader why.
            if (game.Note.Length > 0)
                to.WriteLine($"  {game.Name}: {game.Note}");
            if (floor.Note.Length > 0)
                to.WriteLine($"  floor of {game.Name}: {floor.Note}");
        }
        // The floor's own 99th percentile, beside the game's: what the machine allows a bare loop.
        to.WriteLine("p99 (floor's p99): " + string.Join(", ", rows.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Game.Name} {r.Game.P99Ms:0.0} ({r.Floor.P99Ms:0.0})"))));
        // "Three" is plain text that matches Program.Rounds and does not follow it.
        to.WriteLine("Times in milliseconds; ratio = median over floor's median, each row the median pair of three; alloc/f = bytes allocated on the main thread a frame,");
        to.WriteLine("all/f = on every thread; meshes = of the draws, those of meshes kept on the device (the floor draws them so too);");
        to.WriteLine("gen2 = full collections while measured; start = process start to the menu (game) or to a window with one picture (floor);");
        to.WriteLine("min = frames drawn while minimized (- when the window could not be minimized).");
    }

    /// <summary>Prints the memory of one process at the first level it played and at the late one.</summary>
    public static void PrintClimb(Measurement climb, int lateLevel, TextWriter to)
    {
        // In a climb, MemoryMiB, Textures and CommittedMiB hold the late level's figures, set
        // against the FirstLevel ones.
        to.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Levels {climb.FirstLevel} to {climb.LastLevel} in one process: {climb.FirstLevelMemoryMiB:0} MiB at {climb.FirstLevel}, {climb.MemoryMiB:0} MiB at {climb.LastLevel} ({Change(climb.FirstLevelMemoryMiB, climb.MemoryMiB)}); live textures {climb.FirstLevelTextures} and {climb.Textures}; managed heap committed {climb.FirstLevelCommittedMiB:0} and {climb.CommittedMiB:0} MiB"));
        to.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Longest frame from a won level to the next one settled: {climb.ClimbChangeMs:0} ms ({climb.ClimbChangeAt})"));
        // A note takes precedence, so the early stop is reported only when nothing else explains
        // it.
        if (climb.Note.Length > 0)
            to.WriteLine($"  {climb.Name}: {climb.Note}");
        else if (climb.LastLevel < lateLevel)
            to.WriteLine($"  {climb.Name}: stopped before level {lateLevel}");
    }

    /// <summary>
    /// From 400 to 500 gives +25.0%, and from 400 to 300 gives -25.0%; without a positive start
    /// there is nothing to divide by.
    /// </summary>
    private static string Change(double from, double to) =>
        from <= 0 ? "-" : ((to - from) / from).ToString("+0.0%;-0.0%", CultureInfo.InvariantCulture);

    /// <summary>
    /// A game median of 6 over a floor of 4 gives 1.50; a floor without figures has median 0 and
    /// gives a dash.
    /// </summary>
    private static string Ratio(double game, double floor) =>
        floor <= 0 ? "-" : (game / floor).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Measurement starts this count at -1, so 0 remains a real result: minimized, and no frame
    /// drawn.
    /// </summary>
    private static string Minimized(int draws) => draws < 0 ? "-" : draws.ToString(CultureInfo.InvariantCulture);
}
