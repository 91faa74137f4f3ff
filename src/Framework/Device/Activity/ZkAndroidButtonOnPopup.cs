namespace BrindleHollow.Framework.Device.Activity;

/// <summary>The slot of a native popup's button.</summary>
public enum ButtonIndex
{
    Positive = 0,
    Negative = 1,
    Neutral = 2,
}

/// <summary>One button of a native popup: its label, what a click does (on the plugin's thread), and its slot.</summary>
public readonly record struct ZkAndroidButtonOnPopup(string? label, Action? clickCallback, ButtonIndex index);
