using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>What a "NewItemUnlock" popup presents: the new item, and what follows its closing.</summary>
public interface INewItemUnlockPanelSettings : IScreenSettings
{
    SceneObject? RewardObject { get; }

    Action? HideCallback { get; }
}

/// <summary>"NewItemUnlock" popup settings filled in by their maker.</summary>
public sealed class NewItemUnlockPanelSettings : INewItemUnlockPanelSettings
{
    public SceneObject? RewardObject { get; set; }

    public Action? HideCallback { get; set; }
}
