/*
 * Checks WorldText as a scene component: when it is among the running loop's drawables, where its
 * vertices land, and that a clone has a layout of its own. A TestLoop supplies the scene and the
 * frames, and the tests read the static GameLoop.Running, which is why the class sits in the
 * shared engine collection.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Text;

[Collection(SharedEngineState.Name)]
public sealed class WorldTextTests
{
    [Fact]
    public void World_text_joins_the_drawables_while_enabled_and_draws_around_its_pivot()
    {
        using var test = new TestLoop();
        var sign = test.Scene.Create("sign");
        sign.LocalPosition = new Vector3(10, 2, 0);
        var text = sign.Add<WorldText>();
        text.Text = "Bakery";
        text.Style = new TextStyle { Size = 0.5f };
        text.Size = new Vector2(4, 1);
        text.SortingLayerName = SortingLayers.Default;
        text.SortingOrder = 3;
        // The list is checked only after a frame has run, here and again after disabling.
        test.Frames();
        Assert.Contains(text, GameLoop.Running.Drawables.Drawables);
        Assert.True(text.IsVisible);

        var context = new RecordingDrawContext(100);
        text.Draw(context);
        var xs = context.Vertices.Select(v => v.Position.X).ToList();
        var ys = context.Vertices.Select(v => v.Position.Y).ToList();
        // The sign stands at (10, 2) with a 4 by 1 box, so the glyphs must centre on X 10, to one
        // decimal, and stay between Y 1.5 and 2.5.
        Assert.Equal(10, (xs.Min() + xs.Max()) / 2, 1);
        Assert.InRange(ys.Min(), 1.5f, 2.5f);
        Assert.InRange(ys.Max(), 1.5f, 2.5f);

        text.Enabled = false;
        test.Frames();
        Assert.DoesNotContain(text, GameLoop.Running.Drawables.Drawables);
        sign.DestroyNow();
    }

    [Fact]
    public void A_copy_lays_out_its_own_text()
    {
        using var test = new TestLoop();
        var original = test.Scene.Create("label").Add<WorldText>();
        original.Text = "one";
        // Cloning the component also gives the copy an owner, so both owners are destroyed at the
        // end. A shared Block would let the copy's text overwrite the original's.
        var copy = original.CloneObject();
        copy.Text = "two words";
        Assert.Equal("one", original.Block.Text);
        Assert.Equal("two words", copy.Block.Text);
        Assert.NotSame(original.Block, copy.Block);
        copy.Owner.DestroyNow();
        original.Owner.DestroyNow();
        Assert.DoesNotContain(copy, GameLoop.Running.Drawables.Drawables);
    }
}
