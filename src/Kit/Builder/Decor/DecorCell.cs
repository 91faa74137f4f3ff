/*
 * Shows one decoration and lets the player open its next piece. Initialize binds the cell to a
 * DecorObject and picks the free or the rewarded-video button. A click on the first, or a
 * successful video from the second, ends in OpenItem, which has the decoration open a piece and
 * then redraws from its new status and counts.
 */
using System.Globalization;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Kit.Ui.Ads;

namespace BrindleHollow.Kit.Builder.Decor;

/// <summary>A row of the decorations list: the decoration's icon and progress, and a button that opens its next piece.</summary>
public class DecorCell : Component
{
    public const string RewardedVideoPlacement = "BuilderUnlock";

    public Button? getButton;
    public RewardedVideoAdvertisingButton? adsGetButton;
    public SceneObject? incompleteRoot;
    public SceneObject? completeRoot;
    public SceneObject? lockedRoot;
    public Slider? progressSlider;
    public Label? progressLabels;
    public List<Image> icons = [];
    public DecorObject? decorObject;

    public DecorObjectStatus Status => decorObject?.Status ?? DecorObjectStatus.None;

    /// <summary>Shows the decoration; with the free-reward state the piece is opened free, else for a rewarded video.</summary>
    public void Initialize(DecorObject decoration, RewardedVideoShowingAdsState rewardedVideoShowingAdsState)
    {
        decorObject = decoration;
        foreach (var icon in icons)
            icon.Sprite = decoration.Icon;
        // Just one of the two buttons is shown: FreeReward gives the free one, any other state the
        // video one.
        var isFree = rewardedVideoShowingAdsState == RewardedVideoShowingAdsState.FreeReward;
        getButton?.Owner.SetActive(isFree);
        adsGetButton?.Owner.SetActive(!isFree);
        adsGetButton?.Initialize(RewardedVideoPlacement);
        UpdateVisual(decoration.Status);
    }

    protected override void OnEnabled()
    {
        if (getButton != null)
            getButton.Clicked += GetButton_OnClick;
        if (adsGetButton != null)
            adsGetButton.OnSingleRewardedVideoButtonShow += AdsGetButton_OnShow;
    }

    protected override void OnDisabled()
    {
        if (getButton != null)
            getButton.Clicked -= GetButton_OnClick;
        if (adsGetButton == null)
            return;
        // A video still awaited is cancelled before the handler goes, so a hidden cell opens
        // nothing.
        adsGetButton.StopRewardRequest();
        adsGetButton.OnSingleRewardedVideoButtonShow -= AdsGetButton_OnShow;
    }

    public virtual void UpdateVisual(DecorObjectStatus status)
    {
        var count = decorObject?.ItemCount ?? 0;
        var completed = decorObject?.ItemCompletedCount ?? 0;
        // The cast keeps the fraction: 2 of 5 pieces gives 0.4, where integer division would give
        // 0. A decoration without pieces shows a full bar.
        if (progressSlider != null)
            progressSlider.Value = count > 0 ? Math.Clamp((float)completed / count, 0, 1) : 1;
        if (progressLabels != null)
            progressLabels.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", completed, count);
        incompleteRoot?.SetActive(status == DecorObjectStatus.Incomplete);
        completeRoot?.SetActive(status == DecorObjectStatus.Complete);
        // Locked and None both land here, so exactly one of the three roots is asked to show.
        lockedRoot?.SetActive(status is not (DecorObjectStatus.Incomplete or DecorObjectStatus.Complete));
    }

    public virtual void OpenItem(string? placement)
    {
        if (decorObject == null)
            return;
        decorObject.OpenItem(placement);
        // DecorObject.OpenItem has refreshed Status by now, so opening the last piece switches the
        // row to complete at once.
        UpdateVisual(decorObject.Status);
    }

    private void GetButton_OnClick() => OpenItem(null);

    private void AdsGetButton_OnShow(AdActionResultType result)
    {
        // Any other result leaves the decoration as it was and reports no reward.
        if (result != AdActionResultType.Success)
            return;
        CommonEvents.SendAdVideoReward(RewardedVideoPlacement);
        OpenItem(RewardedVideoPlacement);
    }
}
