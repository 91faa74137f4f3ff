/*
 * Holds the tunable motion of a flight as public fields with defaults, mirrored by read-only
 * properties that FlyingItemSender reads when it builds the copies and their tweens. With the
 * defaults, all copies start together and take 0.2 + 0.6 = 0.8 seconds.
 */
using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Game.Level.Ui.Flying;

/// <summary>How a send of flying items moves: how many, where they spawn, how they grow, fly, turn and shrink.</summary>
public sealed class FlightAnimationConfig
{
    public float startDelay;
    /// <summary>
    /// Must be at least 2, or the FlyingItemSender constructor throws.
    /// </summary>
    public int itemsCount = 2;
    public float spawnRadius;
    /// <summary>
    /// Copy number k, counted from 0, starts k times this many seconds into the send.
    /// </summary>
    public float delayBetweenSpawns;
    public float startScaleDuration = 0.2f;
    public float targetStartScale = 1;
    public Curve startScaleCurve = Curve.Linear(0, 0, 1, 1);
    public float flightDuration = 0.6f;
    public Curve flightMoveCurve = Curve.Linear(0, 0, 1, 1);
    /// <summary>
    /// Seconds for one full turn, from which the number of turns in a flight is worked out; zero or
    /// less gives a single turn of no length.
    /// </summary>
    public float flightRotationTurnDuration;
    public Curve flightRotationCurve = Curve.Linear(0, 0, 1, 1);
    public float targetFlightScale = 1;
    public Curve flightScaleCurve = Curve.Linear(0, 0, 1, 1);

    public float StartDelay => startDelay;

    public int ItemsCount => itemsCount;

    public float SpawnRadius => spawnRadius;

    public float DelayBetweenSpawns => delayBetweenSpawns;

    public float StartScaleDuration => startScaleDuration;

    public float TargetStartScale => targetStartScale;

    public Curve StartScaleCurve => startScaleCurve;

    public float FlightDuration => flightDuration;

    public Curve FlightMoveCurve => flightMoveCurve;

    public float FlightRotationTurnDuration => flightRotationTurnDuration;

    public Curve FlightRotationCurve => flightRotationCurve;

    public float TargetFlightScale => targetFlightScale;

    public Curve FlightScaleCurve => flightScaleCurve;
}
