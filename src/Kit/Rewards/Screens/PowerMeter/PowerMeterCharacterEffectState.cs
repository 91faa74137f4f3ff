using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>The effect that a character's strike makes at one hit.</summary>
[Serializable]
public sealed class PowerMeterCharacterEffectState
{
    public SceneObject? hitEffectTemplate;
}
