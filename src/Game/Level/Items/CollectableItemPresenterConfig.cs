/*
 * Holds the flight's tuning in public fields and hands it on through read-only properties. Nothing
 * is checked or computed, so a zero or negative duration reaches the reader as it was stored.
 * RewardKeyConfig passes on the instance from the global config, or a new one in which durations
 * and distances are 0 and the curves are null.
 */
using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Game.Level.Items;

/// <summary>The timings and curves of a collectable's flight toward the camera.</summary>
public sealed class CollectableItemPresenterConfig
{
    public float scaleOutDuration;
    public Curve? scaleOutCurve;
    public float jumpUpDuration;
    public Curve? jumpUpCurve;
    public float moveToCameraDuration;
    public Curve? moveToCameraCurve;
    public float scaleInDuration;
    public Curve? scaleInCurve;

    /// <summary>World units.</summary>
    public float jumpDistance;

    /// <summary>World units.</summary>
    public float distanceFromCamera;

    public float ScaleOutDuration => scaleOutDuration;

    public Curve? ScaleOutCurve => scaleOutCurve;

    public float JumpUpDuration => jumpUpDuration;

    public Curve? JumpUpCurve => jumpUpCurve;

    public float MoveToCameraDuration => moveToCameraDuration;

    public Curve? MoveToCameraCurve => moveToCameraCurve;

    public float ScaleInDuration => scaleInDuration;

    public Curve? ScaleInCurve => scaleInCurve;

    public float JumpDistance => jumpDistance;

    public float DistanceFromCamera => distanceFromCamera;
}
