/*
 * Starts one endless tween on creation and kills it on destruction, so both fields are read once
 * and later changes to them do not reach the running tween.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Game.Services.SceneUtilities;

/// <summary>Turns its object endlessly: by <see cref="rotationVector"/> degrees every <see cref="stepDuration"/> seconds.</summary>
public sealed class InfiniteRotator : Component
{
    public Vector3 rotationVector;

    /// <summary>Seconds.</summary>
    public float stepDuration = 1;

    /// <summary>
    /// Each incremental loop starts where the last one ended: (0, 90, 0) reaches 90, 180, then 270
    /// degrees without snapping back.
    /// </summary>
    protected override void OnCreated() =>
        Owner.RotateLocalTo(rotationVector, stepDuration, RotateMode.Beyond360)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental)
            .SetTarget(this);

    protected override void OnDestroyed() => Tween.Kill(this);
}
