/*
 * Presents one variant and turns touches into calls to its panel. Initialize wires the action
 * button according to the variant's unlock type, and Dispose undoes exactly that wiring, so the
 * two switches must stay in step. The select button is instead wired while the cell is enabled.
 * Either action button first raises SelectClick and then runs the callback given to Initialize,
 * because the panel acts on its selected cell.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Ui.Ads;

namespace BrindleHollow.Kit.Builder.Panels;

/// <summary>
/// One variant on offer in the unlock panel: its picture, a touch that selects it, and its action button, which
/// pays in hammers or plays a rewarded video.
/// </summary>
public class BuilderVariantCell : Component
{
    public static readonly int IsSelected = Animator.Id("IsSelected");

    public Image? variantImage;
    public Animator? selectionAnimator;
    public Button? selectButton;
    public SceneObject? actionButtonGo;

    [NotCopied]
    private Action? onHammer;

    [NotCopied]
    private Action<AdActionResultType>? onReward;

    public event Action<BuilderVariantCell>? SelectClick;

    public ItemVariant? Variant { get; private set; }

    public SceneObject? ActionButtonGo => actionButtonGo;

    /// <summary>Shows <paramref name="variant"/> and wires its action button; the item id is not needed.</summary>
    public void Initialize(string itemId, ItemVariant variant, string rewardedVideoPlacement, Action onHammerAction, Action<AdActionResultType> onRewardAction)
    {
        Variant = variant;
        if (variantImage != null)
            variantImage.Sprite = variant.Sprite;
        onHammer = onHammerAction;
        onReward = onRewardAction;
        // Only the callback that fits the unlock type can ever run, though both are stored. An
        // action button lacking the expected component is left unwired, and the cell can still be
        // selected.
        switch (variant.UnlockType)
        {
            case ItemUnlockType.RewardedVideo:
                if (GetRewardedVideoButton() is { } video)
                {
                    video.Initialize(rewardedVideoPlacement);
                    video.OnRewardedVideoButtonShow += RewardedVideoButton_OnShow;
                }
                break;
            case ItemUnlockType.Hammers:
                if (GetHammersButton() is { } hammers)
                    hammers.Clicked += HammersButton_OnClick;
                break;
            default:
                throw new InvalidOperationException($"A variant cell cannot offer a variant unlocked by {variant.UnlockType}.");
        }
    }

    public void Dispose()
    {
        // A cell that was never initialized has no wiring to undo.
        if (Variant == null)
            return;
        switch (Variant.UnlockType)
        {
            case ItemUnlockType.RewardedVideo:
                if (GetRewardedVideoButton() is { } video)
                {
                    // The awaited video is cancelled before the handler is removed, so none stays
                    // pending for a cell about to be destroyed.
                    video.StopRewardRequest();
                    video.OnRewardedVideoButtonShow -= RewardedVideoButton_OnShow;
                }
                break;
            case ItemUnlockType.Hammers:
                if (GetHammersButton() is { } hammers)
                    hammers.Clicked -= HammersButton_OnClick;
                break;
            default:
                throw new InvalidOperationException($"A variant cell cannot offer a variant unlocked by {Variant.UnlockType}.");
        }
    }

    /// <summary>
    /// Both getters look at the same action object; which one finds its component depends on the
    /// template the cell was cloned from.
    /// </summary>
    public Button? GetHammersButton() => actionButtonGo?.Get<Button>();

    public RewardedVideoAdvertisingButton? GetRewardedVideoButton() => actionButtonGo?.Get<RewardedVideoAdvertisingButton>();

    public void SetSelected(bool isSelected) => selectionAnimator?.SetBool(IsSelected, isSelected);

    protected override void OnEnabled()
    {
        if (selectButton != null)
            selectButton.Clicked += SelectButton_OnClick;
    }

    protected override void OnDisabled()
    {
        if (selectButton != null)
            selectButton.Clicked -= SelectButton_OnClick;
    }

    private void SelectButton_OnClick() => SelectClick?.Invoke(this);

    private void HammersButton_OnClick()
    {
        // The order matters: the panel buys whatever is selected. With cell A selected and B's
        // button clicked, running onHammer first would buy A.
        SelectClick?.Invoke(this);
        onHammer?.Invoke();
    }

    private void RewardedVideoButton_OnShow(AdActionResultType result)
    {
        // Selects before the result is looked at, so even an unsuccessful video moves the
        // selection and preview to this cell; the panel's callback then decides whether to unlock.
        SelectClick?.Invoke(this);
        onReward?.Invoke(result);
    }
}
