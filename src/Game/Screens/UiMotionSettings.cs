namespace BrindleHollow.Game.Screens;

/// <summary>
/// How long the screens' shared motions take: the pop in and out of screens and popups, the fades between screens
/// and scenes, the blur behind popups, the unlock popup's grow and shrink, the coins flying into the counter, and the
/// menu's praise word.
/// </summary>
public sealed class UiMotionSettings
{
    /// <summary>Seconds a screen or popup takes to pop in, and to sink away.</summary>
    public float showSeconds;
    public float hideSeconds;

    /// <summary>Seconds of the cover between two screens.</summary>
    public float screenFadeSeconds;

    /// <summary>Seconds of the cross-fade over a scene change: in, and out again.</summary>
    public float crossFadeInSeconds;
    public float crossFadeOutSeconds;

    /// <summary>Seconds of the loader's fade.</summary>
    public float loaderFadeSeconds;

    /// <summary>Seconds the blur behind a popup takes to come, and to go.</summary>
    public float blurShowSeconds;
    public float blurHideSeconds;

    /// <summary>Seconds the unlock popup's prize takes to grow in, and to shrink away.</summary>
    public float unlockShowSeconds;
    public float unlockHideSeconds;

    /// <summary>The coin counter's flight: how many coins, how far they scatter, and the seconds they take to appear and to fly.</summary>
    public int moneyCoinsCount;
    public float moneyAppearRadius;
    public float moneyAppearDuration;
    public float moneyFlightDuration;

    /// <summary>Seconds of real time the menu's praise word stays.</summary>
    public float menuPraiseHideDelay;

    /// <summary>Seconds of real time from an animated event announcement's preview to its button.</summary>
    public float eventAnnounceButtonDelay;

    /// <summary>The title on the start-up cover: seconds before it drops, seconds of its fall, and how far above its place it starts.</summary>
    public float titleDropDelay;
    public float titleDropSeconds;
    public float titleDropHeight;
}
