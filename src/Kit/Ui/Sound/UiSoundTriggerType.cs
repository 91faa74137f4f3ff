namespace BrindleHollow.Kit.Ui.Sound;

/// <summary>The moment at which a UI sound player plays by itself.</summary>
public enum UiSoundTriggerType
{
    None = 0,
    OnClick = 1,
    OnActivated = 2,
    OnDeactivated = 3,
    OnBegin = 4,
    OnRemoved = 5,
}
