using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>
/// The "PowerMeter3D" screen: the same three hits as the flat meter, played by a meter room that each show builds
/// under the settings' root and takes down when the screen goes.
/// </summary>
public class PowerMeter3DScreen : PowerMeterScreenBase
{
    public SceneObject? powerMeterRoomTemplate;

    [NotCopied]
    protected SceneObject? powerMeterRoom;

    [NotCopied]
    protected IPowerMeter3DSettings? powerMeter3DSettings;

    [NotCopied]
    protected PowerMeter3DController? powerMeterController;

    public SceneObject? Room => powerMeterRoom;

    public PowerMeter3DController? Controller => powerMeterController;

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(screenSettings, stateEvents);
        powerMeter3DSettings = screenSettings as IPowerMeter3DSettings
            ?? throw new InvalidCastException($"{GetType().Name} is shown with {nameof(IPowerMeter3DSettings)}, not {screenSettings?.GetType().Name ?? "no settings"}.");
        InitializeShow();
        UpdateUi(0);
        if (powerMeterRoomTemplate == null)
            return;
        powerMeterRoom?.Destroy();
        powerMeterRoom = powerMeterRoomTemplate.Clone(powerMeter3DSettings.PowerMeterRoot);
        powerMeterRoom.SetActive(true);
        powerMeterController = powerMeterRoom.Get<PowerMeter3DController>() ?? powerMeterRoom.FindInChildren<PowerMeter3DController>();
        // The room is always outlined, whatever the settings ask.
        powerMeterController?.Initialize(powerMeter3DSettings, powerMeterService!, PowerMeterType.Outline);
    }

    public override Reward GetRewardItem(int index) =>
        powerMeterController is { } controller && index >= 0 && index < controller.Rewards.Count ? controller.Rewards[index] : base.GetRewardItem(index);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        powerMeterRoom?.Destroy();
        powerMeterRoom = null;
        powerMeterController = null;
    }
}
