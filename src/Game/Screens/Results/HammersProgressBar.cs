using System.Collections;
using System.Globalization;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Ui.Flying;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>
/// The bonus result's bar toward the next builder unlock: the won units light up one after another as icons on
/// the bar, each flies into the counter, and every arrival moves the fill and the count on by one with a bounce.
/// </summary>
public sealed class HammersProgressBar : Component
{
    public static readonly int BounceTriggerId = Animator.Id("bounce");

    public Image? fillImage;
    public Animator? animator;
    public Label? progressLabel;
    public Label? progressLabelFront;
    public Label? requiredProgressLabel;
    public Label? requiredProgressLabelFront;
    public float startDelay = 0.3f;
    public float bounceDuration = 0.25f;
    public float bounceScale = 1.25f;
    public float flyingIntervalDelay = 0.2f;

    /// <summary>The reward icons on the bar, one for each unit of a reward.</summary>
    public List<CanvasGroup> flyingItems = [];
    public float iconFadeDuration = 0.12f;
    public FlyingItemSenderController? flyingItemSenderController;
    public float flyingDurationDelay = 0.5f;

    [NotCopied]
    private IBonusWinResultScreenSettings? resultSettings;

    [NotCopied]
    private Sequence baseSequence;

    [NotCopied]
    private int currentLevelProgress;

    [NotCopied]
    private Routine? waiting;

    private int StartProgress => resultSettings?.CurrentProgressCount ?? 0;

    private int RequiredProgress => resultSettings?.CurrentRequiredProgressCount ?? -1;

    public void Initialize(IBonusWinResultScreenSettings settings)
    {
        resultSettings = settings;
        if (fillImage != null)
            fillImage.FillAmount = Part(StartProgress);
        flyingItemSenderController?.Initialize();
        var start = StartProgress.ToString(CultureInfo.InvariantCulture);
        SetLabels(progressLabel, progressLabelFront, start);
        var required = RequiredProgress;
        SetLabels(requiredProgressLabel, requiredProgressLabelFront, required < 0 ? "MAX" : required.ToString(CultureInfo.InvariantCulture));
        foreach (var icon in flyingItems)
            icon.Alpha = 0;
        currentLevelProgress = 0;
    }

    /// <summary>
    /// Animates <paramref name="units"/> more units after those already shown on this screen, then calls back; a
    /// reward asked for while another still runs follows it.
    /// </summary>
    public void AddReward(int units, Action? callback)
    {
        var saved = currentLevelProgress;
        currentLevelProgress += units;
        var target = currentLevelProgress;
        if (Tween.IsTweening(this))
        {
            waiting = StartRoutine(FillAfterRunning(saved, target, callback));
            return;
        }
        Fill(saved, target, callback);
    }

    /// <summary>Finishes a running fill (its callback runs), drops a waiting one and stops the flights.</summary>
    public void OnHidden()
    {
        Tween.Kill(this, complete: true);
        StopRoutine(waiting);
        waiting = null;
        flyingItemSenderController?.OnHidden();
    }

    private IEnumerator FillAfterRunning(int from, int to, Action? callback)
    {
        yield return Wait.While(() => baseSequence.IsActive);
        waiting = null;
        Fill(from, to, callback);
    }

    private void Fill(int from, int to, Action? callback)
    {
        var sequence = Tween.NewSequence().SetId(this).AppendInterval(startDelay);
        for (var k = from; k < to && k < flyingItems.Count; k++)
        {
            var icon = flyingItems[k];
            sequence.Append(icon.FadeTo(1, iconFadeDuration));
            sequence.Append(icon.Owner.ScaleTo(bounceScale, iconFadeDuration).SetLoops(2, LoopType.Yoyo));
            sequence.AppendInterval(iconFadeDuration);
        }
        var step = 0;
        for (var k = from; k < to; k++)
        {
            var index = k;
            sequence.AppendCallback(() =>
            {
                if (index < flyingItems.Count && flyingItemSenderController != null)
                    flyingItemSenderController.SendItems(flyingItems[index].Owner.Position, 0, null, null);
                // The count is read as the unit sets off: the reward may be added to it before the unit lands.
                var n = StartProgress + step++;
                Tween.NewSequence().SetId(this).AppendInterval(flyingDurationDelay).AppendCallback(() => ProgressStep(n));
            });
            sequence.AppendInterval(flyingIntervalDelay);
        }
        baseSequence = sequence.OnComplete(callback);
    }

    private void ProgressStep(int n)
    {
        var step = Tween.NewSequence().SetId(this);
        if (fillImage != null)
            step.Join(fillImage.FillTo(Part(n + 1), bounceDuration));
        var counted = (float)n;
        step.Join(Tween.To(() => counted, v =>
        {
            counted = v;
            var text = ((int)MathF.Ceiling(v)).ToString(CultureInfo.InvariantCulture);
            SetLabels(progressLabel, progressLabelFront, text);
        }, n + 1, bounceDuration));
        if (animator != null)
        {
            animator.ResetTrigger(BounceTriggerId);
            animator.SetTrigger(BounceTriggerId);
        }
        step.OnComplete(static () => CachedServices.SoundManager?.Play(SoundKeys.Build_Counter));
    }

    private float Part(int progress)
    {
        var required = RequiredProgress;
        return required <= 0 ? 0 : Math.Clamp((float)progress / required, 0, 1);
    }

    private static void SetLabels(Label? label, Label? front, string text)
    {
        if (label != null)
            label.Text = text;
        if (front != null)
            front.Text = text;
    }
}
