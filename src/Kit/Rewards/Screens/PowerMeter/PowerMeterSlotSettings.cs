using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>The view of one prize in the room: its picture, and for coins its amount in a frame.</summary>
[Serializable]
public sealed class PowerMeterSlotSettings
{
    public SpriteRenderer? spriteRenderer;
    public WorldText? text;
    public SceneObject? textFrame;

    /// <summary>Scaled so that the picture fits the slot whatever its size in pixels.</summary>
    public SceneObject? imageTransform;
}
