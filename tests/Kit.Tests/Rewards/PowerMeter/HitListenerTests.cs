/*
 * Checks that two scene components answer the PowerMeterOnHitStart event: the striker's character
 * controller, with its effects, and TempAnimController on an onlooker. Each public test hands the
 * name of a private static body, plus any arguments, to Isolated.Run. The body builds its objects
 * by hand, sends events through the static EventDispatcher and then reads which animator triggers
 * are set. The animator controllers have only an Idle state and no transitions, so a trigger stays
 * set until the body resets it.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Rewards.PowerMeter;

public sealed class HitListenerTests
{
    [Theory]
    [InlineData(1, "HitLight", false)]
    [InlineData(2, "HitMedium", true)]
    [InlineData(3, "HitHeavy", false)]
    public void The_striker_swings_by_the_hit_and_its_blow_makes_that_hit_s_effect(int hit, string trigger, bool rays) =>
        Isolated.Run(typeof(HitListenerTests), nameof(StrikerBody), hit, trigger, rays);

    private static void StrikerBody(int hit, string trigger, bool rays)
    {
        using var loop = new TestLoop();
        // A layer set on the striker alone, so that finding 7 on the blow later shows it was
        // passed on.
        var striker = new SceneObject("Striker") { Layer = 7 };
        var animator = striker.Add<Animator>();
        var controller = new AnimatorController();
        controller.Trigger("HitLight").Trigger("HitMedium").Trigger("HitHeavy").State("Idle");
        animator.Controller = controller;
        var effects = striker.Add<PowerMeterCharacterEffects>();
        effects.godRays = Child(striker, "Rays").Add<ParticleSystem>();
        // Keeps the rays still until a hit starts them, so IsPlaying tells hit 2 apart from hits 1
        // and 3.
        effects.godRays.PlayOnEnable = false;
        effects.hitEffectRoot = Child(striker, "Strike Point");
        // The template of hit n stands at index n - 1: hit 2 takes states[1], "Blow 2".
        effects.states = [.. Enumerable.Range(1, 3).Select(i => new PowerMeterCharacterEffectState { hitEffectTemplate = Template("Blow " + i) })];
        var character = striker.Add<PowerMeterCharacterController>();
        character.animator = animator;
        character.effects = effects;
        loop.Scene.Add(striker);

        EventDispatcher.Dispatch(new PowerMeterOnHitStart { hitCount = hit });
        string[] triggers = ["HitLight", "HitMedium", "HitHeavy"];
        Assert.Equal(triggers.Select(t => t == trigger), triggers.Select(animator.IsTriggerSet));
        Assert.Equal(rays, effects.godRays.IsPlaying);
        // The hit only starts the swing; the effect appears when Discharge is called.
        Assert.Null(character.HitEffect);

        character.Discharge();
        var blow = character.HitEffect!;
        // Only the start of the name is compared, so a suffix on the copy's name does no harm.
        Assert.StartsWith("Blow " + hit, blow.Name, StringComparison.Ordinal);
        Assert.Same(effects.hitEffectRoot, blow.Parent);
        Assert.All(new[] { blow }.Concat(blow.Children), part => Assert.Equal(7, part.Layer));

        // The next hit takes the last blow away before its own.
        EventDispatcher.Dispatch(new PowerMeterOnHitStart { hitCount = hit % 3 + 1 });
        // The hit sent above is never the same one again: 1 gives 2, 2 gives 3 and 3 gives 1. A
        // frame is run so that a removal put off until the frame's end has happened too.
        loop.Frames(1);
        Assert.False(blow.IsAlive);

        // Disabled, it no longer listens.
        striker.SetActive(false);
        // The first dispatch left this trigger set, so without the reset the last check would fail
        // even with nobody listening.
        animator.ResetTrigger(trigger);
        EventDispatcher.Dispatch(new PowerMeterOnHitStart { hitCount = hit });
        Assert.False(animator.IsTriggerSet(trigger));
    }

    [Fact]
    public void The_onlooker_reacts_to_hits_one_to_three_only() => Isolated.Run(typeof(HitListenerTests), nameof(OnlookerBody));

    private static void OnlookerBody()
    {
        using var loop = new TestLoop();
        var kid = loop.Scene.Create("Onlooker");
        var animator = kid.Add<Animator>();
        var controller = new AnimatorController();
        string[] triggers = ["HitWeak", "HitNormal", "HitHard"];
        foreach (var trigger in triggers)
            controller.Trigger(trigger);
        controller.State("Idle");
        animator.Controller = controller;
        kid.Add<TempAnimController>().animator = animator;
        // 0 and 4 lie just outside the range. Their null matches no trigger name, so all three
        // must stay unset.
        foreach (var (hit, expected) in new[] { (0, (string?)null), (4, null), (1, "HitWeak"), (2, "HitNormal"), (3, "HitHard") })
        {
            foreach (var trigger in triggers)
                animator.ResetTrigger(trigger);
            EventDispatcher.Dispatch(new PowerMeterOnHitStart { hitCount = hit });
            Assert.Equal(triggers.Select(t => t == expected), triggers.Select(animator.IsTriggerSet));
        }
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, keepWorldPose: false);
        return child;
    }

    /// <summary>
    /// The child gives the layer check something below the root to look at.
    /// </summary>
    private static SceneObject Template(string name)
    {
        var template = new SceneObject(name);
        Child(template, "Sparks");
        return template;
    }
}
