/*
 * Tests the score widgets apart from real scoring: the segmented bar, the timer bar, the reward
 * announcers and the level panel. The bar tests clone a template onto a canvas and feed it a Score
 * whose value the test sets by hand, running frames after each change so that the widget picks it
 * up. The announcer test uses the full HudWorld instead, because it needs the screen and its
 * events. Several tests end by changing something after OnHidden, to show that the widget has
 * stopped following.
 */
using BrindleHollow.Content.Level;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level.Ui;

/// <summary>The score bars following a score, and the reward counter's announcers.</summary>
public sealed class ScoreWidgetTests
{
    [Fact]
    public void Combometer_segments_fill_between_the_stars_and_keep_their_full_colour() =>
        Isolated.Run(typeof(ScoreWidgetTests), nameof(Segments));

    [Fact]
    public void The_timer_shakes_once_for_each_downward_crossing() => Isolated.Run(typeof(ScoreWidgetTests), nameof(TimerShakes));

    [Fact]
    public void A_common_level_announces_each_gain_until_the_screen_hides() => Isolated.Run(typeof(ScoreWidgetTests), nameof(Announcers));

    [Fact]
    public void The_level_panel_shows_the_level_and_follows_the_boosters() => Isolated.Run(typeof(ScoreWidgetTests), nameof(LevelPanel));

    private static void Segments()
    {
        using var world = new LevelWorld(withStage: false);
        var score = new Score { CurrentScore = 0.45f };
        var bar = Copy(world, CombometerBarTemplate.Create(Stars(world))).Get<CombometerContainer>()!;
        bar.Initialize(new Settings(score, world.Prefs));
        AssertStarMarks(bar, [0.3f, 0.6f, 0.9f]);
        // With stars at 0.3, 0.6 and 0.9, a score of 0.45 fills the first segment and (0.45 - 0.3)
        // / 0.3 = 0.5 of the second. Rounding removes the float error of the division.
        Assert.Equal([1, 0.5f, 0, 0], bar.segments.Select(s => MathF.Round(s.FillAmount, 3)));
        var first = bar.segments[0];
        Assert.Equal(first.defaultFullColor, first.fillImage!.Color);

        var filled = 0;
        bar.segments[1].OnSegmentFilled += () => filled++;
        // A score of 0.7 passes the second segment's end at 0.6 and fills it. Going on to 0.8
        // keeps it full, which must not raise the event again.
        score.CurrentScore = 0.7f;
        world.Frames();
        score.CurrentScore = 0.8f;
        world.Frames();
        Assert.Equal(1, filled);
        score.CurrentScore = 0.1f;
        world.Frames();
        Assert.Equal(0.333f, first.FillAmount, 3);
        // The first segment has drained to 0.1 / 0.3 = 0.333 but keeps the colour it got when
        // full. The third got no further than (0.8 - 0.6) / 0.3 = 0.667, so it still has its
        // default colour.
        Assert.Equal(first.defaultFullColor, first.fillImage.Color);
        Assert.Equal(bar.segments[2].defaultColor, bar.segments[2].fillImage!.Color);
        bar.OnHidden();
        // A full score would fill the last segment if the hidden bar were still following.
        score.CurrentScore = 1;
        world.Frames();
        Assert.Equal(0, bar.segments[3].FillAmount);

        // Activated before the second bar is initialized. The score is still 1, so its segments
        // are all full and must show the frozen version of the full colour.
        world.Prefs.Boosters.ActivateBooster(BoosterType.SlowTime);
        var frozen = Copy(world, CombometerBarTemplate.Create(Stars(world))).Get<CombometerContainer>()!;
        frozen.Initialize(new Settings(score, world.Prefs));
        Assert.All(frozen.segments, s => Assert.Equal(s.frozenFullColor, s.fillImage!.Color));
        frozen.OnHidden();
    }

    private static void TimerShakes()
    {
        using var world = new LevelWorld(withStage: false);
        var score = new Score { CurrentScore = 0.5f };
        var timer = Copy(world, TimerBarTemplate.Create(Stars(world))).Get<TimerContainer>()!;
        var asked = new List<int>();
        // Subscribed before Initialize, so that a request made during initialization would also be
        // counted.
        timer.OnPlayAnimationRequested += asked.Add;
        timer.Initialize(new Settings(score, world.Prefs, LevelType.Bonus));
        Assert.True(timer.separatorsRoot!.ActiveSelf);
        // From 0.5 the score falls three times, to 0.1, again to 0.1 and to 0.45, and rises twice
        // in between. Only two requests are expected, so neither a rise nor just any fall may
        // cause a shake.
        foreach (var value in (float[])[0.1f, 0.3f, 0.1f, 0.5f, 0.45f])
        {
            score.CurrentScore = value;
            // The score sends no notification, so frames must run between values; otherwise the
            // timer would see only the last one.
            world.Frames();
        }
        Assert.Equal([TimerContainer.ShakeParameter, TimerContainer.HardShakeParameter], asked);
        // The timer's fill is the score itself, with no division into segments.
        Assert.Equal(0.45f, timer.fillImage!.FillAmount);
        timer.OnHidden();
    }

