/*
 * Runs one rewarded-video request at a time through a small state machine kept in isTimerStarted,
 * remainingTime and currentCounterValue. A click asks the ad manager, and OnRewardedVideoShow
 * receives the answer: a finished or skipped video resets the button, while a failure starts the
 * wait. During the wait OnFrame polls availability and asks again as soon as a video is ready.
 * Initialize must set the placement before the first click, since every request uses it.
 */
using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Ui.Ads;

/// <summary>
/// A button that asks for a rewarded video at its placement and hands every answer to its owner. When no video is
/// ready it waits, retrying every frame, under a countdown that starts at nine and disappears after ten seconds.
/// </summary>
public class SingleRewardedVideoButton : Component
{
    /// <summary>
    /// One more than the first label value, so that 9 stays up for the first second: the floor of
    /// the remaining time drops below 9 only after one second has passed.
    /// </summary>
    public const float ButtonTimerValue = 10.0f;
    public const int ButtonLabelCounterValue = 9;

    public Button? rewardButton;
    public SceneObject? videoImageComponent;
    public SceneObject? advertisingLoaderComponent;
    public Label? counter;

    [NotCopied]
    protected IAdvertisingManager? advertisingManager;

    [NotCopied]
    protected IUiManager? uiManager;

    [NotCopied]
    protected bool isTimerStarted;

    [NotCopied]
    protected int currentCounterValue = ButtonLabelCounterValue;

    [NotCopied]
    protected float remainingTime = ButtonTimerValue;

    [NotCopied]
    protected string placement = "";

    /// <summary>Raised after every ad attempt of the button, with the ad manager's answer.</summary>
    public event Action<AdActionResultType>? OnSingleRewardedVideoButtonShow;

    public string Placement => placement;

    public bool IsTimerStarted => isTimerStarted;

    public int CurrentCounterValue => currentCounterValue;

    protected IAdvertisingManager? AdvertisingManager => advertisingManager ??= Services.GetService<IAdvertisingManager>();

    /// <summary>
    /// A service found once is kept; the static instance serves only when the container has none.
    /// </summary>
    protected IUiManager? UiManagerService => uiManager ??= Services.GetService<IUiManager>() ?? Screens.UiManager.Instance;

    protected override void OnEnabled()
    {
        if (rewardButton != null)
            rewardButton.Clicked += RewardButton_OnClick;
    }

    protected override void OnDisabled()
    {
        if (rewardButton != null)
            rewardButton.Clicked -= RewardButton_OnClick;
    }

    protected override void OnFrame()
    {
        if (!isTimerStarted)
            return;
        if (AdvertisingManager is { } ads && ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, placement))
        {
            // Cleared before the request because the answer may come synchronously, and a failure
            // must be able to set it again. Clearing it afterwards would cancel that new wait.
            isTimerStarted = false;
            ads.TryShowAdByModule(AdModule.RewardedVideo, placement, OnRewardedVideoShow);
        }
        // The label changes only when the whole second falls: at 8.99 left the floor is 8, below
        // 9, so 8 is shown. Just below zero it becomes -1 and RefreshLabel hides the counter, but
        // polling goes on.
        var whole = (int)Math.Floor(remainingTime);
        if (whole < currentCounterValue)
        {
            currentCounterValue = whole;
            RefreshLabel();
        }
        remainingTime -= Time.Delta;
    }

    public virtual void Initialize(string buttonPlacement)
    {
        placement = buttonPlacement;
        ResetButtonCondition();
    }

    public virtual void SetInteractable(bool isOn)
    {
        if (rewardButton != null)
            rewardButton.Interactable = isOn;
    }

    public virtual void ResetButtonCondition()
    {
        videoImageComponent?.SetActive(true);
        counter?.Owner.SetActive(true);
        advertisingLoaderComponent?.SetActive(false);
        ResetTimer();
    }

    public virtual void OnRewardedVideoShow(AdActionResultType result)
    {
        // Undoes the lock set by the click, for every result.
        SetInteractable(true);
        switch (result)
        {
            case AdActionResultType.Success:
            case AdActionResultType.Skip:
                ResetButtonCondition();
                break;
            case AdActionResultType.NoInternet:
                // Being offline starts no wait; the button resets and a popup explains instead.
                ResetButtonCondition();
                UiManagerService?.PopupManager.Show<UiPopup>(new UiPopupType.PopupDefinition(UiPopupType.NoInternet), null, null);
                break;
            case AdActionResultType.Error:
            case AdActionResultType.NotAvailable:
                // Both request paths clear isTimerStarted first, so a failure normally takes the
                // else branch. That branch leaves remainingTime alone, so a click with 4.2 seconds
                // left that fails resumes from 4.2 and not from ten.
                if (isTimerStarted)
                {
                    currentCounterValue = (int)Math.Floor(remainingTime);
                }
                else
                {
                    videoImageComponent?.SetActive(false);
                    advertisingLoaderComponent?.SetActive(true);
                    isTimerStarted = true;
                }
                RefreshLabel();
                break;
        }
        // Raised last, so handlers see the settled state and may stop or reset the wait
        // themselves.
        OnSingleRewardedVideoButtonShow?.Invoke(result);
    }

    /// <summary>Stops the wait loop and puts the countdown back to its start.</summary>
    protected void ResetTimer()
    {
        isTimerStarted = false;
        currentCounterValue = ButtonLabelCounterValue;
        remainingTime = ButtonTimerValue;
    }

    /// <summary>
    /// Unlike ResetTimer, this keeps the countdown values, so a later failure continues from them.
    /// </summary>
    protected void StopTimer() => isTimerStarted = false;

    protected void RewardButton_OnClick()
    {
        if (AdvertisingManager is not { } ads)
            return;
        // Locks the button until the answer comes, which prevents a second request by double
        // click. The check for a manager stands before it, as without a request no answer would
        // unlock the button.
        SetInteractable(false);
        isTimerStarted = false;
        ads.TryShowAdByModule(AdModule.RewardedVideo, placement, OnRewardedVideoShow);
    }

    private void RefreshLabel()
    {
        if (counter == null)
            return;
        if (currentCounterValue >= 0)
        {
            counter.Text = currentCounterValue.ToString(CultureInfo.InvariantCulture);
            return;
        }
        // Once hidden, the counter stays hidden through further failures until
        // ResetButtonCondition shows it again.
        if (counter.Owner.ActiveSelf)
            counter.Owner.SetActive(false);
    }
}
