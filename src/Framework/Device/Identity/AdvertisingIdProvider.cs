using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Device.Identity;

/// <summary>
/// The device's advertising identifier, asked of the platform and kept from its first non-empty answer for the
/// rest of the process. The platform answers every request once, on the main thread.
/// </summary>
public sealed class AdvertisingIdProvider
{
    private static AdvertisingIdProvider? instance;
    private volatile string? advertisingIdentifier;

    public static AdvertisingIdProvider Instance => instance ??= new AdvertisingIdProvider();

    /// <summary>Calls <paramref name="callback"/> with the identifier, at once when it is known; an empty answer calls nothing.</summary>
    public void GetAdvertisingIdentifier(Action<string>? callback)
    {
        if (advertisingIdentifier is { } known)
        {
            callback?.Invoke(known);
            return;
        }
        Platform.AdvertisingId.Request((identifier, _, _) =>
        {
            if (string.IsNullOrEmpty(identifier))
                return;
            advertisingIdentifier = identifier;
            callback?.Invoke(identifier);
        });
    }

    /// <summary>The identifier, or none when the platform answered empty; the answer is looked for every <paramref name="delay"/> ms.</summary>
    public async Task<string?> GetAdvertisingIdentifierAsync(int delay)
    {
        if (advertisingIdentifier is { } known)
            return known;
        var clock = GameLoop.Current?.Clock.Provider ?? TimeProvider.System;
        var received = 0;
        Platform.AdvertisingId.Request((identifier, _, _) =>
        {
            if (!string.IsNullOrEmpty(identifier))
                advertisingIdentifier = identifier;
            Volatile.Write(ref received, 1);
        });
        while (Volatile.Read(ref received) == 0)
            await Task.Delay(TimeSpan.FromMilliseconds(delay), clock).ConfigureAwait(true);
        return advertisingIdentifier;
    }
}
