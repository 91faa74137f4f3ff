using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens;
using BrindleHollow.Kit.Ui.Sound;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Content.Widgets;

/// <summary>The coin counter of the screens: a coin on a sunken pill with the amount, into which won coins fly.</summary>
public static class MoneyWidgetTemplate
{
    public static readonly Vector2 Size = new(340, 100);

    /// <summary>Builds the counter under <paramref name="parent"/>; place it through its rectangle.</summary>
    public static MoneyWidget Create(SceneObject parent, int amount = 0)
    {
        var obj = parent.Child("Money");
        obj.Size(Size);
        var pill = obj.Sliced(Art.Well);
        pill.CatchesInput = false;
        var number = obj.Child("Amount").Add<Label>();
        number.Rect.Fill(96, 6, 28, 0);
        number.Style = TextStyles.Counter;
        var icon = obj.Picture(Icons.Coin, new Vector2(120));
        // Centred on the pill's end, so that the flying coins land on the coin and not beside it.
        icon.Rect.Place(Anchor.MiddleLeft, new Vector2(120), new Vector2(40, 0), Anchor.Centre);

        var coin = new SceneObject("Flying coin");
        coin.Add<UiRect>().SizeDelta = new Vector2(120);
        coin.Add<Image>().CatchesInput = false;

        var sound = obj.Add<UiSoundPlayer>();
        sound.trigger = UiSoundTriggerType.None;
        sound.sound = "Coins01";
        sound.clip = AudioClips.Get("Coins01");

        var widget = obj.Add<MoneyWidget>();
        widget.moneyText = number;
        widget.bounceRoot = obj;
        widget.currencyIcon = icon;
        widget.flightSoundPlayer = sound;
        widget.visualMoneyTemplate = coin;
        var motion = Settings<UiMotionSettings>.Shipped;
        widget.visualMoneyCount = motion.moneyCoinsCount;
        widget.radiusAppearMoney = motion.moneyAppearRadius;
        widget.appearDuration = motion.moneyAppearDuration;
        widget.flightDuration = motion.moneyFlightDuration;
        widget.Initialize(amount);
        return widget;
    }
}
