/*
 * Feeds the demo's special-event failure popup and win screen with values and callbacks. The
 * counts and the type are read from the info object at each access, and the popup's three outcomes
 * go through Close, which reports a line and then hides the popup. The win screen just gets the
 * caller's claim action.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Screens.SpecialEvents.Popups;
using BrindleHollow.Game.Screens.SpecialEvents.Previews;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.SpecialEvent;
using SpecialEventInfo = BrindleHollow.Game.Services.SpecialEvent.SpecialEventInfo;

namespace BrindleHollow.Demos.SpecialEvents;

/// <summary>The demo's settings of the popup of an event that ran out: its choices only close the popup and say so.</summary>
internal sealed class DemoUnsuccessfulSettings(SpecialEventInfo info, bool canComplete, Action<string> report) : IUnsuccessfulSpecialEventSettings
{
    public int CollectedItemsCount => info.CollectedCount;

    public int TargetItemsCount => info.RequiredObjectsCount;

    /// <summary>
    /// Only this flag says whether finishing is on offer; OnCompleted is supplied either way.
    /// </summary>
    public bool IsCompletionAvailable => canComplete;

    public SpecialEventType EventType => info.CurrentEventType;

    public ISpecialEventPreviewSettings PreviewSettings => new SpecialEventPreviewSettings
    {
        CollectedItemsCount = info.CollectedCount,
        TotalItemsCount = info.RequiredObjectsCount,
        EventType = info.CurrentEventType,
        TemplateReference = Reference(info.CurrentEventType),
    };

    public Action? OnShow => null;

    public Action? OnCompleted => () => Close("Event finished by the video");

    public Action? OnSkipped => () => Close("Event given up");

    public Action? OnFailed => () => Close("Event over");

    /// <summary>
    /// Gives null when the storage has no entry for the type, and the preview settings then carry
    /// no template.
    /// </summary>
    private static AssetReference? Reference(SpecialEventType type) =>
        CachedServices.AssetsLoader!.Storage.SpecialEventUiFailInfos.TryGetAssetReference(type, out var reference) ? reference : null;

    /// <summary>
    /// Hides whichever popup is current, so it relies on this one being current when a choice is
    /// made.
    /// </summary>
    private void Close(string what)
    {
        report(what);
        CachedServices.UiManager!.PopupManager.HideCurrent(null, null);
    }
}

/// <summary>The demo's settings of a won event's screen: the claim closes it.</summary>
internal sealed class DemoSuccessfulSettings(Action onClaimed) : ISuccessfulSpecialEventSettings
{
    public Action? OnClaimed => onClaimed;
}
