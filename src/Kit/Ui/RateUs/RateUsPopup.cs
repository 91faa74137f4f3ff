using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Ui.RateUs;

/// <summary>
/// Asks for a one-to-five-star rating once per install: four or five stars open the store page, fewer only record
/// that the player rated. <see cref="Show"/> refuses once the popup has been shown.
/// </summary>
public class RateUsPopup : UiPopup
{
    /// <summary>The least number of stars that sends the player to the store.</summary>
    public const int StartCountToSendRating = 4;

    public Button? closePopupButton;
    public Button? nextStateButton;
    public StateButton rateStateButton = new();
    public List<StarButton> starButtons = [];

    [NotCopied]
    protected int currentRateStars;

    [NotCopied]
    private List<Action>? starHandlers;

    public static event Action? OnExit;

    public int CurrentRateStars => currentRateStars;

    /// <summary>Shows the popup unless it was shown before on this install; the flag is set first.</summary>
    public static bool Show()
    {
        var settings = RateUsSettings.Instance;
        if (settings.WasGameRateShown)
            return false;
        settings.WasGameRateShown = true;
        Screens.UiManager.Instance?.PopupManager.Show<UiPopup>(new UiPopupType.PopupDefinition(UiPopupType.RateUs), null, null);
        return true;
    }

    public virtual void ClosePopup()
    {
        var manager = UiManager ?? Screens.UiManager.Instance;
        manager?.Hide(ItemType?.popupType ?? UiPopupType.RateUs, null, null);
        OnExit?.Invoke();
    }

    protected override void OnStarted()
    {
        currentRateStars = 0;
        foreach (var star in starButtons)
            star.fillStar?.Owner.SetActive(false);
        rateStateButton.SetActive(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        starHandlers = [];
        for (var i = 0; i < starButtons.Count; i++)
        {
            var index = i;
            Action handler = () => StarButton_OnClick(index);
            starHandlers.Add(handler);
            if (starButtons[i].button is { } button)
                button.Clicked += handler;
        }
        if (closePopupButton != null)
            closePopupButton.Clicked += ClosePopup;
        if (rateStateButton.activeButton != null)
            rateStateButton.activeButton.Clicked += RateButton_OnClick;
        if (nextStateButton != null)
            nextStateButton.Clicked += ClosePopup;
    }

    protected override void OnDisabled()
    {
        if (starHandlers != null)
        {
            for (var i = 0; i < starButtons.Count && i < starHandlers.Count; i++)
            {
                if (starButtons[i].button is { } button)
                    button.Clicked -= starHandlers[i];
            }
            starHandlers = null;
        }
        if (closePopupButton != null)
            closePopupButton.Clicked -= ClosePopup;
        if (rateStateButton.activeButton != null)
            rateStateButton.activeButton.Clicked -= RateButton_OnClick;
        if (nextStateButton != null)
            nextStateButton.Clicked -= ClosePopup;
        base.OnDisabled();
    }

    private void StarButton_OnClick(int index)
    {
        if (currentRateStars == 0)
        {
            foreach (var star in starButtons)
            {
                if (star.bounceAnimator != null)
                    star.bounceAnimator.Enabled = false;
            }
        }
        for (var j = starButtons.Count - 1; j >= 0; j--)
            starButtons[j].fillStar?.Owner.SetActive(j <= index);
        currentRateStars = index + 1;
        rateStateButton.SetActive(true);
    }

    private void RateButton_OnClick()
    {
        if (currentRateStars < StartCountToSendRating)
            RateUsService.Instance?.SetRated();
        else
            RateUsService.Instance?.RateApp();
        ClosePopup();
    }

    /// <summary>One star: its button, the animation that bounces it until the first tap, and its filled look.</summary>
    [Serializable]
    public sealed class StarButton
    {
        public Button? button;
        public Component? bounceAnimator;
        public Image? fillStar;
    }

    /// <summary>The rate button and the disabled look shown in its place until a star is chosen.</summary>
    [Serializable]
    public sealed class StateButton
    {
        public Button? activeButton;
        public SceneObject? inactiveButtonRoot;

        public void SetActive(bool isActive)
        {
            activeButton?.Owner.SetActive(isActive);
            inactiveButtonRoot?.SetActive(!isActive);
        }
    }
}