    private static void Announcers()
    {
        using var hud = new HudWorld();
        hud.Play();
        hud.World.Run(0.5);
        var presenter = hud.Screen.scoreBarPanel!.scorePresenter!;
        // The fraction is cut off and not rounded: 12.7 is announced as "+12".
        hud.World.Events.AddCurrency(12.7f);
        hud.World.Events.AddCurrency(3);
        // A lazy query, so the children are read when the assertion compares them.
        var shown = presenter.announcerRoot!.Children.Select(c => c.Get<ScoreTextWrapper>()!.currencyCounters[0].Text);
        Assert.Equal(["+12", "+3"], shown);
        hud.World.Run(1);
        hud.Hide();
        // Frames run between hiding and the check, so removal may take effect then and need not be
        // immediate.
        hud.World.Frames();
        Assert.Empty(presenter.announcerRoot.Children);

        // The first level is closed before the same screen is played again, this time with a bonus
        // level.
        hud.World.Level.Deinitialize();
        hud.Play(type: LevelType.Bonus);
        hud.World.Run(0.5);
        hud.World.Events.AddCurrency(5);
        // A bonus level makes no announcer for a gain, unlike the common level above.
        Assert.Empty(presenter.announcerRoot.Children);
        Assert.Same(presenter.hammerTextWrapper, presenter.CurrentTextWrapper);
        // The screen has now been shown twice, so this also checks that the first showing's bar
        // does not remain beside the new one.
        Assert.Single(hud.Screen.scoreBarPanel.scoreBarRoot!.Children, c => c.Get<IScoreBarContainer>() != null);
        hud.Hide();
    }

    private static void LevelPanel()
    {
        using var world = new LevelWorld(withStage: false);
        var owner = world.Test.Scene.Create("Panel");
        var panel = owner.Add<CustomLevelPanelController>();
        panel.levelLabel = owner.Add<Label>();
        panel.iconSlow = world.Test.Scene.Create("Slow");
        panel.iconDoubleScore = world.Test.Scene.Create("Double");
        // Activated before Initialize, so the first check covers the state that the panel reads at
        // start and not a later update.
        world.Prefs.Boosters.ActivateBooster(BoosterType.DoubleScore);
        panel.Initialize(new PanelSettings(world.Prefs, 7));
        Assert.Equal(("Level 7", false, true), (panel.levelLabel.Text, panel.iconSlow.ActiveSelf, panel.iconDoubleScore.ActiveSelf));
        panel.OnShow();
        world.Prefs.Boosters.ActivateBooster(BoosterType.SlowTime);
        Assert.True(panel.iconSlow.ActiveSelf);
        panel.OnHidden();
        // The flag is cleared after hiding, and activating a booster then gives a listening panel
        // a reason to refresh. The slow icon staying on, now out of date, shows that the panel no
        // longer listens.
        world.Prefs.Boosters.IsSlowdownBoosterActivated = false;
        world.Prefs.Boosters.ActivateBooster(BoosterType.DoubleScore);
        Assert.True(panel.iconSlow.ActiveSelf);
    }

    /// <summary>
    /// Checks that <paramref name="bar"/> fills by <paramref name="stars"/> and is drawn by them: each segment spans
    /// two neighbouring positions, so its star, on its right end, stands where the score earns it.
    /// </summary>
    internal static void AssertStarMarks(CombometerContainer bar, float[] stars)
    {
        // Adding both ends turns the stars 0.3, 0.6 and 0.9 into five positions, and so into four
        // segments.
        float[] positions = [0, .. stars, 1];
        Assert.Equal(positions, bar.OrderedStarsPositions);
        Assert.Equal(positions.Length - 1, bar.segments.Count);
        var spans = bar.segments.Select(s => s.Owner.Get<UiRect>()!).Select(r => (r.AnchorMin.X, r.AnchorMax.X));
        // Pairs each position with the next: (0, 0.3), (0.3, 0.6), (0.6, 0.9) and (0.9, 1). The
        // anchors must match these exactly, with no tolerance.
        Assert.Equal(positions.Zip(positions.Skip(1)), spans);
    }

    /// <summary>
    /// Spreads the configured positions into a new array, so the tests draw their bars from the
    /// game's own configuration.
    /// </summary>
    private static float[] Stars(LevelWorld world) => [.. world.Game.globalGameConfig.combometerStarsGlobalConfig.starsPositions];

    /// <summary>
    /// Puts the clone on a canvas of its own, so that two bars in one world, as in Segments, do not
    /// share a parent.
    /// </summary>
    private static SceneObject Copy(LevelWorld world, SceneObject template)
    {
        var canvas = world.Test.Scene.Create("Canvas");
        canvas.Add<UiRect>().SizeDelta = new(500, 66);
        return template.Clone(canvas);
    }

    private sealed record PanelSettings(IPlayerPrefsService? PlayerPrefsService, int CurrentLevelNumber) : ILevelPanelSettings;

    private sealed class Settings(IScoreSystem score, IPlayerPrefsService prefs, LevelType type = LevelType.Common) : IScoreSystemSettings
    {
        public IScoreSystem? ScoreSystem => score;

        public IPlayerPrefsService? PlayerPrefsService => prefs;

        public LevelType CurrentLevelType => type;

        public ScoreSystemType CurrentScoreSystemType => ScoreSystemType.Combometer;

        /// <summary>
        /// The reward is fixed at 0, as the tests using these settings look only at the score.
        /// </summary>
        public Func<int>? CurrencyGetter => () => 0;
    }

    // A score set by the test, frame by frame.
    private sealed class Score : IScoreSystem
    {
        /// <summary>
        /// A plain property with no change event; a new value reaches a widget only when frames run
        /// after it.
        /// </summary>
        public float CurrentScore { get; set; }

        public float MaxScore => 1;

        public int CurrentSoftCurrencyReward => 0;

        public int CurrentBuilderCurrencyReward => 0;

        public void UseBooster(BoosterType boosterType) { }

        public void DeactivateBoosters() { }

        public void Dispose() { }
    }
}
