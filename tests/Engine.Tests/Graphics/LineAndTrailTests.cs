/*
 * Draws a line strip and a trail into a RecordingContext and checks the vertices they hand over.
 * The line is drawn straight from its points, without running a frame. The trail gathers its
 * points as the loop runs, so its test moves the object and steps a frame in turn before drawing.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tests.Graphics;

[Collection(SharedEngineState.Name)]
public sealed class LineAndTrailTests
{
    [Fact]
    public void ALineSpreadsWidthAndColourByLengthAndFacesTheViewer()
    {
        using var render = new RenderFixture();
        var line = render.Scene.Create("Line").Add<LineStrip>();
        line.SetPoints([Vector3.Zero, new Vector3(1, 0, 0), new Vector3(3, 0, 0)]);
        (line.StartWidth, line.EndWidth) = (0.3f, 0.6f);
        (line.StartColor, line.EndColor) = (Color.Black, Color.White);

        var context = new RecordingContext();
        line.Draw(context);

        // Three points give two vertices each, and two segments give two triangles each: 2 * 2 * 3
        // = 12 indices.
        Assert.Equal(6, context.Vertices.Count);
        Assert.Equal(12, context.Indices.Count);
        // Vertices 2 and 3 are the two edges at the second point, 1 unit along a length of 3, so
        // the width is 0.3 + 0.3 / 3 = 0.4. Sharing by point count instead would give 0.45.
        var middle = context.Vertices[2].Position - context.Vertices[3].Position;
        Assert.Equal(0.4f, middle.Length(), 4);
        Assert.Equal(0, middle.Z, 5);
        Assert.Equal((Color32)Color.Lerp(Color.Black, Color.White, 1 / 3f), context.Vertices[2].Color);
    }

    [Fact]
    public void ATrailFollowsItsObjectAndFadesAwayBehindIt()
    {
        using var render = new RenderFixture();
        var trail = render.Scene.Create("Comet").Add<Trail>();
        trail.Lifetime = 0.5f;
        trail.StartColor = Color.White;
        trail.EndColor = Color.White.WithAlpha(0);
        for (var i = 0; i < 60; i++)
        {
            trail.Owner.Position += new Vector3(0.1f, 0, 0);
            render.Test.Frames();
        }
        // The run outlasts the half-second lifetime, so the oldest points have already gone and
        // about half of the 60 steps remain.
        Assert.InRange(trail.PointCount, 29, 31);

        var context = new RecordingContext();
        trail.Draw(context);
        Assert.Equal(trail.Owner.Position.X, context.Vertices[0].Position.X, 4);
        Assert.Equal(255, context.Vertices[0].Color.A);
        Assert.InRange(context.Vertices[^1].Color.A, 0, 20);
        // About 30 points 0.1 apart reach some 3 units back; 2.5 leaves room for a point more or
        // less.
        Assert.True(context.Vertices[^1].Position.X < trail.Owner.Position.X - 2.5f);

        trail.Emitting = false;
        // With no new points coming, 0.6 seconds outlasts the youngest one's 0.5.
        render.Test.Run(0.6);
        Assert.Equal(0, trail.PointCount);
        Assert.False(trail.IsVisible);
    }
}
