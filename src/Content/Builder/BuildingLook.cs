using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Content.Builder;

/// <summary>The colours a building is painted in, whatever its shape.</summary>
internal readonly record struct BuildingLook(Color32 Wall, Color32 Roof, Color32 Trim, Color32 Door);
