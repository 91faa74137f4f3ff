using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tests.Ui;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Engine.Tests.Graphics;

[Collection(SharedEngineState.Name)]
public sealed class IdleFrameTests
{
    [Fact]
    public void An_idle_frame_of_three_hundred_sprites_under_a_full_screen_of_ui_allocates_nothing()
    {
        using var render = new RenderFixture();
        render.Test.Loop.Screen.Resize(1080, 1920, 1);
        render.Camera();
        Texture[] textures = [RenderFixture.Solid("A"), RenderFixture.Solid("B"), RenderFixture.Solid("C")];
        for (var i = 0; i < 300; i++)
            render.Sprite(textures[i % 3], new Vector3(i % 20 * 0.2f - 2, i / 20 * 0.2f - 2, i % 7), order: i % 4);

        render.Scene.Create("Events").Add<EventSystem>();
        var canvasObject = render.Scene.Create("Canvas");
        canvasObject.Add<Canvas>();
        var list = UiFixture.Box(canvasObject, "list", 0, 0, 1080, 1920);
        list.Add<VerticalLayoutGroup>().Spacing = 4;
        list.Add<Mask>();
        list.Add<ScrollView>().Content = list.Get<UiRect>();
        for (var i = 0; i < 30; i++)
        {
            var row = UiFixture.Panel(list, $"row{i}", 0, 0, 10, 10);
            row.Owner.Add<LayoutElement>().PreferredHeight = 60;
            row.Owner.Add<Button>().Face = row.Rect;
            var caption = UiFixture.Box(row.Owner, "caption", 20, 5, 600, 50).Add<Label>();
            caption.Style = new TextStyle { Size = 32, OutlineWidth = 2, OutlineColor = Color.Black };
            caption.Text = $"Row {i}: <color=#FFD23F>gold</color> and Кириллица";
            UiFixture.Panel(row.Owner, "toggle", 900, 10, 40, 40).Owner.Add<Toggle>().IsOn = i % 2 == 0;
        }
        for (var i = 0; i < 5; i++)
            Frame(render);

        // Every thread's, since work a frame hands to another thread allocates as surely as its own. The test
        // host's own threads allocate now and then, so of a few rounds one must be clean: what a frame allocates
        // shows in every round.
        var allocated = long.MaxValue;
        for (var round = 0; round < 5 && allocated != 0; round++)
        {
            var before = GC.GetTotalAllocatedBytes(precise: true);
            for (var i = 0; i < 30; i++)
                Frame(render);
            allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        }

        Assert.Equal(0, allocated);
        Assert.True(render.Renderer.Triangles > 300 * 2);
    }

    // A whole frame: the loop, then drawing; the test device's record of draws is emptied as a real device forgets them.
    private static void Frame(RenderFixture render)
    {
        render.Frame();
        render.Device.Draws.Clear();
    }
}
