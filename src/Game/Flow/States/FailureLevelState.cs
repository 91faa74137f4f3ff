using BrindleHollow.Game.Flow.Settings;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>
/// Shows the fail screen with its two booster offers; skipping, continuing or watching an offer's video all leave
/// behind a cover. The state's exit ends only once the screen has hidden.
/// </summary>
public sealed class FailureLevelState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        FlowServices.HideCurrentScreen(() =>
        {
            var settings = new FailScreenSettings
            {
                SlowTimeButtonSettings = new BoosterButtonSettings { IsRvButtonOnly = true, AdShowingPlacementName = "slowtime_booster_failScreen", OnRewardedVideoShown = Close },
                DoubleScoreButtonSettings = new BoosterButtonSettings { IsRvButtonOnly = true, AdShowingPlacementName = "doublescore_booster_fail_screen", OnRewardedVideoShown = Close },
                OnHide = Close,
            };
            FlowServices.Ui.Show(CustomUiScreenType.Failure, settings, null);
        });
    }

    public override void OnExit() => FlowServices.Ui.Hide(CustomUiScreenType.Failure, null, base.OnExit);

    private void Close() => FlowServices.FadeIn(CloseState);
}
