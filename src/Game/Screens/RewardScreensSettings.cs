using BrindleHollow.Engine.Animation;

namespace BrindleHollow.Game.Screens;

/// <summary>
/// The reward screens' timings: the single chest's prize leap, the roulette's spin, the gallery's cells coming in,
/// the chest room's prize and the power meter's hit sounds.
/// </summary>
public sealed class RewardScreensSettings
{
    /// <summary>
    /// The single chest's prize: its leap out of the chest (the ease, the two jumps' heights and seconds), the wait
    /// before the shine, and its landing swell (how large, and in how many seconds it settles).
    /// </summary>
    public Curve singleChestJumpCurve = new();
    public float singleChestFirstJumpOffset;
    public float singleChestSecondJumpOffset;
    public float singleChestFirstJumpDuration;
    public float singleChestSecondJumpDuration;
    public float singleChestShineScaleDelay;
    public float singleChestLandingScale;
    public float singleChestLandingDuration;

    /// <summary>The roulette's spin: the full turns added to each, its seconds and its ease.</summary>
    public int rouletteAdditionalRounds;
    public float rouletteSpinDuration;
    public Curve rouletteSpinCurve = new();

    /// <summary>The gallery: seconds between one cell's grow and the next's, seconds of each grow, and how fast its pages slide.</summary>
    public float galleryDelayBetweenItems;
    public float galleryItemScaleSeconds;
    public float galleryPageScrollSpeed;

    /// <summary>Seconds an opened chest's prize takes to grow in the chest room.</summary>
    public float chestRoomPrizeShowDuration;

    /// <summary>Seconds from each hit (first, second, third) to its sound, so that it lands with the mallet.</summary>
    public float[] powerMeterHitSoundDelays = [];
}
