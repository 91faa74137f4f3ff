namespace BrindleHollow.Game.Services.Assets;

/// <summary>The shared scenes.</summary>
public enum CommonSceneType
{
    None = 0,
    TestLevel = 1,
}
