using System.Diagnostics;
using System.Text.RegularExpressions;
using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Native.CrossPromo;

/// <summary>
/// The cross-promotion utilities class: whether the application that a promotion's deep link names is installed.
/// On a desktop an application is there when the desktop has a program registered for the link's scheme; an
/// identifier without a scheme (a phone's package name) names nothing that a desktop can have installed.
/// </summary>
public sealed partial class CrossPromoUtilsClass : NativeClass
{
    public const string ClassName = "com.corvastelle.crosspromo.CrossPromoUtils";

    private readonly Func<string, bool> hasSchemeHandler;

    /// <param name="hasSchemeHandler">Whether a program is registered for a link scheme; none asks the desktop.</param>
    public CrossPromoUtilsClass(Func<string, bool>? hasSchemeHandler = null)
        : base(ClassName)
    {
        this.hasSchemeHandler = hasSchemeHandler ?? DesktopHasSchemeHandler;
        Define("isApplicationInstalled", 1, args => IsApplicationInstalled(args.String(0)));
    }

    private bool IsApplicationInstalled(string? identifier)
    {
        var scheme = SchemeOf(identifier);
        // The usual web schemes open in a browser, which says nothing of the promoted game.
        return scheme is not null and not "http" and not "https" && hasSchemeHandler(scheme);
    }

    /// <summary>The lower-case scheme of a link such as "game://open", or none when the text has no valid scheme.</summary>
    public static string? SchemeOf(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
            return null;
        var match = SchemePattern().Match(identifier);
        return match.Success ? match.Groups[1].Value.ToLowerInvariant() : null;
    }

    private static bool DesktopHasSchemeHandler(string scheme)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-mime") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("query");
            start.ArgumentList.Add("default");
            start.ArgumentList.Add("x-scheme-handler/" + scheme);
            using var process = Process.Start(start);
            if (process == null)
                return false;
            // The answer is one line, so it fits the pipe while the program runs.
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return false;
            }
            return process.ExitCode == 0 && process.StandardOutput.ReadToEnd().Trim().Length > 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No desktop database to ask: nothing is registered.
            return false;
        }
    }

    // A scheme as links write it: a letter, then letters, digits, "+", "-" or ".", then "://".
    [GeneratedRegex("^([A-Za-z][A-Za-z0-9+.-]{0,63})://")]
    private static partial Regex SchemePattern();
}
