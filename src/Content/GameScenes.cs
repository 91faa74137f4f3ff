using BrindleHollow.Content.Scenes;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Content;

/// <summary>The scenes of the game, registered by name with the scene catalogue.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public const string Boot = "Boot";

    public static void Register()
    {
        SceneCatalog.Register(Boot, BootScene.Build);
        SceneCatalog.Register(LevelScenes.Common, LevelScenes.BuildCommon);
        SceneCatalog.Register(LevelScenes.Bonus, LevelScenes.BuildBonus);
    }
}
