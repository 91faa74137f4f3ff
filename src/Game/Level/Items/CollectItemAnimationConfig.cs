using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Game.Level.Items;

/// <summary>The timings and curves of a found item's collect animation.</summary>
public sealed class CollectItemAnimationConfig
{
    /// <summary>Seconds the collect effect plays.</summary>
    public const float CollectItemVfxDuration = 1.0f;

    /// <summary>Sorting order of the main sprite while it is collected.</summary>
    public int orderInLayer;
    public float startDelay;

    /// <summary>Factor on the item's local scale in the first phase.</summary>
    public float scaleOutMultiplier;
    public float scaleOutDuration;
    public Curve? scaleOutCurve;

    /// <summary>World units.</summary>
    public float jumpDistance;
    public float jumpUpDuration;
    public Curve? jumpUpCurve;
    public float scaleInDuration;
    public Curve? scaleInCurve;

    public int OrderInLayer => orderInLayer;

    public float StartDelay => startDelay;

    public float ScaleOutMultiplier => scaleOutMultiplier;

    public float ScaleOutDuration => scaleOutDuration;

    public Curve? ScaleOutCurve => scaleOutCurve;

    public float JumpDistance => jumpDistance;

    public float JumpUpDuration => jumpUpDuration;

    public Curve? JumpUpCurve => jumpUpCurve;

    public float ScaleInDuration => scaleInDuration;

    public Curve? ScaleInCurve => scaleInCurve;

    /// <summary>Seconds from the start to the end of the effect; the jump runs beside the scale-out and adds nothing.</summary>
    public float FinishDelay => startDelay + scaleOutDuration + scaleInDuration + CollectItemVfxDuration;
}
