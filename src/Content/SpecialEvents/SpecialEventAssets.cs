using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Services.SpecialEventUiContent;

namespace BrindleHollow.Content.SpecialEvents;

/// <summary>
/// The event widgets that screens load by reference: the counters by size and the two previews of each event.
/// They are kept once, under the names the asset data gives them.
/// </summary>
public static class SpecialEventAssets
{
    /// <summary>The asset name of each counter size.</summary>
    public static readonly IReadOnlyDictionary<SpecialEventCounterType, string> Counters = new Dictionary<SpecialEventCounterType, string>
    {
        [SpecialEventCounterType.BigEventCounter] = "ui/event_counter_big",
        [SpecialEventCounterType.SmallEventCounter] = "ui/event_counter_small",
        [SpecialEventCounterType.BigBonusEventCounter] = "ui/event_counter_big_bonus",
    };

    public static string InfoPreview(SpecialEventType type) => "ui/event_info_" + type.ToString().ToLowerInvariant();

    public static string FailPreview(SpecialEventType type) => "ui/event_fail_" + type.ToString().ToLowerInvariant();

    public static void Register()
    {
        if (Resources.Contains(Counters[SpecialEventCounterType.BigEventCounter]))
            return;
        Resources.Register(Counters[SpecialEventCounterType.BigEventCounter], SpecialEventCounterTemplate.CreateTimed().Owner);
        Resources.Register(Counters[SpecialEventCounterType.SmallEventCounter], SpecialEventCounterTemplate.CreateSmall().Owner);
        Resources.Register(Counters[SpecialEventCounterType.BigBonusEventCounter], SpecialEventCounterTemplate.CreateTimed().Owner);
        foreach (var type in EventArt.Types)
        {
            Resources.Register(InfoPreview(type), SpecialEventPreviewTemplate.CreateInfo(type));
            Resources.Register(FailPreview(type), SpecialEventPreviewTemplate.CreateFail(type));
        }
    }
}
