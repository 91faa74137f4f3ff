/*
 * Drives the announce popup and the unsuccessful-event popup through the rig's UI and checks their
 * labels, buttons, callbacks and clean-up. Each test passes the name of a private static body to
 * Isolated.Run, and that body builds its own EventsRig. The bodies follow one path: show a popup
 * with a settings object, let the preview template load, then read the labels and click the
 * buttons. The nested settings classes let a case pick the preview reference, or whether
 * completion is on offer, without playing an event up to that point.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.SpecialEvents.Popups;
using BrindleHollow.Game.Screens.SpecialEvents.Previews;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Game.Services.SpecialEvent.SpecialEventType;
using SpecialEventType = BrindleHollow.Game.Services.SpecialEvent.SpecialEventType;

namespace BrindleHollow.Game.Tests.Screens.SpecialEvents;

// The popups reach the events, the loader and the UI manager through the process-wide container, so each case runs
// over fresh assemblies.
public sealed class SpecialEventPopupTests
{
    [Fact]
    public void An_announced_event_lets_its_preview_play_before_the_way_out_and_its_time_runs_down() =>
        Isolated.Run(typeof(SpecialEventPopupTests), nameof(AnnounceBody));

    private static void AnnounceBody()
    {
        using var rig = new EventsRig();
        rig.StartClovers(collected: 0);
        rig.Ui.Show(CustomUiPopupType.SpecialEventAnnounce, new SpecialEventAnnounceSettings(rig.Events.CurrentSpecialEventInfo!, showAnimation: true), null);
        var popup = Assert.IsType<SpecialEventAnnouncePopup>(rig.Popup);
        Assert.False(popup.closeButton!.Owner.ActiveSelf);
        Assert.Equal("01:00:00", popup.timerLabel!.Text);

        // The preview is a child of previewRoot only after the load has run, so the lookup has to
        // follow LetLoad.
        rig.LetLoad();
        var preview = popup.previewLoader!.previewRoot!.Children.Single();
        Assert.Equal("Collect 5 clovers!", preview.Get<SpecialEventInfo>()!.targetCountLabel!.Text);
        // The two runs stop 0.1 s short of appearButtonDelay and then 0.1 s past it, so the button
        // must appear inside that narrow window.
        rig.Loop.Run(popup.appearButtonDelay - 0.1);
        Assert.False(popup.closeButton.Owner.ActiveSelf);
        rig.Loop.Run(0.2);
        Assert.True(popup.closeButton.Owner.ActiveSelf);

        // The frames run so far have used a little of the hour, so twenty more minutes leave just
        // under forty, shown as 00:39:59. As a share that is 2399 / 3600 = 0.666, which equals 2/3
        // at the two decimals compared.
        rig.Loop.Clock.Advance(TimeSpan.FromMinutes(20));
        rig.Loop.Frames();
        Assert.Equal("00:39:59", popup.timerLabel.Text);
        Assert.Equal(2f / 3, popup.timerImage!.FillAmount, 2);

        popup.closeButton.Click();
        // Closing takes some frames. After it the manager holds no popup, and the empty preview
        // root shows that the preview was removed along with it.
        rig.Loop.Run(0.5);
        Assert.Null(rig.Popup);
        Assert.Empty(popup.previewLoader.previewRoot.Children);
    }

    [Fact]
    public void An_endless_event_shows_no_time_and_a_preview_of_the_wrong_kind_is_refused() =>
        Isolated.Run(typeof(SpecialEventPopupTests), nameof(EndlessBody));

    private static void EndlessBody()
    {
        using var rig = new EventsRig();
        rig.StartClovers(collected: 0);
        // One minute past the clovers' hour the event can be completed. The && keeps the order:
        // the next event is set only once the running one has been completed.
        rig.Loop.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.True(rig.Events.TryCompleteEvent() && rig.Events.TrySetNextEvent());
        rig.Events.StartEvent();
        var info = rig.Events.CurrentSpecialEventInfo!;
        Assert.Equal(Cup, info.CurrentEventType);

        rig.Ui.Show(CustomUiPopupType.SpecialEventAnnounce, new SpecialEventAnnounceSettings(info, showAnimation: false), null);
        var popup = Assert.IsType<SpecialEventAnnouncePopup>(rig.Popup);
        rig.LetLoad();
        // The || inside Assert.False makes the check fail if either the label or the image is
        // still shown.
        Assert.False(popup.timerLabel!.Owner.ActiveSelf || popup.timerImage!.Owner.ActiveSelf);
        // With showAnimation false the button is there after the load alone, without running the
        // loop through appearButtonDelay.
        Assert.True(popup.closeButton!.Owner.ActiveSelf);
        popup.closeButton.Click();
        rig.Loop.Run(0.5);

        // The fail preview has no goal to show, so the announce popup cannot take it.
        var storage = CachedServices.AssetsLoader!.Storage.SpecialEventUiFailInfos;
        storage.TryGetAssetReference(Cup, out var wrong);
        rig.Ui.Show(CustomUiPopupType.SpecialEventAnnounce, new Settings(new() { TemplateReference = wrong, TotalItemsCount = 3 }), null);
        rig.LetLoad();
        // The refusal is read from the exceptions the loop collected during the load; the call to
        // Show itself returns normally.
        Assert.Contains(rig.Loop.Exceptions, e => e.Contains("Invalid preview type."));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_event_run_out_offers_a_video_and_a_skip_while_it_may_still_be_finished_and_else_only_a_way_on(bool available) =>
        Isolated.Run(typeof(SpecialEventPopupTests), nameof(UnsuccessfulBody), available);

    /// <summary>
    /// Runs once for each value of available. The preview shows 3 of 5 in both cases, while the
    /// buttons and the callbacks depend on the flag.
    /// </summary>
    private static void UnsuccessfulBody(bool available)
    {
        using var rig = new EventsRig();
        var calls = new List<string>();
        var settings = new Failed(available, calls);
        rig.Ui.Show(CustomUiPopupType.UnsuccessfulSpecialEvent, settings, null);
        var popup = Assert.IsType<UnsuccessfulSpecialEventPopup>(rig.Popup);
        rig.LetLoad();
        Assert.Equal("3/5", popup.previewLoader!.previewRoot!.Children.Single().Get<SpecialEventFailInfo>()!.progressLabel!.Text);
        // Expected from left to right: (true, true, false) while completion is available and
        // (false, false, true) when it is not, so the way on never appears beside the two offers.
        Assert.Equal((available, available, !available), (popup.rvButton!.Owner.ActiveSelf, popup.skipButton!.Owner.ActiveSelf, popup.continueButton!.Owner.ActiveSelf));
        // The 2 is what is still missing, 5 - 3. The text is set even when the button is hidden,
        // so it is checked for both values.
        Assert.Equal("Finish +2 <sprite=1>", popup.rvButton.textLabel!.Text);

        if (!available)
        {
            popup.continueButton.Click();
            Assert.Equal(["failed"], calls);
            return;
        }
        popup.rvButton.rewardButton!.Click();
        Assert.Equal(UnsuccessfulSpecialEventPopup.CompletePlacement, rig.Ads.Requests.Single().Placement);
        // A video that is skipped grants nothing and leaves the button usable, so the second click
        // can ask again and only the Success answer records "completed".
        rig.Ads.Answer(AdActionResultType.Skip);
        Assert.Empty(calls);
        popup.rvButton.rewardButton.Click();
        rig.Ads.Answer(AdActionResultType.Success);
        popup.skipButton.Click();
        Assert.Equal(["completed", "skipped"], calls);
    }

    /// <summary>
    /// Announce settings around a preview given by the test, which is how a template of the wrong
    /// kind gets into the popup.
    /// </summary>
    private sealed class Settings(SpecialEventPreviewSettings preview) : ISpecialEventAnnounceSettings
    {
        public string? Name => "Test";

        public ISpecialEventPreviewSettings PreviewSettings => preview;

        public TimeSpan RemainingTime => TimeSpan.FromHours(1);

        public float RemainingTimeRatio => 1;

        public bool CanUpdateTimer => true;

        public bool IsInfiniteEvent => false;

        public int TotalItemsCount => preview.TotalItemsCount;

        public Action? OnClose => null;
    }

    /// <summary>
    /// Settings for an event that ran out at 3 of 5. The callbacks append to the caller's list, so
    /// a test can check their order as well as their number.
    /// </summary>
    private sealed class Failed(bool available, List<string> calls) : IUnsuccessfulSpecialEventSettings
    {
        public int CollectedItemsCount => 3;

        public int TargetItemsCount => 5;

        public bool IsCompletionAvailable => available;

        public SpecialEventType EventType => Cup;

        /// <summary>
        /// Each read builds a new object and looks the template up again, so the assets loader must
        /// be reachable when the popup asks. The counts repeat CollectedItemsCount and
        /// TargetItemsCount and must be changed with them.
        /// </summary>
        public ISpecialEventPreviewSettings PreviewSettings => new SpecialEventPreviewSettings
        {
            CollectedItemsCount = 3,
            TotalItemsCount = 5,
            EventType = Cup,
            TemplateReference = CachedServices.AssetsLoader!.Storage.SpecialEventUiFailInfos.TryGetAssetReference(Cup, out var reference) ? reference : null,
        };

        public Action? OnShow => null;

        public Action? OnCompleted => () => calls.Add("completed");

        public Action? OnSkipped => () => calls.Add("skipped");

        public Action? OnFailed => () => calls.Add("failed");
    }
}
