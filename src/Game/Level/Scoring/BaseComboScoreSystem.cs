/*
 * Turns the course of a level into one score and derives both currency rewards from it. The
 * constructor registers for frame updates, hub events and ad events; from then on CustomUpdate
 * lowers the score over time, finds go through AddScore and misses through ReduceScore. Boosters
 * are switched on in the player's preferences and take effect when the level is played. Subclasses
 * supply the combo settings and may override how score is added or reduced. Dispose undoes the
 * registrations and must be called, or the updater and the hub keep driving the object.
 */
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Services.Gameplay;
using BrindleHollow.Game.Services.Levels;
using BrindleHollow.Game.Services.Updater;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Level.Scoring;

/// <summary>
/// A score between 0 and 1 that decays while a sub-stage runs, grows with each find (more within the combo
/// window), shrinks with each miss, and stands still while an ad shows and for a moment after it.
/// </summary>
public abstract class BaseComboScoreSystem : IScoreSystem, IUpdatable
{
    /// <summary>From this score on a bonus level pays its largest builder reward.</summary>
    public const float ScoreToMaxBuilderReward = 0.75f;

    private readonly ComboScoreContext context;
    private readonly ICommonLevelEvents events;
    private readonly IAdvertisingManager? ads;
    /// <summary>
    /// Scales both the decay and the loss from a miss; stays 1 unless slow time is active when the
    /// level is played.
    /// </summary>
    private float timerMultiplier = 1;
    private float scoreMultiplier = 1;
    private float currentScore;
    /// <summary>
    /// Seconds of unsuspended play since the last find; at timeFrame or above, the next find is no
    /// combo.
    /// </summary>
    private float comboTime;
    /// <summary>
    /// Holds decay and the combo clock during an ad; finds and misses are still scored if they
    /// arrive.
    /// </summary>
    private bool isSuspended;

    /// <summary>
    /// Reads ComboGlobalConfig before a subclass's constructor body has run, so an override must
    /// not depend on fields set there. GameConfig already works, because the context is stored
    /// first.
    /// </summary>
    protected BaseComboScoreSystem(ScoreSystemConfig config, ComboScoreContext context)
    {
        Config = config;
        this.context = context;
        events = context.Events;
        CurrentScore = config.StartScore;
        comboTime = ComboGlobalConfig.timeFrame;
        context.Updater.Register(this);
        // Ads are optional: with no ad manager nothing ever holds the score.
        ads = Facade.AdvertisingManager;
        if (ads != null)
        {
            ads.OnAdShow += OnAdShow;
            ads.OnAdHide += OnAdHide;
        }
        events.OnLevelPlayed += OnLevelPlayed;
        events.OnSubStageCreated += OnSubStageCreated;
        events.OnItemSetFinished += OnItemSetFinished;
        events.OnItemCollected += OnItemCollected;
        events.OnMissClicked += OnMissClicked;
    }

    /// <summary>Tag of the delayed resume after an ad.</summary>
    public object SuspendTweenId { get; } = new();

    public float CurrentScore
    {
        get => currentScore;
        // Clamping here keeps the score in range for finds, misses, decay and the start value
        // alike.
        protected set => currentScore = Math.Clamp(value, 0, 1);
    }

    public float MaxScore => 1;

    public int CurrentSoftCurrencyReward
    {
        get
        {
            var config = LevelConfig;
            var span = config.MaxSoftCurrencyReward - config.MinSoftCurrencyReward;
            // Linear between the two limits and rounded down: with rewards from 10 to 50, a score
            // of 0.5 pays 30.
            return (int)MathF.Floor(config.MinSoftCurrencyReward + currentScore * span);
        }
    }

    public int CurrentBuilderCurrencyReward
    {
        get
        {
            var config = LevelConfig;
            // Reaches 1 at a score of 0.75 and stays there. With rewards from 10 to 40, a score of
            // 0.375 gives 0.5 and pays 25.
            var t = Math.Clamp(currentScore / ScoreToMaxBuilderReward, 0, 1);
            var min = config.MinBuilderCurrencyReward;
            return (int)MathF.Floor(min + (config.MaxBuilderCurrencyReward - min) * t);
        }
    }

    /// <summary>A sub-stage is running.</summary>
    protected bool IsTicking { get; set; }

    protected ScoreSystemConfig Config { get; }

    protected abstract ComboGlobalConfig ComboGlobalConfig { get; }

    protected GlobalGameConfig GameConfig => context.GameConfig;

    /// <summary>The level's event hub.</summary>
    protected ICommonLevelEvents Events => events;

    private LevelGlobalConfig LevelConfig => context.Levels.GlobalConfig;

    /// <summary>
    /// A rate set in the developer menu takes precedence over the game's config.
    /// </summary>
    private float SlowTimeRate => OverrideDevContentProperties.SlowTimeRate ?? GameConfig.BoostersGlobalConfig.slowTimeRate;

    private float DoubleScoreMultiplier => OverrideDevContentProperties.DoubleScoreRate ?? GameConfig.BoostersGlobalConfig.doubleScoreRate;

    /// <summary>
    /// Just records the booster as active; OnLevelPlayed turns it into a multiplier. Other booster
    /// types are rejected with an exception.
    /// </summary>
    public void UseBooster(BoosterType boosterType)
    {
        if (boosterType is not (BoosterType.DoubleScore or BoosterType.SlowTime))
            throw new WrongTypeOfScoreSystemException();
        context.Prefs.Boosters.ActivateBooster(boosterType);
    }

