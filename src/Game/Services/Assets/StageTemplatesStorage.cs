using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The stage template of each situation.</summary>
public sealed class StageTemplatesStorage : ReferencesStorage<SituationType>
{
    public IReadOnlyList<AssetReferenceEntry<SituationType>> TemplateReferenceBySituationType => References;
}
