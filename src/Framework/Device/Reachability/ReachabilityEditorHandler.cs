using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Device.Reachability;

/// <summary>Polls the engine's internet-reachability flag and tells the editor source when it changes.</summary>
public sealed class ReachabilityEditorHandler
{
    public const float NetworkReachabilityCheckFrequency = 1.0f;

    private ReachabilityEditor? reachability;
    private CancellationTokenSource? cancellationTokenSource;
    private int applicationNetworkReachability;

    /// <summary>The last value seen; a different one is stored and passed on.</summary>
    public Engine.Interop.Reachability ApplicationNetworkReachability
    {
        get => (Engine.Interop.Reachability)Volatile.Read(ref applicationNetworkReachability);
        set
        {
            if (Interlocked.Exchange(ref applicationNetworkReachability, (int)value) == (int)value)
                return;
            reachability?.InternetReachabilityChanged(value);
        }
    }

    public void Initialize(ReachabilityEditor editor)
    {
        StopChecking();
        reachability = editor;
        Volatile.Write(ref applicationNetworkReachability, (int)InternetReachability.Current);
        cancellationTokenSource = new CancellationTokenSource();
        _ = CheckNetworkReachability(cancellationTokenSource.Token, NetworkReachabilityCheckFrequency);
    }

    public async Task CheckNetworkReachability(CancellationToken token, float frequency)
    {
        // Taken here: after the first pause this runs on a pool thread, where no loop is current.
        var clock = GameLoop.Current?.Clock.Provider ?? TimeProvider.System;
        while (!token.IsCancellationRequested)
        {
            ApplicationNetworkReachability = InternetReachability.Current;
            try
            {
                await Task.Delay(TimeSpan.FromSeconds(frequency), clock, token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    public void StopChecking()
    {
        var source = Interlocked.Exchange(ref cancellationTokenSource, null);
        if (source == null)
            return;
        source.Cancel();
        source.Dispose();
    }
}
