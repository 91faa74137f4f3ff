using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Device.Net;

/// <summary>
/// Sends a wrapped operation again after a pause while it answers with an HTTP error (400 or above). An answer
/// without a response (code 0) and a failed send are never repeated. One send at a time: the count is per send.
/// </summary>
public abstract class BaseRepeater<T> : IHttpOperation<T>
    where T : IHttpResponse
{
    private readonly IHttpOperation<T> operation;

    protected BaseRepeater(IHttpOperation<T> operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        this.operation = operation;
    }

    /// <summary>The first answer below 400, or the last one when the repeater gives up.</summary>
    public async Task<T> SendAsync(CancellationToken cancellationToken)
    {
        // Taken before the first send: the rest may run on a pool thread, where no loop is current.
        var clock = GameLoop.Current?.Clock.Provider ?? TimeProvider.System;
        Reset();
        while (true)
        {
            var answer = await operation.SendAsync(cancellationToken);
            if (answer.ResponseCode < 400)
                return answer;
            var delay = GetNextDelayTime();
            if (delay < 0)
                return answer;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[{0}] Retry to perform operation in {1} milliseconds.", "BaseRepeater", delay));
            // The loop's clock, so that a test steps the pause instead of sleeping through it.
            await Task.Delay(TimeSpan.FromMilliseconds(delay), clock, cancellationToken);
        }
    }

    /// <summary>The pause before the next send in milliseconds; negative to stop.</summary>
    protected abstract int GetNextDelayTime();

    /// <summary>Called at the start of every send.</summary>
    protected abstract void Reset();
}
