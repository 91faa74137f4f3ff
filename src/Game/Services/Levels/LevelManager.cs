using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Kit.Builder;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;
using LevelResult = BrindleHollow.Framework.Telemetry.Analytics.CommonEvents.LevelResult;

namespace BrindleHollow.Game.Services.Levels;

/// <summary>
/// Owns the road of one level: chooses its configuration and type, loads its scene additively, hands the level in it
/// its configuration and a random palette, records its end, moves on to the next level number and destroys it. It
/// answers the sub-stage and item counts and sends the level analytics, asking for an interstitial between sub-stages.
/// A win is saved the moment it happens; should the run stop before the win road completes the level, the next
/// creation completes it first, so that a won level is never played again.
/// </summary>
public sealed class LevelManager : Component, ILevelManager, IRegisterable
{
    public const string NextLevelSegmentPlacement = "NextLevelSegment";

    public LevelGlobalConfig levelGlobalConfig = new();

    private SceneReference? currentLevelSceneReference;
    private BaseLevel? currentLevel;
    private LevelConfig? currentLevelConfig;
    private LevelConfigStoragesHelper? levelConfigStoragesHelper;
    private LevelColorPalettesHelper? colorPaletteHelper;

    public event Action<BaseLevel>? OnLevelCreated;

    public event Action<BaseLevel, bool>? OnLevelFinished;

    public event Action<BaseLevel>? OnLevelStartDestroy;

    public BaseLevel? CurrentLevel => currentLevel;

    /// <summary>The saved "current_level_type"; setting it writes the preference.</summary>
    public LevelType CurrentLevelType
    {
        get => Common.CurrentLevelType;
        set => Common.CurrentLevelType = value;
    }

    public LevelConfig? CurrentLevelConfig => currentLevelConfig;

    public int SubStagesCount => OverrideDevContentProperties.SubStagesCount ?? levelGlobalConfig.GetSubStagesCount(CurrentLevelType);

    public int ItemsPerSubStage => OverrideDevContentProperties.ItemsPerSubStage ?? levelGlobalConfig.GetItemsPerSubStageCount(CurrentLevelType);

    public LevelGlobalConfig GlobalConfig => levelGlobalConfig;

    public LevelColorPalettesHelper ColorPaletteHelper => colorPaletteHelper ??= new LevelColorPalettesHelper();

    public int Order => 100;

    public int ServiceId => 100;

    private static ICommonPrefs Common =>
        CachedServices.PlayerPrefs?.Common ?? throw new InvalidOperationException("The player's preferences are not registered yet.");

    private static AssetsStorage Storage =>
        CachedServices.AssetsLoader?.Storage ?? throw new InvalidOperationException("The asset loader is not registered yet.");

    private LevelConfigStoragesHelper ConfigHelper => levelConfigStoragesHelper ??= new LevelConfigStoragesHelper(Storage.LevelConfigStoragesByType);

    // The builder answers whether a building is left to buy; without one nothing is, and every level is common.
    private static bool HasNextUnlockItem =>
        Facade.GetService<IBuilderService>() is { } builder && builder.UnlockService.GetNextUnlockPrice() != -1;

