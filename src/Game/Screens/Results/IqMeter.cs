using System.Globalization;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>
/// The brain meter of the common result: it fills to the level's score, its shine brightening with it, while its
/// label counts the coins won up from nothing.
/// </summary>
public sealed class IqMeter : Component
{
    public static readonly Color DefaultShineColor = new(1, 1, 1, 0);

    public Image? fillImage;
    public Image? shineImage;
    public float iqMeterDelay;

    /// <summary>Seconds of a full fill; a partial fill takes its share.</summary>
    public float iqMeterDuration = 1;
    public Curve? iqMeterEase;
    public Label? coinsRewardLabel;

    public void Initialize() => ResetMeter();

    /// <summary>Fills to <paramref name="amount"/> (0 to 1) and counts to <paramref name="rewardCount"/>, then calls back.</summary>
    public void Fill(float amount, int rewardCount, Action? callback)
    {
        Tween.Kill(this);
        ResetMeter();
        var seconds = iqMeterDuration * amount;
        var ease = iqMeterEase;
        var sequence = Tween.NewSequence().SetId(this);
        if (fillImage != null)
            sequence.Join(Eased(Tween.To(() => fillImage.FillAmount, v => fillImage.FillAmount = v, amount, seconds), ease));
        if (shineImage != null)
            sequence.Join(Eased(Tween.To(() => shineImage.Color.A, v => shineImage.Color = shineImage.Color with { A = v }, amount, seconds), ease));
        var counted = 0f;
        sequence.Join(Tween.To(() => counted, v =>
        {
            counted = v;
            SetLabel((int)MathF.Ceiling(v));
        }, rewardCount, seconds));
        sequence.SetDelay(iqMeterDelay).OnComplete(callback);
    }

    /// <summary>Stops the meter where it stands; its callback is not called.</summary>
    public void OnHidden() => Tween.Kill(this);

    private void ResetMeter()
    {
        if (fillImage != null)
            fillImage.FillAmount = 0;
        if (shineImage != null)
            shineImage.Color = DefaultShineColor;
        SetLabel(0);
    }

    private void SetLabel(int value)
    {
        if (coinsRewardLabel != null)
            coinsRewardLabel.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private static Tween Eased(Tween tween, Curve? curve) => curve == null ? tween : tween.SetEase(curve.Evaluate);
}
