/*
 * Keeps gameplay tuning in public fields and exposes them through get-only properties, which read
 * the field on each call, so a changed field shows at once. GameService creates one instance and
 * hands it out as GlobalConfig. The system and storage choices are constants instead, the same for
 * every instance and not settable at run time.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Services.Gameplay;

/// <summary>The game-wide gameplay figures: which systems are on, the level's animation and score tuning.</summary>
public sealed class GlobalGameConfig
{
    public const ScoreSystemType ScoreSystem = ScoreSystemType.Combometer;
    public const LevelConfigStorageType LevelConfigsGroup = LevelConfigStorageType.CommonBonus;
    public const SpecialEventConfigStorageType SpecialEventsGroup = SpecialEventConfigStorageType.Short;

    /// <summary>
    /// Both switches are false until set.
    /// </summary>
    public bool isPrivacyEnabled;
    public bool isAdsEnabled;
    public CollectableItemPresenterConfig collectableItemPresenterConfig = new();
    public CollectItemAnimationConfig collectItemAnimationConfig = new();
    public BoostersGlobalConfig boostersGlobalConfig = new();
    public ComboGlobalConfig combometerGlobalConfig = new();
    /// <summary>
    /// A separate object from combometerGlobalConfig, though of the same type, so tuning one leaves
    /// the other alone.
    /// </summary>
    public ComboGlobalConfig timerGlobalConfig = new();
    public CombometerStarsGlobalConfig combometerStarsGlobalConfig = new();
    public Sprite? emptySprite;

    /// <summary>Seconds.</summary>
    public float combometerSuspendDelay = 1;

    /// <summary>Seconds.</summary>
    public float collectEffectWaitingDuration;

    public bool IsPrivacyEnabled => isPrivacyEnabled;

    public bool IsAdsEnabled => isAdsEnabled;

    /// <summary>
    /// Returns the held object, not a copy: a change made through it reaches every reader of this
    /// config.
    /// </summary>
    public CollectableItemPresenterConfig CollectableItemPresenterConfig => collectableItemPresenterConfig;

    public CollectItemAnimationConfig CollectItemAnimationConfig => collectItemAnimationConfig;

    public BoostersGlobalConfig BoostersGlobalConfig => boostersGlobalConfig;

    public ComboGlobalConfig CombometerGlobalConfig => combometerGlobalConfig;

    public ComboGlobalConfig TimerGlobalConfig => timerGlobalConfig;

    public CombometerStarsGlobalConfig CombometerStarsGlobalConfig => combometerStarsGlobalConfig;

    /// <summary>
    /// Null until a sprite is assigned.
    /// </summary>
    public Sprite? EmptySprite => emptySprite;

    public float CombometerSuspendDelay => combometerSuspendDelay;

    /// <summary>
    /// Also the first term of LevelFinishDelay, so raising it postpones the level's end: 0.5 here
    /// with a FinishDelay of 1 gives 1.5 seconds.
    /// </summary>
    public float CollectEffectWaitingDuration => collectEffectWaitingDuration;

    /// <summary>Seconds between the last find and the level's end.</summary>
    public float LevelFinishDelay => collectEffectWaitingDuration + collectItemAnimationConfig.FinishDelay;
}
