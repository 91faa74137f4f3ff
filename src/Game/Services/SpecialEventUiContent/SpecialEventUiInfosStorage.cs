/*
 * Holds the preview references of the events in a list filled from the JSON member "References",
 * and answers a lookup by event type by searching that list with FindFirst.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Services.SpecialEvent;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Services.SpecialEventUiContent;

/// <summary>The preview of each event that its announce popup shows.</summary>
public sealed class SpecialEventUiInfosStorage : ReferencesStorage<SpecialEventType>
{
    [JsonProperty("References")]
    public List<SpecialEventUiInfoTemplateReferenceWrapper> references = [];

    public override AssetReferenceWrapper<SpecialEventType>? FindAssetReferenceWrapper(SpecialEventType key) => FindFirst(references, key);
}
