using BrindleHollow.Framework.Ads.CrossPromo.Cache;
using BrindleHollow.Framework.Ads.CrossPromo.Service;

namespace BrindleHollow.Framework.Ads.CrossPromo.Sources;

/// <summary>Starts and stops one source's loading cycle; a new cycle starts only once the last one has ended.</summary>
public sealed class AdSourceDirector(IAdSource adSource)
{
    private Task? loadingTask;
    private CancellationTokenSource? cancellationSource;
    private bool isShuttingDown;

    public IAdSource AdSource { get; } = adSource;

    /// <exception cref="InvalidOperationException">The director is shutting the last cycle down.</exception>
    public void StartLoadingCycle(ContentProvider contentProvider)
    {
        if (loadingTask is { IsCompleted: false })
        {
            if (isShuttingDown)
                throw new InvalidOperationException("Cannot start loading cycle because it's shutting down.");
            return;
        }
        if (loadingTask != null)
        {
            cancellationSource?.Dispose();
            cancellationSource = null;
        }
        Debug("Start loading cycle.");
        cancellationSource = new EngineCancellationTokenSource();
        loadingTask = AdSource.RunLoadingCycleAsync(contentProvider, cancellationSource.Token).ContinueWith(static task =>
        {
            if (task.IsFaulted)
                CrossPromoDebug.Log(CrossPromoDebug.AdSourceTag, $"Task exception: {task.Exception}");
        }, TaskScheduler.FromCurrentSynchronizationContext());
    }

    public async Task ShutdownLoadingCycle()
    {
        if (loadingTask == null)
            return;
        isShuttingDown = true;
        cancellationSource?.Cancel();
        try
        {
            await loadingTask;
        }
        catch (Exception)
        {
            // The cycle's own end is of no interest once it is being stopped.
        }
        Debug("Shutdown loading cycle.");
        cancellationSource?.Dispose();
        cancellationSource = null;
        isShuttingDown = false;
        loadingTask = null;
    }

    private void Debug(string message) =>
        CrossPromoDebug.Log(CrossPromoDebug.AdSourceTag, "[" + AdSource.Identifier + " Director] " + message);
}
