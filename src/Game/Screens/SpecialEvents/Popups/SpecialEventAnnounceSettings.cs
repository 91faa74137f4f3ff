using BrindleHollow.Game.Screens.SpecialEvents.Previews;
using BrindleHollow.Game.Services.Cached;
using SpecialEventInfo = BrindleHollow.Game.Services.SpecialEvent.SpecialEventInfo;

namespace BrindleHollow.Game.Screens.SpecialEvents.Popups;

/// <summary>
/// The announce popup's settings for one event snapshot. The counts are those of the moment it was made; the time
/// left is read from the event's own timer, so it keeps running while the popup is open.
/// </summary>
public sealed class SpecialEventAnnounceSettings : ISpecialEventAnnounceSettings
{
    public SpecialEventAnnounceSettings(SpecialEventInfo specialEventInfo, bool showAnimation)
    {
        SpecialEventInfo = specialEventInfo;
        var storage = CachedServices.AssetsLoader?.Storage.SpecialEventUiInfos;
        PreviewSettings = new SpecialEventPreviewSettings
        {
            CollectedItemsCount = specialEventInfo.CollectedCount,
            TotalItemsCount = specialEventInfo.RequiredObjectsCount,
            TemplateReference = storage != null && storage.TryGetAssetReference(specialEventInfo.CurrentEventType, out var reference) ? reference : null,
            EventType = specialEventInfo.CurrentEventType,
            CanShowAnimation = showAnimation,
        };
    }

    public SpecialEventInfo SpecialEventInfo { get; }

    public string? Name => null;

    public ISpecialEventPreviewSettings PreviewSettings { get; }

    public TimeSpan RemainingTime => SpecialEventInfo.Timer?.RemainingTime ?? TimeSpan.Zero;

    public float RemainingTimeRatio => SpecialEventInfo.Timer?.RemainingTimePercentage ?? 0;

    public bool CanUpdateTimer => true;

    public bool IsInfiniteEvent => SpecialEventInfo.Timer?.IsInfinite ?? false;

    public int TotalItemsCount => SpecialEventInfo.RequiredObjectsCount;

    public Action? OnClose { get; } = static () => CachedServices.UiManager?.PopupManager.HideCurrent(null, null);
}
