namespace BrindleHollow.Framework.Device.Net;

/// <summary>Repeats an error answer once, one second later: at most two sends.</summary>
public sealed class UniformRepeater<T>(IHttpOperation<T> operation) : BaseRepeater<T>(operation)
    where T : IHttpResponse
{
    private int attempt;

    public int Delay { get; } = 1000;

    public int MaxAttempts { get; } = 2;

    protected override int GetNextDelayTime()
    {
        if (MaxAttempts > 0 && ++attempt >= MaxAttempts)
            return -1;
        return Delay;
    }

    protected override void Reset() => attempt = 0;
}
