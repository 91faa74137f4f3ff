using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>Shows the result of a won bonus level and leaves behind a cover whichever way the player goes on.</summary>
public sealed class BonusResultState : SequencerState
{
    /// <summary>Run when the screen's progress animation has played.</summary>
    public Action? OnMainAnimationCompleted { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        FlowServices.HideCurrentScreen(() =>
        {
            var settings = new BonusWinResultScreenSettings
            {
                OnBuilderButtonClicked = Close,
                OnContinueButtonClicked = Close,
                OnSkipButtonClicked = Close,
                OnProgressAnimationCompleted = () => OnMainAnimationCompleted?.Invoke(),
            };
            FlowServices.Ui.Show(CustomUiScreenType.BonusResult, settings, null);
            FlowServices.FadeOut();
        });
    }

    private void Close() => FlowServices.FadeIn(() => FlowServices.Ui.Hide(CustomUiScreenType.BonusResult, null, CloseState));
}
