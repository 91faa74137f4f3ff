using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>What a level progress bar follows: the level's hub and its sub-stages.</summary>
public interface IProgressBarSettings
{
    ICommonLevelEvents? CommonLevelEvents { get; }

    List<StageItemsContainer.SubStage>? SubStages { get; }
}
