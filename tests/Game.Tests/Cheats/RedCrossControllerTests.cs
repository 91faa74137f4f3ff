/*
 * Checks that the red cross marks where the screen is touched, and only while its switch is on.
 * The constructor builds a small scene in which touches go from the touch service to the
 * controller, which shows, moves or hides the cross object. The switch is turned through a static
 * call on UaTab, so Dispose turns it off before destroying the scene.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Services.Touch;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Cheats;

/// <summary>The red cross on a 270x480 area of a 540x960 screen, fed by a touch service of its own.</summary>
[Collection(SharedEngineState.Name)]
public sealed class RedCrossControllerTests : IDisposable
{
    private readonly TestLoop test;
    private readonly RedCrossController controller;
    private readonly UiRect cross;
    private readonly TouchService touches;

    public RedCrossControllerTests()
    {
        test = new TestLoop();
        var area = new SceneObject("Marker area");
        area.Add<UiRect>().SizeDelta = new Vector2(270, 480);
        var crossObject = new SceneObject("Cross");
        crossObject.SetParent(area, keepWorldPose: false);
        cross = crossObject.Add<UiRect>();
        controller = area.Add<RedCrossController>();
        // The reference is set before the area joins the scene, so the controller already has its
        // cross when it goes live.
        controller.redCross = cross;
        test.Scene.Add(area);
        touches = test.Scene.Create("Touches").Add<TouchService>();
        test.Frames();
    }

    public void Dispose()
    {
        UaTab.RaiseRedCrossEnabled(false);
        foreach (var root in test.Scene.Roots.ToArray())
            root.DestroyNow();
        test.Dispose();
    }

    private bool Shown => cross.Owner.ActiveSelf;

    [Fact]
    public void With_the_switch_on_the_cross_follows_a_touch_at_the_same_fraction_of_its_area()
    {
        Assert.False(Shown);
        touches.TouchBegan(1, new Vector2(100, 100));
        Assert.False(Shown);
        touches.TouchEnded(1);

        UaTab.RaiseRedCrossEnabled(true);
        touches.TouchBegan(1, new Vector2(270, 480));
        test.Frames();
        Assert.True(Shown);
        // The touch at (270, 480) is half of the 540x960 screen both ways, so the cross sits at
        // half of the 270x480 area: (135, 240).
        Assert.Equal(new Vector2(135, 240), cross.AnchoredPosition);

        touches.TouchMoved(1, new Vector2(540, 0));
        test.Frames();
        Assert.Equal(new Vector2(270, 0), cross.AnchoredPosition);
        touches.TouchEnded(1);
        Assert.False(Shown);
    }

    [Fact]
    public void Switching_off_or_disabling_hides_the_cross_and_leaves_no_touch_listener()
    {
        UaTab.RaiseRedCrossEnabled(true);
        touches.TouchBegan(1, Vector2.One);
        UaTab.RaiseRedCrossEnabled(false);
        // Touch 1 is still down here, so switching off must hide the cross without waiting for the
        // touch to end.
        Assert.False(Shown);
        touches.TouchEnded(1);
        touches.TouchBegan(2, Vector2.One);
        Assert.False(Shown);
        touches.TouchEnded(2);

        UaTab.RaiseRedCrossEnabled(true);
        controller.Enabled = false;
        touches.TouchBegan(3, Vector2.One);
        Assert.False(Shown);
        touches.TouchEnded(3);

        controller.Enabled = true;
        touches.TouchBegan(4, Vector2.One);
        // Enabling the controller again does not restore the switch: touch 4 shows nothing, and
        // the switch has to be raised once more.
        Assert.False(Shown);
        UaTab.RaiseRedCrossEnabled(true);
        touches.TouchEnded(4);
        touches.TouchBegan(5, Vector2.One);
        Assert.True(Shown);
    }
}