    /// <summary>
    /// Clears the stored flags; multipliers already taken over by this object stay as they are.
    /// </summary>
    public void DeactivateBoosters()
    {
        var boosters = context.Prefs.Boosters;
        boosters.IsSlowdownBoosterActivated = false;
        boosters.IsDoubleScoreBoosterActivated = false;
    }

    public virtual void Dispose()
    {
        context.Updater.Unregister(this);
        // Keeps a delayed resume from firing on a disposed object.
        Tween.Kill(SuspendTweenId);
        if (ads != null)
        {
            ads.OnAdShow -= OnAdShow;
            ads.OnAdHide -= OnAdHide;
        }
        events.OnLevelPlayed -= OnLevelPlayed;
        events.OnSubStageCreated -= OnSubStageCreated;
        events.OnItemSetFinished -= OnItemSetFinished;
        events.OnItemCollected -= OnItemCollected;
        events.OnMissClicked -= OnMissClicked;
    }

    public virtual void CustomUpdate(float deltaTime)
    {
        if (!IsTicking || isSuspended)
            return;
        // With a reduction speed of 0.02, a frame of 0.5 seconds and a slow-time rate of 0.5, the
        // score loses 0.005.
        ReduceScore(Config.ScoreReductionSpeed * deltaTime * timerMultiplier);
        comboTime += deltaTime;
    }

    protected virtual void AddScore(float baseValue)
    {
        var combo = ComboGlobalConfig;
        // Strictly less, so a clock standing exactly at timeFrame, as at the start of a sub-stage,
        // earns no combo.
        if (comboTime < combo.timeFrame)
            baseValue = combo.scoreMultiplier * baseValue;
        // A base of 0.05 with a combo factor of 2 and a double-score rate of 2 adds 0.2.
        var added = baseValue * scoreMultiplier;
        CurrentScore = currentScore + added;
        // Each scored find opens a new window, so quick finds can chain.
        comboTime = 0;
        var levelType = context.Levels.CurrentLevelType;
        var config = LevelConfig;
        // Converts the gain into the currency this level type pays: a gain of 0.2 on a range from
        // 10 to 50 announces about 8. Level types without a reward throw.
        var amount = levelType switch
        {
            LevelType.Bonus => (config.MaxBuilderCurrencyReward - config.MinBuilderCurrencyReward) * added,
            LevelType.Common => (config.MaxSoftCurrencyReward - config.MinSoftCurrencyReward) * added,
            _ => throw new WrongTypeOfLevelException(),
        };
        events.AddCurrency(amount);
    }

    protected virtual void ReduceScore(float reductionValue) => CurrentScore = currentScore - reductionValue;

    private void OnLevelPlayed()
    {
        // Read once per played level; a booster activated after this moment has no effect on the
        // running multipliers.
        var boosters = context.Prefs.Boosters;
        if (boosters.IsSlowdownBoosterActivated)
            timerMultiplier = SlowTimeRate;
        if (boosters.IsDoubleScoreBoosterActivated)
            scoreMultiplier = DoubleScoreMultiplier;
    }

    private void OnSubStageCreated(int index)
    {
        IsTicking = true;
        // Sets the clock to an expired window, so the first find of a sub-stage does not continue
        // a combo from the previous one.
        comboTime = ComboGlobalConfig.timeFrame;
    }

    private void OnItemSetFinished(int index) => IsTicking = false;

    // The stage raises the collect before it drops the item from its list, so a current find is still in it.
    private void OnItemCollected(InteractableItem item, ClickData clickData)
    {
        // With no current level or no items container there is nothing to compare the find
        // against, so it scores nothing.
        if (context.Levels.CurrentLevel is not { StageItemsContainer: { } container })
            return;
        // Finds outside the current sub-stage's list leave the score and the combo clock
        // untouched.
        if (container.SubStages.Count == 0 || !container.CurrentSubStageItems.Contains(item))
            return;
        AddScore(Config.CollectItemScore);
    }

    /// <summary>
    /// Slow time softens a miss by the same rate as the decay.
    /// </summary>
    private void OnMissClicked(ClickData clickData) => ReduceScore(ComboGlobalConfig.missClickScoreReduction * timerMultiplier);

    /// <summary>
    /// Other ad modules do not interrupt play and leave the score running.
    /// </summary>
    private static bool Pauses(AdModule module) => module is AdModule.RewardedVideo or AdModule.Interstitial;

    private void OnAdShow(AdModule module, AdActionResultType result)
    {
        if (!Pauses(module) || result != AdActionResultType.Success)
            return;
        // A second ad may open during the delay after the first; its pending resume would
        // otherwise restart the decay while the ad shows.
        Tween.Kill(SuspendTweenId);
        isSuspended = true;
    }

    /// <summary>
    /// Suspends whatever the result was, then resumes after the configured delay. Killing the
    /// earlier timer first means the delay counts from the latest hide.
    /// </summary>
    private void OnAdHide(AdModule module, AdActionResultType result)
    {
        if (!Pauses(module))
            return;
        Tween.Kill(SuspendTweenId);
        isSuspended = true;
        Tween.DelayedCall(GameConfig.CombometerSuspendDelay, () => isSuspended = false).SetId(SuspendTweenId);
    }
}
