using System.ComponentModel;
using System.Diagnostics;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Native.Overlay;

namespace BrindleHollow.Native.Device;

/// <summary>
/// Opens addresses with the system's own opener: web pages (http and https) and documents shipped with the game.
/// The address goes to the opener as its one argument, never through a shell; anything else is refused. A store
/// address shows a toast, since the desktop has no store. Every open ends with a focus-gained notice.
/// </summary>
public sealed class SystemOpener : IAddressOpener
{
    public const string StoreScheme = "market";
    public const string StoreToast = "The store opens on a phone.";

    private readonly GameLoop loop;
    private readonly NativeOverlay overlay;
    private readonly string assetsFolder;
    private readonly Func<ProcessStartInfo, bool> start;
    private readonly string? program;

    /// <param name="start">Starts the opener; the default starts a process. Answers whether it started.</param>
    /// <param name="program">The opener program; none finds the system's own.</param>
    public SystemOpener(GameLoop loop, NativeOverlay overlay, string assetsFolder, Func<ProcessStartInfo, bool>? start = null, string? program = null)
    {
        this.program = program;
        this.loop = loop;
        this.overlay = overlay;
        this.assetsFolder = string.IsNullOrEmpty(assetsFolder) ? "" : Path.GetFullPath(assetsFolder);
        this.start = start ?? StartProcess;
    }

    public void Open(string address)
    {
        try
        {
            OpenAddress(address);
        }
        finally
        {
            loop.Post(ReturnFocus);
        }
    }

    private void OpenAddress(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning("An empty address was not opened.");
            return;
        }
        if (address.StartsWith(StoreScheme + ":", StringComparison.OrdinalIgnoreCase))
        {
            overlay.ShowToast(StoreToast);
            return;
        }
        var target = Target(address);
        if (target == null)
        {
            Log.Warning($"The address '{address}' was not opened: only web pages and the game's own documents open.");
            return;
        }
        var opener = program ?? OpenerProgram();
        if (opener == null)
        {
            Log.Warning($"The address '{address}' was not opened: this system has no program that opens addresses.");
            return;
        }
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(target);
        if (!start(info))
            Log.Warning($"The address '{address}' could not be opened with {opener}.");
    }

    /// <summary>The argument for the opener: the web address, or the full path of a shipped file; none when refused.</summary>
    public string? Target(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
                return string.IsNullOrEmpty(uri.Host) ? null : uri.AbsoluteUri;
            if (uri.IsFile)
                return ShippedFile(uri.LocalPath);
            return null;
        }
        return ShippedFile(Path.IsPathRooted(address) ? address : Path.Combine(assetsFolder, address));
    }

    private string? ShippedFile(string path)
    {
        if (assetsFolder.Length == 0)
            return null;
        var full = Path.GetFullPath(path);
        var root = Path.EndsInDirectorySeparator(assetsFolder) ? assetsFolder : assetsFolder + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal) || !File.Exists(full))
            return null;
        // A link inside the assets may point anywhere; only a file whose real place is inside counts.
        var real = new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
        return real.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    // On a phone the player comes back from the opened page; here the game may never have lost focus, so it is
    // taken away first when it is still held, and the notice of its return always follows.
    private void ReturnFocus()
    {
        if (loop.HasFocus)
            loop.NotifyFocus(false);
        loop.NotifyFocus(true);
    }

    private static string? OpenerProgram()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "explorer.exe");
        return FindOnPath(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
    }

    /// <summary>The full path of a program found in the folders of PATH, or none.</summary>
    public static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(folder))
                continue;
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    private static bool StartProcess(ProcessStartInfo info) => StartDetached(info, info.FileName);

    /// <summary>
    /// Starts a program that the game does not wait for; it is disposed when it ends. A program that cannot start
    /// is logged as <paramref name="name"/> and answers false.
    /// </summary>
    internal static bool StartDetached(ProcessStartInfo info, string name)
    {
        try
        {
            var process = Process.Start(info);
            if (process == null)
                return false;
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => process.Dispose();
            return true;
        }
        catch (Win32Exception e)
        {
            Log.Warning($"{name} did not start: {e.Message}");
            return false;
        }
    }
}
