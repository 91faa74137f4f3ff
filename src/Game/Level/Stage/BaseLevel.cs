using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Assets;

namespace BrindleHollow.Game.Level.Stage;

/// <summary>A playable level as the level manager and the flow drive it.</summary>
public abstract class BaseLevel : Component
{
    public abstract string Id { get; }

    public abstract int CurrentSubStageIndex { get; }

    public abstract IScoreSystem? ScoreSystem { get; }

    public abstract StageController? StageController { get; }

    public abstract StageItemsContainer? StageItemsContainer { get; }

    /// <summary>Not playable until the hub announces the level created.</summary>
    public abstract void Initialize(LevelConfig levelConfig);

    public abstract void Deinitialize();

    public abstract void PlayLevel();

    public abstract void ApplyPalette(ColorPalette colorPalette);

    public abstract void UseBooster(BoosterType boosterType);

    public abstract void DeactivateAllBoosters();
}
