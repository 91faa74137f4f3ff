namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>One creative of a promotion as the server sends it: "IMAGE", "VIDEO" or "PLAYABLE", in two orientations.</summary>
public sealed class ArtItemModel
{
    public string? ContentType { get; set; }

    public string? LandscapeContentName { get; set; }

    public string? LandscapeUrl { get; set; }

    public string? PortraitContentName { get; set; }

    public string? PortraitUrl { get; set; }

    public string? Text { get; set; }
}
