using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Rewards.Screens.SingleChest;

namespace BrindleHollow.Kit.Rewards.Screens.ChestRoom;

/// <summary>
/// One chest of the chest room: closed until its owner opens it, then it throws its lid up and, a second later,
/// shows its prize (a coin amount or a picture) growing out of a burst of confetti.
/// </summary>
public sealed class ChestItem : Component
{
    /// <summary>Time from the chest starting to open to its prize coming out.</summary>
    public const float OpenDelay = 1;

    public ChestAnimator? chestAnimator;
    public Image? prizeIcon;
    public Label? coinsAmount;
    public Image? coinsImage;
    public ParticleSystem? confetti;
    public Button? button;
    public SceneObject? prizeTransform;
    public float prizeShowDuration = 1;

    [NotCopied]
    private ChestItemState state;

    public Button? Button => button;

    public ChestAnimator? ChestAnimator => chestAnimator;

    public ChestItemState State => state;

    public bool IsOpening => state == ChestItemState.Opening;

    public void Initialize()
    {
        chestAnimator?.Initialize();
        state = ChestItemState.Closed;
        coinsImage?.Owner.SetActive(false);
        coinsAmount?.Owner.SetActive(false);
        prizeIcon?.Owner.SetActive(false);
    }

    /// <summary>Keeps the chest from being tapped until its appearance has played.</summary>
    public void TurnOffButtonUntilAnimationEvent()
    {
        if (button != null)
            button.Interactable = false;
        if (chestAnimator != null)
            chestAnimator.AppearanceExit = () =>
            {
                if (button != null && Exists(button))
                    button.Interactable = true;
            };
    }

    /// <summary>
    /// Opens the chest; after <see cref="OpenDelay"/> <paramref name="onAnimationOpened"/> runs and the prize is shown,
    /// as an amount beside its picture when <paramref name="amount"/> is not 0. The call runs even when the chest was
    /// destroyed meanwhile, so that its prize is never lost; only the pictures are skipped then.
    /// </summary>
    public void Open(Sprite? prize, Action? onAnimationOpened, int amount)
    {
        prize ??= prizeIcon?.Sprite;
        if (button != null)
            button.Interactable = false;
        chestAnimator?.Open();
        state = ChestItemState.Opening;
        Tween.DelayedCall(OpenDelay, () =>
        {
            var alive = IsAlive && Owner.IsAlive;
            state = ChestItemState.Opened;
            if (alive)
                confetti?.Play();
            onAnimationOpened?.Invoke();
            if (alive)
                ShowPrize(prize, amount);
        }, realTime: true);
    }

    protected override void OnDestroyed()
    {
        Tween.Kill(this);
        base.OnDestroyed();
    }

    private void ShowPrize(Sprite? prize, int amount)
    {
        if (prizeTransform != null)
            prizeTransform.LocalScale = Vector3.Zero;
        if (amount != 0 && coinsAmount != null)
        {
            coinsAmount.Text = amount.ToString(CultureInfo.InvariantCulture);
            coinsAmount.Owner.SetActive(true);
            if (coinsImage != null)
            {
                coinsImage.Sprite = prize;
                coinsImage.Owner.SetActive(true);
            }
        }
        else if (prizeIcon != null)
        {
            prizeIcon.Sprite = prize;
            prizeIcon.Owner.SetActive(true);
        }
        prizeTransform?.ScaleTo(1, prizeShowDuration).SetEase(Ease.OutBack).SetTarget(this);
    }
}
