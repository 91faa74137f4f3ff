using BrindleHollow.Game.Flow.Settings;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Flow.States;

/// <summary>Shows the chest after a won level and leaves behind a cover once the chest's screen has hidden.</summary>
public sealed class SingleChestState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        FlowServices.HideCurrentScreen(ShowChest);
    }

    private void ShowChest()
    {
        var settings = new CustomSingleChestSettings();
        FlowServices.FadeOut();
        var ui = FlowServices.Ui;
        ui.Show(UiScreenType.SingleChest, settings, null);
        var screen = ui.ScreenManager.GetActiveScreen<UiScreen>() ?? throw new InvalidOperationException("The single chest's screen did not show.");
        screen.AddHiddenCallback(() => FlowServices.FadeIn(CloseState));
    }
}
