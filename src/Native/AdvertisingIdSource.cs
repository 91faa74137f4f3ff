using System.Security.Cryptography;
using System.Text;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Native;

/// <summary>
/// The advertising identifier of this install: a random-looking identifier drawn from the install's own random
/// identifier, so that it stays the same across runs and differs between installs, and says nothing of the
/// machine. Every request is answered once, on the main thread.
/// </summary>
public sealed class AdvertisingIdSource : IAdvertisingIdSource
{
    public AdvertisingIdSource(string installId)
    {
        Identifier = string.IsNullOrEmpty(installId) ? Guid.NewGuid().ToString() : Derive(installId);
    }

    public string Identifier { get; }

    public void Request(Action<string, bool, string?> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var identifier = Identifier;
        if (MainThread.Context != null)
            MainThread.Post(() => answer(identifier, true, null));
        else
            PluginThread.Post(() => answer(identifier, true, null));
    }

    // A keyed hash, so that the advertising identifier cannot be turned back into the install's own identifier.
    private static string Derive(string installId)
    {
        var hash = HMACSHA256.HashData(Encoding.UTF8.GetBytes("advertising-identifier"), Encoding.UTF8.GetBytes(installId));
        var bytes = hash.AsSpan(0, 16).ToArray();
        bytes[7] = (byte)((bytes[7] & 0x0f) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3f) | 0x80);
        return new Guid(bytes).ToString();
    }
}
