using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Trophies;

/// <summary>The trophy panel of the game's builder screen: a claim button that places the trophy, then a continue button.</summary>
public sealed class CustomNewTrophyUnlockPanel : Component
{
    public static readonly int ShowTrigger = Animator.Id("Show");
    public static readonly int HideTrigger = Animator.Id("Hide");
    public static readonly int HideClaimButtonTrigger = Animator.Id("HideClaimButton");
    public static readonly int ShowContinueButtonTrigger = Animator.Id("ShowContinueButton");

    public Button? claimButton;
    public Button? continueButton;
    public Animator? panelAnimator;
    private Action<CustomNewTrophyUnlockPanel>? hideCallback;

    public event Action<CustomNewTrophyUnlockPanel>? OnClaimButtonClicked;

    public event Action<CustomNewTrophyUnlockPanel>? OnContinueButtonClicked;

    /// <summary>
    /// The panel of the active builder screen, made there when it has none yet; none when the builder screen is not
    /// the active screen.
    /// </summary>
    public static CustomNewTrophyUnlockPanel? GetPanel()
    {
        if (CachedServices.UiManager?.ScreenManager.GetActiveScreen<CustomBuilderScreen>() is not { } screen)
            return null;
        if (screen.CustomNewTrophyUnlockPanel is { } existing && Exists(existing))
            return existing;
        if (screen.CustomNewTrophyUnlockPanelTemplate is not { } template)
            throw new InvalidOperationException("The builder screen has no trophy panel template.");
        var panel = template.Owner.Clone(screen.Owner).Get<CustomNewTrophyUnlockPanel>()!;
        panel.Owner.SetActive(true);
        screen.CustomNewTrophyUnlockPanel = panel;
        return panel;
    }

    protected override void OnEnabled()
    {
        if (claimButton != null)
            claimButton.Clicked += OnClaimClicked;
        if (continueButton != null)
            continueButton.Clicked += OnContinueClicked;
    }

    protected override void OnDisabled()
    {
        if (claimButton != null)
            claimButton.Clicked -= OnClaimClicked;
        if (continueButton != null)
            continueButton.Clicked -= OnContinueClicked;
    }

    public void Show() => SetTrigger(ShowTrigger);

    public void HideClaimButton() => SetTrigger(HideClaimButtonTrigger);

    public void ShowContinueButton() => SetTrigger(ShowContinueButtonTrigger);

    /// <summary>Plays the hide animation; <paramref name="callback"/> gets the panel when it ends.</summary>
    public void Hide(Action<CustomNewTrophyUnlockPanel>? callback)
    {
        hideCallback = callback;
        // Without an animator no hide animation will end, so the hide ends here.
        if (panelAnimator == null)
        {
            Animator_OnHide_Internal();
            return;
        }
        SetTrigger(HideTrigger);
    }

    /// <summary>Called by the event at the end of the hide animation.</summary>
    public void Animator_OnHide_Internal() => hideCallback?.Invoke(this);

    private void SetTrigger(int trigger)
    {
        if (panelAnimator == null)
            return;
        panelAnimator.SetTrigger(trigger);
        panelAnimator.Evaluate(0);
    }

    private void OnClaimClicked() => OnClaimButtonClicked?.Invoke(this);

    private void OnContinueClicked() => OnContinueButtonClicked?.Invoke(this);
}
