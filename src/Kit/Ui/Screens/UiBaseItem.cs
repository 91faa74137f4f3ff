/*
 * Drives one UI item through four steps: show, shown, hide and hidden. Show and Hide store the
 * caller's callbacks, then pick the first driver they find: the animator's state behaviour, then
 * the transition component; with neither, both steps run at once. Each step calls its virtual
 * hook, drops its event subscription and then runs the stored callback. The handler flags prevent
 * double subscription, and the pending flags tell CompletePendingHide which hide steps are left.
 * The managers set the sorting order and layer first, then call Initialize, then Show.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>
/// Base of every screen and popup: shows and hides its object through its animator's show and hide states, its
/// transition component, or at once, and runs the show, shown, hide and hidden steps exactly once per show or hide.
/// </summary>
public abstract class UiBaseItem<TItem> : Component where TItem : class
{
    public TItem? itemType;
    public Canvas? canvas;
    public Animator? animator;

    /// <summary>
    /// One slot per step: a second Show or Hide made before the step has run replaces the callback
    /// of the first.
    /// </summary>
    protected Action? showFinishCallback;
    protected Action? shownFinishCallback;
    protected Action? hideFinishCallback;
    protected Action? hiddenFinishCallback;

    /// <summary>
    /// Unlike the single slots above, this collects several callbacks; OnShown empties it, so an
    /// added callback serves one show only.
    /// </summary>
    [NotCopied]
    protected List<Action?> shownCallbacks = [];

    [NotCopied]
    protected List<Action?> hidenCallbacks = [];

    [NotCopied]
    protected CanvasGroup? canvasGroup;

    [NotCopied]
    protected IScreenStateEvents? screenStateEvents;

    // Which step handlers are subscribed now, so that each is subscribed at most once.
    [NotCopied]
    private bool showHandlerOn, shownHandlerOn, hideHandlerOn, hiddenHandlerOn;

    /// <summary>
    /// Hide sets both and each step clears its own as it starts, so while a hide transition plays
    /// only the hidden one is still set.
    /// </summary>
    [NotCopied]
    private bool hideStepPending, hiddenStepPending;

    public TItem? ItemType => itemType;

    /// <summary>
    /// Looked up on first use; when the object has no group the field stays null and the next read
    /// looks again.
    /// </summary>
    public CanvasGroup? CanvasGroup => canvasGroup ??= Owner.Get<CanvasGroup>();

    /// <summary>
    /// Stored on the canvas alone: without one it reads 0 and a set does nothing.
    /// </summary>
    public int SortingOrder
    {
        get => canvas?.SortingOrder ?? 0;
        set
        {
            if (canvas == null)
                return;
            canvas.OverrideSorting = true;
            canvas.SortingOrder = value;
        }
    }

    public string SortingLayerName
    {
        get => canvas?.SortingLayerName ?? "";
        set
        {
            if (canvas == null)
                return;
            canvas.OverrideSorting = true;
            canvas.SortingLayerName = value;
        }
    }

    public bool IsInteractable
    {
        get => CanvasGroup?.Interactable ?? false;
        set
        {
            if (CanvasGroup is { } group)
                group.Interactable = value;
        }
    }

    public Camera? UiCamera
    {
        get => canvas?.WorldCamera;
        set
        {
            if (canvas != null)
                canvas.WorldCamera = value;
        }
    }

    public UiItemShowStateMachineBehaviour? ShowBehaviour => animator?.GetBehaviour<UiItemShowStateMachineBehaviour>();

    public UiItemHideStateMachineBehaviour? HideBehaviour => animator?.GetBehaviour<UiItemHideStateMachineBehaviour>();

    public UiItemTransition? Transition => Owner.Get<UiItemTransition>();

    public IUiManager? UiManager => Services.GetService<IUiManager>();

    /// <summary>True from a hide until its hidden step has run.</summary>
    public bool IsHiding => hideStepPending || hiddenStepPending;

    public void Show(Action? showCallback, Action? shownCallback)
    {
        Owner.SetActive(true);
        showFinishCallback = showCallback;
        shownFinishCallback = shownCallback;
        if (animator != null)
        {
            // A hide trigger not yet consumed could otherwise send the item into its hide state
            // after this show.
            animator.ResetTrigger("hide");
            animator.SetTrigger("show");
        }

        if (ShowBehaviour is { } behaviour)
        {
            // The steps wait for the animator to enter and leave its show state. The flag keeps a
            // second Show made before then from adding the handler again, which would run the step
            // twice.
            if (!showHandlerOn)
                behaviour.OnUiItemShow += ShowStep;
            if (!shownHandlerOn)
                behaviour.OnUiItemShown += ShownStep;
            showHandlerOn = shownHandlerOn = true;
            return;
        }
        if (Transition is { } transition)
        {
            // A transition reports only its end, so the show step runs here. The shown handler is
            // attached before playing, so that a transition that finishes at once is still heard.
            ShowStep();
            if (!shownHandlerOn)
                transition.OnUiItemShown += ShownStep;
            shownHandlerOn = true;
            transition.PlayShowTransition();
            return;
        }
        ShowStep();
        ShownStep();
    }

    public void Hide(Action? hideCallback, Action? hiddenCallback)
    {
        hideFinishCallback = hideCallback;
        hiddenFinishCallback = hiddenCallback;
        // Set before a driver is chosen, because the steps may run inside this very call and clear
        // the flags themselves.
        hideStepPending = hiddenStepPending = true;
        animator?.SetTrigger("hide");

        if (HideBehaviour is { } behaviour)
        {
            if (!hideHandlerOn)
                behaviour.OnUiItemHide += HideStep;
            if (!hiddenHandlerOn)
                behaviour.OnUiItemHidden += HiddenStep;
            hideHandlerOn = hiddenHandlerOn = true;
            return;
        }
        if (Transition is { } transition)
        {
            HideStep();
            if (!hiddenHandlerOn)
                transition.OnUiItemHidden += HiddenStep;
            hiddenHandlerOn = true;
            transition.PlayHideTransition();
            return;
        }
        HideStep();
        HiddenStep();
    }

    /// <summary>
    /// Ends a hide that is still playing: stops its animation and runs its pending hide and hidden steps now, so
    /// that a late hidden step cannot deactivate the item after it has been shown again.
    /// </summary>
    public void CompletePendingHide()
    {
        if (!IsHiding)
            return;
        if (animator != null)
            animator.ResetTrigger("hide");
        Transition?.StopHideTransition();
        // What is left depends on the driver: if the animator has not entered its hide state, both
        // steps run; if a transition is playing, only the hidden step does.
        if (hideStepPending)
            HideStep();
        if (hiddenStepPending)
            HiddenStep();
    }

    public void AddShownCallback(Action? callback) => shownCallbacks.Add(callback);

    public void AddHiddenCallback(Action? callback) => hidenCallbacks.Add(callback);

    protected override void OnCreated()
    {
        if (animator != null)
            animator.KeepStateOnDisable = true;
        // The Screens prefix is needed because this class's own UiManager property hides the type
        // of that name.
        UiCamera = Screens.UiManager.Instance?.UiCamera;
    }

    protected override void OnDestroyed() => Tween.Kill(this);

    protected override void OnEnabled()
    {
    }

    protected override void OnDisabled() => Tween.Kill(this);

    /// <summary>
    /// Call it after the sorting order and layer are set: both are read here and passed to the
    /// RelativeSortingOrder children, inactive ones included.
    /// </summary>
    public virtual void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        screenStateEvents = stateEvents;
        var order = SortingOrder;
        var layer = SortingLayerName;
        foreach (var relative in Owner.FindAllInChildren<RelativeSortingOrder>(includeInactive: true))
            relative.Apply(layer, order);
    }

    public virtual void OnShow() => screenStateEvents?.Show();

    public virtual void OnHide() => screenStateEvents?.Hide();

    /// <summary>
    /// An override that skips the base call leaves the callbacks from AddShownCallback waiting in
    /// the list.
    /// </summary>
    public virtual void OnShown() => RunOnce(shownCallbacks);

    public virtual void OnHidden() => RunOnce(hidenCallbacks);

    private static void RunOnce(List<Action?> callbacks)
    {
        if (callbacks.Count == 0)
            return;
        // Works on a copy, so a callback may add another one: it does not disturb this loop and
        // waits for the next run.
        var run = callbacks.ToArray();
        callbacks.Clear();
        foreach (var callback in run)
            callback?.Invoke();
    }

    private void ShowStep()
    {
        OnShow();
        // The handler is dropped before the callback runs, so that a callback which calls Show
        // again can subscribe afresh.
        if (showHandlerOn && ShowBehaviour is { } behaviour)
            behaviour.OnUiItemShow -= ShowStep;
        showHandlerOn = false;
        Take(ref showFinishCallback)?.Invoke();
    }

    private void ShownStep()
    {
        OnShown();
        Unsubscribe(ref shownHandlerOn, static (b, h) => b.OnUiItemShown -= h, static (t, h) => t.OnUiItemShown -= h, ShownStep);
        Take(ref shownFinishCallback)?.Invoke();
    }

    private void HideStep()
    {
        hideStepPending = false;
        OnHide();
        if (hideHandlerOn && HideBehaviour is { } behaviour)
            behaviour.OnUiItemHide -= HideStep;
        hideHandlerOn = false;
        Take(ref hideFinishCallback)?.Invoke();
    }

    private void HiddenStep()
    {
        hiddenStepPending = false;
        OnHidden();
        if (hiddenHandlerOn)
        {
            // The flag does not record which source was used, so both are tried; removing a
            // handler that is not subscribed has no effect.
            if (HideBehaviour is { } behaviour)
                behaviour.OnUiItemHidden -= HiddenStep;
            if (Transition is { } transition)
                transition.OnUiItemHidden -= HiddenStep;
        }
        hiddenHandlerOn = false;
        // Comes after the OnHidden hook, which thus runs before the object is switched off, and
        // before the callback, which may destroy the object.
        Owner.SetActive(false);
        Take(ref hiddenFinishCallback)?.Invoke();
    }

    private void Unsubscribe(ref bool on, Action<UiItemShowStateMachineBehaviour, Action> fromBehaviour, Action<UiItemTransition, Action> fromTransition, Action handler)
    {
        if (!on)
            return;
        on = false;
        if (ShowBehaviour is { } behaviour)
            fromBehaviour(behaviour, handler);
        if (Transition is { } transition)
            fromTransition(transition, handler);
    }

    /// <summary>
    /// Empties the slot before the caller invokes the callback. Clearing it afterwards would erase
    /// a new callback stored by a nested Show or Hide.
    /// </summary>
    private static Action? Take(ref Action? callback)
    {
        var taken = callback;
        callback = null;
        return taken;
    }
}
