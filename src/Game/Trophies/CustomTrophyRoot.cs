using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Game.Trophies;

/// <summary>A trophy slot of the game's town, holding its one trophy object and the effect shown while it waits to be claimed.</summary>
[Serializable]
public sealed class CustomTrophyRoot : TrophyRoot
{
    public SceneObject? trophyObject;
    public SceneObject? preBuildTrophyVfx;

    public SceneObject? TrophyObject => trophyObject;

    public SceneObject? PreBuildTrophyVfx => preBuildTrophyVfx;
}
