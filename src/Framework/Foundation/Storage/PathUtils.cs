using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Foundation.Storage;

/// <summary>Text operations on file paths, the paths of the shipped streaming files, and search by path pattern under the assets folder.</summary>
public static class PathUtils
{
    public const string CSV_EXTENSION = "csv";
    public const string PNG_EXTENSION = "png";
    public const string CAF_EXTENSION = "caf";
    public const char CHAR_DOT = '.';
    public const string WWW_FILE_PREFIX = "file://";
    public const string WWW_JAR_PREFIX = "jar:";
    public const string FORMAT_PATH_ADDITION = "{0}{1}";
    public const string FORMAT_PATH_EXTENSION = "{0}.{1}";
    public const string FORMAT_PATH_BASHSHELL = "\"{0}\"";

    public static readonly char[] PATH_SEPARATORS = ['/', '\\'];

    /// <summary>What a path pattern names.</summary>
    public enum PathPatternType
    {
        File = 1,
        Directory = 2,
    }

    /// <summary>The folder of the shipped files that are read as they are.</summary>
    public static string GetDataRoot() => Application.StreamingFolder;

    /// <summary>The platform join: a rooted component replaces the path, an empty part gives the other.</summary>
    public static string AppendPathComponent(string str, string pathComponent) => Path.Combine(str, pathComponent);

    public static string AppendPathExtension(string str, string pathExtension) =>
        string.Format(CultureInfo.InvariantCulture, FORMAT_PATH_EXTENSION, str, pathExtension);

    public static string GetStreamingAssetsFile(string fileName, string? extension)
    {
        var path = AppendPathComponent(Application.StreamingFolder, fileName);
        return extension != null ? AppendPathExtension(path, extension) : path;
    }

    public static string GetStreamingAssetsCsv(string fileName) => GetStreamingAssetsFile(fileName, CSV_EXTENSION);

    public static string GetStreamingAssetsPng(string fileName) => GetStreamingAssetsFile(fileName, PNG_EXTENSION);

    public static string GetStreamingAssetsCaf(string fileName) => GetStreamingAssetsFile(fileName, CAF_EXTENSION);

    public static string AppendWwwFilePrefix(string str) =>
        str.Contains(WWW_FILE_PREFIX, StringComparison.Ordinal) ? str : WWW_FILE_PREFIX + str;

    public static string AppendWwwJarPrefix(string str) =>
        str.Contains(WWW_JAR_PREFIX, StringComparison.Ordinal) ? str : WWW_JAR_PREFIX + str;

    /// <summary>The text before the last separator, a trailing one not counted; empty when there is none or it comes first.</summary>
    public static string RemoveLastPathComponent(string str)
    {
        if (str.Length < 2)
            return "";
        var at = str.LastIndexOfAny(PATH_SEPARATORS, str.Length - 2);
        return at <= 0 ? "" : str[..at];
    }

    /// <summary>The text before the last dot, a trailing one not counted; empty when there is none or it comes first.</summary>
    public static string RemovePathExtension(string str)
    {
        if (str.Length < 2)
            return "";
        var at = str.LastIndexOf(CHAR_DOT, str.Length - 2);
        return at <= 0 ? "" : str[..at];
    }

    public static string ShellString(string str) => string.Format(CultureInfo.InvariantCulture, FORMAT_PATH_BASHSHELL, str);

    /// <summary>The names of <paramref name="s"/> joined with the platform's separator, empty names dropped.</summary>
    public static string ValidatePathSeparators(string s) =>
        string.Join(Path.DirectorySeparatorChar, s.Split(PATH_SEPARATORS, StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// The full path of the file or folder under the assets folder whose trailing names match
    /// <paramref name="pathPattern"/> (wildcards allowed in the last name); the first found when several do.
    /// </summary>
    public static string FindPathByPattern(string pathPattern, PathPatternType pathPatternType)
    {
        var pattern = ValidatePathSeparators(pathPattern).Trim(PATH_SEPARATORS);
        if (pattern.Length == 0)
            return "";
        var root = Application.AssetsFolder;
        var separator = Path.DirectorySeparatorChar;
        var found = new List<string>();
        switch (pathPatternType)
        {
            case PathPatternType.Directory:
                var lastName = pattern[(pattern.LastIndexOf(separator) + 1)..];
                foreach (var directory in Directory.EnumerateDirectories(root, lastName, SearchOption.AllDirectories))
                {
                    if (IsDirectoryInDirectoriesPattern(new DirectoryInfo(directory), pattern))
                        found.Add(Path.GetFullPath(directory));
                }
                break;
            case PathPatternType.File:
                var cut = pattern.LastIndexOf(separator);
                var directoryPart = cut <= 0 ? "" : pattern[..cut];
                var filePart = pattern[(cut + 1)..];
                foreach (var file in Directory.EnumerateFiles(root, filePart, SearchOption.AllDirectories))
                {
                    if (IsDirectoryInDirectoriesPattern(new FileInfo(file).Directory!, directoryPart))
                        found.Add(Path.GetFullPath(file));
                }
                break;
            default:
                CustomDebug.LogWarning("Unknown path pattern type!");
                return "";
        }
        if (found.Count > 1)
            CustomDebug.LogWarning("Found multiple paths with pattern: " + pattern + ". It may leads to inconsistent results!");
        return found.Count > 0 ? found[0] : "";
    }

    /// <summary>Whether the names of the folder and its parents, read upwards, equal the pattern's names read from the end.</summary>
    public static bool IsDirectoryInDirectoriesPattern(DirectoryInfo directoryInfo, string directoriesPattern)
    {
        if (string.IsNullOrEmpty(directoriesPattern))
            return true;
        var parts = directoriesPattern.Split(Path.DirectorySeparatorChar);
        DirectoryInfo? directory = directoryInfo;
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            if (directory == null || directory.Name != parts[i])
                return false;
            directory = directory.Parent;
        }
        return true;
    }
}
