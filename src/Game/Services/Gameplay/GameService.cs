using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Game.Flow;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Services.Gameplay;

/// <summary>
/// The game-wide pause, which stops the frame fan-out and the game clock, the mute, and the global gameplay
/// figures. Once the player's personal data were deleted the game can no longer be unpaused.
/// </summary>
public sealed class GameService : Component, IGameService, IRegisterable
{
    public GlobalGameConfig globalGameConfig = new();

    /// <summary>Raised by every pause or resume that takes effect.</summary>
    public event Action<bool>? OnGamePaused;

    public bool IsGamePaused { get; private set; }

    public GlobalGameConfig GlobalConfig => globalGameConfig;

    public int Order => 350;

    public int ServiceId => 350;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<IGameService>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    public void PauseGame(bool isPaused)
    {
        if (!isPaused && ApplicationManager.IsGdprDataDeleted)
            return;
        IsGamePaused = isPaused;
        Time.Scale = isPaused ? 0 : 1;
        OnGamePaused?.Invoke(isPaused);
    }

    public void MuteGame()
    {
        var sound = Facade.SoundManager;
        if (sound == null)
            return;
        sound.StopAll();
        sound.IsSoundEnabled = false;
        sound.IsMusicEnabled = false;
    }
}
