using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The shared templates of the level's widgets: item cells, reward key, miss-tap marker, score bars, currency announcer.</summary>
public sealed class CommonTemplatesStorage : ReferencesStorage<CommonTemplateType>;
