/*
 * Checks, on a parent of 400 by 200, that a rectangle can be made to fill its parent and that a
 * box collider keeps the size of its rectangle.
 */
using System.Numerics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Extensions;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Foundation.Extensions;

[Collection(SharedEngineState.Name)]
public sealed class UiExtensionTests
{
    [Fact]
    public void A_filled_rectangle_covers_its_parent_and_a_scaled_collider_follows_its_rectangle()
    {
        using var test = new TestLoop();
        var parent = test.Scene.Create("parent");
        parent.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(400, 200));
        var child = new SceneObject("child") { LocalScale = new Vector3(2) };
        child.SetParent(parent, keepWorldPose: false);
        var rect = child.Add<UiRect>();
        // Size, offset and the scale of 2 all start out wrong, so FillParent has to correct each
        // of them.
        rect.Place(new Vector2(0.5f), new Vector2(10, 10), new Vector2(30, 0));
        child.FillParent();
        rect.Refresh();
        Assert.Equal(new Vector2(400, 200), rect.Size);
        Assert.Equal(Vector3.One, child.LocalScale);

        var collider = child.Add<BoxCollider2D>();
        child.Add<Box2dColliderScaler>();
        Assert.Equal(new Vector2(400, 200), collider.Size);
        // Pulling the right edge in by 100 leaves a width of 300. Refresh recomputes the
        // rectangle, and the collider follows without being touched here.
        rect.SetOffsets(Vector2.Zero, new Vector2(-100, 0));
        rect.Refresh();
        Assert.Equal(new Vector2(300, 200), collider.Size);
    }
}
