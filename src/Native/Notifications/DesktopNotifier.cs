using System.Diagnostics;
using BrindleHollow.Native.Device;

namespace BrindleHollow.Native.Notifications;

/// <summary>
/// The desktop's notifier program, when the system has one ("notify-send" of the freedesktop notification
/// service). Title and text go to it as separate arguments, never through a shell.
/// </summary>
public sealed class DesktopNotifier : IDesktopNotifier
{
    public const string AppName = "Brindle Hollow";

    private readonly string? program = SystemOpener.FindOnPath("notify-send");

    public bool IsAvailable => program != null;

    public bool Show(string title, string text, string? iconPath)
    {
        if (program == null)
            return false;
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add("--app-name=" + AppName);
        if (!string.IsNullOrEmpty(iconPath) && File.Exists(iconPath))
            info.ArgumentList.Add("--icon=" + iconPath);
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(title);
        info.ArgumentList.Add(text);
        return SystemOpener.StartDetached(info, "The desktop notifier");
    }
}
