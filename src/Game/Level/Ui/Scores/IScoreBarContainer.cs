namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>A loaded score bar: it follows the score and may ask the counter above it to play an animator trigger.</summary>
public interface IScoreBarContainer
{
    event Action<int>? OnPlayAnimationRequested;

    void Initialize(IScoreSystemSettings settings);

    void OnHidden();
}
