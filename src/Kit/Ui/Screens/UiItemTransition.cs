using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>
/// Animates a screen or popup in and out. A transition calls <see cref="OnShown"/> or <see cref="OnHidden"/> when
/// its animation is complete.
/// </summary>
public abstract class UiItemTransition : Component
{
    public event Action? OnUiItemShown;

    public event Action? OnUiItemHidden;

    public virtual void PlayShowTransition()
    {
    }

    public virtual void PlayHideTransition()
    {
    }

    public virtual void OnShown() => OnUiItemShown?.Invoke();

    public virtual void OnHidden() => OnUiItemHidden?.Invoke();

    /// <summary>Stops a hide that is still playing, without raising <see cref="OnHidden"/>; used when the item is shown again first.</summary>
    public virtual void StopHideTransition()
    {
    }
}
