/*
 * Exercises the level event hub without a level. One test registers it in a service container, and
 * the other raises events while a listener removes itself, collecting what was heard in a single
 * list so that order, arguments and missing calls show in one comparison.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>The level hub: its registration and how a raise treats listeners that change the subscriptions.</summary>
[Collection(SharedEngineState.Name)]
public sealed class CommonLevelEventsTests
{
    [Fact]
    public void The_hub_registers_itself_before_the_level_manager_and_completes_at_once()
    {
        var hub = new CommonLevelEvents();
        var container = new ServiceContainer();
        var completed = false;
        // Completion is expected before Register returns, which is why the flag can be checked on
        // the next line without waiting.
        hub.Register(container, () => completed = true, (_, _) => Assert.Fail("the hub never fails"));
        Assert.True(completed);
        Assert.Same(hub, container.GetService(typeof(ICommonLevelEvents)));
        Assert.Equal((90, 90), (hub.Order, hub.ServiceId));
    }

    [Fact]
    public void A_raise_runs_the_listeners_it_began_with_in_order_and_passes_its_arguments_unchanged()
    {
        var hub = new CommonLevelEvents();
        var item = new SceneObject("Kite").Add<InteractableItem>();
        var heard = new List<string>();
        void Once(InteractableItem found, ClickData click)
        {
            heard.Add("once " + found.Name);
            // Unsubscribing in the middle of a raise must not disturb that raise: the listener
            // after this one still hears click 7, and click 8 reaches that listener alone.
            hub.OnItemCollected -= Once;
        }
        void Always(InteractableItem found, ClickData click) => heard.Add($"always {click.ScreenPosition.X}");
        hub.OnItemCollected += Once;
        hub.OnItemCollected += Always;
        // Removing a handler that was not added has no effect and must not throw.
        hub.OnItemCollected -= Never;
        hub.OnSubStageCreated += index => heard.Add($"sub-stage {index}");

        hub.CollectItem(item, new ClickData(default, new(7, 0)));
        hub.CollectItem(item, new ClickData(default, new(8, 0)));
        hub.CreateSubStage(3);
        // Nobody listens to this event, nor to any on the new hub below, so both raises must pass
        // silently and add nothing to the list.
        hub.FinishItemSet(9);
        new CommonLevelEvents().NeedHint();
        Assert.Equal(["once Kite", "always 7", "always 8", "sub-stage 3"], heard);
    }

    private static void Never(InteractableItem found, ClickData click) => Assert.Fail("never subscribed");
}
