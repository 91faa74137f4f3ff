using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Device.Net;

/// <summary>
/// Task helpers of the network code: a pause that never fails, a wait for the internet, and the hand-off of a call
/// to the calling thread's synchronization context. Pauses run on the loop's clock.
/// </summary>
public static class TaskExtensions
{
    private const string NoContextMessage = "Current SynchronizationContext is null.";
    private static readonly TimeSpan ReachabilityPoll = TimeSpan.FromMilliseconds(1000);

    /// <summary>Ends successfully when the time has passed, the token is cancelled or the wait fails.</summary>
    public static async Task DelayWithoutException(int milliseconds, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
            return;
        try
        {
            await Task.Delay(TimeSpan.FromMilliseconds(milliseconds), GameLoop.Current?.Clock.Provider ?? TimeProvider.System, cancellationToken);
        }
        catch (Exception e) when (e is OperationCanceledException or ArgumentOutOfRangeException)
        {
            // Ends quietly by design.
        }
    }

    /// <summary>Ends once the internet is reachable, checking at once and then every second; cancellable.</summary>
    public static async Task WaitForInternetReachableAsync(CancellationToken cancellationToken)
    {
        var clock = GameLoop.Current?.Clock.Provider ?? TimeProvider.System;
        while (InternetReachability.Current == Engine.Interop.Reachability.NotReachable)
            await Task.Delay(ReachabilityPoll, clock, cancellationToken);
    }

    /// <summary>The calling thread's context; a thread without one is an error.</summary>
    /// <exception cref="NullReferenceException">The calling thread has no synchronization context.</exception>
    public static SynchronizationContext GetSynchronizationContext()
    {
        var context = SynchronizationContext.Current;
        if (context != null)
            return context;
        Log.Error(NoContextMessage);
        throw new NullReferenceException(NoContextMessage);
    }

    /// <summary>Calls <paramref name="action"/> later on the calling thread's context; a null action does nothing.</summary>
    public static void PostToMainThread<T>(this Action<T>? action, T argument)
    {
        if (action == null)
            return;
        GetSynchronizationContext().Post(_ => action(argument), null);
    }

    /// <summary>Calls <paramref name="action"/> later on the calling thread's context; a null action does nothing.</summary>
    public static void PostToMainThread<T1, T2>(this Action<T1, T2>? action, T1 first, T2 second)
    {
        if (action == null)
            return;
        GetSynchronizationContext().Post(_ => action(first, second), null);
    }
}
