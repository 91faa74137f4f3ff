using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Builder.Ambient;

/// <summary>A hot-air balloon that drifts up and down about its starting height without end, on ever new random drifts.</summary>
public class HotAirBalloon : Component
{
    private const float Rise = 3;
    private static readonly Vector3 ShakeStrength = new(0, 0.1f, 0);

    private float positionY;

    public float PositionY => positionY;

    // The drift moves the local height, so its base is the local height too: a town placed away from height 0 keeps
    // its balloon over it.
    protected override void OnCreated() => positionY = Owner.LocalPosition.Y;

    protected override void OnStarted() => Drift();

    protected override void OnDestroyed() => Tween.Kill(this);

    private void Drift()
    {
        var random = Random;
        Tween.NewSequence()
            .Append(Owner.MoveAxisTo(Axis.Y, positionY + random.Range(0, Rise), random.Range(3f, 5f), local: true).SetEase(Ease.Linear))
            .Append(Idle(random))
            .Append(Owner.MoveAxisTo(Axis.Y, positionY + random.Range(-Rise, 0), random.Range(3f, 5f), local: true).SetEase(Ease.Linear))
            .Append(Idle(random))
            .SetId(this)
            .OnComplete(Drift);
    }

    private Tween Idle(RandomSource random) =>
        Owner.ShakePosition(random.Range(0f, 5f), ShakeStrength, random.Range(1, 3), randomness: 0, fadeOut: true);
}
