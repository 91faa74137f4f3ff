/*
 * Offers a building's variants as cells and carries out the purchase. SetItemId clones a cell per
 * variant from one of two templates, and SelectCell marks one and previews it through the hub. A
 * hammer click reaches UnlockSelectedVariant directly, a video through OnRewardedVideo first; both
 * act on the selected cell, so selection must come before purchase. Finished is raised at the end,
 * and the panel leaves hiding itself to whoever listens.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.Panels;

/// <summary>
/// The panel that offers a building's variants, a cell each. Selecting a cell previews its variant in the town;
/// taking one pays the building's price, stores the variant and closes the panel.
/// </summary>
public class BuilderUnlockPanel : Component
{
    public const string RewardedVideoPlacement = "BuilderUnlock";
    public const float FadeSeconds = 0.3f;

    public CanvasGroup? canvasGroup;
    public SceneObject? variantCellsRoot;
    /// <summary>
    /// Templates that SetItemId clones; a variant whose template is missing gets no cell.
    /// </summary>
    public BuilderVariantCell? hammerVariantCells;
    public BuilderVariantCell? rewardedVariantCells;

    [NotCopied]
    protected BuilderData? builderData;

    [NotCopied]
    protected string itemId = "";

    [NotCopied]
    protected List<BuilderVariantCell> variantCells = [];

    [NotCopied]
    protected BuilderVariantCell? selectedCell;

    public event Action<BuilderUnlockPanel>? Finished;

    public string ItemId => itemId;

    public IReadOnlyList<BuilderVariantCell> VariantCells => variantCells;

    /// <summary>The selected cell; none until the player touches one, or once its cell is gone.</summary>
    public BuilderVariantCell? SelectedCell => selectedCell != null && Component.Exists(selectedCell) ? selectedCell : null;

    private static IBuilderService Service => BuilderService.RequiredService;

    protected override void OnCreated() => builderData = BuilderData.Instance;

    protected override void OnDestroyed()
    {
        DisposeVariantCells();
        if (canvasGroup != null)
            Tween.Kill(canvasGroup);
    }

    public void Show()
    {
        if (canvasGroup == null)
        {
            Owner.SetActive(true);
            return;
        }
        // Stops a fade-out from Hide, whose completion would otherwise switch the panel off after
        // it was shown again.
        Tween.Kill(canvasGroup);
        canvasGroup.Interactable = true;
        Owner.SetActive(true);
        canvasGroup.Alpha = 0;
        canvasGroup.FadeTo(1, FadeSeconds);
    }

    public void Hide(bool isAnimated)
    {
        if (canvasGroup == null)
        {
            Owner.SetActive(false);
            return;
        }
        Tween.Kill(canvasGroup);
        // Input is cut at once, not after the fade, so a second click within those 0.3 seconds
        // cannot buy again.
        canvasGroup.Interactable = false;
        if (!isAnimated)
        {
            canvasGroup.Alpha = 0;
            Owner.SetActive(false);
            return;
        }
        canvasGroup.FadeTo(0, FadeSeconds).OnComplete(() => Owner.SetActive(false));
    }

    /// <summary>Makes a cell for each variant of the building, in the data's order, none of them selected.</summary>
    public void SetItemId(string id)
    {
        // Cells of the previous building are unhooked and destroyed first, so a repeated call does
        // not pile them up.
        DisposeVariantCells();
        itemId = id;
        if (variantCellsRoot == null)
            return;
        var item = (builderData ??= BuilderData.Instance).GetItemData(id);
        foreach (var variant in item.Variants)
        {
            // Everything but Hammers takes the rewarded template; a variant of type None is then
            // rejected with an exception by the cell's Initialize.
            var template = variant.UnlockType == ItemUnlockType.Hammers ? hammerVariantCells : rewardedVariantCells;
            if (template == null)
                continue;
            var cell = template.Owner.Clone(variantCellsRoot).Get<BuilderVariantCell>()!;
            cell.Owner.SetActive(true);
            cell.Initialize(id, variant, RewardedVideoPlacement, UnlockSelectedVariant, OnRewardedVideo);
            cell.SelectClick += SelectCell;
            variantCells.Add(cell);
        }
    }

    public virtual void SelectCell(BuilderVariantCell cell)
    {
        // The cells' action buttons raise SelectClick too, so taking the variant already selected
        // must not repeat its preview and sound.
        if (SelectedCell == cell)
            return;
        // A video still awaited for the cell left behind would otherwise be played for the wrong variant.
        if (SelectedCell is { Variant.UnlockType: ItemUnlockType.RewardedVideo } previous && previous.GetRewardedVideoButton() is { } video)
        {
            video.StopRewardRequest();
            video.Initialize(RewardedVideoPlacement);
        }
        selectedCell = cell;
        // Goes over every cell, so the earlier mark is cleared in the same pass that sets the new
        // one.
        foreach (var other in variantCells)
            other.SetSelected(other == cell);
        var service = Service;
        service.Events.PreviewItemVariant(new BuilderEvents.ItemVariantPreviewInfo { itemId = itemId, variantId = cell.Variant?.VariantId ?? "" });
        if (service.Settings is { } settings)
            Services.SoundManager?.Play(settings.BuildingPreviewSoundKey);
    }

    /// <summary>Pays the building's price, stores the selected variant and closes the panel.</summary>
    public virtual void UnlockSelectedVariant()
    {
        // Nothing is paid or stored without a selection.
        if (SelectedCell?.Variant is not { } variant)
            return;
        var service = Service;
        var item = (builderData ??= BuilderData.Instance).GetItemData(itemId);
        service.Settings?.SpendMoney(item.Price);
        service.UnlockService.UnlockItem(itemId, variant.VariantId);
        // Raised last, so listeners find the variant already stored when they close the panel.
        Finished?.Invoke(this);
    }

    public virtual void DisposeVariantCells()
    {
        foreach (var cell in variantCells)
        {
            // Unhooked while the cell still exists; Dispose also needs its action button, so
            // Destroy comes last. The selectedCell field is not reset here: SelectedCell filters
            // out a destroyed cell.
            cell.SelectClick -= SelectCell;
            cell.Dispose();
            cell.Owner.Destroy();
        }
        variantCells.Clear();
    }

    private void OnRewardedVideo(AdActionResultType result)
    {
        // A video that did not succeed leaves the panel open with its selection, and nothing is
        // stored.
        if (result != AdActionResultType.Success || SelectedCell?.Variant is not { } variant)
            return;
        CommonEvents.SendAdVideoReward(RewardedVideoPlacement);
        Service.Events.UnlockItemForRewardedVideo(new BuilderEvents.ItemUnlockForRewardedVideoInfo
        {
            adPlacement = RewardedVideoPlacement,
            rewardName = RewardedVideoRewards.GetWithBuilderItemVariant(itemId, variant.VariantId),
        });
        UnlockSelectedVariant();
    }
}
