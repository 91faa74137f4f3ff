using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>Kills every tween that an entry can start on an object: those of the object and of its group, image and rectangle.</summary>
internal static class TweenTargets
{
    public static void Kill(SceneObject? target, bool complete)
    {
        if (target == null)
            return;
        Tween.Kill(target, complete);
        if (target.Get<CanvasGroup>() is { } group)
            Tween.Kill(group, complete);
        if (target.Get<Image>() is { } image)
            Tween.Kill(image, complete);
        if (target.Get<UiRect>() is { } rect)
            Tween.Kill(rect, complete);
    }
}
