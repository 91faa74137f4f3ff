using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Ui.Flying;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The "CommonResult" screen: under a "Level complete!" ribbon a brain on turning rays fills with colour to the
/// score and glows, while the coins won count up beneath it; then the coins are offered multiplied for a video,
/// or claimed as they are, and fly in a shower to the coin counter.
/// </summary>
public static class CommonResultScreenTemplate
{
    private static readonly Vector2 BrainSize = new(560, 490);

    /// <summary>The coins' climb: slow at first, quick through the middle, easing into the score.</summary>
    private static readonly Curve Fill = Curve.EaseInOut(0, 0, 1, 1);

    public static CommonWinResultScreen Create()
    {
        TextIcons.Register();
        var root = ScreenTemplate.New("Common Result");
        ScreenTemplate.Dim(root);

        var content = ResultLayout.Panel(root, "Level complete!");
        var praise = content.Child("Praise").Add<Label>();
        praise.Rect.Place(Anchor.TopCentre, new Vector2(900, 90), new Vector2(0, -450), Anchor.Centre);
        // Praise under the title, a step below a heading.
        praise.Style = TextStyles.Title with { Size = 58, MaxSize = 58, OutlineWidth = 5, FaceColor = Palette.Gold };
        praise.Text = "Sharp eyes!";

        var (meter, coinsPill) = Meter(content);
        var money = MoneyWidgetTemplate.Create(root);
        money.Owner.Place(Anchor.TopLeft, MoneyWidgetTemplate.Size, new Vector2(90, -60));

        var row = content.Child("Offer");
        row.Place(Anchor.BottomCentre, new Vector2(940, Controls.ButtonHeight), new Vector2(0, 300));
        var offer = VideoButtonTemplate.Create(row, "Coins Offer", "x3", Icons.Coin, "Claim", ButtonColor.Purple);
        offer.Button.Owner.Fill();
        // The rich text of the label draws the coin after the number, so the button's own coin goes.
        offer.Video.Icon!.Owner.SetActive(false);
        offer.Free.Icon!.Owner.SetActive(false);
        var label = offer.Video.Label;

        var screen = root.Add<CommonWinResultScreen>();
        screen.itemType = new UiScreenType.ScreenDefinition(CustomUiScreenType.CommonResult);
        screen.canvas = root.Get<Canvas>();
        screen.rewardedVideoButton = offer.Button;
        screen.iqMeter = meter;
        screen.moneyWidget = money;
        screen.showButtonValues = true;
        screen.buttonMultiplierLabel = label;
        screen.flyingItemSenderController = Flight(root, coinsPill, money.currencyIcon!.Rect);
        ScreenAnimator.Attach(screen);
        // Coins fly over everything else on the screen.
        money.Owner.SiblingIndex = int.MaxValue;
        return screen;
    }

    /// <summary>The brain on its rays: a pale brain that fills with colour from below, a glow behind, the coins under it.</summary>
    private static (IqMeter Meter, UiRect Coins) Meter(SceneObject content)
    {
        var holder = content.Child("Brain");
        holder.Place(Anchor.TopCentre, BrainSize, new Vector2(0, -820), Anchor.Centre);
        ResultLayout.Rays(holder, 820);
        var glow = holder.Picture(ResultArt.Glow, new Vector2(760));
        glow.Rect.Place(Anchor.Centre, new Vector2(760));
        var back = holder.Picture(ResultArt.BrainBack, BrainSize);
        back.Rect.Fill();
        var fill = holder.Picture(ResultArt.Brain, BrainSize);
        fill.Rect.Fill();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = 0;
        holder.Add<Bob>().height = 10;

        var pill = content.Child("Coins");
        pill.Place(Anchor.TopCentre, new Vector2(400, 130), new Vector2(0, -1180), Anchor.Centre);
        pill.Sliced(Art.Well).CatchesInput = false;
        var coin = pill.Picture(Icons.Coin, new Vector2(140));
        coin.Rect.Place(Anchor.MiddleLeft, new Vector2(140), new Vector2(20, 0), Anchor.Centre);
        var amount = pill.Child("Value").Add<Label>();
        amount.Rect.Fill(100, 8, 20, 0);
        // The win's amount, between a title and the amount among parts.
        amount.Style = TextStyles.Counter with { Size = 76, MaxSize = 76 };

        var meter = holder.Add<IqMeter>();
        meter.fillImage = fill;
        meter.shineImage = glow;
        meter.iqMeterDelay = Settings<ResultScreensSettings>.Shipped.iqMeterDelay;
        meter.iqMeterDuration = Settings<ResultScreensSettings>.Shipped.iqMeterDuration;
        meter.iqMeterEase = Fill;
        meter.coinsRewardLabel = amount;
        return (meter, coin.Rect);
    }

    /// <summary>A shower of coins bursting from the won amount and sailing, turning, into the counter.</summary>
    private static FlyingItemSenderController Flight(SceneObject root, UiRect from, UiRect to)
    {
        var flight = ResultLayout.Flight(root, "Coins Flight", "Flying coin", Icons.Coin, 110, to, Settings<ResultScreensSettings>.Shipped.coinsFlight);
        flight.staticStartAnchor = true;
        flight.startAnchor = from;
        return flight;
    }
}
