/*
 * Connects the shared three-hit flow to a controller that drives the meter and supplies each
 * slot's prize.
 */
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>The "PowerMeter" screen: a flat meter moved by the bone-and-track player of its controller.</summary>
public class PowerMeterScreen : PowerMeterScreenBase
{
    public PowerMeterController? powerMeterController;

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(screenSettings, stateEvents);
        InitializeShow();
        // Must follow InitializeShow, which creates the counter passed here; called earlier, the
        // controller would get null or the previous show's counter.
        powerMeterController?.Initialize(Settings, powerMeterService!);
        UpdateUi(0);
    }

    public override Reward GetRewardItem(int index) =>
        powerMeterController is { } controller && index >= 0 && index < controller.Rewards.Count ? controller.Rewards[index] : base.GetRewardItem(index);
}
