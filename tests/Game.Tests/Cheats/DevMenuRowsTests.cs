/*
 * Plays one long session of the headless game and works the developer menu's rows in it. EveryRow
 * runs in stages that build on each other: rows with a checkable effect on the menu or the waiting
 * level, rows that bring up popups and ads, the red cross, then a lost level and the next one,
 * which must start with the overrides set earlier. The nested Menu turns rows into pointer input:
 * Tap and Type go through Reach, which scrolls until the target is uncovered. Progress is made by
 * running the game until a condition holds, so a row without effect ends in a timeout.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Framework.DevMenu.Widgets;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Effects.Blur.DualKawase;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.InGame;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Tests.Flow;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Cheats;

/// <summary>
/// The shipped game with cheats on, its developer menu opened by four fingers: each row is worked as an operator
/// would, and its effect is looked for in the game's state and scenes. The overrides are process-wide, so the game
/// runs over fresh assemblies.
/// </summary>
public sealed class DevMenuRowsTests
{
    [Fact]
    public void Every_row_of_the_developer_menu_changes_what_its_label_says() =>
        Isolated.Run(typeof(DevMenuRowsTests), nameof(EveryRow));

    private static void EveryRow()
    {
        // The stored preferences skip the first launch and start at level 3, so the later change
        // to level 4 is a real one. The ad fill lists both kinds that the Interstitial and
        // Rewarded Video rows show.
        using var game = HeadlessGame.Start(
            new Dictionary<string, int> { ["is_first_launch"] = 0, ["current_level_number"] = 3 },
            desktopSettings: """{"cheats": true, "adFill": ["RewardedVideo", "Interstitial"]}""");
        game.WaitForState("main_menu");
        game.RunUntil(() => game.Screen == "Main", "the menu");
        var menu = new Menu(game);
        menu.Open();
        var prefs = CachedServices.PlayerPrefs!;
        // This is the level made before any override is set. It is kept to show which changes
        // reach a living level and which wait for the next one.
        var waiting = Level();
        var blur = waiting.CameraController!.Camera!.Owner.Get<DualKawaseBlurPostEffect>()!;
        Assert.True(blur.IsActive);

        // Rows over the menu, with the level waiting behind it.
        var coins = prefs.SoftCurrency.CurrencyCount;
        var hammers = prefs.BuilderCurrency.CurrencyCount;
        // The counts are noted before any row is worked, since the table checks differences. Keys
        // have a ceiling: one more key at MaxKeys leaves the count as it was, hence the Math.Min
        // in that row's check.
        var keys = prefs.Keys.KeysCount;
        (int Tab, string Row, Action Work, Func<bool> Done)[] rows =
        [
            (0, "Forced animation", () => menu.Tap("Forced animation"), () => DevTab.isBlurAnimationForced),
            // The switch shows the flag as it was when the menu was built at start-up, off, so its first tap turns it on.
            (0, "Enabled", () => menu.Tap("Enabled"), () => menu.Row<TumblerModel>("Enabled").Value),
            (0, "Enabled", () => menu.Tap("Enabled"), () => !CachedServices.CameraEvents!.IsBlurEnabled && !blur.IsActive),
            (0, "Enabled", () => menu.Tap("Enabled"), () => CachedServices.CameraEvents!.IsBlurEnabled && blur is { IsActive: true, Affect: 1 }),
            (0, "Texture downscale", () => menu.Row<SliderModel>("Texture downscale").Value = 5, () => blur.Downscale == 5),
            (0, "Downsample Passes Count", () => menu.Row<SliderModel>("Downsample Passes Count").Value = 2.7f, () => blur.DownsamplePassesCount == 2),
            (0, "Uv Step (Offset)", () => menu.Row<SliderModel>("Uv Step (Offset)").Value = 6, () => blur.Offset == 6),
            (1, "Level number", () => menu.Type("Level number (Press enter to apply)", "4"), () => prefs.Common.CurrentLevelNumber == 4),
            (1, "Add keys", () => menu.Type("Add keys (Press enter to apply)", "1"), () => prefs.Keys.KeysCount == Math.Min(keys + 1, prefs.Keys.MaxKeys)),
            (1, "Add soft currency", () => menu.Type("Add soft currency (Press enter to apply)", "50"), () => prefs.SoftCurrency.CurrencyCount == coins + 50),
            (1, "Add hammers currency", () => menu.Type("Add hammers currency (Press enter to apply)", "5"), () => prefs.BuilderCurrency.CurrencyCount == hammers + 5),
            (1, "Slow time rate", () => menu.Type("Slow time rate", "0.25"), () => OverrideDevContentProperties.SlowTimeRate == 0.25f),
            (1, "Double score multiplier", () => menu.Type("Double score multiplier", "3"), () => OverrideDevContentProperties.DoubleScoreRate == 3),
            (1, "Combometer 2nd star", () => menu.Type("Combometer 2nd star", "0.45"), () => OverrideDevContentProperties.StarsPositions is [null, 0.45f, null]),
            (2, "Set collected items count", () => menu.Type("Set collected items count (Press enter to apply)", "3"), () => prefs.SpecialEvents.CollectedEventItemsCount == 3),
            (2, "Level Cooldown", () => menu.Tap("Level Cooldown"), () => prefs.SpecialEvents.LastEventLevelNumber < 4),
            (2, "Time Cooldown", () => menu.Tap("Time Cooldown"), () => prefs.SpecialEvents.LastCompletedEventTime < game.Now.LocalDateTime.AddMinutes(-1)),
            (3, "Score System type", () => menu.Row<DropdownModel>("Score System type").Value = 2, () => CustomPlayerPrefs.GetString("override_dev_content__score_system_type") == "Timer"),
            (3, "Level Config Storage", () => menu.Row<DropdownModel>("Level Config Storage").Value = 2, () => OverrideDevContentProperties.LevelConfigStorageType == LevelConfigStorageType.CommonOnly),
            (3, "Special Event Config Storage", () => menu.Row<DropdownModel>("Special Event Config Storage").Value = 1,
                () => OverrideDevContentProperties.SpecialEventConfigStorageType == SpecialEventConfigStorageType.Short),
            (3, "Sub stages count", () => menu.Type("Sub stages count", "2"), () => CachedServices.LevelManager!.SubStagesCount == 2),
            (3, "Items count in each sub stage", () => menu.Type("Items count in each sub stage", "3"), () => CachedServices.LevelManager!.ItemsPerSubStage == 3),
            (4, "Taptics type", () => menu.Row<DropdownModel>("Taptics type").Value = 1, () => ServiceTab.hapticType == 1),
            (4, "Taptics", () => menu.Tap("Taptics"), () => game.Native.Haptics.Calls is [.., { Preset: Engine.Interop.HapticPreset.Success, FallBackToVibration: false }]),
            (4, "Sound", () => menu.Tap("Sound"), () => IsPlaying("Click01")),
            (4, "NRE", () => menu.Tap("NRE"), () => game.Log().Contains(nameof(NullReferenceException), StringComparison.Ordinal)),
            (4, "Exception", () => menu.Tap("Exception"), () => game.Log().Contains("Test exception", StringComparison.Ordinal)),
            (5, "menu transparency", () => ((SliderModel)menu.Content.widgets.First(w => w.id == "transparency_slider")).Value = 0.5f, () => menu.Content.menuObject!.Color.A is > 0.49f and < 0.51f),
            (5, "Camera Zoom", () => menu.Row<SliderModel>("Camera Zoom").Value = 12, () => waiting.CameraController!.Camera!.OrthographicSize == 12),
            (5, "Background Color", () => menu.Row<ColorModel>("Background Color").Value = Color.FromHex("#FF80C0"), () => BackgroundColours(waiting).All(c => c == Color.FromHex("#FF80C0"))),
        ];
        // The order of the table matters. The three "Enabled" entries are successive taps on one
        // switch: the first brings its value to on, the second turns the blur off, the third turns
        // it back on. Overrides such as the Timer score system and the zoom of 12 are left set for
        // the stages below.
        foreach (var (tab, row, work, done) in rows)
        {
            // The tab is chosen before the work, because a row's button or field has to be
            // uncovered on its page for a finger to reach it.
            menu.SelectTab(tab);
            work();
            game.RunUntil(done, $"the row '{row}' to take effect", maxSeconds: 5);
        }
        // None of the rows so far may have moved the flow out of the main menu.
        Assert.Equal("main_menu", game.State);

        // The zoom stays through a change of the window's shape.
        GameLoop.Running.Screen.Resize(600, 960, 1);
        // From 540 to 600 wide at the same height, the shape goes from 0.5625 to 0.625, which
        // would show a camera size worked out again from the window.
        game.Run(0.2);
        Assert.Equal(12, waiting.CameraController!.Camera!.OrthographicSize);
        // The width goes back to 540 so that the steps below run in the narrower window.
        GameLoop.Running.Screen.Resize(540, 960, 1);

        // The popups come up under the menu, so it is closed to let the finger reach them; an ad covers everything
        // and holds the fingers until it closes.
        (string Row, Func<bool> Done, Action Leave)[] shows =
        [
            ("Settings", () => game.IsPopupShown(UiPopupType.Settings) && !SettingsPopup().privacyButton.root!.ActiveSelf, () => game.Tap("Close", within: "Popup Settings")),
            ("Rate us", () => game.IsPopupShown(UiPopupType.RateUs), () => CachedServices.UiManager!.Hide(UiPopupType.RateUs, null, null)),
            ("No internet", () => game.IsPopupShown(UiPopupType.NoInternet), () => CachedServices.UiManager!.Hide(UiPopupType.NoInternet, null, null)),
            ("Interstitial", () => game.IsAdShown, game.WatchAd),
            ("Rewarded Video", () => game.IsAdShown, game.WatchAd),
        ];
        foreach (var (row, done, leave) in shows)
        {
            menu.Open();
            menu.SelectTab(4);
            menu.Tap(row);
            game.Run(0.1);
            // With an ad up the menu's button cannot be pressed, so closing is left until after
            // the ad. The second Close at the end of the loop handles that case and does nothing
            // if the menu is already gone.
            if (!game.IsAdShown)
                menu.Close();
            game.RunUntil(done, $"what '{row}' shows");
            leave();
            // The same condition is awaited in reverse, so that a popup or ad still leaving does
            // not get in the way of the next row.
            game.RunUntil(() => !done(), $"what '{row}' showed to go");
            menu.Close();
        }

        // The red cross follows a finger only while its switch is on.
        menu.Open();
        menu.SelectTab(5);
        menu.Tap("Red Cross On/Off");
        // The menu is closed first so that it does not lie over the spot where the finger goes
        // down.
        menu.Close();
        var cross = game.Test.Loop.Scenes.AllRoots().Select(r => r.Find("Red Cross Area/Red Cross")).First(c => c != null)!;
        var spot = new Vector2(GameLoop.Running.Screen.Width * 0.25f, GameLoop.Running.Screen.Height * 0.5f);
        // Finger 7 is apart from finger 0, used for presses, and from 100 to 103, used to open the
        // menu. At 540 by 960 the spot is (135, 480).
        GameLoop.Running.Input.PointerDown(7, spot);
        game.Run(0.1);
        Assert.True(cross.ActiveInHierarchy);
        GameLoop.Running.Input.PointerUp(7);
        game.Run(0.1);
        Assert.False(cross.ActiveInHierarchy);

        // The level that waited behind the menu plays with the score system it was made with, and its bar with it.
        game.Tap("Play");
        game.RunUntil(() => game.IsInLevel, "the level");
        // The dropdown was set to Timer while this level already existed, so it keeps the
        // combometer; the choice shows in the level after it.
        Assert.IsType<CombometerSystem>(waiting.ScoreSystem);
        game.RunUntil(() => ScoreBar() != null, "the score bar");
        Assert.IsType<CombometerContainer>(ScoreBar());

        menu.Open();
        menu.SelectTab(5);
        menu.Tap("Ui On/Off");
        // The screen stays active and is hidden by its alpha, which is why InGame can still find
        // it.
        game.RunUntil(() => InGame().CanvasGroup!.Alpha == 0, "the in-game screen to hide");
        menu.SelectTab(1);
        menu.Tap("Level success");
        // The tap switches the outcome to a loss before the "Level" row ends the level. Labels are
        // compared whole, so "Level" does not match "Level success".
        Assert.False(GameplayTab.levelSuccess);
        menu.Tap("Level");
        menu.Close();
        game.RunUntil(() => game.State != "gameplay", "the level to end");
        // The list of entered states is searched because the flow may have moved past this one by
        // the time the wait ends.
        Assert.Contains("pre_fail_result", game.Entered);

        // The next level takes the timer, the zoom and the colour from the start.
        string[] onwards = ["No, thanks", .. HeadlessGame.Onwards];
        // The way from a loss to the next level can pass through several screens, so any known
        // onward button is tapped until a level is reached. The limit of ten rounds turns a flow
        // that goes in circles into a failure naming its state.
        for (var taps = 0; !game.IsInLevel; taps++)
        {
            Assert.True(taps < 10, $"No next level after the loss; the flow is in '{game.State}'.");
            game.RunUntil(() => game.IsInLevel || game.IsAnyTappable(onwards), "a way to the next level");
            // The wait may have ended because the level arrived, and then there is no button to
            // tap.
            if (!game.IsInLevel)
                game.TapFirst(onwards);
            game.Run(0.5);
        }
        var next = Level();
        // Guards the checks below: on the old level they would say nothing about what a new one
        // starts with.
        Assert.NotSame(waiting, next);
        Assert.IsType<TimerSystem>(next.ScoreSystem);
        game.RunUntil(() => ScoreBar() != null, "the score bar");
        Assert.IsType<TimerContainer>(ScoreBar());
        // The opening fingers may have nudged the zoom slider since; whatever it holds, the new camera starts with it.
        Assert.Equal(OverrideDevContentProperties.CameraZoom!.Value, next.CameraController!.Camera!.OrthographicSize);
        // The sequence holds at least the backdrop, so this cannot pass by being empty.
        Assert.All(BackgroundColours(next), c => Assert.Equal(Color.FromHex("#FF80C0"), c));

        menu.Open();
        menu.SelectTab(0);
        // Kept for last, since it wipes the stored values that the earlier stages rely on.
        menu.Tap("Reset player prefs");
        game.Run(0.2);
        Assert.False(CustomPlayerPrefs.HasKey("current_level_number"));
        Assert.Equal("Please, restart the application to apply changes.", menu.Content.popup!.text!.Text);
    }

    // The region here asks for no privacy button, as the game's gear shows it.
    private static SettingsPopupBase SettingsPopup() => CachedServices.UiManager!.PopupManager.ActiveItems.OfType<SettingsPopupBase>().First();

    private static CombometerLevel Level() => (CombometerLevel)CachedServices.LevelManager!.CurrentLevel!;

    /// <summary>
    /// Throws when the screen is missing, for steps that cannot go on without it. ScoreBar below
    /// returns null instead, so that it can be polled until the bar appears.
    /// </summary>
    private static InGameScreen InGame() =>
        CachedServices.UiManager!.ScreenManager.GetActiveScreen<InGameScreen>() ?? throw new InvalidOperationException("No in-game screen is shown.");

    private static IScoreBarContainer? ScoreBar() =>
        CachedServices.UiManager!.ScreenManager.GetActiveScreen<InGameScreen>()?.Owner.FindInChildren<ScoreBarPanel>()?.ScoreBarContainer;

    // The backdrop and the room's picture of each stage, as drawn.
    private static IEnumerable<Color> BackgroundColours(CombometerLevel level)
    {
        // The values are yielded as the sequence is walked, so a condition that calls this again
        // sees the current colours.
        yield return level.backgroundObjectsContainer!.backgroundRenderer!.Material.Color;
        foreach (var stage in level.commonLevelContentController!.stageRoot!.Children)
        {
            // Children without a "Background" or without a sprite renderer on it are passed over.
            if (stage.Find("Background")?.Get<SpriteRenderer>() is { } picture)
                yield return picture.Material.Color;
        }
    }

    private static bool IsPlaying(string clip)
    {
        var sounds = new List<Framework.Device.Sound.AudioSourceWrapper>();
        CachedServices.SoundManager!.Owner.FindAllInChildren(sounds);
        // The clip has to be playing at the time of the check; one that has finished does not
        // count.
        return sounds.Any(s => s.source is { IsPlaying: true, Clip: { } c } && c.Name == clip);
    }

    /// <summary>The developer menu as an operator's fingers reach it.</summary>
    private sealed class Menu(HeadlessGame game)
    {
        /// <summary>
        /// Fingers 100 to 103 open the menu, clear of the fingers used elsewhere in the session.
        /// </summary>
        private const int FirstFinger = 100;

        public DevContent Content => DevContent.Instance;

        /// <summary>Four fingers on the screen at once, then lifted.</summary>
        public void Open()
        {
            var centre = new Vector2(GameLoop.Running.Screen.Width / 2f, GameLoop.Running.Screen.Height / 2f);
            Vector2[] offsets = [new(-40, -40), new(40, -40), new(40, 40), new(-40, 40)];
            for (var i = 0; i < offsets.Length; i++)
                GameLoop.Running.Input.PointerDown(FirstFinger + i, centre + offsets[i]);
            // The game runs while all four fingers are down, so that it sees them together before
            // they are lifted. They touch near the centre and may land on a control there.
            game.Run(0.05);
            for (var i = 0; i < offsets.Length; i++)
                GameLoop.Running.Input.PointerUp(FirstFinger + i);
            game.Run(0.05);
            Assert.True(Content.IsActive);
        }

        // A popup coming up locks the touches for its entrance, so the finger tries again until the menu is gone.
        public void Close()
        {
            for (var tries = 0; Content.IsActive; tries++)
            {
                // The message gathers what can block the button: its own state, who has claimed
                // the input, and what really lies on top at its centre.
                Assert.True(tries < 40, $"The menu's close button does not close it: {Content.closeButton!.IsInteractable} {Content.closeButton.IsActiveAndEnabled} {GameLoop.Running.Input.Claimant} {Hit(Content.closeButton.Owner)}");
                Press(Content.closeButton!.Owner);
                game.Run(0.1);
            }
        }

        public void SelectTab(int index)
        {
            var tabs = Content.tabs!;
            // The current tab is not pressed again; the check afterwards holds either way.
            if (tabs.SelectedTab != index)
                Press(tabs.tabs[index].Owner);
            Assert.Equal(index, tabs.SelectedTab);
        }

        public T Row<T>(string label) where T : WidgetModel =>
            Content.widgets.OfType<T>().First(w => (w.GetType().GetProperty("Label")?.GetValue(w) as string) == label);

        /// <summary>Taps the button of the row labelled <paramref name="label"/>, scrolling its page to it first.</summary>
        public void Tap(string label)
        {
            // Limited to buttons and switches, so an input or slider with the same label is not
            // picked by mistake.
            var row = Content.widgets.First(w => w is ButtonModel or TumblerModel && (w.GetType().GetProperty("Label")?.GetValue(w) as string) == label);
            Press(row.widgetInstance!.Owner.FindInChildren<Button>()!.Owner);
        }

        /// <summary>Types <paramref name="text"/> into the row's field and ends the editing.</summary>
        public void Type(string label, string text)
        {
            var field = ((InputView)Content.widgets.OfType<InputModelBase>().First(w => w.Label == label).widgetInstance!).inputField!;
            // The tap gives the field focus as a finger would. The text is then put in directly,
            // and the loss of focus commits it, so no key presses are involved.
            Reach(field.Owner, out var at);
            GameLoop.Running.Input.PointerDown(0, at);
            game.Run(0.05);
            GameLoop.Running.Input.PointerUp(0);
            game.Run(0.05);
            field.SetTextWithoutNotify(text);
            field.OnFocusLost();
            game.Run(0.05);
        }

        private static string Hit(SceneObject target)
        {
            var corners = new Vector3[4];
            target.Get<UiRect>()!.GetWorldCorners(corners);
            var at = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
            var path = "";
            // Walks from the topmost hit up to the root, putting each name in front, which gives a
            // path such as "Root/Page/Button/". With nothing hit, the path stays empty.
            for (var n = UiRaycast.Topmost(at)?.Owner; n != null; n = n.Parent)
                path = n.Name + "/" + path;
            return $"{at} {path}";
        }

        private void Press(SceneObject target)
        {
            Reach(target, out var at);
            GameLoop.Running.Input.PointerDown(0, at);
            // Time passes between down and up, and again after, so that the game handles them as
            // separate input and the tap's effect is in place on return.
            game.Run(0.05);
            GameLoop.Running.Input.PointerUp(0);
            game.Run(0.05);
        }

        // Scrolls the wheel over the page until the target is the topmost thing at its centre.
        private void Reach(SceneObject target, out Vector2 at)
        {
            var corners = new Vector3[4];
            for (var tries = 0; ; tries++)
            {
                target.Get<UiRect>()!.GetWorldCorners(corners);
                // Corners 0 and 2 are opposite ones, so their average is the centre: corners at
                // (100, 200) and (300, 260) give (200, 230). It is worked out again on every try
                // because scrolling moves the target.
                at = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
                // A hit on something inside the target counts too, such as the caption of a
                // button.
                if (UiRaycast.Topmost(at)?.Owner is { } hit && (hit == target || hit.IsUnder(target)))
                    return;
                // Up to 60 scroll steps are made, and the check comes before the limit, so the
                // last step still gets its look.
                if (tries == 60)
                    throw new InvalidOperationException($"'{target.Name}' cannot be reached at {at}.");
                // The pointer is moved over the middle of the screen so that the wheel turns the
                // page under it.
                GameLoop.Running.Input.Hover(new Vector2(GameLoop.Running.Screen.Width / 2f, GameLoop.Running.Screen.Height / 2f));
                // The half of the screen the target lies in decides the direction: at a height of
                // 960, a centre at Y 200 gives -1 and one at Y 480 or more gives 1.
                GameLoop.Running.Input.Wheel(at.Y < GameLoop.Running.Screen.Height / 2f ? -1 : 1);
                game.Run(0.05);
            }
        }
    }
}
