using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level;

namespace BrindleHollow.Game.Screens.InGame;

/// <summary>One step of the intro: the HUD part it reveals, the pause after it, and when it takes part.</summary>
[Serializable]
public sealed class AppearStep
{
    public SceneObject? sceneObject;
    public float delayToNextStep;
    public AppearConditionType appearConditionType;

    public SceneObject? SceneObject => sceneObject;

    public float DelayToNextStep => delayToNextStep;

    public bool IsAvailable(IAppearSequenceSettings settings) => appearConditionType switch
    {
        AppearConditionType.IsBonusLevel => settings.CurrentLevelType == LevelType.Bonus,
        AppearConditionType.IsSlowTimeBoosterActivated => settings.PlayerPrefsService?.Boosters.IsSlowdownBoosterActivated ?? false,
        AppearConditionType.IsDoubleScoreBoosterActivated => settings.PlayerPrefsService?.Boosters.IsDoubleScoreBoosterActivated ?? false,
        _ => true,
    };
}
