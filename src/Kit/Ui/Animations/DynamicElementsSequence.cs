/*
 * Runs an item's show and hide transitions from three lists of elements plus an optional
 * canvas-group fade. OnCreated initializes the listed elements; each Play method then starts its
 * list through RunSequence, starts or schedules the fade, and books a delayed call that reports
 * OnShown or OnHidden once the longest finite part is over. CalculateSequenceDelay supplies that
 * time for the show and hide lists, while idle elements are left out of it. StopHideTransition
 * cuts a running hide short, using the tween handles kept in the fields.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>
/// A screen or popup transition that plays lists of dynamic elements, and optionally a fade of the item's canvas
/// group, when its item shows or hides; idle elements start with the show and do not hold it up.
/// </summary>
public class DynamicElementsSequence : UiItemTransition
{
    public bool canPlayShowDynamic = true;
    public float showDelay;
    public List<DynamicElementDelay> showDynamicElementDelays = [];
    public bool canPlayHideDynamic = true;
    public float hideDelay;
    public List<DynamicElementDelay> hideDynamicElementDelays = [];
    public bool canPlayIdleDynamic = true;
    public float idleDelay;
    public List<DynamicElementDelay> idleDynamicElementDelays = [];
    public bool canUseFade;
    public float fadeTime;
    public float hideFadeDelay;
    public CanvasGroup? canvasGroup;

    /// <summary>
    /// Handles kept so that a later call can kill a running fade or a pending hide step; each new
    /// start overwrites the previous handle.
    /// </summary>
    [NotCopied]
    private Tween fade, hideFadeCall, hiddenCall;

    public override void PlayShowTransition()
    {
        var delay = 0f;
        if (canPlayShowDynamic)
        {
            delay = Math.Max(0, CalculateSequenceDelay(showDynamicElementDelays, showDelay));
            RunSequence(showDynamicElementDelays, showDelay);
        }
        if (canUseFade)
        {
            ShowFadeTransition();
            // Fade and elements run side by side, so the longer one decides: elements of 0.6 and a
            // fade of 0.4 give 0.6.
            delay = Math.Max(delay, fadeTime);
        }
        if (canPlayIdleDynamic)
            RunSequence(idleDynamicElementDelays, idleDelay);
        Tween.DelayedCall(delay, OnShown).SetId(this);
    }

    public override void PlayHideTransition()
    {
        // The show and idle sequences stop first, so that an element that is also in the hide list keeps its hide.
        StopSequence();
        var delay = 0f;
        if (canPlayHideDynamic)
        {
            delay = Math.Max(0, CalculateSequenceDelay(hideDynamicElementDelays, hideDelay));
            RunSequence(hideDynamicElementDelays, hideDelay);
        }
        if (canUseFade)
        {
            hideFadeCall = Tween.DelayedCall(hideFadeDelay, HideFadeTransition).SetId(this);
            // The hide fade starts late, so its end is the sum: fadeTime 0.3 after hideFadeDelay
            // 0.5 ends at 0.8.
            delay = Math.Max(delay, fadeTime + hideFadeDelay);
        }
        hiddenCall = Tween.DelayedCall(delay, OnHidden).SetId(this);
    }

    public override void StopHideTransition()
    {
        // Killing this call keeps a fade that is still waiting out hideFadeDelay from starting;
        // the fade handle covers one already running.
        hideFadeCall.Kill();
        hiddenCall.Kill();
        fade.Kill();
        foreach (var entry in hideDynamicElementDelays)
            entry.animationTween?.Stop();
    }

    public virtual void ShowFadeTransition()
    {
        fade.Kill();
        // With no canvas group nothing fades, yet the delayed call in PlayShowTransition still
        // reports OnShown.
        if (canvasGroup == null)
            return;
        fade = canvasGroup.FadeTo(1, fadeTime).SetId(this).OnComplete(OnShown);
    }

    public virtual void HideFadeTransition()
    {
        fade.Kill();
        if (canvasGroup == null)
            return;
        fade = canvasGroup.FadeTo(0, fadeTime).SetId(this).OnComplete(OnHidden);
    }

    /// <summary>The longest finite run of the list: delay, list delay and full duration times loops; endless entries do not count.</summary>
    public virtual float CalculateSequenceDelay(List<DynamicElementDelay> list, float sequenceDelay)
    {
        var longest = 0f;
        foreach (var entry in list)
        {
            if (entry.loops < 1 || entry.animationTween == null)
                continue;
            // For example, entry delay 0.2, list delay 0.1 and a full duration of 0.5 played twice
            // end at 1.3.
            longest = Math.Max(longest, entry.delay + sequenceDelay + entry.animationTween.FullDuration * entry.loops);
        }
        return longest;
    }

    public void RunSequence(List<DynamicElementDelay> list, float sequenceDelay)
    {
        foreach (var entry in list)
        {
            if (entry.animationTween is not { } element)
                continue;
            // The start values are set right away, so the element waits in its starting pose while
            // the delay runs.
            element.ForceSetTargetValue(AnimationTargetValueType.Start);
            element.Animate(AnimationTargetValueType.Target).SetLoops(entry.loops).SetDelay(entry.delay + sequenceDelay);
        }
    }

    public void StopSequence()
    {
        foreach (var entry in showDynamicElementDelays)
            entry.animationTween?.Stop();
        foreach (var entry in idleDynamicElementDelays)
            entry.animationTween?.Stop();
    }

    protected override void OnCreated()
    {
        foreach (var list in new[] { showDynamicElementDelays, hideDynamicElementDelays, idleDynamicElementDelays })
        {
            foreach (var entry in list)
                entry.animationTween?.Initialize();
        }
    }
}
