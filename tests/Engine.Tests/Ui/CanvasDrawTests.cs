/*
 * Checks what canvases hand to the drawing context, and that a mask limits pointer hits as it
 * limits drawing. The tests build a small scene through a UiFixture, run ui.Draw or ui.Tap, and
 * then read the recorded batches, vertex colours and clip rectangles, or count clicks. Batches are
 * read by index, so the order in which objects are created is part of what the drawing tests
 * expect. The last test measures allocations, and only after the scene has been warmed up.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Ui;

[Collection(SharedEngineState.Name)]
public sealed class CanvasDrawTests
{
    [Fact]
    public void Canvas_draws_in_hierarchy_order_with_group_alpha_clips_and_separate_nested_canvases()
    {
        using var ui = new UiFixture();
        var back = ui.Panel("back", 0, 0, 1080, 1920);
        var viewport = ui.Panel("viewport", 100, 100, 400, 300).Owner;
        // With its graphic hidden the viewport adds no batch, which leaves four: back, inside,
        // front and popup.
        viewport.Add<Mask>().ShowGraphic = false;
        var group = viewport.Add<CanvasGroup>();
        group.Alpha = 0.5f;
        var inside = UiFixture.Panel(viewport, "inside", 10, 10, 100, 100);
        // The group's alpha multiplies this one: 0.8 * 0.5 = 0.4, and 0.4 * 255 = 102 is the alpha
        // expected in the vertex.
        inside.Color = new Color(1, 0, 0, 0.8f);
        var popup = UiFixture.Box(ui.CanvasObject, "popup", 0, 0, 100, 100);
        var popupCanvas = popup.Add<Canvas>();
        // The popup is created before front yet must be drawn after it, so hierarchy order alone
        // would give the wrong result here.
        popupCanvas.OverrideSorting = true;
        popupCanvas.SortingOrder = 100;
        var popupImage = popup.Add<Image>();
        popupImage.Color = Color.Blue;
        var front = ui.Panel("front", 0, 0, 50, 50);
        front.Color = Color.Green;

        ui.Draw();

        var batches = ui.Context.Batches;
        Assert.Equal(4, batches.Count);
        Assert.Equal(Color32.White, ui.Context.Vertices(0)[0].Color);
        // The mask hides its own graphic, clips its children to its box in pixels and halves their alpha.
        Assert.Equal(new Color32(255, 0, 0, 102), ui.Context.Vertices(1)[0].Color);
        var clip = batches[1].Clip!.Value;
        // Rounding keeps small float errors in the clip from failing the comparison.
        Assert.Equal(new Rect(100, 100, 400, 300), new Rect(MathF.Round(clip.X), MathF.Round(clip.Y), MathF.Round(clip.Width), MathF.Round(clip.Height)));
        Assert.Equal(new Vector3(110, 110, 0), ui.Context.Vertices(1)[0].Position);
        // Front follows the masked subtree, so a null clip shows that the mask's clip ended with
        // its children.
        Assert.Null(batches[2].Clip);
        Assert.Equal((Color32)Color.Green, ui.Context.Vertices(2)[0].Color);
        // The nested canvas that sorts on its own comes after its parent, above everything of it.
        Assert.Equal((Color32)Color.Blue, ui.Context.Vertices(3)[0].Color);
        Assert.Equal(0, ui.Context.ClipDepth);
        _ = back;
    }

    [Fact]
    public void A_wholly_transparent_graphic_is_not_drawn_unless_its_shader_is_its_own_but_still_takes_the_pointer()
    {
        using var ui = new UiFixture();
        var blocker = UiFixture.ButtonIn(ui.CanvasObject, "blocker", 0, 0, 1080, 1920);
        var face = blocker.Owner.Get<Image>()!;
        face.Color = Color.Clear;
        var clicks = 0;
        blocker.Clicked += () => clicks++;
        var faint = ui.Panel("faint", 0, 0, 100, 100);
        // 0.01 * 255 = 2.55 rounds to 3, so this graphic is still visible enough to get a batch.
        faint.Color = new Color(1, 1, 1, 0.01f);
        var glow = ui.Panel("glow", 0, 0, 100, 100);
        glow.Color = Color.Clear;
        // The colour is as clear as the blocker's; having its own material is what gets this one
        // drawn, with a vertex alpha of 0.
        glow.Material = new Material("additive_glow");

        ui.Draw();
        // The point lies outside both 100-unit panels, so the click has to come from the blocker,
        // which has no batch.
        ui.Tap(new Vector2(540, 960));

        Assert.Equal(2, ui.Context.Batches.Count);
        Assert.Equal(3, ui.Context.Vertices(0)[0].Color.A);
        Assert.Equal(0, ui.Context.Vertices(1)[0].Color.A);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Mask_clips_the_pointer_as_well()
    {
        using var ui = new UiFixture();
        var viewport = ui.Box("viewport", 100, 100, 200, 200);
        viewport.Add<Mask>();
        // The item spans y 250 to 450 on the canvas while the mask ends at 300: a tap at 400 is on
        // the item but outside the mask, one at 280 is inside both.
        var item = UiFixture.ButtonIn(viewport, "item", 0, 150, 200, 200);
        var clicks = 0;
        item.Clicked += () => clicks++;

        ui.Tap(new Vector2(150, 400));
        Assert.Equal(0, clicks);
        ui.Tap(new Vector2(150, 280));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Idle_frames_with_a_full_screen_of_ui_allocate_nothing()
    {
        using var ui = new UiFixture();
        var list = ui.Box("list", 0, 0, 1080, 1920);
        var layout = list.Add<VerticalLayoutGroup>();
        layout.Spacing = 4;
        list.Add<Mask>();
        var scroll = list.Add<ScrollView>();
        scroll.Content = list.Get<UiRect>();
        for (var i = 0; i < 40; i++)
        {
            var row = UiFixture.Panel(list, $"row{i}", 0, 0, 10, 10);
            // At their preferred heights, 40 rows of 44 and 39 gaps of 4 come to 1916, which fits
            // the list's 1920.
            row.Owner.Add<LayoutElement>().PreferredHeight = 44;
            row.Owner.Add<Button>().Face = row.Rect;
            var fill = UiFixture.Panel(row.Owner, "bar", 0, 0, 300, 20);
            fill.Type = ImageType.Filled;
            fill.FillAmount = 0.4f;
            var toggle = UiFixture.Panel(row.Owner, "toggle", 400, 0, 40, 40).Owner.Add<Toggle>();
            toggle.IsOn = i % 2 == 0;
        }
        var slider = ui.Panel("slider", 0, 0, 600, 40).Owner.Add<Slider>();
        slider.FillRect = UiFixture.Panel(slider.Owner, "fill", 0, 0, 1, 1).Rect;
        // These frames and draws come before the measurement so that one-time work is not counted
        // in it.
        ui.Frame(3);
        ui.Draw();
        ui.Draw();

        var allocated = Allocations.Steady(() =>
        {
            for (var i = 0; i < 30; i++)
            {
                ui.Frame();
                ui.Draw();
            }
        });

        // Guards the next check, since an empty screen would allocate nothing either. The rows
        // alone hold 40 * 3 = 120 images.
        Assert.True(ui.Context.Batches.Count > 80);
        Assert.Equal(0, allocated);
    }
}
