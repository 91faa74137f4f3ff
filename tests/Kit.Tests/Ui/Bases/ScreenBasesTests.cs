/*
 * Exercises the main menu screen through the real screen manager, and the loader screen on a bare
 * test loop. The menu cases register a hand-built template, show it with a settings object, and
 * then assert on the manager's active item instead of on the template. Menu settings are
 * delegates, so the tests steer the screen by what those return at the moment they are read. The
 * loader case wires its images and layout elements itself and checks when hiding is reported.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Device.Splash;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Kit.Ui.Widgets;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Ui.Bases;

[Collection(SharedEngineState.Name)]
public sealed class ScreenBasesTests
{
    /// <summary>
    /// Builds a complete menu and registers it under "Main", the same key the tests pass to
    /// Manager.Show, so it has to run before Show. The button, panel, key and money references are
    /// all filled in; keyCount sets how many key indicators exist, independently of the number of
    /// keys the settings report.
    /// </summary>
    private static MainMenuScreen Menu(UiFixture ui, int keyCount = 3)
    {
        var template = new SceneObject("Main");
        var canvas = template.Add<Canvas>();
        template.Add<CanvasGroup>();
        // Parents each part to the template, so everything the menu refers to lives in one object
        // tree.
        SceneObject Part(string name)
        {
            var part = new SceneObject(name);
            part.SetParent(template);
            return part;
        }
        var menu = template.Add<MainMenuScreen>();
        menu.canvas = canvas;
        menu.itemType = "Main";
        menu.playButton = Part("Play").Add<Button>();
        menu.settingsButton = Part("Settings").Add<Button>();
        menu.rouletteButton = Part("Roulette").Add<Button>();
        menu.fairButton = Part("Fair").Add<Button>();
        menu.shopButton = Part("Shop").Add<Button>();
        menu.bonusPanel = Part("Bonus");
        menu.keys = Part("Keys").Add<MainMenuKeys>();
        menu.keys.keys = [.. Enumerable.Range(0, keyCount).Select(i => Part("Key" + i))];
        menu.moneyWidget = Part("Money").Add<MoneyWidget>();
        menu.moneyWidget.moneyText = Part("Coins").Add<Label>();
        ui.Screens.itemsTemplates.Add("Main", menu);
        return menu;
    }

    [Fact]
    public void The_main_menu_reads_its_settings_and_its_buttons_call_back_into_them()
    {
        using var ui = new UiFixture();
        Menu(ui);
        // The settings capture this variable and not its value, so changing it later alters what
        // the menu reads next.
        var coins = 120;
        var clicks = new List<string>();
        var settings = new MainMenuSettings
        {
            GetCurrencyAmount = () => coins,
            KeysCount = () => 5,
            OnPlayClicked = () => clicks.Add("play"),
            OnSettingsClicked = () => clicks.Add("settings"),
            OnRouletteClicked = () => clicks.Add("roulette"),
            OnBuilderClicked = () => clicks.Add("builder"),
        };

        // KeysCount reports 5 while the template has 3 indicators, which covers a count beyond the
        // end of the array.
        ui.Manager.Show("Main", settings, null);
        var menu = (MainMenuScreen)ui.Screens.ActiveItem!;

        // The defaults hide the bonus panel and show the roulette; more keys than indicators light them all.
        Assert.False(menu.bonusPanel!.ActiveSelf);
        Assert.True(menu.rouletteButton!.Owner.ActiveSelf);
        Assert.All(menu.keys!.keys, k => Assert.True(k.ActiveSelf));
        Assert.Equal(120, menu.moneyWidget!.MoneyCount);

        // Five clicks leave four entries: one of the buttons has no handler among the settings
        // above, and clicking it must pass silently.
        foreach (var button in new[] { menu.playButton, menu.settingsButton, menu.rouletteButton, menu.fairButton, menu.shopButton })
            button!.Click();
        Assert.Equal(["play", "settings", "roulette", "builder"], clicks);

        // Coins spent elsewhere show when the menu is enabled again, without a new initialization.
        coins = 40;
        // Switching the owner off and on runs the enable path without another Show, so the 40 can
        // only come from calling GetCurrencyAmount again.
        menu.Owner.SetActive(false);
        menu.Owner.SetActive(true);
        Assert.Equal(40, menu.moneyWidget.MoneyCount);
    }

    [Fact]
    public void No_keys_hide_every_indicator_and_a_bonus_level_shows_its_panel()
    {
        using var ui = new UiFixture();
        Menu(ui);
        // The opposite of the defaults checked above: zero keys, a bonus level, and no roulette.
        ui.Manager.Show("Main", new MainMenuSettings { GetCurrencyAmount = () => 0, KeysCount = () => 0, IsBonusLevel = () => true, IsRouletteAvailable = () => false }, null);
        var menu = (MainMenuScreen)ui.Screens.ActiveItem!;

        Assert.All(menu.keys!.keys, k => Assert.False(k.ActiveSelf));
        Assert.True(menu.bonusPanel!.ActiveSelf);
        Assert.False(menu.rouletteButton!.Owner.ActiveSelf);
    }

    [Fact]
    public void Main_menu_settings_of_another_type_are_refused()
    {
        using var ui = new UiFixture();
        Menu(ui);
        // The cast fails while the screen is being shown, and the exception passes through the
        // manager to the caller unchanged.
        Assert.Throws<InvalidCastException>(() => ui.Manager.Show("Main", new OtherSettings(), null));
    }

    private sealed class OtherSettings : Kit.Flow.IScreenSettings;

    /// <summary>
    /// Serves whatever texture it was given, null meaning no picture. SplashSize stays 200 by 300
    /// either way, so a loader that applied it without a picture would show up as a preferred width
    /// of 200. Unloading does nothing because the helper creates nothing to release.
    /// </summary>
    private sealed class Splash(Texture? texture) : ISplashHelper
    {
        public Vector2 SplashSize => new(200, 300);

        public Texture? LoadSplash() => texture;

        public void UnloadSplash(Texture? unloaded)
        {
        }
    }

    /// <summary>
    /// The two durations take different paths: zero has to hide at once, while 0.3 needs frames to
    /// fade.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void The_loader_covers_the_screen_and_hides_after_its_fade(float fadeDuration)
    {
        using var loop = new TestLoop();
        var root = loop.Scene.Create("Loader");
        var loader = root.Add<LoaderScreen>();
        loader.SplashHelper = new Splash(null);
        loader.fadeDuration = fadeDuration;
        loader.loaderImage = loop.Scene.Create("Splash").Add<RawImage>();
        loader.backImage = loop.Scene.Create("Back").Add<RawImage>();
        loader.loaderLayoutElement = loader.loaderImage.Owner.Add<LayoutElement>();
        loader.backLayoutElement = loader.backImage.Owner.Add<LayoutElement>();
        var hidden = 0;
        // Subscribed before Hide, since with a zero duration the event is raised inside that very
        // call.
        loader.OnLoaderHide += () => hidden++;

        loader.Show();
        // Without a picture the splash keeps its size, and the backdrop still covers the screen in black.
        Assert.Equal(-1, loader.loaderLayoutElement.PreferredWidth);
        Assert.Equal(GameLoop.Running.Screen.Width, loader.backLayoutElement.PreferredWidth);
        Assert.Equal(Color.Black, loader.backImage.Color);

        loader.Hide();
        // For zero the count is already 1 on return; for 0.3 it is still 0, because no frame has
        // run since the call.
        Assert.Equal(fadeDuration == 0 ? 1 : 0, hidden);
        loop.Run(0.5);
        // Half a second outlasts the 0.3 s fade. The count must be exactly 1 in both cases, so the
        // zero case must not report a second time once frames run.
        Assert.Equal(1, hidden);
        Assert.False(loader.loaderImage.Owner.ActiveSelf);
        Assert.False(loader.backImage.Owner.ActiveSelf);
    }
}
