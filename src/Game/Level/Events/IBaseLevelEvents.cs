namespace BrindleHollow.Game.Level.Events;

/// <summary>The two notifications every kind of level has: it was played, and it finished won or lost.</summary>
public interface IBaseLevelEvents
{
    event Action? OnLevelPlayed;

    /// <summary>True when the level was won.</summary>
    event Action<bool>? OnLevelFinished;

    void PlayLevel();

    void FinishLevel(bool result);
}
