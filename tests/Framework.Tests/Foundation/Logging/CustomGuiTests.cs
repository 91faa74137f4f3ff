/*
 * Drives the debug overlay with simulated touches in a test loop and watches whether its static
 * shown flag flips. Make sets up a screen and a component with a known tap area, Tap sends one
 * press and release, and the tests step frames so that the component sees the input. The flag is
 * static and may carry over between tests, so each test compares with the value it found at the
 * start.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;
using Assert = Xunit.Assert;
using CustomGUI = BrindleHollow.Framework.Foundation.Logging.CustomGUI;

namespace BrindleHollow.Framework.Tests.Foundation.Logging;

[Collection(SharedEngineState.Name)]
public sealed class CustomGuiTests
{
    /// <summary>
    /// Static because the handler is attached to a static event; it is reset just before the frames
    /// that are counted.
    /// </summary>
    private static int raised;

    private static void Count() => raised++;

    private static void Tap(TestLoop test, Vector2 at)
    {
        GameLoop.Running.Input.PointerDown(0, at);
        // A frame runs between press and release so that the two are not delivered within the same
        // step.
        test.Frames();
        GameLoop.Running.Input.PointerUp(0);
        test.Frames();
    }

    private static CustomGUI Make(TestLoop test)
    {
        test.Loop.Screen.Resize(100, 200, 1);
        var obj = new Engine.Scenes.SceneObject("Overlay");
        var gui = obj.Add<CustomGUI>();
        // On the 100 by 200 screen this area spans x from 90 to 100 and y from 180 to 200, so (95,
        // 190) is inside and (10, 10) is outside.
        gui.clicksRectMinRelativePosition = new Vector2(0.9f, 0.9f);
        gui.clicksRectMaxRelativePosition = new Vector2(1, 1);
        test.Scene.Add(obj);
        return gui;
    }

    [Fact]
    public void Taps_in_the_corner_toggle_the_overlay_once_per_burst()
    {
        // Set before the component is stepped, because it removes itself in a release build.
        Application.IsDebug = true;
        using var test = new TestLoop();
        Make(test);
        var wasShown = CustomGUI.IsDebugGuiShown;
        // Four taps on the outermost corner and one outside are not enough. The next tap inside is
        // the fifth that counts, so the edge belongs to the area and the stray tap neither counts
        // nor resets the burst.
        for (var i = 0; i < 4; i++)
            Tap(test, new Vector2(100, 200));
        Tap(test, new Vector2(10, 10));
        Assert.Equal(wasShown, CustomGUI.IsDebugGuiShown);
        Tap(test, new Vector2(95, 190));
        Assert.NotEqual(wasShown, CustomGUI.IsDebugGuiShown);
        Tap(test, new Vector2(95, 190));
        Assert.NotEqual(wasShown, CustomGUI.IsDebugGuiShown);

        // Taps too far apart in time never add up.
        test.Run(3);
        for (var i = 0; i < 5; i++)
        {
            Tap(test, new Vector2(95, 190));
            test.Run(0.6);
        }
        Assert.NotEqual(wasShown, CustomGUI.IsDebugGuiShown);
    }

    [Fact]
    public void Four_fingers_toggle_once_however_long_they_are_held_and_the_event_runs_while_shown()
    {
        Application.IsDebug = true;
        using var test = new TestLoop();
        Make(test);
        CustomGUI.OnDebugGUI += Count;
        try
        {
            var wasShown = CustomGUI.IsDebugGuiShown;
            for (var id = 1; id <= 4; id++)
                GameLoop.Running.Input.PointerDown(id, new Vector2(50, 50));
            // Ten frames with the fingers down must flip the flag once, not once per frame; only
            // lifting them arms the gesture again.
            test.Frames(10);
            Assert.NotEqual(wasShown, CustomGUI.IsDebugGuiShown);
            for (var id = 1; id <= 4; id++)
                GameLoop.Running.Input.PointerUp(id);
            test.Frames(2);
            for (var id = 1; id <= 4; id++)
                GameLoop.Running.Input.PointerDown(id, new Vector2(50, 50));
            test.Frames();
            for (var id = 1; id <= 4; id++)
                GameLoop.Running.Input.PointerUp(id);
            test.Frames(2);
            Assert.Equal(wasShown, CustomGUI.IsDebugGuiShown);

            // The flag is back at its starting value, which may be shown or hidden. If hidden, one
            // more gesture shows the overlay, since the event is raised only then.
            if (!CustomGUI.IsDebugGuiShown)
            {
                for (var id = 1; id <= 4; id++)
                    GameLoop.Running.Input.PointerDown(id, new Vector2(50, 50));
                test.Frames();
                for (var id = 1; id <= 4; id++)
                    GameLoop.Running.Input.PointerUp(id);
                test.Frames(2);
            }
            raised = 0;
            test.Frames(3);
            Assert.Equal(3, raised);
        }
        finally
        {
            // The event is static, so a handler left attached would go on counting in later tests.
            CustomGUI.OnDebugGUI -= Count;
        }
    }

    [Fact]
    public void A_release_build_removes_the_component_at_once()
    {
        Application.IsDebug = false;
        using var test = new TestLoop();
        var gui = Make(test);
        var wasShown = CustomGUI.IsDebugGuiShown;
        test.Frames();
        Assert.False(gui.IsAlive);
        // The same gesture toggles the overlay in a debug build; here nothing is left to react to
        // it.
        for (var id = 1; id <= 4; id++)
            GameLoop.Running.Input.PointerDown(id, new Vector2(50, 50));
        test.Frames(2);
        for (var id = 1; id <= 4; id++)
            GameLoop.Running.Input.PointerUp(id);
        test.Frames(2);
        Assert.Equal(wasShown, CustomGUI.IsDebugGuiShown);
    }
}
