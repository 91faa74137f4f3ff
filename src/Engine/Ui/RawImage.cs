using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Ui;

/// <summary>A texture shown directly over the rectangle, through a window of its texture coordinates.</summary>
public sealed class RawImage : Graphic
{
    private Texture? texture;
    private Rect uvRect = new(0, 0, 1, 1);

    public Texture? Texture
    {
        get => texture;
        set
        {
            texture = value;
            SetMeshDirty();
        }
    }

    /// <summary>The part of the texture shown, in 0..1 coordinates with v from the top, as textures count rows.</summary>
    public Rect UvRect
    {
        get => uvRect;
        set
        {
            uvRect = value;
            SetMeshDirty();
        }
    }

    public override Texture? MainTexture => texture;

    protected override void BuildMesh(UiMesh target, Rect area) =>
        target.AddQuad(area.Min, area.Max, new(uvRect.XMin, uvRect.YMax), new(uvRect.XMax, uvRect.YMin), VertexColor);
}
