using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>What the "Unlock" popup presents: a picture, an amount and a 3D object of the prize, and what follows it.</summary>
public interface IPopupUnlockSettings : IScreenSettings
{
    Sprite? RewardSprite { get; }

    /// <summary>The template of the prize's 3D object.</summary>
    SceneObject? RewardObject { get; }

    /// <summary>Makes the prize's 3D object under the given parent, in place of copying <see cref="RewardObject"/>.</summary>
    Func<SceneObject, SceneObject>? RewardObjectFactory { get; }

    /// <summary>The animator state the 3D object starts in, when given.</summary>
    string? RewardObjectAnimatorStateName { get; }

    /// <summary>Shown when greater than 1.</summary>
    int RewardAmount { get; }

    /// <summary>Runs once the popup has been hidden by its continue button.</summary>
    Action? OnScreenHide { get; }
}
