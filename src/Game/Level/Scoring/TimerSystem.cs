namespace BrindleHollow.Game.Level.Scoring;

/// <summary>The combo score that fails the level when it runs down to nothing while a sub-stage runs.</summary>
public sealed class TimerSystem(ScoreSystemConfig config, ComboScoreContext context) : BaseComboScoreSystem(config, context)
{
    protected override ComboGlobalConfig ComboGlobalConfig => GameConfig.TimerGlobalConfig;

    public override void CustomUpdate(float deltaTime)
    {
        base.CustomUpdate(deltaTime);
        if (!IsTicking || CurrentScore > 0)
            return;
        IsTicking = false;
        Events.FinishLevel(false);
    }
}
