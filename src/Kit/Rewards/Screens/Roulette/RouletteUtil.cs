using System.Globalization;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Rewards.Screens.Roulette;

/// <summary>The time label of the roulette and of timed events, and a quiet way to switch an object on or off.</summary>
public static class RouletteUtil
{
    public const string TimeMask = "{0:D2}:{1:D2}:{2:D2}";

    /// <summary>Whole total hours (more than 24 when it is long), minutes and seconds; zeros when nothing is left.</summary>
    public static string ToTotalHHMMSS(TimeSpan span, string mask) =>
        span > TimeSpan.Zero
            ? string.Format(CultureInfo.InvariantCulture, mask, (int)span.TotalHours, span.Minutes, span.Seconds)
            : string.Format(CultureInfo.InvariantCulture, mask, 0, 0, 0);

    public static void SetObjectActive(SceneObject? obj, bool active)
    {
        if (obj != null && obj.ActiveSelf != active)
            obj.SetActive(active);
    }
}
