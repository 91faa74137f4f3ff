/*
 * Checks how buttons, sliders and toggle groups turn pointer input into state and visible
 * feedback. The tests drive the fixture's pointer over controls placed at known canvas positions,
 * then read the control's value together with the graphic that shows it, such as the button's
 * face, the slider's fill or the toggle's checkmark.
 */
using System.Numerics;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Engine.Tests.Ui;

[Collection(SharedEngineState.Name)]
public sealed class ControlTests
{
    [Fact]
    public void Button_presses_in_while_held_and_springs_back_on_release()
    {
        using var ui = new UiFixture();
        var button = UiFixture.ButtonIn(ui.CanvasObject, "play", 100, 100, 300, 120);
        var face = UiFixture.Box(button.Owner, "face", 0, 20, 300, 100).Get<UiRect>()!;
        button.Face = face;

        ui.Down(new Vector2(200, 150));
        // The face sinks by 8 units, from 20 to 12, and must return to its own starting offset
        // rather than to zero.
        Assert.Equal(new Vector2(0, 12), face.AnchoredPosition);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.Tint);

        ui.Up();
        Assert.Equal(new Vector2(0, 20), face.AnchoredPosition);
        Assert.Equal(button.NormalColor, button.TargetGraphic.Tint);
    }

    [Theory]
    [InlineData(0f, 10f, false, 0.5f, 5f)]
    [InlineData(0f, 10f, true, 0.33f, 3f)]
    [InlineData(0f, 10f, false, 1.5f, 10f)]
    [InlineData(10f, 20f, true, 0.66f, 17f)]
    public void Slider_follows_the_pointer_along_its_area(float min, float max, bool whole, float at, float expected)
    {
        using var ui = new UiFixture();
        var track = ui.Panel("track", 100, 100, 600, 40).Owner;
        var slider = track.Add<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var fill = UiFixture.Panel(track, "fill", 0, 0, 0, 0).Rect;
        slider.FillRect = fill;
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;

        // The track spans x 100 to 700 and the drag starts inside it. An at of 1.5 ends at x 1000,
        // where the value must stop at the maximum; 0.66 of 10 to 20 is 16.6, rounded to 17 for
        // whole numbers.
        ui.Drag(new Vector2(110, 120), new Vector2(100 + 600 * at, 120), steps: 3);

        Assert.Equal(expected, slider.Value, 0.05f);
        Assert.Equal(expected, changes[^1], 0.05f);
        // The fill follows the rounded value, not the raw pointer: 17 between 10 and 20 puts the
        // anchor at 0.7.
        Assert.Equal(slider.NormalizedValue, fill.AnchorMax.X, 0.001f);
    }

    [Fact]
    public void Toggle_group_keeps_one_on_unless_it_allows_none()
    {
        using var ui = new UiFixture();
        var groupObject = ui.Box("group", 0, 0, 900, 100);
        var group = groupObject.Add<ToggleGroup>();
        var toggles = new List<Toggle>();
        for (var i = 0; i < 3; i++)
        {
            var toggle = UiFixture.Panel(groupObject, $"t{i}", i * 300, 0, 200, 100).Owner.Add<Toggle>();
            toggle.Checkmark = UiFixture.Panel(toggle.Owner, "check", 50, 25, 50, 50);
            toggle.Group = group;
            toggles.Add(toggle);
        }
        toggles[0].IsOn = true;

        ui.Tap(new Vector2(350, 50));
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        Assert.Equal([false, true, false], toggles.Select(t => t.Checkmark!.Enabled));
        // A second tap would switch a lone toggle off, but the group keeps its last active one on.
        ui.Tap(new Vector2(350, 50));
        Assert.True(toggles[1].IsOn);

        group.AllowSwitchOff = true;
        ui.Tap(new Vector2(350, 50));
        Assert.Null(group.ActiveToggle);
    }
}
