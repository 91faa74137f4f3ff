/*
 * Checks how TweenSettings turns its delay, duration, ease and curve into tween parameters. One
 * test runs a real tween with them, the other changes one set and reads the next.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Game.Services.Tweening;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Services;

[Collection(SharedEngineState.Name)]
public sealed class TweenSettingsTests
{
    // A curve that jumps to 0.9 early and stays there, unlike any preset ease.
    private static readonly Curve Jump = new Curve().Key(0, 0).Key(0.1f, 0.9f).Key(1, 0.9f);

    [Theory]
    [InlineData(Ease.Curve, 0.9f)]
    [InlineData(Ease.Linear, 0.5f)]
    public void The_curve_drives_the_tween_only_with_the_curve_ease(Ease ease, float atHalf)
    {
        using var test = new TestLoop();
        var settings = new TweenSettings { delay = 0.5f, duration = 1, ease = ease, curve = Jump };
        var value = 0f;
        Tween.To(() => value, v => value = v, 1, settings.Duration).SetAs(settings.Parameters);

        // With a delay of 0.5 and a duration of 1, 0.45 s is still waiting, 1.0 s is half way and
        // 1.6 s is past the end at 1.5 s.
        test.Run(0.45);
        Assert.Equal(0f, value);
        test.Run(0.55);
        Assert.Equal(atHalf, value, 1);
        test.Run(0.6);
        // The curve's last key is 0.9, so the tween comes to rest there and not at its target of
        // 1.
        Assert.Equal(ease == Ease.Curve ? 0.9f : 1f, value, 3);
    }

    [Fact]
    public void Every_read_gives_a_set_of_its_own()
    {
        var settings = new TweenSettings { delay = 0.25f, duration = 2, ease = Ease.InQuad };
        var first = settings.Parameters;
        // These setters change the set in place; a shared set would carry the delay of 3 into the
        // next read.
        first.SetDelay(3).SetEase(Ease.OutBounce);

        var second = settings.Parameters;
        Assert.NotSame(first, second);
        Assert.Equal(0.25f, second.Delay);
        Assert.Equal(Ease.InQuad, second.Ease);
        Assert.Equal(2, settings.Duration);
    }
}
