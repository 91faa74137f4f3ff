/*
 * Animates or directly sets an image's colour, with both paths taking their end value from the
 * same helper. A missing target or image makes the constructor throw, so an instance has both.
 */
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using EngineColor = BrindleHollow.Engine.Graphics.Color;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>Tints a UI image between the configured colour and its home colour.</summary>
public sealed class ColorAnimationTween : IAnimationTween
{
    private readonly Image target;
    private readonly TweenSettings settings;
    /// <summary>
    /// Despite its name, this is the home colour, read once at construction; the configured colour
    /// comes from the settings.
    /// </summary>
    private readonly EngineColor targetValue;

    public ColorAnimationTween(TweenSettings settings)
    {
        this.settings = settings;
        var owner = settings.target ?? throw new ArgumentException("A tween entry needs a target.", nameof(settings));
        target = owner.Get<Image>() ?? throw new InvalidOperationException($"'{owner.Name}' has no image to tint.");
        targetValue = target.Color;
    }

    public Tween Animate(AnimationTargetValueType type) => target.ColorTo(GetTargetValueByType(type), settings.duration).SetAs(settings.GetTweenParams());

    public void ForceSetTargetValue(AnimationTargetValueType type) => target.Color = GetTargetValueByType(type);

    private EngineColor GetTargetValueByType(AnimationTargetValueType type) => settings.Choose(type, settings.colorValue, targetValue);
}
