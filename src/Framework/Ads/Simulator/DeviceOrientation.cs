namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>Which way up the imitated device is held.</summary>
public enum DeviceOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}
