/*
 * Wires one level to the shared event hub and keeps that wiring for the level's lifetime.
 * Initialize makes the score system, subscribes to the hub and then starts the content loading;
 * the content controller later announces the level through the hub, so returning from Initialize
 * does not mean that a stage exists. During play the hub drives everything: its requests and its
 * find, miss and reward events arrive in the private handlers. Deinitialize undoes both the
 * subscriptions and the content. Derived levels change the scoring by overriding
 * CreateScoreSystem.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Collectables;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Input;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;
using BrindleHollow.Game.Services.Taptic;

namespace BrindleHollow.Game.Level.Stage;

/// <summary>
/// A find-the-items level: it owns its score system and its stage, answers each request for the next sub-stage
/// while one remains, and reacts to finds and misses with a haptic, a sound and the miss marker, and to each reward
/// a find adds with the score's progress sound.
/// </summary>
public class CommonLevel : BaseLevel
{
    public CameraController? cameraController;
    public CollectableItemsController? collectableItemsController;
    public BackgroundObjectsContainer? backgroundObjectsContainer;
    public CommonLevelContentController? commonLevelContentController;
    public MissClickPresenter? missClickPresenter;

    [NotCopied]
    private LevelConfig? levelConfig;

    [NotCopied]
    private IScoreSystem? scoreSystem;

    [NotCopied]
    private ICommonLevelEvents? events;

    public override string Id => "Common_Level_" + CurrentSituationType;

    /// <summary>
    /// The count of completed sub-stages doubles as the index of the next one: after two are
    /// completed, index 2 is the one to create. Until the stage is built there is no container and
    /// this reads 0.
    /// </summary>
    public override int CurrentSubStageIndex => StageItemsContainer?.CompletedSubStageCount ?? 0;

    public override IScoreSystem? ScoreSystem => scoreSystem;

    public override StageController? StageController => commonLevelContentController?.StageController;

    public override StageItemsContainer? StageItemsContainer => commonLevelContentController?.StageItemsContainer;

    public SituationType CurrentSituationType => levelConfig?.SituationType ?? SituationType.None;

    public CameraController? CameraController => cameraController;

    public CollectableItemsController? CollectableItemsController => collectableItemsController;

    public List<InteractableItem>? CurrentSubStageItems => StageItemsContainer?.CurrentSubStageItems;

    protected LevelConfig? LevelConfig => levelConfig;

    public override void Initialize(LevelConfig config)
    {
        levelConfig = config;
        // The score system is made before the content starts loading, so it is already in place
        // when the content controller announces the level.
        scoreSystem = CreateScoreSystem(config);
        // The hub is kept in a field so that Deinitialize unsubscribes from the very object
        // subscribed to here, even if the shared property has changed by then.
        events = LevelEventServices.CommonEvents;
        if (events != null)
        {
            events.OnNextSubStageRequested += OnNextSubStageRequested;
            events.OnItemCollected += OnItemCollected;
            events.OnMissClicked += OnMissClicked;
            events.OnCurrencyAdded += OnCurrencyAdded;
        }
        var camera = cameraController?.Camera;
        collectableItemsController?.Initialize(camera);
        commonLevelContentController?.Initialize(config, camera);
        missClickPresenter?.LoadAsset();
    }

    public override void Deinitialize()
    {
        scoreSystem?.Dispose();
        if (events != null)
        {
            events.OnNextSubStageRequested -= OnNextSubStageRequested;
            events.OnItemCollected -= OnItemCollected;
            events.OnMissClicked -= OnMissClicked;
            events.OnCurrencyAdded -= OnCurrencyAdded;
            // Clearing the field makes a repeated call skip the unsubscription, and a late
            // sub-stage request finds no hub to answer.
            events = null;
        }
        collectableItemsController?.Deinitialize();
        commonLevelContentController?.Deinitialize();
        missClickPresenter?.Deinitialize();
    }

    public override void PlayLevel() => LevelEventServices.CommonEvents?.PlayLevel();

    public override void ApplyPalette(ColorPalette colorPalette) => backgroundObjectsContainer?.ApplyMaterial(colorPalette.BackgroundMaterial);

    public override void UseBooster(BoosterType boosterType)
    {
        // A hint acts on the stage's items, so it goes to the stage controller and does nothing
        // before the stage is built. Other boosters go to the score system, which may refuse them
        // by throwing, as CommonScoreSystem does.
        if (boosterType == BoosterType.Hint)
        {
            StageController?.UseHint();
            return;
        }
        scoreSystem?.UseBooster(boosterType);
    }

    public override void DeactivateAllBoosters()
    {
        // The hint flag is cleared here because hints bypass the score system; the remaining
        // boosters are left to the score system's own clean-up.
        if (CachedServices.PlayerPrefs?.Boosters is { } boosters)
            boosters.IsHintBoosterActivated = false;
        scoreSystem?.DeactivateBoosters();
    }

    /// <summary>
    /// Called once by each Initialize, after the configuration is stored. The level owns the
    /// returned system and disposes it in Deinitialize.
    /// </summary>
    protected virtual IScoreSystem CreateScoreSystem(LevelConfig config) => new CommonScoreSystem();

    // The item cells ask again once they have turned after the last sub-stage; with none left there is nothing to start.
    private void OnNextSubStageRequested()
    {
        // The pattern fails both for a missing container and for an empty list, so a request that
        // arrives before the stage is built is ignored too.
        if (StageItemsContainer is not { SubStages.Count: > 0 })
            return;
        events?.CreateSubStage(CurrentSubStageIndex);
    }

    private void OnItemCollected(InteractableItem item, ClickData clickData) => CachedServices.TapticService?.Play(TapticType.ItemClick);

    // The score's progress sound rings with each reward a find adds on a coin level.
    private void OnCurrencyAdded(float amount)
    {
        if (CachedServices.LevelManager?.CurrentLevelType == LevelType.Common)
            CachedServices.SoundManager?.Play(SoundKeys.Brain_Progressbar);
    }

    private void OnMissClicked(ClickData clickData)
    {
        CachedServices.TapticService?.Play(TapticType.ItemMissClick);
        CachedServices.SoundManager?.Play(SoundKeys.ObjectMiss);
        missClickPresenter?.Show(clickData.WorldPosition);
    }
}
