using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Ui.Widgets;

/// <summary>Relays an animation's event to callbacks that each hear it once per registration.</summary>
public sealed class AnimationEventsListener : Component
{
    private List<Action> onEvent = [];

    /// <summary>Adds <paramref name="callback"/> for the next event; a callback is never held twice.</summary>
    public void AddListener(Action callback)
    {
        onEvent.Remove(callback);
        onEvent.Add(callback);
    }

    public void RemoveListener(Action callback) => onEvent.Remove(callback);

    /// <summary>Called by the animation: every current callback runs once and is then forgotten.</summary>
    public void AnimationEvent()
    {
        var callbacks = onEvent;
        onEvent = [];
        foreach (var callback in callbacks)
            callback();
    }
}
