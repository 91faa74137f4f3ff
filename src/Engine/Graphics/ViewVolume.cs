using System.Numerics;

namespace BrindleHollow.Engine.Graphics;

/// <summary>Tells whether a box in world space can show through a camera, from the camera's view-projection.</summary>
public static class ViewVolume
{
    /// <summary>
    /// False only when all eight corners of the box lie beyond one and the same plane of the view (left, right,
    /// bottom, top, near or far): such a box cannot show. A box that crosses the view's corner from outside may
    /// still be kept, which costs a draw but never loses a seen one.
    /// </summary>
    public static bool MayShow(in Matrix4x4 viewProjection, Vector3 min, Vector3 max)
    {
        // One bit a plane; a plane stays set only while every corner is beyond it.
        var outside = 0b111111;
        for (var corner = 0; corner < 8 && outside != 0; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(p, 1), viewProjection);
            var beyond = (clip.X < -clip.W ? 1 : 0)
                | (clip.X > clip.W ? 2 : 0)
                | (clip.Y < -clip.W ? 4 : 0)
                | (clip.Y > clip.W ? 8 : 0)
                | (clip.Z < -clip.W ? 16 : 0)
                | (clip.Z > clip.W ? 32 : 0);
            outside &= beyond;
        }
        return outside == 0;
    }
}
