using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Cache;
using BrindleHollow.Framework.Ads.CrossPromo.Service;

namespace BrindleHollow.Framework.Ads.CrossPromo.Sources;

/// <summary>
/// A prepared promotion that holds its cached files for as long as it lives, and hands its show's result to its
/// receivers exactly once.
/// </summary>
public abstract class AdContent<TAdData> : IAdContent<TAdData> where TAdData : ICrossPromoAdData
{
    private readonly IContentFileDescriptor?[] files;
    private List<Action<AdImpressionResult>>? impressionCallback = [];
    private bool disposed;

    protected AdContent(TAdData adData, params IContentFileDescriptor?[] files)
    {
        AdData = adData;
        this.files = files;
        foreach (var file in files)
            file?.RetainReference();
    }

    public TAdData AdData { get; }

    /// <summary>The placement of the show.</summary>
    public string Placement { get; set; } = "";

    public void AddImpressionCallback(Action<AdImpressionResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        impressionCallback?.Add(callback);
    }

    public void SetImpressionResult(AdImpressionResult result)
    {
        var receivers = impressionCallback;
        impressionCallback = null;
        if (receivers == null)
            return;
        foreach (var receiver in receivers)
            receiver(result);
    }

    public void Dispose()
    {
        impressionCallback = null;
        if (disposed)
            return;
        disposed = true;
        foreach (var file in files)
            file?.ReleaseReference();
    }
}
