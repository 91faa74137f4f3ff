namespace BrindleHollow.Game.Services.Assets;

/// <summary>The shared scenes by kind.</summary>
public sealed class CommonScenesStorage : ScenesStorage<CommonSceneType>;
