namespace BrindleHollow.Framework.Device.Social;

/// <summary>The social platform the game uses; none until one is activated.</summary>
public static class SocialPlatform
{
    private static ISocialPlatform? active;

    public static ISocialPlatform? Active
    {
        get => Volatile.Read(ref active);
        set => Volatile.Write(ref active, value);
    }
}
