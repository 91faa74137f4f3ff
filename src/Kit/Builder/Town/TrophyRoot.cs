using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>The slot of one trophy type: where its object goes, the camera's pose for it, and its free-look target.</summary>
[Serializable]
public class TrophyRoot
{
    public string trophyType = "";
    public SceneObject? objectAnchor;
    public SceneObject? cameraAnchor;
    public SceneObject? builderFreeLookTargetGo;
}
