using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using BrindleHollow.Desktop.Host;

namespace BrindleHollow.Desktop.Tests.Window;

/// <summary>The real game executable, started on a display with its own player's folder.</summary>
internal sealed partial class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly System.Text.StringBuilder errors = new();

    private GameProcess(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.AppendLine(line.Data);
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    /// <summary>
    /// Starts the game, or another program built beside it, with its arguments; <paramref name="display"/> none
    /// starts it with no display at all.
    /// </summary>
    public static GameProcess Start(string dataHome, string? display, string program = "BrindleHollow.dll", params string[] arguments) =>
        Start(dataHome, display, new Dictionary<string, string>(), program, arguments);

    /// <summary>Starts the game as <see cref="Start(string, string?, string, string[])"/> does, with more of its environment set.</summary>
    public static GameProcess Start(string dataHome, string? display, IReadOnlyDictionary<string, string> environment, string program = "BrindleHollow.dll", params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        start.Environment["XDG_DATA_HOME"] = dataHome;
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;
        return new GameProcess(Process.Start(start)!);
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>Waits for the process to end and gives its exit code.</summary>
    public int WaitForExit(int seconds = 20)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            process.Kill();
            throw new TimeoutException("The game did not end.");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>What the game printed on its error stream so far.</summary>
    public string Errors
    {
        get
        {
            lock (errors)
                return errors.ToString();
        }
    }

    public void Terminate() => Check(Kill(process.Id, 15));

    /// <summary>Kills the game outright, with no chance to save, and waits until the system has let it go.</summary>
    public void KillHard()
    {
        Check(Kill(process.Id, 9));
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    /// <summary>Runs a command and gives what it printed; fails when it fails.</summary>
    public static string Run(string display, string file, params string[] arguments)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using var command = Process.Start(start)!;
        var output = command.StandardOutput.ReadToEnd();
        var errors = command.StandardError.ReadToEnd();
        command.WaitForExit();
        if (command.ExitCode != 0)
            throw new InvalidOperationException($"{file} {string.Join(' ', arguments)} failed: {errors}");
        return output;
    }

    /// <summary>Waits until the game's window is mapped and gives its id and height.</summary>
    public static (string Window, int Height) FindWindow(string display)
    {
        var until = Stopwatch.StartNew();
        while (until.Elapsed < TimeSpan.FromSeconds(20))
        {
            try
            {
                var window = Run(display, "xdotool", "search", "--onlyvisible", "--name", "^" + WindowHost.Title + "$").Trim().Split('\n')[0];
                var geometry = Run(display, "xdotool", "getwindowgeometry", window);
                var size = geometry.Split("Geometry:")[1].Trim().Split('x');
                return (window, int.Parse(size[1], CultureInfo.InvariantCulture));
            }
            catch (InvalidOperationException)
            {
                Thread.Sleep(100);
            }
        }
        throw new TimeoutException("The game's window did not appear.");
    }

    private static void Check(int result)
    {
        if (result != 0)
            throw new InvalidOperationException("The signal could not be sent.");
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
