namespace BrindleHollow.Desktop.Tests.Media;

/// <summary>A test that needs the machine's Chromium; skipped where it is not installed.</summary>
public sealed class ChromiumFactAttribute : FactAttribute
{
    public ChromiumFactAttribute()
    {
        if (!IsInstalled())
            Skip = "Chromium is not installed.";
    }

    private static bool IsInstalled() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, "chromium")));
}
