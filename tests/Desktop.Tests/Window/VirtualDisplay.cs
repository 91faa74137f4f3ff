using System.Diagnostics;
using System.Globalization;

namespace BrindleHollow.Desktop.Tests.Window;

/// <summary>
/// The X display the window tests use: the one the tests were started on, or, when there is none, a virtual
/// screen started for them and stopped when they end.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    public VirtualDisplay()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current))
        {
            Name = current;
            return;
        }
        var number = Enumerable.Range(140, 60).First(n => !File.Exists($"/tmp/.X{n}-lock"));
        Name = ":" + number.ToString(CultureInfo.InvariantCulture);
        server = Process.Start(new ProcessStartInfo("Xvfb", $"{Name} -screen 0 1280x1024x24 -nolisten tcp") { UseShellExecute = false })
            ?? throw new InvalidOperationException("Xvfb did not start.");
        var socket = $"/tmp/.X11-unix/X{number}";
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket) && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(50);
    }

    public string Name { get; }

    public void Dispose()
    {
        if (server is { HasExited: false })
            server.Kill();
        server?.Dispose();
    }
}
