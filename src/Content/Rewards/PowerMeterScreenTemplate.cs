using System.Numerics;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// The "PowerMeter" screen: a strength tower at the fair in a cream frame, its mallet swung by one big button (free
/// the first time, then a video for a super hit and another for a mega hit), three prizes up its side.
/// </summary>
public static class PowerMeterScreenTemplate
{
    private static readonly Vector2 View = new(900, 1050);

    public static T Create<T>() where T : PowerMeterScreen, new()
    {
        var root = ScreenTemplate.New("Power Meter");
        for (var i = 0; i < 2; i++)
        {
            ScreenTemplate.Dim(root, "Dim " + i);
        }
        var content = root.Child("Content");
        content.Fill();

        var frame = content.Child("Frame").Add<Image>();
        frame.Rect.Place(Anchor.Centre, View + new Vector2(64), new Vector2(0, 20));
        frame.VectorSprite = Art.Panel;
        frame.Type = ImageType.Sliced;
        var view = frame.Owner.Child("View").Add<RawImage>();
        view.Rect.Place(Anchor.Centre, View);
        view.CatchesInput = false;
        var controller = PowerMeterStage.Build(view.Owner, out var lens);
        var film = view.Owner.Add<StageFilm>();
        film.view = view;
        film.lens = lens;
        film.area = PowerMeterStage.Area;
        film.resolution = View;

        var (screen, buttons) = Chrome<T>(root, content, "POWER METER");
        screen.itemType = UiScreenType.PowerMeter;
        screen.powerMeterController = controller;
        buttons.Place(Anchor.BottomCentre, new Vector2(820, 280), new Vector2(0, 60));
        return screen;
    }

    /// <summary>
    /// What both meters show around their meter: the title, the coins, the close button and, in one place at the
    /// bottom, the free hit and the two video hits with their "No, thanks"; the buttons' holder is returned for placing.
    /// </summary>
    public static (T Screen, SceneObject Buttons) Chrome<T>(SceneObject root, SceneObject content, string titleText) where T : PowerMeterScreenBase, new()
    {
        var title = RewardScreenHead.Title(content, titleText, new Vector2(860, 210));
        var money = RewardScreenHead.Money(content);
        var close = RewardScreenHead.Close(content);

        var buttons = content.Child("Hit Buttons");
        var free = buttons.Child("Free Hit");
        free.Place(Anchor.TopCentre, new Vector2(640, Controls.ButtonHeight + 20));
        var hit = free.Button("HIT!", ButtonColor.Green, Icons.Hammer, Controls.ButtonHeight + 20).WithClick();
        hit.Owner.Fill();
        hit.Owner.Add<Pulse>();

        var screen = root.Add<T>();
        screen.canvas = root.Get<Canvas>();
        screen.moneyCounter = money;
        screen.closeButton = close;
        screen.freeHitButton = hit;
        screen.superHitRewardedButton = VideoHit(buttons, "Super Hit", "SUPER HIT", ButtonColor.Purple);
        screen.megaHitRewardedButton = VideoHit(buttons, "Mega Hit", "MEGA HIT", ButtonColor.Orange);
        screen.hitSoundSettings = [SingleChestScreenTemplate.Sound("Whoosh03ShortOpen"), SingleChestScreenTemplate.Sound("Whoosh01Open"), SingleChestScreenTemplate.Sound("Whoosh02LongOpen")];
        screen.hitSoundDelays = [.. Settings<RewardScreensSettings>.Shipped.powerMeterHitSoundDelays];
        root.Add<PopTransition>().panel = content;
        return (screen, buttons);
    }

    /// <summary>A video hit: the big button with the video mark and a countdown while no video is ready, and a skip under it.</summary>
    private static RewardedVideoAdvertisingButton VideoHit(SceneObject buttons, string name, string label, ButtonColor color)
    {
        var holder = buttons.Child(name);
        holder.Fill();
        var watch = holder.Child("Watch");
        watch.Place(Anchor.TopCentre, new Vector2(640, Controls.ButtonHeight + 20));
        var video = watch.Button(label, color, Icons.Video, Controls.ButtonHeight + 20).WithClick();
        video.Owner.Fill();
        var (waiting, counter) = VideoButtonTemplate.Waiting(video.Owner, new Vector2(-10, 18));
        var skip = holder.Child("Skip");
        skip.Place(Anchor.BottomCentre, new Vector2(420, 96));
        var noThanks = skip.Button("No, thanks", ButtonColor.Cream, null, 96).WithClick();
        noThanks.Owner.Fill();

        var button = holder.Add<RewardedVideoAdvertisingButton>();
        button.rewardButton = video;
        button.advertisingLoaderComponent = waiting;
        button.counter = counter;
        button.skipButton = noThanks;
        holder.SetActive(false);
        return button;
    }
}
