/*
 * Adds a skip choice to the rewarded-video button, wired while the component is enabled and made
 * interactable together with the reward button. Skipping asks for no ad; it only tells subscribers
 * and resets the button.
 */
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.Ads;

/// <summary>A rewarded-video button with an optional skip button beside it.</summary>
public class BaseRewardVideoButton : SingleRewardedVideoButton
{
    public Button? skipButton;

    public event Action? OnSkipButtonClick;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (skipButton != null)
            skipButton.Clicked += SkipButton_OnClick;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (skipButton != null)
            skipButton.Clicked -= SkipButton_OnClick;
    }

    public override void SetInteractable(bool isOn)
    {
        base.SetInteractable(isOn);
        if (skipButton != null)
            skipButton.Interactable = isOn;
    }

    /// <summary>
    /// Subscribers run first; the reset after them also ends a wait for a video that is still
    /// running.
    /// </summary>
    protected void SkipButton_OnClick()
    {
        OnSkipButtonClick?.Invoke();
        ResetButtonCondition();
    }
}
