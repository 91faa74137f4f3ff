/*
 * Carries the prize to UiPopupUnlock, whose Initialize prefers RewardObjectFactory to
 * RewardObject, hides the picture when RewardSprite is null and shows RewardAmount only when it is
 * above 1.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>"Unlock" popup settings filled in by their maker.</summary>
public sealed class PopupUnlockSettings : IPopupUnlockSettings
{
    public Sprite? RewardSprite { get; set; }

    public SceneObject? RewardObject { get; set; }

    public Func<SceneObject, SceneObject>? RewardObjectFactory { get; set; }

    public string? RewardObjectAnimatorStateName { get; set; }

    public int RewardAmount { get; set; }

    public Action? OnScreenHide { get; set; }
}
