/*
 * Pairs a promotion with its downloaded trailer, passing the file to the base class and exposing
 * it again so that the window can open its path.
 */
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.Cache;
using BrindleHollow.Framework.Ads.CrossPromo.Sources;

namespace BrindleHollow.Framework.Ads.CrossPromo.InGame;

/// <summary>A prepared trailer for the in-game video window.</summary>
public sealed class InGameVideoAdContent(IInGameVideoAdData adData, IContentFileDescriptor videoFile)
    : AdContent<IInGameVideoAdData>(adData, videoFile)
{
    public IContentFileDescriptor VideoFile { get; } = videoFile;
}
