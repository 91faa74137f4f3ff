namespace BrindleHollow.Framework.Device.Activity;

/// <summary>The platform's own rating popup, which this platform does not have.</summary>
public static class ZkRatePopupManager
{
    public static bool IsAvalaiblePopUp => false;

    public static void ShowPopUp()
    {
    }
}
