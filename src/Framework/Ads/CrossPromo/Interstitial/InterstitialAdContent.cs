using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.Cache;
using BrindleHollow.Framework.Ads.CrossPromo.Sources;

namespace BrindleHollow.Framework.Ads.CrossPromo.Interstitial;

/// <summary>A prepared interstitial: the promotion and its cached video, playable page and end card, any of which may be missing.</summary>
public sealed class InterstitialAdContent(IInterstitialAdData adData, IContentFileDescriptor? videoFile, IContentFileDescriptor? playableAdFile, IContentFileDescriptor? imageFile)
    : AdContent<IInterstitialAdData>(adData, videoFile, playableAdFile, imageFile)
{
    public IContentFileDescriptor? VideoFile { get; } = videoFile;

    public IContentFileDescriptor? PlayableAdFile { get; } = playableAdFile;

    public IContentFileDescriptor? ImageFile { get; } = imageFile;
}
