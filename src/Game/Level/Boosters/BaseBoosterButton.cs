/*
 * Binds one engine button to a booster and leaves its look and click action to subclasses.
 * Initialize stores the screen's settings, OnShow attaches the click handler and draws through
 * ShowButton, and OnHidden detaches it. A click runs HandleBoosterButtonClick first and raises
 * OnButtonClicked after it, so listeners see the result. SetUpButton derives ButtonStateType from
 * the settings and preferences but does not draw, so a ShowButton call has to follow.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Game.Level.Boosters;

/// <summary>
/// One booster offer on a screen: it follows the screen's show and hide, keeps the booster's flag in the player's
/// preferences and tells its screen after every click.
/// </summary>
public abstract class BaseBoosterButton : Component
{
    public Button? boosterButton;
    public BoosterType boosterType;

    [NotCopied]
    private IBoosterButtonSettings? boosterButtonSettings;

    [NotCopied]
    private bool clickBound;

    /// <summary>Raised after every click, whatever it did.</summary>
    public event Action? OnButtonClicked;

    public BoosterButtonStateType ButtonStateType { get; set; }

    /// <summary>Whether the button offers something now.</summary>
    public bool IsButtonAvailable { get; set; }

    public IBoosterButtonSettings? BoosterButtonSettings => boosterButtonSettings;

    public BoosterType BoosterType => boosterType;

    public Button? BoosterButton => boosterButton;

    public virtual void Initialize(IBoosterButtonSettings settings) => boosterButtonSettings = settings;

    public virtual void OnShow()
    {
        // clickBound keeps a repeated OnShow from attaching OnClick twice, which would handle one
        // click two times.
        if (boosterButton != null && !clickBound)
        {
            boosterButton.Clicked += OnClick;
            clickBound = true;
        }
        ShowButton();
    }

    public virtual void OnHidden()
    {
        if (boosterButton != null && clickBound)
            boosterButton.Clicked -= OnClick;
        clickBound = false;
    }

    public abstract void ShowButton();

    public abstract void HandleBoosterButtonClick();

    public void UpdateButtonState() => ShowButton();

    public void SetUpButton()
    {
        // Without settings or booster data, or for a booster reported as unavailable, the state is
        // NotAvailable.
        if (boosterButtonSettings?.PlayerPrefsService.Boosters is not { } boosters || !boosters.IsBoosterAvailable(boosterType))
        {
            ButtonStateType = BoosterButtonStateType.NotAvailable;
            return;
        }
        // The video-only flag is tested first: with it set, even an activated booster gets
        // RewardPurchase, not Activated.
        if (boosterButtonSettings.IsRvButtonOnly)
            ButtonStateType = BoosterButtonStateType.RewardPurchase;
        else
            ButtonStateType = boosters.IsBoosterActivated(boosterType) ? BoosterButtonStateType.Activated : BoosterButtonStateType.Default;
    }

    public void AddBoosters() => boosterButtonSettings?.PlayerPrefsService.Boosters.ActivateBooster(boosterType);

    protected static void Trigger(Animator? animator, int id)
    {
        // An animator without a controller is skipped like a missing one.
        if (animator is { Controller: not null })
            animator.SetTrigger(id);
    }

    protected void SetInteractable(bool interactable)
    {
        if (boosterButton != null)
            boosterButton.Interactable = interactable;
    }

    private void OnClick()
    {
        HandleBoosterButtonClick();
        OnButtonClicked?.Invoke();
    }
}
