namespace BrindleHollow.Game.Services.SceneUtilities;

/// <summary>A colour record without its renderer or its property name.</summary>
public sealed class RendererPropertiesChangerException() : Exception("RendererPropertiesChanger not initialized correctly.");
