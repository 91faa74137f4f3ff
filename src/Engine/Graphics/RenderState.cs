namespace BrindleHollow.Engine.Graphics;

/// <summary>How drawn colour meets what the target holds.</summary>
public enum BlendMode
{
    /// <summary>Replaces the target's pixels, alpha included.</summary>
    Replace,

    /// <summary>Premultiplied colour over the target.</summary>
    Alpha,
}

/// <summary>How a draw uses the depth buffer.</summary>
public enum DepthMode
{
    Ignore,

    /// <summary>Hidden behind nearer surfaces, leaving the depth buffer as it was.</summary>
    Test,

    TestAndWrite,
}

/// <summary>Which triangles a draw skips, by their winding on the target as the device sees it: counter-clockwise is the front.</summary>
public enum CullMode
{
    None,
    Back,
    Front,
}

/// <summary>
/// The fixed-function state of one device draw. <see cref="Scissor"/> is in pixels of the bound target from its
/// lower-left row as stored; an empty one means no scissor.
/// </summary>
public readonly record struct RenderState(BlendMode Blend, DepthMode Depth, CullMode Cull, PixelRect Scissor);
