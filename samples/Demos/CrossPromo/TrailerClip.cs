using System.ComponentModel;
using System.Diagnostics;

namespace BrindleHollow.Demos.CrossPromo;

/// <summary>
/// The trailer of "Lantern Garden", one of the invented promoted games: four seconds of a glowing garden that grows
/// by the rules of a cellular game, with a soft two-note chime, rendered once by the machine's ffmpeg.
/// </summary>
internal static class TrailerClip
{
    /// <summary>The clip's path, made when missing; none when ffmpeg is not there.</summary>
    public static string? Ensure(string folder)
    {
        var path = Path.Combine(folder, "lantern-garden.mp4");
        if (File.Exists(path))
            return path;
        Directory.CreateDirectory(folder);
        var info = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true, CreateNoWindow = true };
        foreach (var argument in new[]
        {
            "-v", "error", "-y",
            "-f", "lavfi", "-i", "life=s=135x240:mold=25:r=12:ratio=0.12:death_color=#2B4A3A:life_color=#FFD27A:mold_color=#6FBF73,scale=270:480:flags=neighbor,format=yuv420p",
            "-f", "lavfi", "-i", "aevalsrc=0.25*sin(2*PI*(523+136*lt(mod(t\\,1)\\,0.5))*t)*exp(-3*mod(t\\,0.5)):s=44100:d=4",
            "-t", "4", "-c:v", "libx264", "-pix_fmt", "yuv420p", "-c:a", "aac", "-shortest", path,
        })
            info.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(info)!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? path : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
