using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Content.SpecialEvents;

/// <summary>Pops its object in from nothing, a little past its size, each time it is switched on.</summary>
public sealed class PopOnEnable : Component
{
    public float seconds = 0.35f;

    protected override void OnEnabled()
    {
        Tween.Kill(this);
        Owner.LocalScale = Vector3.Zero;
        Owner.ScaleTo(Vector3.One, seconds).SetEase(Ease.OutBack).SetTarget(this);
    }

    protected override void OnDisabled()
    {
        Tween.Kill(this);
        Owner.LocalScale = Vector3.One;
    }
}
