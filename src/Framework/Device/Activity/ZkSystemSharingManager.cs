using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Device.Activity;

/// <summary>The platform's share sheet, which this platform does not have: every form does nothing.</summary>
public static class ZkSystemSharingManager
{
    public static void Share(string? text, string? imagePath, string? url)
    {
    }

    public static void Share(string? text, Texture? imageTexture, string? url)
    {
    }

    public static void Share(string? text, byte[]? imageBytes, int widthImage, int heightImage, string? url)
    {
    }
}
