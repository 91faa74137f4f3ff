/*
 * Keeps an in-level hint button in step with the level. OnShow subscribes to the level hub, whose
 * events change ButtonStateType and then call ShowButton; subclasses adjust the state there and
 * pass it to ShowState for the look. A finished item set hides the button, a new sub-stage offers
 * it again, and UseBooster spends it and leaves it inert. Pair each OnShow with an OnHidden, which
 * removes the hub handlers.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Tutorials;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;

namespace BrindleHollow.Game.Level.Boosters;

/// <summary>
/// What the in-level hint buttons share: they follow the sub-stages through the level hub, pulse when a hint is
/// asked for, and stay hidden while a tutorial runs, showing after its first find.
/// </summary>
public abstract class HintBoosterButton : BaseBoosterButton
{
    public static readonly int PulseId = Animator.Id("Pulse");
    public static readonly int DisabledId = Animator.Id("Disabled");
    public static readonly int DefaultId = Animator.Id("Default");

    public Animator? animator;

    /// <summary>
    /// The hub that OnShow subscribed to, kept so that OnHidden detaches from the same object; null
    /// while hidden.
    /// </summary>
    [NotCopied]
    private ICommonLevelEvents? events;

    /// <summary>
    /// True while OnItemCollected is attached; cleared by the first reveal or by OnHidden,
    /// whichever comes first.
    /// </summary>
    [NotCopied]
    private bool revealOnCollect;

    public bool IsHintActivated => BoosterButtonSettings?.PlayerPrefsService.Boosters.IsHintBoosterActivated ?? false;

    public TutorialController? TutorialController => BoosterButtonSettings?.CurrentLevel?.StageController?.TutorialController;

    /// <summary>
    /// A missing level, stage or tutorial controller counts as no tutorial.
    /// </summary>
    public bool IsTutorialActive => TutorialController is { IsTutorialActive: true };

    public bool IsFreeHintAvailable => BoosterButtonSettings?.PlayerPrefsService.Boosters.HasFreeHint ?? false;

    public override void Initialize(IBoosterButtonSettings settings)
    {
        base.Initialize(settings);
        SetUpButton();
        // Default replaces whatever SetUpButton chose; the subclass's ShowButton then narrows it
        // for tutorials and free hints.
        ButtonStateType = BoosterButtonStateType.Default;
        ShowButton();
    }

    public override void OnShow()
    {
        base.OnShow();
        events = BoosterButtonSettings?.CommonLevelEvents;
        if (events == null)
            return;
        events.OnHintNeeded += OnHintNeeded;
        events.OnSubStageCreated += OnSubStageCreated;
        events.OnItemSetFinished += OnItemSetFinished;
        events.OnItemCollected += OnItemCollected;
        revealOnCollect = true;
    }

    public override void OnHidden()
    {
        if (events != null)
        {
            events.OnHintNeeded -= OnHintNeeded;
            events.OnSubStageCreated -= OnSubStageCreated;
            events.OnItemSetFinished -= OnItemSetFinished;
            if (revealOnCollect)
                events.OnItemCollected -= OnItemCollected;
            revealOnCollect = false;
            events = null;
        }
        base.OnHidden();
    }

    /// <summary>Uses the hint on the level.</summary>
    public virtual void UseBooster()
    {
        BoosterButtonSettings?.CurrentLevel?.UseBooster(BoosterType.Hint);
        ButtonStateType = BoosterButtonStateType.Activated;
        ShowButton();
    }

    /// <summary>Shows the look of a plain state: hidden, offered, or used and inert.</summary>
    protected void ShowState()
    {
        // None, Disabled and RewardPurchase have no case and leave the look as it was.
        switch (ButtonStateType)
        {
            case BoosterButtonStateType.NotAvailable:
                Owner.SetActive(false);
                break;
            case BoosterButtonStateType.Default:
                Owner.SetActive(true);
                SetInteractable(true);
                Trigger(animator, DefaultId);
                break;
            case BoosterButtonStateType.Activated:
                Owner.SetActive(true);
                SetInteractable(false);
                Trigger(animator, DisabledId);
                break;
        }
    }

    private void OnHintNeeded()
    {
        // Only a hint still on offer pulses and sounds; a hidden or used one ignores the request.
        if (IsHintActivated || ButtonStateType != BoosterButtonStateType.Default)
            return;
        Trigger(animator, PulseId);
        CachedServices.SoundManager?.Play(SoundKeys.Help_Notification);
    }

    private void OnSubStageCreated(int index)
    {
        // Resets a used hint too, so each new sub-stage starts from Default before ShowButton
        // applies its own conditions.
        ButtonStateType = BoosterButtonStateType.Default;
        ShowButton();
    }

    private void OnItemSetFinished(int index)
    {
        ButtonStateType = BoosterButtonStateType.NotAvailable;
        ShowButton();
    }

    // Used once a show, to reveal the button after a tutorial's first find.
    private void OnItemCollected(InteractableItem item, ClickData clickData)
    {
        // Finds made during the tutorial return here and keep the subscription. If the tutorial is
        // over by the third find, that one reveals the button and detaches the handler, so a
        // fourth changes nothing.
        if (IsHintActivated || IsTutorialActive)
            return;
        ButtonStateType = BoosterButtonStateType.Default;
        ShowButton();
        events?.OnItemCollected -= OnItemCollected;
        revealOnCollect = false;
    }
}
