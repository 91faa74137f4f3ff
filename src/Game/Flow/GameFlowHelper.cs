using BrindleHollow.Game.Flow.Settings;
using BrindleHollow.Game.Flow.States;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.SpecialEvents.Popups;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Flow;

/// <summary>The flow's operations that several states share: the settings popup, the rate-us offer and the special event's popups and trophy.</summary>
public static class GameFlowHelper
{
    public static void ShowSettingsPopup() => FlowServices.Ui.Show(UiPopupType.Settings, new CustomSettingsPopupSettings(), null);

    /// <summary>Offers rate-us from the configured level number on; the popup itself shows at most once an install.</summary>
    public static bool TryShowRateUs()
    {
        if (FlowServices.Prefs.Common.CurrentLevelNumber < AbTestData.Instance.rateUsFirstLevel)
            return false;
        RateUsPopup.Show();
        return true;
    }

    /// <summary>Starts a new special event and announces it, when one is available.</summary>
    public static bool TryShowSpecialEventAnnounce()
    {
        var events = FlowServices.SpecialEvents;
        if (!events.IsNewEventAvailable)
            return false;
        var info = events.CurrentSpecialEventInfo;
        if (info == null)
            return false;
        // Taken before the start, the snapshot still shares the event's timer, so the popup shows it running.
        var settings = new SpecialEventAnnounceSettings(info, true);
        events.StartEvent();
        FlowServices.Ui.Show(CustomUiPopupType.SpecialEventAnnounce, settings, null);
        return true;
    }

    /// <summary>Offers the popup of an event that ended short of its goal; <paramref name="trophyUnlockedCallback"/> runs when the player completes it after all.</summary>
    public static bool TryShowFailedSpecialEvent(Action? trophyUnlockedCallback)
    {
        var events = FlowServices.SpecialEvents;
        if (!events.HasActiveSpecialEvent || !events.IsUnsuccessfullyCompleted)
            return false;
        var presenter = new UnsuccessfulSpecialEventPresenter
        {
            OnClosed = completed =>
            {
                if (completed)
                    trophyUnlockedCallback?.Invoke();
            },
        };
        presenter.Show();
        return true;
    }

    /// <summary>Raises the trophy of a successfully completed event and moves on to the next event.</summary>
    public static bool TryUnlockCurrentTrophy()
    {
        var events = FlowServices.SpecialEvents;
        var info = events.CurrentSpecialEventInfo;
        if (info == null || !events.IsSuccessfullyCompleted)
            return false;
        var builder = CachedServices.Builder ?? throw new InvalidOperationException("No game builder service is registered.");
        builder.UnlockSpecialEventTrophy(info.CurrentEventType);
        events.TrySetNextEvent();
        return true;
    }
}
