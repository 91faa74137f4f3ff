using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>What a level progress bar would follow: the level's hub and its sub-stages.</summary>
public sealed class ProgressBarSettings : IProgressBarSettings
{
    public ICommonLevelEvents? CommonLevelEvents { get; set; }

    public List<StageItemsContainer.SubStage>? SubStages { get; set; }
}
