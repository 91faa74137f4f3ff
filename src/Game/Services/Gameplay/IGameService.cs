namespace BrindleHollow.Game.Services.Gameplay;

/// <summary>The game-wide pause and mute, and the global gameplay figures.</summary>
public interface IGameService
{
    event Action<bool> OnGamePaused;

    /// <summary>While true the frame fan-out and the game clock stand still.</summary>
    bool IsGamePaused { get; }

    GlobalGameConfig GlobalConfig { get; }

    void PauseGame(bool isPaused);

    /// <summary>Stops every sound and switches sound and music off.</summary>
    void MuteGame();
}
