/*
 * Describes a special event that fell short, for the popup that reports it. The constructor takes
 * the current event's info once, and the counts, type, completion flag and preview are worked out
 * from that held info instead of asking the service again. The popup's outcomes go out through
 * callbacks, which stay null until assigned.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Screens.SpecialEvents.Popups;
using BrindleHollow.Game.Screens.SpecialEvents.Previews;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.SpecialEvent;
using SpecialEventInfo = BrindleHollow.Game.Services.SpecialEvent.SpecialEventInfo;
using SpecialEventPreviewSettings = BrindleHollow.Game.Screens.SpecialEvents.Previews.SpecialEventPreviewSettings;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>The popup of an event that ended short of its goal, made from a snapshot of the event at that moment.</summary>
public sealed class UnsuccessfulSpecialEventSettings : IUnsuccessfulSpecialEventSettings
{
    /// <summary>
    /// Needs a current event: with no special-events service, or a service without an event,
    /// construction throws, so the other members never meet a null info.
    /// </summary>
    public UnsuccessfulSpecialEventSettings() =>
        SpecialEventInfo = CachedServices.SpecialEvents?.CurrentSpecialEventInfo ?? throw new InvalidOperationException("There is no current special event.");

    public int CollectedItemsCount => SpecialEventInfo.CollectedCount;

    public int TargetItemsCount => SpecialEventInfo.RequiredObjectsCount;

    /// <summary>True when the event may still be completed by watching a video.</summary>
    public bool IsCompletionAvailable => SpecialEventInfo.CurrentEventState == SpecialEventState.PurchaseWaiting;

    public SpecialEventType EventType => SpecialEventInfo.CurrentEventType;

    /// <summary>A new preview at each read, never animated.</summary>
    public ISpecialEventPreviewSettings PreviewSettings => new SpecialEventPreviewSettings
    {
        CollectedItemsCount = SpecialEventInfo.CollectedCount,
        TotalItemsCount = SpecialEventInfo.RequiredObjectsCount,
        TemplateReference = FailTemplate(SpecialEventInfo.CurrentEventType),
        EventType = SpecialEventInfo.CurrentEventType,
        CanShowAnimation = false,
    };

    public Action? OnShow { get; set; }

    public Action? OnCompleted { get; set; }

    public Action? OnSkipped { get; set; }

    public Action? OnFailed { get; set; }

    public SpecialEventInfo SpecialEventInfo { get; }

    private static AssetReference? FailTemplate(SpecialEventType type)
    {
        // A missing assets loader ends the whole chain in null, and the lookup below is then
        // skipped.
        var storage = CachedServices.AssetsLoader?.Storage.SpecialEventUiFailInfos;
        // A type without an entry in the fail storage gives null, which leaves the preview without
        // a template.
        return storage != null && storage.TryGetAssetReference(type, out var reference) ? reference : null;
    }
}
