using System.Diagnostics;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Kit.Ui.RateUs;

/// <summary>Opens a web address in the system's browser. Only absolute http and https addresses are opened.</summary>
public static class UrlOpener
{
    /// <summary>True when the address was handed to the system.</summary>
    public static bool Open(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning($"Not a web address, so not opened: '{url}'.");
            return false;
        }
        try
        {
            using var process = Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"The system could not open '{url}': {e.Message}");
            return false;
        }
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
