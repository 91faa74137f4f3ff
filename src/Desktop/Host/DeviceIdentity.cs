using System.Globalization;
using System.Security.Cryptography;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Desktop.Host;

/// <summary>A random identifier made once for each install and kept in the player's folder.</summary>
public static class DeviceIdentity
{
    public const string FileName = "device-id";

    /// <summary>
    /// The kept identifier, or a new one written in its place when there is none. A damaged one is kept aside as
    /// "device-id.unreadable" and logged, since the new one gives the install another identity. What stops the
    /// identifier from being read or written (a folder in its place) is thrown.
    /// </summary>
    public static string Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        // Said at once, before a temporary file is left beside a folder that no identifier could replace.
        if (Directory.Exists(path))
            throw new IOException($"'{path}' is a folder.");
        if (File.Exists(path))
        {
            var kept = File.ReadAllText(path).Trim();
            if (IsValid(kept))
                return kept;
            SetAside(path);
        }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, id);
        File.Move(temporary, path, overwrite: true);
        return id;
    }

    private static bool IsValid(string id) => id.Length == 32 && id.All(char.IsAsciiHexDigitLower);

    private static void SetAside(string path)
    {
        var aside = path + ".unreadable";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = path + ".unreadable-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, aside);
        Log.Error($"Install identifier '{path}' is unreadable; it was kept as '{aside}', and the install has a new identifier.");
    }
}
