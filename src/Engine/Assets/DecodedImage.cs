namespace BrindleHollow.Engine.Assets;

/// <summary>Pixels decoded from an image file: RGBA, 8 bits a channel, straight alpha, rows from the top.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Rgba);
