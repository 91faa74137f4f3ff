/*
 * Measures that 500 running tweens allocate no managed memory, first while they only step and then
 * when killed tweens are replaced by new ones. It drives TweenEngine.Step directly, so the work of
 * a whole frame stays out of the count.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Tweens;

[Collection(SharedEngineState.Name)]
public sealed class AllocationTests
{
    [Fact]
    public void Five_hundred_running_tweens_allocate_nothing_per_frame_nor_when_their_slots_are_reused()
    {
        using var test = new TestLoop();
        // Capacity is set to 100 objects times 5 tweens, so growing the pool can't add
        // allocations.
        Tween.SetCapacity(500, 50);
        var engine = TweenEngine.Current;
        var objects = new SceneObject[100];
        for (var i = 0; i < objects.Length; i++)
            objects[i] = test.Scene.Create("box");
        // As it is only called and never turned into a delegate, this local function needs no
        // closure object on the heap. The endless loops keep the tweens alive through the 120
        // steps.
        void StartAll()
        {
            foreach (var obj in objects)
            {
                obj.MoveTo(new Vector3(1, 2, 3), 0.5f).SetLoops(-1, LoopType.Yoyo);
                obj.RotateTo(new Vector3(0, 90, 0), 0.5f).SetLoops(-1, LoopType.Yoyo);
                obj.ScaleTo(2, 0.5f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Restart);
                obj.ShakePosition(0.5f, 1).SetLoops(-1, LoopType.Restart);
                obj.PunchScale(Vector3.One, 0.5f).SetLoops(-1, LoopType.Restart);
            }
        }
        StartAll();
        // This step comes before the first reading, so what the tweens allocate on starting isn't
        // counted.
        engine.Step(1 / 60f, 1 / 60f);
        Assert.Equal(500, engine.ActiveCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
            engine.Step(1 / 60f, 1 / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Killing all and starting them again reuses the pooled tweens.
        engine.KillAll();
        engine.Step(1 / 60f, 1 / 60f);
        before = GC.GetAllocatedBytesForCurrentThread();
        engine.KillAll();
        engine.Step(1 / 60f, 1 / 60f);
        StartAll();
        engine.Step(1 / 60f, 1 / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(500, engine.ActiveCount);
    }
}
