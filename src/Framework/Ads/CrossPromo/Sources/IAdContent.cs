using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Service;

namespace BrindleHollow.Framework.Ads.CrossPromo.Sources;

/// <summary>
/// One prepared ad with its files. It calls its impression callbacks once, in the order added, with its show's
/// result; disposing it releases its files.
/// </summary>
public interface IAdContent<out TAdData> : IDisposable where TAdData : ICrossPromoAdData
{
    TAdData AdData { get; }

    void AddImpressionCallback(Action<AdImpressionResult> callback);

    void SetImpressionResult(AdImpressionResult result);
}
