/*
 * Checks how cross-promotion ads are queued, loaded, shown and reloaded, without network or real
 * creatives. A waterfall picks the next promotion, a source's loading cycle prepares content for
 * it and retries failures, a show hands that content out, and a director starts and stops the
 * cycle. ScriptedSource replaces the loading and displaying steps of CommonAdSource, so the retry,
 * busy and disposal rules under test come from the base class. Time is read from the test loop's
 * clock, so a test must run the loop for a cycle to move on.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.Cache;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Ads.CrossPromo.Sources;
using BrindleHollow.Framework.Tests.Device.Net;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Ads.CrossPromo;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the running
/// loop is reached through the static GameLoop.Running.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class AdSourceTests : IDisposable
{
    private readonly NetTestSupport.TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static InGameVideoAdData Data(string id, string? deepLink = null) => new() { AppId = id, DeepLink = deepLink };

    [Fact]
    public void The_waterfall_rotates_past_installed_games_and_keeps_its_turn_on_refresh()
    {
        var installed = new HashSet<string> { "game://a", "game://b" };
        var waterfall = new AdImpressionWaterfall<InGameVideoAdData>([Data("a", "game://a"), Data("b", "game://b"), Data("c", "game://c")])
        {
            IsInstalled = installed.Contains,
        };
        // With a and b installed, judged by deep link, the second call has to go round past both
        // again, so c comes twice in a row.
        Assert.Equal(("c", "c"), (waterfall.GetNextItem()!.AppId, waterfall.GetNextItem()!.AppId));

        installed.Add("game://c");
        Assert.Null(waterfall.GetNextItem());
        // Position falls to -1 when a full round finds nothing to offer, the same value an empty
        // queue gives below.
        Assert.Equal(-1, waterfall.Position);

        var plain = new AdImpressionWaterfall<InGameVideoAdData>([.. "abcde".Select(c => Data(c.ToString()))]);
        for (var i = 0; i < 5; i++)
            plain.GetNextItem();
        // Five turns on a to e end on index 4. The new queue carries on from there and wraps: (4 +
        // 1) mod 3 = 2, which is z, and not a restart at x.
        plain.RefreshQueue(new AdImpressionWaterfall<InGameVideoAdData>([Data("x"), Data("y"), Data("z")]));
        Assert.Equal("z", plain.GetNextItem()!.AppId);

        plain.RefreshQueue(new AdImpressionWaterfall<InGameVideoAdData>());
        Assert.Equal((-1, null), (plain.Position, plain.GetNextItem()));
    }

    [Fact]
    public void A_load_is_tried_three_times_with_growing_pauses_before_the_cycle_moves_on()
    {
        using var loop = new TestLoop();
        var service = new CrossPromoService();
        var source = new ScriptedSource(service, failuresBeforeSuccess: 2) { Queue = [Data("a"), Data("b")] };
        using var cancel = new CancellationTokenSource();
        var available = 0;
        service.AdAvailable += _ => available++;

        var cycle = source.RunLoadingCycleAsync(null!, cancel.Token);
        loop.RunUntilTrue(() => source.IsAdAvailable);

        // Whole-number division drops the frame time, so 1016 ms would count as 1000. Two failures
        // put pauses of 1 s and 2 s before the third attempt, hence 0, 1000 and 3000.
        Assert.Equal([0, 1000, 3000], source.Attempts.Select(t => (int)(t - source.Attempts[0]).TotalMilliseconds / 100 * 100));
        loop.Frames(2);
        Assert.Equal(1, available);

        // Every load of the next promotion fails: three attempts, then a pause of 2 s before the next one.
        var shown = new List<AdImpressionResult>();
        source.FailuresBeforeSuccess = 99;
        // The shown content never gets a result in this test, yet attempts go on: preparing the
        // next promotion does not wait for the show to end.
        source.ShowAd("Menu", shown.Add);
        loop.RunUntilTrue(() => source.Attempts.Count == 7);
        // Attempts 0 to 2 belong to the first load, so the pairs are 3-4, 4-5 and 5-6. The first
        // two gaps lie inside the second load; the last is the pause after it.
        var gaps = source.Attempts.Skip(3).Zip(source.Attempts.Skip(4), (a, b) => (int)Math.Round((b - a).TotalSeconds)).ToList();
        Assert.Equal([1, 2, 2], gaps);
        // Index 4 is the second try of the second load, so a retry keeps to b instead of taking
        // another turn in the queue.
        Assert.Equal("b", source.Loaded[4]);

        cancel.Cancel();
        loop.RunUntilDone(cycle);
        Assert.True(cycle.IsCanceled);
    }

    [Fact]
    public void Shows_hand_out_the_prepared_content_once_and_refuse_while_busy()
    {
        using var loop = new TestLoop();
        var service = new CrossPromoService();
        var source = new ScriptedSource(service, failuresBeforeSuccess: 0) { Queue = [Data("a")] };
        var events = new List<string>();
        service.AdStarted += type => events.Add("started " + type);
        service.AdClosed += (type, result) => events.Add($"closed {type} {result.Status}");
        using var cancel = new CancellationTokenSource();
        var results = new List<AdImpressionResult>();

        // Nothing is loaded yet, and the refusal arrives within the call itself, before any frame
        // runs.
        source.ShowAd("Menu", results.Add);
        Assert.Equal(AdImpressionStatus.NotAvailable, results.Single().Status);

        var cycle = source.RunLoadingCycleAsync(null!, cancel.Token);
        loop.RunUntilTrue(() => source.IsAdAvailable);
        source.ShowAd("Menu", results.Add);
        var shown = source.Shown.Single();
        source.ShowAd("Menu", results.Add);
        // The accepted show has not called back yet, so this refusal lands at index 1 and the Ok
        // of the earlier show at index 2.
        Assert.Equal(AdImpressionStatus.Busy, results[1].Status);
        Assert.True(source.IsShowing);

        shown.SetImpressionResult(new AdImpressionResult(AdImpressionStatus.Ok, "Menu") { IsClicked = true });
        loop.Frames(2);
        Assert.Equal(AdImpressionStatus.Ok, results[2].Status);
        Assert.Equal(["started InGameVideo", "closed InGameVideo Ok"], events);
        Assert.True(shown.IsDisposed);
        Assert.False(source.IsShowing);

        // The queue of one promotion comes round again and a second content is prepared. Nobody
        // shows it, so ending the cycle is what has to dispose it.
        loop.RunUntilTrue(() => source.IsAdAvailable);
        cancel.Cancel();
        loop.RunUntilDone(cycle);
        Assert.False(source.IsAdAvailable);
        Assert.True(source.Prepared.Last().IsDisposed);
    }

    [Fact]
    public void A_director_starts_a_new_cycle_only_after_the_last_one_ended()
    {
        using var loop = new TestLoop();
        var source = new ScriptedSource(new CrossPromoService(), failuresBeforeSuccess: 0) { Queue = [Data("a", "game://a")] };
        var director = new AdSourceDirector(source);

        director.StartLoadingCycle(null!);
        loop.RunUntilTrue(() => source.IsAdAvailable);
        director.StartLoadingCycle(null!);
        // Cycles counts entries into RunLoadingCycleAsync, so 1 means the second start was
        // ignored, not run beside the first.
        Assert.Equal(1, source.Cycles);

        loop.RunUntilDone(director.ShutdownLoadingCycle());
        Assert.False(source.IsAdAvailable);
        director.StartLoadingCycle(null!);
        loop.RunUntilTrue(() => source.IsAdAvailable);
        Assert.Equal(2, source.Cycles);
    }

    /// <summary>A source whose loads fail a set number of times before each success, on the loop's clock.</summary>
    private sealed class ScriptedSource(CrossPromoService service, int failuresBeforeSuccess) : CommonAdSource<TestContent, InGameVideoAdData>(service)
    {
        /// <summary>
        /// Failures since the last success; a success sets it back to 0, so the next load plays the
        /// same script again.
        /// </summary>
        private int failed;

        public int FailuresBeforeSuccess { get; set; } = failuresBeforeSuccess;

        public InGameVideoAdData[] Queue
        {
            init => ImpressionQueue = new AdImpressionWaterfall<InGameVideoAdData>(value) { IsInstalled = _ => false };
        }

        public List<DateTimeOffset> Attempts { get; } = [];

        public List<string?> Loaded { get; } = [];

        public List<TestContent> Prepared { get; } = [];

        public List<TestContent> Shown { get; } = [];

        public int Cycles { get; private set; }

        public override string Identifier => "Scripted";

        public override AdType AdType => AdType.InGameVideo;

        public override void Configure(IAdSourcesConfigurationContext context) => throw new NotSupportedException();

        public override void Refresh(IAdSourcesConfigurationContext context) => throw new NotSupportedException();

        public override Task RunLoadingCycleAsync(ContentProvider contentProvider, CancellationToken cancellationToken)
        {
            Cycles++;
            return base.RunLoadingCycleAsync(contentProvider, cancellationToken);
        }

        protected override async Task<TestContent> LoadAdContentAsync(InGameVideoAdData adData, ContentProvider contentProvider, CancellationToken cancellationToken)
        {
            // Recorded before the outcome is known, so Attempts and Loaded include failed tries
            // while Prepared holds successes only.
            Attempts.Add(GameLoop.Running.Clock.Provider.GetUtcNow());
            Loaded.Add(adData.AppId);
            await Task.Yield();
            // With FailuresBeforeSuccess at 2, failed reads 0, 1 and 2 on successive calls: two
            // throw and the third passes.
            if (failed++ < FailuresBeforeSuccess)
                throw new IOException("no file");
            failed = 0;
            var content = new TestContent(adData);
            Prepared.Add(content);
            return content;
        }

        /// <summary>
        /// Reports no result, so the show stays open until the test calls SetImpressionResult on
        /// the recorded content.
        /// </summary>
        protected override void ShowAdContent(string placement, TestContent content) => Shown.Add(content);
    }

    private sealed class TestContent(InGameVideoAdData data) : IAdContent<InGameVideoAdData>
    {
        private readonly List<Action<AdImpressionResult>> callbacks = [];

        public InGameVideoAdData AdData { get; } = data;

        public bool IsDisposed { get; private set; }

        public void AddImpressionCallback(Action<AdImpressionResult> callback) => callbacks.Add(callback);

        /// <summary>
        /// Runs the callbacks within the call, in the order they were added. ForEach throws if a
        /// callback adds another one meanwhile.
        /// </summary>
        public void SetImpressionResult(AdImpressionResult result) => callbacks.ForEach(c => c(result));

        public void Dispose() => IsDisposed = true;
    }
}
