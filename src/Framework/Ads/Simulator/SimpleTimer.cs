namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>A countdown advanced by hand, frame by frame, that runs its callback once when it reaches zero.</summary>
public sealed class SimpleTimer
{
    private const float Epsilon = 1e-6f;

    public SimpleTimer(float duration, Action? callback) => Reset(duration, callback);

    public Action? completeCallback;

    public float RemainingTime { get; private set; }

    /// <summary>Starts over from <paramref name="duration"/>; a duration of about zero runs the callback at once.</summary>
    public void Reset(float duration, Action? callback)
    {
        RemainingTime = duration;
        completeCallback = callback;
        if (MathF.Abs(duration) < Epsilon)
            callback?.Invoke();
    }

    /// <summary>Counts down by <paramref name="deltaTime"/>; a timer that has run out stays at zero and calls nothing more.</summary>
    public void Advance(float deltaTime)
    {
        if (RemainingTime <= 0)
            return;
        RemainingTime -= deltaTime;
        if (RemainingTime > 0)
            return;
        RemainingTime = 0;
        completeCallback?.Invoke();
    }
}
