namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>A promotion with its place in the waterfall: lower comes first.</summary>
public interface IPrioritizedAdData
{
    int Priority { get; }
}
