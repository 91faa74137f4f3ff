namespace BrindleHollow.Desktop.Host;

/// <summary>Why the game cannot start on the player's folder: the file (or folder) in the way and what is wrong with it.</summary>
public sealed record StartProblem(string File, string Cause)
{
    public const string FolderInPlace = "A folder stands where this file should be.";
    public const string FileInPlace = "A file stands where this folder should be.";
    public const string NotAllowed = "The game is not allowed to write this file.";
    public const string FolderNotAllowed = "The game is not allowed to write in this folder.";
    public const string AlreadyRunning = "Brindle Hollow is already running on this player's folder, so this copy does not start.";

    /// <summary>The problem that <paramref name="failure"/> met on <paramref name="file"/>, said as a player would follow it.</summary>
    public static StartProblem Of(string file, Exception failure)
    {
        if (Directory.Exists(file))
            return new(file, FolderInPlace);
        // A file that could not even be made points at its folder, as "cannot write it" about a missing file would mislead.
        var folder = Path.GetDirectoryName(file);
        if (failure is UnauthorizedAccessException && !System.IO.File.Exists(file) && folder != null && Directory.Exists(folder))
            return new(folder, FolderNotAllowed);
        if (failure is UnauthorizedAccessException)
            return new(file, NotAllowed);
        return new(file, failure.Message);
    }

    public override string ToString() => $"Brindle Hollow cannot start: {File}: {Cause}";
}
