using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>Shows the result of a won common level and leaves behind a cover once the player is done with it.</summary>
public sealed class CommonResultState : SequencerState
{
    /// <summary>Run when the screen's progress animation has played.</summary>
    public Action? OnMainAnimationCompleted { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        FlowServices.HideCurrentScreen(() =>
        {
            var settings = new CommonWinResultScreenSettings
            {
                OnResultCompleted = Close,
                OnProgressAnimationCompleted = () => OnMainAnimationCompleted?.Invoke(),
            };
            FlowServices.Ui.Show(CustomUiScreenType.CommonResult, settings, null);
            FlowServices.FadeOut();
        });
    }

    private void Close() => FlowServices.FadeIn(() => FlowServices.Ui.Hide(CustomUiScreenType.CommonResult, null, CloseState));
}
