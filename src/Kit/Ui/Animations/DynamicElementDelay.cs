namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>A dynamic element in a show, hide or idle list, with its own start delay and loop count.</summary>
[Serializable]
public sealed class DynamicElementDelay
{
    public DynamicElement? animationTween;
    public float delay;
    public int loops = 1;
}
