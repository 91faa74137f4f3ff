/*
 * Builds an unlock popup for whichever UiPopupUnlock type the caller names. One holder in the
 * prize row carries the rays, the picture, the model root and the amount, and it is also the
 * target of the show and hide animations, so these parts move together. The picture, the model
 * root and the amount are created empty and passed to the component through PopupTemplate.Make.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The "Unlock" popup: the prize bounces in over turning golden rays, with its number on a badge, and a continue
/// button that wakes once the prize has landed.
/// </summary>
public static class UnlockPopupTemplate
{
    private const float PrizeSize = 440;

    public static T Create<T>() where T : UiPopupUnlock, new()
    {
        var popup = PopupTemplate.New("New prize!");
        // The row is 480 high for a prize of 440, which leaves 20 free above and below the centred
        // holder.
        var stage = popup.Body.Line("Prize", PrizeSize + 40);
        stage.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        var holder = stage.Child("Holder");
        var holderLayout = holder.Add<LayoutElement>();
        holderLayout.PreferredWidth = PrizeSize;
        holderLayout.PreferredHeight = PrizeSize;

        // At 660 across, the rays reach 110 past the holder on each side; they are added first so
        // that the prize is drawn over them.
        var rays = holder.Picture(Art.Sunburst, new Vector2(PrizeSize * 1.5f));
        rays.Rect.Place(Anchor.Centre, new Vector2(PrizeSize * 1.5f));
        rays.Owner.Add<Spin>().degreesPerSecond = 18;
        var prize = holder.Child("Picture").Add<Image>();
        prize.Rect.Place(Anchor.Centre, new Vector2(PrizeSize));
        prize.PreserveAspect = true;
        prize.CatchesInput = false;
        // A prize can be a flat picture or a model: this root shares the picture's centre but is
        // smaller, 352 against 440.
        var model = holder.Child("Model");
        model.Place(Anchor.Centre, new Vector2(PrizeSize * 0.8f));

        var amount = holder.Child("Amount").Add<Label>();
        amount.Rect.Place(Anchor.BottomRight, new Vector2(240, 150), new Vector2(-10, 40));
        // The popup shows one amount and nothing else, so it is the largest text of all.
        amount.Style = TextStyles.Title with { Size = 140, MaxSize = 140, OutlineWidth = 9, Horizontal = HorizontalAlignment.Right };

        var continueButton = popup.Body.Button("Continue", ButtonColor.Green, Icons.Check).WithClick();
        var animations = holder.Add<TweenScreenAnimations>();
        animations.target = holder;
        // The show and hide times come from the shared motion settings, so tune them there and not
        // here.
        var motion = Settings<UiMotionSettings>.Shipped;
        (animations.showSeconds, animations.hideSeconds) = (motion.unlockShowSeconds, motion.unlockHideSeconds);
        return PopupTemplate.Make<T>(popup, UiPopupType.Unlock, unlock =>
        {
            unlock.continueButton = continueButton;
            unlock.rewardImage = prize;
            unlock.rewardRoot = model;
            unlock.rewardAmountText = amount;
            unlock.screenAnimations = animations;
            unlock.openScreenSoundSettings = new SoundSettings { soundKey = "Unlocked", soundClip = AudioClips.Get("Unlocked") };
        });
    }
}
