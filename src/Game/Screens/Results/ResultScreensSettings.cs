using BrindleHollow.Game.Level.Ui.Flying;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>
/// The result screens' timings: the common win's meter and its coins' flight, the bonus win's hammer counter and
/// its hammers' flight, and the stars of the unlock result.
/// </summary>
public sealed class ResultScreensSettings
{
    /// <summary>Seconds before the common win's meter starts to fill, and seconds it takes.</summary>
    public float iqMeterDelay;
    public float iqMeterDuration;

    public FlightAnimationConfig coinsFlight = new();

    /// <summary>The bonus win's counter: its wait, its bounce (seconds and how large), the gap between hammers and their fade and flight.</summary>
    public float hammersStartDelay;
    public float hammersBounceDuration;
    public float hammersBounceScale;
    public float hammersIntervalDelay;
    public float hammersIconFadeDuration;
    public float hammersFlightDelay;

    public FlightAnimationConfig hammersFlight = new();

    /// <summary>The unlock result: the prize's swell (seconds and how large), the stars' wait, each star's motion and the gap between them.</summary>
    public float unlockReceiveDuration;
    public float unlockReceiveScale;
    public float unlockStarsAppearanceDelay;
    public float unlockStarsAnimationDuration;
    public float unlockStarsAnimationTimeOffset;

    /// <summary>
    /// The unlock result's bonus stars flying into the picture: how many fly for each, the seconds of their burst out,
    /// of their flight and of their shrink, and how far to either side their path may stray.
    /// </summary>
    public int unlockStarsFlightCount;
    public float unlockStarsFlightOutTime;
    public float unlockStarsFlightTime;
    public float unlockStarsFlightScaleTime;
    public float unlockStarsFlightSpread;
}
