/*
 * Follows the money widget through its coin flight and its bounce, using simulated time in a small
 * UI scene. xUnit creates a new instance for each test, so the constructor rebuilds the widget,
 * its icon, coin template and sound, and the started and ended counters begin at zero. The flight
 * tests then call CreateVisualMoney and check counters, coins and the sound log at chosen moments,
 * so their waits depend on the widget's own timings.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Sound;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Kit.Tests.Ui;

[Collection(SharedEngineState.Name)]
public sealed class MoneyWidgetTests : IDisposable
{
    private readonly UiScene ui = new();
    private readonly MoneyWidget widget;
    private readonly SceneObject start;
    private int started;
    private int ended;

    public MoneyWidgetTests()
    {
        // The sound test compares the whole list of played sounds, so the services are reset
        // before anything is built.
        KitServices.Reset();
        var root = UiScene.Box(ui.Root, "Money", 700, 1700, 300, 100);
        widget = root.Add<MoneyWidget>();
        widget.moneyText = UiScene.Box(root, "Text", 100, 0, 200, 100).Add<Label>();
        widget.bounceRoot = root;
        widget.currencyIcon = UiScene.Box(root, "Icon", 0, 0, 100, 100).Add<Image>();
        widget.visualMoneyTemplate = UiScene.Template("Coin");
        widget.radiusAppearMoney = 50;
        var sound = root.Add<UiSoundPlayer>();
        // Without a trigger of its own the player stays quiet until the widget plays it, so a
        // logged sound marks the flight.
        sound.trigger = UiSoundTriggerType.None;
        sound.sound = "Coins01";
        widget.flightSoundPlayer = sound;
        widget.OnFlightStart += () => started++;
        widget.OnFlightEnd += () => ended++;
        start = UiScene.Box(ui.Root, "Start", 500, 500, 10, 10);
        ui.Frames(2);
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Spawned coins sit directly under the widget and carry the template's name. The Exists check
    /// leaves out destroyed ones that are still listed.
    /// </summary>
    private int Coins => widget.Owner.Children.Count(c => c.Name == "Coin" && SceneObject.Exists(c));

    [Fact]
    public void A_flight_without_coins_still_starts_sounds_at_the_appear_time_and_ends()
    {
        widget.CreateVisualMoney(start, 0);
        ui.Frames();
        Assert.Equal((1, 0), (started, ended));
        // The waits bracket the events: no sound by about 0.4 s, sound by 0.6 s, end by 0.7 s, all
        // without a single coin to carry the timing.
        ui.Run(0.4);
        Assert.Empty(KitServices.Sounds.Played);
        ui.Run(0.2);
        Assert.Equal(["Coins01"], KitServices.Sounds.Played);
        ui.Run(0.1);
        Assert.Equal((1, 1), (started, ended));
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void Coins_take_the_icon_look_fly_into_it_and_go()
    {
        widget.CreateVisualMoney(start, 4);
        ui.Frames();
        Assert.Equal(4, Coins);
        var coin = widget.Owner.Children.First(c => c.Name == "Coin");
        Assert.Same(widget.currencyIcon!.Sprite, coin.Get<Image>()!.Sprite);
        Assert.Equal(new Vector2(100, 100), coin.Get<UiRect>()!.SizeDelta);
        Assert.NotEqual(Vector3.Zero, start.Position);
        // Coins appear scattered around the start within radiusAppearMoney, 50 here; the limit of
        // 60 leaves a little room for movement in the first frame.
        Assert.True(Vector3.Distance(coin.Position, start.Position) < 60, $"{coin.Position} {start.Position}");

        ui.Run(0.95);
        Assert.True(Vector3.Distance(coin.Position, widget.currencyIcon.Owner.Position) < 5, $"{coin.Position} {widget.currencyIcon.Owner.Position}");
        ui.Run(0.1);
        Assert.Equal(0, Coins);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_second_flight_removes_the_first_flight_coins_and_only_the_second_ends()
    {
        widget.CreateVisualMoney(start, 3);
        ui.Run(0.3);
        // Starts while the first three coins are in the air. Only the two new ones may remain, and
        // the interrupted flight never raises its end: two starts, one end.
        widget.CreateVisualMoney(start, 2);
        ui.Frames();
        Assert.Equal(2, Coins);
        ui.Run(1.2);
        Assert.Equal((2, 1), (started, ended));
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void A_new_value_bounces_once_and_values_during_a_bounce_only_change_the_text()
    {
        widget.Initialize(40);
        Assert.Equal(40, widget.MoneyCount);
        widget.SetValueWithBounce(45);
        ui.Run(0.09);
        Assert.True(widget.Owner.LocalScale.X > 1.08f);
        // Arrives 0.09 s into the bounce, so only the text may change. The scale is back at 1 by
        // 0.21 s in total; a bounce restarted here would still be under way.
        widget.SetValueWithBounce(50);
        Assert.Equal("50", widget.moneyText!.Text);
        ui.Run(0.12);
        Assert.Equal(1f, widget.Owner.LocalScale.X, 3);

        // MoneyCount is read from the label's text, so text that is no number counts as 0.
        widget.moneyText.Text = "lots";
        Assert.Equal(0, widget.MoneyCount);
    }
}
