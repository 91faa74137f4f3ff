namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>The pace of the simulated full-screen ads: how long one runs and when an interstitial may be closed.</summary>
public sealed class VideoSettings
{
    /// <summary>Seconds a full-screen ad counts down; closing it before the end is a skip.</summary>
    public float fullScreenAdDuration = 15;

    /// <summary>Seconds before an interstitial shows its close button.</summary>
    public float interstitialCloseButtonDelay = 5;

    /// <summary>Whether the countdowns run in real time rather than game time.</summary>
    public bool shouldUseUnscaledDeltaTime;
}
