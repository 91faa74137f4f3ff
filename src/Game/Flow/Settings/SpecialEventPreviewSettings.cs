using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>What an event's preview shows: its template, its counts and whether it animates in.</summary>
public sealed class SpecialEventPreviewSettings
{
    public AssetReference? TemplateReference { get; set; }

    public int CollectedItemsCount { get; set; }

    public int TotalItemsCount { get; set; }

    public SpecialEventType EventType { get; set; }

    public bool CanShowAnimation { get; set; }
}
