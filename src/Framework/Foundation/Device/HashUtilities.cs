using System.Security.Cryptography;
using System.Text;

namespace BrindleHollow.Framework.Foundation.Device;

/// <summary>Digests of texts and bytes with an optional salt appended, as lower-case hexadecimal, and HMAC-SHA256 as Base64.</summary>
public static class HashUtilities
{
    // These digests derive stable anonymous identifiers; nothing secret rests on them.
#pragma warning disable CA5350, CA5351
    public static string Md5Hash(string text, string? salt = null) => Md5Hash(Encoding.UTF8.GetBytes(text), salt);

    public static string Md5Hash(byte[] bytes, string? salt = null)
    {
        using var md5 = MD5.Create();
        return Hash(bytes, salt, md5);
    }

    public static string Sha1Hash(string text, string? salt = null) => Sha1Hash(Encoding.UTF8.GetBytes(text), salt);

    public static string Sha1Hash(byte[] bytes, string? salt = null)
    {
        using var sha1 = SHA1.Create();
        return Hash(bytes, salt, sha1);
    }
#pragma warning restore CA5350, CA5351

    public static string Hash(string text, string? salt, HashAlgorithm hashAlgorithm) => Hash(Encoding.UTF8.GetBytes(text), salt, hashAlgorithm);

    /// <summary>The digest of <paramref name="bytes"/> followed by the UTF-8 bytes of the salt, when there is one; the algorithm stays the caller's.</summary>
    public static string Hash(byte[] bytes, string? salt, HashAlgorithm hashAlgorithm)
    {
        var input = string.IsNullOrEmpty(salt) ? bytes : [.. bytes, .. Encoding.UTF8.GetBytes(salt)];
        return Convert.ToHexStringLower(hashAlgorithm.ComputeHash(input));
    }

    public static string SHA256HMAC(string text, string key) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)));
}
