using BrindleHollow.Game.Flow.Settings;
using BrindleHollow.Game.Flow.States;
using BrindleHollow.Game.Screens;

namespace BrindleHollow.Game.Flow;

/// <summary>
/// Drives one showing of the popup of a special event that ended short of its goal: the player completes it by a
/// video, gives it up, or, when completing is not offered, just continues. The popup hides before anything else.
/// </summary>
public sealed class UnsuccessfulSpecialEventPresenter
{
    public const string PopupType = CustomUiPopupType.UnsuccessfulSpecialEvent;

    private readonly UnsuccessfulSpecialEventSettings popupSettings;

    public UnsuccessfulSpecialEventPresenter()
    {
        popupSettings = new UnsuccessfulSpecialEventSettings
        {
            OnShow = OnShow,
            OnCompleted = () => Hide(Complete),
            OnSkipped = () => Hide(Skip),
            OnFailed = () => Hide(Fail),
        };
    }

    public Action? OnShow { get; set; }

    /// <summary>Run with true when the event was completed after all.</summary>
    public Action<bool>? OnClosed { get; set; }

    public void Show() => FlowServices.Ui.Show(PopupType, popupSettings, null);

    private static void Hide(Action hidden) => FlowServices.Ui.Hide(PopupType, null, hidden);

    private void Complete()
    {
        FlowServices.SpecialEvents.FullyCompleteCurrentEvent(true);
        GameFlowHelper.TryUnlockCurrentTrophy();
        OnClosed?.Invoke(true);
    }

    private static void Skip()
    {
        var events = FlowServices.SpecialEvents;
        events.FullyCompleteCurrentEvent(false);
        events.TrySetNextEvent();
    }

    private static void Fail() => FlowServices.SpecialEvents.TrySetNextEvent();
}
