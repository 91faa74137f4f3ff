/*
 * Turns the live particles into textured quads, recomputed at each draw. Draw makes sure the
 * buffers fit, picks one pair of axes for the whole system, then writes four vertices per particle
 * and submits them in batches. It reads the first count entries of the particle array, which the
 * simulation keeps packed. The indices follow the same pattern in each batch, so they are built
 * only along with the vertex array. EnsureCapacity empties that array when it replaces the
 * particles, which is what triggers a rebuild here.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Particles;

/// <summary>Drawing the particles of a system as quads.</summary>
public sealed partial class ParticleSystem
{
    // Indices are 16-bit, so one draw holds at most this many quads.
    private const int QuadsPerDraw = ushort.MaxValue / 4;

    [NotCopied] private DrawVertex[] vertices = [];
    [NotCopied] private ushort[] indices = [];

    public void Draw(DrawContext context)
    {
        if (count == 0)
            return;
        EnsureBuffers();
        AxesFor(context, out var right, out var up);
        var local = SimulationSpace == ParticleSpace.Local;
        var toWorld = Owner.LocalToWorld;
        // Without a sprite the whole texture is shown, v running from 1 at the quad's lower edge
        // to 0 at its upper one.
        var (uvMin, uvMax) = Sprite?.Uv ?? (new Vector2(0, 1), new Vector2(1, 0));
        var texture = Sprite?.Texture ?? Texture;
        var sizeOverLife = SizeOverLifetime;
        var colorOverLife = ColorOverLifetime;

        for (var first = 0; first < count; first += QuadsPerDraw)
        {
            // Each batch refills the arrays from vertex 0, keeping indices within 16 bits: 20000
            // particles go out as 16383 quads, then 3617.
            var quads = Math.Min(QuadsPerDraw, count - first);
            for (var q = 0; q < quads; q++)
            {
                ref readonly var p = ref particles[first + q];
                var age = p.Age;
                // Half the side, since corners lie either way from the centre: a start size of 2
                // and a curve value of 0.5 give 0.5, a quad 1 unit wide.
                var half = p.StartSize * 0.5f * (sizeOverLife?.Evaluate(age) ?? 1f);
                var color = colorOverLife != null ? p.StartColor * colorOverLife.Evaluate(age) : p.StartColor;
                Color32 tint = color;
                var centre = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                var r = right;
                var u = up;
                if (p.Rotation != 0)
                {
                    var (sin, cos) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
                    // Turns both axes within their plane, from right towards up: at 90 degrees r
                    // becomes up and u becomes -right.
                    r = right * cos + up * sin;
                    u = up * cos - right * sin;
                }
                r *= half;
                u *= half;
                var v = q * 4;
                vertices[v] = new DrawVertex(centre - r - u, uvMin, tint);
                vertices[v + 1] = new DrawVertex(centre + r - u, new Vector2(uvMax.X, uvMin.Y), tint);
                vertices[v + 2] = new DrawVertex(centre + r + u, uvMax, tint);
                vertices[v + 3] = new DrawVertex(centre - r + u, new Vector2(uvMin.X, uvMax.Y), tint);
            }
            context.Triangles(texture, Material, vertices.AsSpan(0, quads * 4), indices.AsSpan(0, quads * 6));
        }
    }

    private void AxesFor(DrawContext context, out Vector3 right, out Vector3 up)
    {
        if (Alignment == ParticleAlignment.Plane)
        {
            // The object's own x and y, with its scale, so that a canvas or a stage scales its effects.
            var m = Owner.LocalToWorld;
            right = Vector3.TransformNormal(Vector3.UnitX, m);
            up = Vector3.TransformNormal(Vector3.UnitY, m);
            return;
        }
        // The columns of a view-projection are the world directions of the screen's axes, scaled by the projection.
        var vp = context.ViewProjection;
        // Normalizing drops the projection's scale, so unlike plane alignment the quad's size
        // ignores the object's scale.
        right = Normalized(new Vector3(vp.M11, vp.M21, vp.M31), Vector3.UnitX);
        up = Normalized(new Vector3(vp.M12, vp.M22, vp.M32), Vector3.UnitY);
    }

    /// <summary>
    /// A vector of almost no length has no usable direction, and normalizing zero would put NaN in
    /// the corners.
    /// </summary>
    private static Vector3 Normalized(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback;

    private void EnsureBuffers()
    {
        var capacity = particles.Length;
        if (vertices.Length >= capacity * 4)
            return;
        vertices = new DrawVertex[capacity * 4];
        var quads = Math.Min(capacity, QuadsPerDraw);
        indices = new ushort[quads * 6];
        for (var q = 0; q < quads; q++)
        {
            var i = q * 6;
            var v = (ushort)(q * 4);
            // Two triangles share the diagonal from v to v + 2: quad 1 gives 4, 5, 6 and 4, 6, 7.
            indices[i] = v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }
    }
}
