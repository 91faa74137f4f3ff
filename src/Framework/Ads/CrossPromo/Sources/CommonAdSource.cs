/*
 * Runs the prepare-and-show cycle that ad sources share. RunLoadingCycleAsync fills nextContent;
 * ShowAd moves it to currentContent through CheckoutAdContent and hands it to the subclass;
 * OnContentClosed clears currentContent when the result arrives. Because the two fields are
 * separate, one ad can be on screen while the next is loading. A subclass has to set
 * ImpressionQueue before the cycle starts, and supplies the loading and the showing.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.Cache;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using NetTasks = BrindleHollow.Framework.Device.Net.TaskExtensions;

namespace BrindleHollow.Framework.Ads.CrossPromo.Sources;

/// <summary>
/// A source that keeps one ad prepared: its loading cycle walks the waterfall, loads the next promotion's content
/// with a few retries and holds it until a show takes it; then it prepares the next.
/// </summary>
public abstract class CommonAdSource<TContent, TAdData> : IAdSource
    where TContent : class, IAdContent<TAdData>
    where TAdData : class, ICrossPromoAdData
{
    private const int PreparedPollMilliseconds = 1000;
    private const int FailurePauseMilliseconds = 2000;
    private const int LoadAttempts = 3;
    private readonly CrossPromoService? service;
    private TContent? currentContent;
    private TContent? nextContent;

    /// <param name="service">The service whose events this source raises; by default the one of the process.</param>
    protected CommonAdSource(CrossPromoService? service = null) => this.service = service;

    public virtual bool IsShowing => currentContent != null;

    public virtual bool IsAdAvailable => nextContent != null;

    public IAdImpressionQueue<TAdData>? ImpressionQueue { get; protected set; }

    public abstract string Identifier { get; }

    public abstract AdType AdType { get; }

    protected CrossPromoService Service => service ?? CrossPromoService.Instance;

    public abstract void Configure(IAdSourcesConfigurationContext context);

    public abstract void Refresh(IAdSourcesConfigurationContext context);

    /// <summary>
    /// Ends normally when the queue is empty or yields no eligible promotion, and with
    /// OperationCanceledException when cancelled; the director can start a new cycle after either.
    /// </summary>
    public virtual async Task RunLoadingCycleAsync(ContentProvider contentProvider, CancellationToken cancellationToken)
    {
        if (ImpressionQueue == null || ImpressionQueue.Count == 0)
        {
            Debug("Shutdown loading cycle. Impression queue is empty.");
            return;
        }
        var failurePause = 0;
        while (!cancellationToken.IsCancellationRequested)
        {
            // A prepared ad is kept until a show takes it, so the next load begins up to about
            // 1000 ms after the checkout.
            if (nextContent != null)
            {
                await NetTasks.DelayWithoutException(PreparedPollMilliseconds, cancellationToken);
                continue;
            }
            if (failurePause > 0)
            {
                await NetTasks.DelayWithoutException(failurePause, cancellationToken);
                failurePause = 0;
                // The delay ends without throwing on cancellation, so the token is checked again
                // before another promotion is taken.
                if (cancellationToken.IsCancellationRequested)
                    break;
            }
            // The property is read on each pass, so a queue replaced during the cycle is picked up
            // here. AdImpressionWaterfall moves its position on each call, so a promotion that
            // failed to load gives way to the next.
            var adData = ImpressionQueue.GetNextItem();
            if (adData == null)
            {
                Debug("Impression queue is empty.");
                break;
            }
            try
            {
                var content = await LoadAdContentInternalAsync(adData, contentProvider, cancellationToken);
                Debug("next ad content is available");
                nextContent = content;
                Service.RaiseAdAvailableEvent(AdType);
            }
            catch (Exception)
            {
                // Cancellation lands here as well; the loop condition then ends the cycle before
                // the pause is used.
                failurePause = FailurePauseMilliseconds;
            }
        }
        Debug("Exit from loading cycle.");
        // Content that no show has taken still holds its files, so it is disposed before the cycle
        // ends.
        nextContent?.Dispose();
        nextContent = null;
        currentContent = null;
        // Marks the task as cancelled rather than completed; the director logs only faulted
        // cycles.
        cancellationToken.ThrowIfCancellationRequested();
    }

    public virtual void ShowAd(string placement, Action<AdImpressionResult>? callback)
    {
        var content = CheckoutAdContent(callback);
        if (content == null)
        {
            // A refused show raises no event here; only the callback hears of it, as Busy while
            // another ad is shown and otherwise as NotAvailable.
            callback?.Invoke(new AdImpressionResult(IsShowing ? AdImpressionStatus.Busy : AdImpressionStatus.NotAvailable, placement));
            return;
        }
        Service.RaiseAdStartedEvent(AdType);
        ShowAdContent(placement, content);
    }

    /// <summary>
    /// Takes the prepared content for a show, with this source's closing handler as its first receiver and
    /// <paramref name="callback"/> as its second; none while a content is shown or none is prepared.
    /// </summary>
    protected TContent? CheckoutAdContent(Action<AdImpressionResult>? callback = null)
    {
        if (currentContent != null || nextContent == null)
            return null;
        var content = nextContent;
        nextContent = null;
        currentContent = content;
        // The closing handler goes first, so the ad is disposed and currentContent cleared by the
        // time the caller's callback runs, which may then ask for another show.
        content.AddImpressionCallback(OnContentClosed);
        if (callback != null)
            content.AddImpressionCallback(callback);
        return content;
    }

    protected abstract Task<TContent> LoadAdContentAsync(TAdData adData, ContentProvider contentProvider, CancellationToken cancellationToken);

    protected abstract void ShowAdContent(string placement, TContent content);

    protected void Debug(string message) => CrossPromoDebug.Log(CrossPromoDebug.AdSourceTag, "[" + Identifier + "] " + message);

    private async Task<TContent> LoadAdContentInternalAsync(TAdData adData, ContentProvider contentProvider, CancellationToken cancellationToken)
    {
        var clock = GameLoop.Current?.Clock.Provider ?? TimeProvider.System;
        var failures = 0;
        var pause = 0;
        while (true)
        {
            try
            {
                if (pause > 0)
                    await Task.Delay(TimeSpan.FromMilliseconds(pause), clock, cancellationToken);
                // Waiting for the network comes before each attempt, so time spent offline does
                // not use an attempt up.
                await NetTasks.WaitForInternetReachableAsync(cancellationToken);
                return await LoadAdContentAsync(adData, contentProvider, cancellationToken);
            }
            catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
            {
                // Only the cycle's own cancellation leaves at once; one from elsewhere, such as a
                // timeout, counts as a failed attempt below.
                Debug("Cancel to download ad content.");
                throw;
            }
            catch (Exception)
            {
                failures++;
                Debug("Failed to download ad content.");
                if (failures >= LoadAttempts)
                    throw new InvalidOperationException("Failed to request ad content.");
                // The pause grows by a second: 1000 ms after the first failure, 2000 ms after the
                // second. The third throws, and the cycle waits FailurePauseMilliseconds before
                // the next promotion.
                pause = 1000 * (failures - 1) + 1000;
            }
        }
    }

    private void OnContentClosed(AdImpressionResult result)
    {
        Debug($"ShowAdResult: {result}.");
        currentContent?.Dispose();
        // Cleared before the event is raised, so handlers of AdClosed find the source free for a
        // new show.
        currentContent = null;
        Service.RaiseAdClosedEvent(AdType, result);
    }
}
