namespace BrindleHollow.Engine.Tweens;

/// <summary>Something filled from 0 (empty) to 1 (full): a bar or a radial meter.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
