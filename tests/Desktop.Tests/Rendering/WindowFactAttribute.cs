namespace BrindleHollow.Desktop.Tests.Rendering;

/// <summary>A test that needs a display to open a window on; skipped where there is none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display to open a window on.";
    }
}
