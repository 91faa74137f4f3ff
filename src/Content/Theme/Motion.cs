using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens;

namespace BrindleHollow.Content.Theme;

/// <summary>How things enter and leave the screen: a quick scale-pop with a slight overshoot in, a short fade out.</summary>
public static class Motion
{
    /// <summary>Seconds a screen or popup takes to pop in, from settings/UiMotionSettings.json.</summary>
    public static float ShowSeconds => Settings<UiMotionSettings>.Shipped.showSeconds;

    /// <summary>Seconds a screen or popup takes to sink away.</summary>
    public static float HideSeconds => Settings<UiMotionSettings>.Shipped.hideSeconds;

    // Popping from a fair fraction of the size, not from nothing, keeps the art to a few raster scales on the way in.
    private const float StartScale = 0.7f;

    /// <summary>
    /// Activates <paramref name="obj"/>, fades it in and pops <paramref name="pop"/> (by default the object itself);
    /// it takes input at once.
    /// </summary>
    public static void Show(SceneObject obj, SceneObject? pop = null)
    {
        pop ??= obj;
        var group = obj.GetOrAdd<CanvasGroup>();
        Tween.Kill(pop);
        Tween.Kill(group);
        obj.SetActive(true);
        group.Interactable = true;
        group.BlocksInput = true;
        pop.LocalScale = new Vector3(StartScale, StartScale, 1);
        pop.ScaleTo(Vector3.One, ShowSeconds).SetEase(Ease.OutBack);
        group.Alpha = 0;
        group.FadeTo(1, ShowSeconds * 0.5f).SetEase(Ease.OutQuad);
    }

    /// <summary>
    /// Fades <paramref name="obj"/> out as <paramref name="shrink"/> (by default the object) sinks a little, taking
    /// no input from the start, then deactivates it and calls <paramref name="done"/>.
    /// </summary>
    public static void Hide(SceneObject obj, SceneObject? shrink = null, Action? done = null)
    {
        shrink ??= obj;
        var group = obj.GetOrAdd<CanvasGroup>();
        Tween.Kill(shrink);
        Tween.Kill(group);
        group.Interactable = false;
        group.BlocksInput = false;
        shrink.ScaleTo(new Vector3(0.92f, 0.92f, 1), HideSeconds).SetEase(Ease.InQuad);
        group.FadeTo(0, HideSeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            obj.SetActive(false);
            shrink.LocalScale = Vector3.One;
            done?.Invoke();
        });
    }
}
