using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>
/// The announce of a special event, made from a snapshot of it: the preview keeps the counts of that moment, while
/// the remaining time is read from the event's own timer and so keeps running while the popup is open.
/// </summary>
public sealed class SpecialEventAnnounceSettings : IScreenSettings
{
    private static readonly Action Close = static () => CachedServices.UiManager?.PopupManager.HideCurrent(null, null);

    private readonly SpecialEventInfo specialEventInfo;

    public SpecialEventAnnounceSettings(SpecialEventInfo specialEventInfo, bool showAnimation)
    {
        this.specialEventInfo = specialEventInfo;
        var type = specialEventInfo.CurrentEventType;
        PreviewSettings = new SpecialEventPreviewSettings
        {
            CollectedItemsCount = specialEventInfo.CollectedCount,
            TotalItemsCount = specialEventInfo.RequiredObjectsCount,
            TemplateReference = Reference(type, fail: false),
            EventType = type,
            CanShowAnimation = showAnimation,
        };
    }

    public string? Name => null;

    public SpecialEventPreviewSettings PreviewSettings { get; }

    public TimeSpan RemainingTime => specialEventInfo.Timer?.RemainingTime ?? TimeSpan.Zero;

    public float RemainingTimeRatio => specialEventInfo.Timer?.RemainingTimePercentage ?? 0f;

    public bool CanUpdateTimer => true;

    public bool IsInfiniteEvent => specialEventInfo.Timer?.IsInfinite ?? false;

    public int TotalItemsCount => specialEventInfo.RequiredObjectsCount;

    public Action OnClose => Close;

    /// <summary>The preview template of <paramref name="type"/>, from the announce or the fail storage.</summary>
    internal static Engine.Assets.AssetReference? Reference(SpecialEventType type, bool fail)
    {
        var storage = CachedServices.AssetsLoader?.Storage;
        if (storage == null)
            return null;
        Engine.Assets.AssetReference? reference;
        if (fail)
            storage.SpecialEventUiFailInfos.TryGetAssetReference(type, out reference);
        else
            storage.SpecialEventUiInfos.TryGetAssetReference(type, out reference);
        return reference;
    }
}
