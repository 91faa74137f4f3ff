using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Services.SpecialEvent;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Services.SpecialEventUiContent;

/// <summary>One entry of the event preview storages: an event type and the preview template it finds.</summary>
public sealed class SpecialEventUiInfoTemplateReferenceWrapper : AssetReferenceWrapper<SpecialEventType>
{
    [JsonProperty("Key")]
    public SpecialEventType key;

    [JsonProperty("Value")]
    public AssetReference? value;

    [JsonIgnore]
    public override SpecialEventType Key => key;

    [JsonIgnore]
    public override AssetReference? Value => value;
}
