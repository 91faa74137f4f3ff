/*
 * Drives a TouchService by direct calls and through a TouchesHandler, and checks which events come
 * out and in what order. Each listener adds one line of text to heard, which the tests compare
 * with the expected lines. The began, moved and ended events are static, so they are heard from
 * whichever service raises them, while the lock events belong to one instance. The constructor
 * subscribes to both kinds.
 */
using System.Numerics;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Services.Touch;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Services.Touch;

[Collection(SharedEngineState.Name)]
public sealed class TouchServiceTests : IDisposable
{
    private readonly TestLoop test = new();
    private readonly TouchService touches;
    private readonly List<string> heard = [];

    public TouchServiceTests()
    {
        touches = test.Scene.Create("Touches").Add<TouchService>();
        TouchService.OnTouchBegan += Began;
        TouchService.OnTouchMove += Moved;
        TouchService.OnTouchEnded += Ended;
        touches.OnTouchesLocked += Locked;
        touches.OnTouchesUnlocked += Unlocked;
    }

    public void Dispose()
    {
        // Static events outlive this instance; left attached, these handlers would go on recording
        // touches made by later tests.
        TouchService.OnTouchBegan -= Began;
        TouchService.OnTouchMove -= Moved;
        TouchService.OnTouchEnded -= Ended;
        // The copy lets roots be destroyed while the loop walks over them.
        foreach (var root in test.Scene.Roots.ToArray())
            root.DestroyNow();
        test.Dispose();
    }

    private void Began(int finger, TouchInfo info) => heard.Add($"began {finger} {info.FingerPositionsInfo.Count}");

    private void Moved(int finger, TouchInfo info) => heard.Add($"moved {finger} {info.FingerPositionsInfo.Count}");

    /// <summary>
    /// Lists the x of each recorded position, then the number of touches held at that moment, which
    /// still includes the finger being lifted.
    /// </summary>
    private void Ended(int finger, TouchInfo info) =>
        heard.Add($"ended {finger} {string.Join(" ", info.FingerPositionsInfo.Select(p => p.position.X))} of {touches.TouchesCount}");

    private void Locked() => heard.Add("locked");

    private void Unlocked() => heard.Add("unlocked");

    [Fact]
    public void Each_finger_is_followed_from_start_to_end_and_strays_are_ignored()
    {
        // Finger 7 never began, so its move and end raise no event and no exception.
        touches.TouchMoved(7, Vector2.One);
        touches.TouchEnded(7);
        touches.TouchBegan(1, new Vector2(10, 0));
        test.Frames();
        // Finger 1 is already down, so this second start is dropped: x 99 never shows up in its
        // path of 10, 11, 12.
        touches.TouchBegan(1, new Vector2(99, 0));
        touches.TouchBegan(2, new Vector2(50, 0));
        touches.TouchMoved(1, new Vector2(11, 0));
        touches.TouchMoved(1, new Vector2(12, 0));
        touches.TouchEnded(1);
        touches.TouchEnded(1);

        // The path includes the starting point, so the first move reports 2 positions and the
        // second 3. "of 2" counts finger 1, just ending, and finger 2, still down.
        Assert.Equal(["began 1 1", "began 2 1", "moved 1 2", "moved 1 3", "ended 1 10 11 12 of 2"], heard);
        Assert.Equal(1, touches.TouchesCount);
    }

    [Fact]
    public void The_lock_announces_only_changes_and_filters_nothing()
    {
        touches.LockTouches();
        touches.LockTouches();
        // Touches still come through under the lock, which only sets a flag and raises its own
        // events.
        touches.EmulateDragBegan(3, Vector2.Zero);
        touches.EmulateDrag(3, Vector2.One);
        touches.EmulateDragEnd(3);
        touches.UnlockTouches();
        touches.UnlockTouches();

        Assert.Equal(["locked", "began 3 1", "moved 3 2", "ended 3 0 1 of 1", "unlocked"], heard);
        Assert.False(touches.IsTouchesLocked);
    }

    [Fact]
    public void The_handler_forwards_pointers_once_the_service_is_registered_and_follows_the_lock_after_start_up()
    {
        var eventSystem = test.Scene.Create("Events");
        // Starts inactive so that the first lock below can show that the handler leaves it alone.
        eventSystem.SetActive(false);
        var handler = test.Scene.Create("Surface").Add<TouchesHandler>();
        handler.eventSystem = eventSystem;
        test.Frames();

        if (Facade.GetService<ITouchService>() == null)
        {
            handler.OnPointerDown(new PointerEvent());
            Assert.Empty(heard);
            touches.Register(Facade.Container, () => { }, (_, _) => Assert.Fail("no error"));
        }
        var service = (TouchService)Facade.GetService<ITouchService>()!;
        service.OnTouchesLocked += Locked;

        handler.OnPointerDown(new PointerEvent());
        handler.OnDrag(new PointerEvent());
        handler.OnPointerUp(new PointerEvent());
        // A default PointerEvent acts as finger 0 at x 0. Only the last three lines are compared.
        Assert.Equal(["began 0 1", "moved 0 2", $"ended 0 0 0 of {service.TouchesCount + 1}"], heard[^3..]);

        service.LockTouches();
        Assert.False(eventSystem.ActiveSelf);
        service.UnlockTouches();

        // From this event on the handler follows the lock, making the object active on lock and
        // inactive on unlock.
        ApplicationManager.RaiseApplicationStarted();
        service.LockTouches();
        Assert.True(eventSystem.ActiveSelf);
        service.UnlockTouches();
        Assert.False(eventSystem.ActiveSelf);
        service.OnTouchesLocked -= Locked;
    }
}
