/*
 * Carries the values a preview loader reads; they are set only while the object is created, and
 * one left out keeps its default, so without a template reference nothing is loaded.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Screens.SpecialEvents.Previews;

/// <summary>The game's preview settings: the values it is given, kept.</summary>
public sealed class SpecialEventPreviewSettings : ISpecialEventPreviewSettings
{
    public AssetReference? TemplateReference { get; init; }

    public int CollectedItemsCount { get; init; }

    public int TotalItemsCount { get; init; }

    public SpecialEventType EventType { get; init; }

    public bool CanShowAnimation { get; init; }
}
