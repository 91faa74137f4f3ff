namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>The cancellation source of the cross-promotion module: one for the service, one per server connection.</summary>
public sealed class EngineCancellationTokenSource : CancellationTokenSource
{
    public EngineCancellationTokenSource()
    {
    }

    public EngineCancellationTokenSource(int millisecondsDelay)
        : base(millisecondsDelay)
    {
    }

    public EngineCancellationTokenSource(TimeSpan delay)
        : base(delay)
    {
    }
}
