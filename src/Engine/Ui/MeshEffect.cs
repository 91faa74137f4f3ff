using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// A component that changes the triangles of the graphic on its object after the graphic built them: copies
/// drawn under it, offset and in one colour, as shadows and outlines are. Labels take them into their text.
/// </summary>
public abstract class MeshEffect : Component
{
    private Color effectColor = new(0, 0, 0, 0.5f);
    private Vector2 effectDistance = new(4, -4);

    /// <summary>The colour of the copies; its alpha multiplies the graphic's own.</summary>
    public Color EffectColor
    {
        get => effectColor;
        set
        {
            effectColor = value;
            Changed();
        }
    }

    /// <summary>How far the copies stand from the graphic, in its units.</summary>
    public Vector2 EffectDistance
    {
        get => effectDistance;
        set
        {
            effectDistance = value;
            Changed();
        }
    }

    /// <summary>The offsets of the copies, back to front.</summary>
    public abstract ReadOnlySpan<Vector2> Offsets(Span<Vector2> room);

    /// <summary>Adds the copies under what <paramref name="mesh"/> holds.</summary>
    public void Apply(UiMesh mesh)
    {
        Span<Vector2> room = stackalloc Vector2[4];
        var offsets = Offsets(room);
        var vertexCount = mesh.VertexCount;
        var indexCount = mesh.IndexCount;
        if (indexCount == 0)
            return;
        foreach (var offset in offsets)
        {
            var first = mesh.VertexCount;
            for (var i = 0; i < vertexCount; i++)
            {
                var v = mesh.Vertices[i];
                var alpha = v.Color.A / 255f * effectColor.A;
                var color = (Color32)(effectColor with { A = alpha });
                mesh.AddVertex(new Vector2(v.Position.X, v.Position.Y) + offset, v.Uv, color);
            }
            for (var i = 0; i < indexCount; i += 3)
                mesh.AddTriangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
        }
        // The graphic's own triangles go last so that they are drawn over the copies.
        mesh.MoveIndicesToEnd(indexCount);
    }

    private void Changed() => Owner?.Get<Graphic>()?.SetMeshDirty();

    protected internal override void OnEnabled() => Changed();

    protected internal override void OnDisabled() => Changed();
}

/// <summary>One copy of the graphic under it, offset by the effect distance.</summary>
public sealed class Shadow : MeshEffect
{
    public override ReadOnlySpan<Vector2> Offsets(Span<Vector2> room)
    {
        room[0] = EffectDistance;
        return room[..1];
    }
}

/// <summary>Four copies of the graphic under it, offset diagonally each way, that ring it in the effect colour.</summary>
public sealed class Outline : MeshEffect
{
    public Outline() => EffectColor = Color.FromHex("#3A2A20");

    public override ReadOnlySpan<Vector2> Offsets(Span<Vector2> room)
    {
        var d = EffectDistance;
        room[0] = new Vector2(d.X, d.Y);
        room[1] = new Vector2(-d.X, d.Y);
        room[2] = new Vector2(d.X, -d.Y);
        room[3] = new Vector2(-d.X, -d.Y);
        return room;
    }
}
