namespace BrindleHollow.Native.Notifications;

/// <summary>Shows a notification on the desktop, outside the game's window.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows it; answers false when the desktop has no way to.</summary>
    bool Show(string title, string text, string? iconPath);
}
