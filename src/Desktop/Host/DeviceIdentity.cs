using System.Security.Cryptography;

namespace BrindleHollow.Desktop.Host;

/// <summary>A random identifier made once for each install and kept in the player's folder.</summary>
public static class DeviceIdentity
{
    public const string FileName = "device-id";

    /// <summary>The kept identifier, or a new one written in its place when there is none or it is damaged.</summary>
    public static string Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            var kept = File.ReadAllText(path).Trim();
            if (IsValid(kept))
                return kept;
        }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, id);
        File.Move(temporary, path, overwrite: true);
        return id;
    }

    private static bool IsValid(string id) => id.Length == 32 && id.All(char.IsAsciiHexDigitLower);
}
