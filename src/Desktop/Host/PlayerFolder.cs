namespace BrindleHollow.Desktop.Host;

/// <summary>Where the player's own files live: "BrindleHollow" under the user's data folder.</summary>
public static class PlayerFolder
{
    public const string Name = "BrindleHollow";

    /// <summary>The folder under $XDG_DATA_HOME when that is an absolute path, else under ~/.local/share.</summary>
    public static string Locate(string name = Name)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The standard ignores a relative value, which would make the folder move with the working directory.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, name);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            home = Environment.GetEnvironmentVariable("HOME") ?? ".";
        return Path.Combine(home, ".local", "share", name);
    }
}
