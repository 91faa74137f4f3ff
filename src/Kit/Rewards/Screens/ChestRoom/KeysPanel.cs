using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Rewards.Screens.ChestRoom;

/// <summary>
/// The chest room's keys as a row of icons: the row fades in and its keys pop up one after another, a spent key
/// shrinks away, and the row empties and fades out when the keys are gone.
/// </summary>
public sealed class KeysPanel : Component
{
    public CanvasGroup? canvasGroup;
    public Image[] keyIcons = [];
    public ParticleSystem[] keyEffects = [];
    public Curve? keysScaleUpCurve;
    public float keysScaleUpDuration = 0.3f;
    public Curve? keysScaleDownCurve;
    public float keysScaleDownDuration = 0.3f;
    public float keysTimeOffset = 0.1f;
    public Curve? fadeInCurve;
    public float fadeInDuration = 0.15f;
    public Curve? fadeOutCurve;
    public float fadeOutDuration = 0.15f;

    [NotCopied]
    private int activeKeysCount;

    [NotCopied]
    private int currentKeysCount;

    /// <summary>The key icons shown.</summary>
    public int ActiveKeysCount => activeKeysCount;

    public void Reset()
    {
        if (canvasGroup != null)
            canvasGroup.Alpha = 0;
        foreach (var icon in keyIcons)
        {
            icon.Owner.SetActive(true);
            icon.Owner.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>Fades the row in and pops up one icon for each key, as many as there are icons.</summary>
    public void Show(int keysCount, Action? callback = null)
    {
        Tween.Kill(this);
        activeKeysCount = 0;
        currentKeysCount = keysCount;
        Reset();
        var sequence = Tween.NewSequence().SetTarget(this);
        if (canvasGroup != null)
            sequence.Append(Eased(canvasGroup.FadeTo(1, fadeInDuration), fadeInCurve, Ease.OutQuad));
        sequence.AppendCallback(() => activeKeysCount = Math.Min(currentKeysCount, keyIcons.Length));
        var start = canvasGroup != null ? fadeInDuration : 0;
        var shown = Math.Min(currentKeysCount, keyIcons.Length);
        for (var i = 0; i < shown; i++)
        {
            var index = i;
            var pop = Eased(keyIcons[i].Owner.ScaleTo(1, keysScaleUpDuration), keysScaleUpCurve, Ease.OutBack)
                .OnComplete(() =>
                {
                    if (index < keyEffects.Length)
                        keyEffects[index].Play();
                });
            sequence.Insert(start + i * keysTimeOffset, pop);
        }
        sequence.OnComplete(callback);
    }

    /// <summary>Shrinks the shown keys away, the last one first, then fades the row out.</summary>
    public void Hide(Action? callback = null)
    {
        Tween.Kill(this);
        var sequence = Tween.NewSequence().SetTarget(this);
        var shown = activeKeysCount;
        for (var j = 0; j < shown; j++)
            sequence.Insert(j * keysTimeOffset, Shrink(keyIcons[shown - 1 - j]));
        activeKeysCount = 0;
        if (canvasGroup != null)
            sequence.Append(Eased(canvasGroup.FadeTo(0, fadeOutDuration), fadeOutCurve, Ease.InQuad));
        sequence.OnComplete(() =>
        {
            Reset();
            callback?.Invoke();
        });
    }

    /// <summary>Shrinks away the last shown key; false when none is shown.</summary>
    public bool TrySpendKey()
    {
        if (activeKeysCount <= 0)
            return false;
        activeKeysCount--;
        Shrink(keyIcons[activeKeysCount]).SetTarget(this);
        return true;
    }

    protected override void OnDestroyed()
    {
        Tween.Kill(this);
        base.OnDestroyed();
    }

    private Tween Shrink(Image icon) => Eased(icon.Owner.ScaleTo(0, keysScaleDownDuration), keysScaleDownCurve, Ease.InBack);

    private static Tween Eased(Tween tween, Curve? curve, Ease fallback) =>
        curve is { } c ? tween.SetEase(c.Evaluate) : tween.SetEase(fallback);
}