    /// <summary>Binds the manager and initializes it; a missing tutorial list escapes to the start-up queue.</summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<ILevelManager>().AsSingleton();
        Initialize();
        onCompleteCallback?.Invoke();
    }

    public void CreateLevel(Action? onCreated)
    {
        CompleteUnfinishedWin();
        currentLevelConfig = ConfigHelper.GetCurrentLevelConfig(Common.CurrentLevelNumber);
        ChooseLevelType();
        currentLevelSceneReference ??= Storage.LevelScenesStorage.TakeAssetReference(CurrentLevelType) ?? throw new IncorrectLevelSceneException();
        var scenes = CachedServices.ScenesLoader ?? throw new InvalidOperationException("The scenes loader is not registered yet.");
        scenes.Show(currentLevelSceneReference, scene =>
        {
            currentLevel = FindLevel(scene);
            currentLevel.Initialize(currentLevelConfig);
            currentLevel.ApplyPalette(ColorPaletteHelper.GetRandomPalette(null));
            onCreated?.Invoke();
        }, shouldFadeOut: false);
    }

    public void DestroyCurrentLevel(Action? onDestroyed)
    {
        var level = currentLevel;
        var reference = currentLevelSceneReference;
        if (level != null)
        {
            OnLevelStartDestroy?.Invoke(level);
            level.Deinitialize();
        }
        currentLevelSceneReference = null;
        currentLevel = null;
        if (reference == null)
        {
            onDestroyed?.Invoke();
            return;
        }
        CachedServices.ScenesLoader?.Hide(reference, onDestroyed, shouldFadeIn: false);
    }

    public void PlayLevel() => currentLevel?.PlayLevel();

    public void CompleteLevel()
    {
        var common = Common;
        if (common.IsFirstLaunch)
            common.IsFirstLaunch = false;
        common.CurrentLevelNumber++;
        common.WonLevelNumber = 0;
        currentLevelConfig = ConfigHelper.GetCurrentLevelConfig(common.CurrentLevelNumber);
        ChooseLevelType();
    }

    public void SendLevelStartAnalytics() => LevelAnalyticsHelper.SendLevelStartAnalytics(currentLevel?.Id ?? "");

    public void SendLevelFinishAnalytics(LevelResult reason)
    {
        if (reason != LevelResult.Complete)
            LevelAnalyticsHelper.SendSubLevelFinishAnalytics(currentLevel?.CurrentSubStageIndex ?? 0, reason);
        LevelAnalyticsHelper.SendLevelFinishAnalytics(currentLevel?.Id ?? "", reason);
    }

    private void Initialize()
    {
        levelConfigStoragesHelper = new LevelConfigStoragesHelper(Storage.LevelConfigStoragesByType);
        currentLevelConfig = levelConfigStoragesHelper.GetCurrentLevelConfig(Common.CurrentLevelNumber);
        if (LevelEventServices.CommonEvents is not { } events)
            return;
        events.OnLevelFinished += OnLevelFinishedHandler;
        events.OnLevelCreated += OnLevelCreatedHandler;
        events.OnSubStageCreated += OnSubStageCreatedHandler;
        events.OnSubStageCompleted += OnSubStageCompletedHandler;
    }

    // The last run won this level and stopped (killed, or quit on a result or chest screen) before its win road
    // completed it. What that road had stored stays: the prizes, the building bought, the event's progress. The
    // coins and stars of the result screens were never validated, so they are gone, as on any quit there.
    private void CompleteUnfinishedWin()
    {
        var common = Common;
        var won = common.WonLevelNumber;
        if (won == 0)
            return;
        if (won != common.CurrentLevelNumber)
        {
            Log.Warning($"The win of level {won} does not match the current level {common.CurrentLevelNumber}; it is dropped.");
            common.WonLevelNumber = 0;
            return;
        }
        Log.Info($"Level {won} was won in the last run and not completed there: it is completed now.");
        CompleteLevel();
    }

    private void ChooseLevelType() =>
        CurrentLevelType = HasNextUnlockItem ? currentLevelConfig!.PreferredLevelType : LevelType.Common;

    private static BaseLevel FindLevel(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            if (root.Get<CombometerLevel>() is { } level)
                return level;
        }
        throw new LevelContentException($"The level scene '{scene.Name}' has no {nameof(CombometerLevel)} on a root object.");
    }

    // Won or lost, the day counts as the last one on which a level was finished. A win reaches the file at once:
    // the level is completed only at the end of the win road, seconds and screens later.
    private void OnLevelFinishedHandler(bool isComplete)
    {
        var common = Common;
        common.LastLevelCompletedDay = Clock.Now.Date;
        if (isComplete)
        {
            common.WonLevelNumber = common.CurrentLevelNumber;
            CustomPlayerPrefs.Save();
        }
        if (currentLevel != null)
            OnLevelFinished?.Invoke(currentLevel, isComplete);
    }

    private void OnLevelCreatedHandler()
    {
        if (currentLevel != null)
            OnLevelCreated?.Invoke(currentLevel);
    }

    private void OnSubStageCreatedHandler(int index)
    {
        LevelAnalyticsHelper.SendSubLevelStartAnalytics(index);
        if (index != 0)
            Facade.AdvertisingManager?.TryShowAdByModule(AdModule.Interstitial, NextLevelSegmentPlacement, null);
    }

    private void OnSubStageCompletedHandler(int index) => LevelAnalyticsHelper.SendSubLevelFinishAnalytics(index, LevelResult.Complete);
}
