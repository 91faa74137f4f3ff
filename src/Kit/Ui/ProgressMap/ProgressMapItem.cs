using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Extensions;

namespace BrindleHollow.Kit.Ui.ProgressMap;

/// <summary>One level marker of the progress map, which shows its kind's icon and pops up after a delay.</summary>
public sealed class ProgressMapItem : Component
{
    public Image? iconImage;

    private CanvasGroup? canvasGroup;

    /// <summary>Shows <paramref name="icon"/>, or keeps the template's own picture when the kind has none, and pops up after <paramref name="delay"/>.</summary>
    public void Initialize(Sprite? icon, float delay)
    {
        if (iconImage != null && icon != null)
            iconImage.Sprite = icon;
        var scale = Owner.LocalScale;
        Owner.LocalScale = scale with { Y = 0.8f };
        var group = Owner.GetRequiredComponent(ref canvasGroup);
        group.Alpha = 0;
        Tween.NewSequence()
            .SetId(Owner)
            .AppendInterval(delay)
            .Append(Owner.ScaleTo(scale with { Y = 1.2f }, 0.05f))
            .Join(group.FadeTo(1, 0.05f))
            .Append(Owner.ScaleTo(scale with { Y = 1f }, 0.025f));
    }

    protected override void OnDestroyed() => Tween.Kill(Owner);
}
