using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Screens.InGame;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.Touch;
using BrindleHollow.Game.Services.Updater;

namespace BrindleHollow.Demos.Hud;

/// <summary>
/// Does for the demo what the gameplay state and the frame driver do: ticks the updater, hands fingers on the stage
/// to the touch service, and for each stage in turn creates the level, plays it and shows the in-game screen over
/// it, hiding the screen and going on once the level is finished.
/// </summary>
internal sealed class HudDriver : Component
{
    // Fingers on the bands at the top and the bottom belong to the HUD, not to the stage.
    private const float TopBand = 260f / 1920;
    private const float BottomBand = 300f / 1920;

    private static readonly (SituationType Stage, LevelType Type, BoosterType Booster)[] Levels =
    [
        (SituationType.Car_Man, LevelType.Common, BoosterType.None),
        (SituationType.Aliens, LevelType.Bonus, BoosterType.None),
        (SituationType.Toilet_Mermaid, LevelType.Common, BoosterType.DoubleScore),
    ];

    private CombometerLevel? level;
    private CombometerInGameScreen? screen;
    private ICommonLevelEvents? hub;
    private UpdaterService? updater;
    private TouchService? touch;
    private IPlayerPrefsService? prefs;
    private int index = -1;
    private bool shown;

    public void Setup(CombometerLevel combometerLevel, CombometerInGameScreen inGameScreen, ICommonLevelEvents events, UpdaterService updaterService, TouchService touchService, IPlayerPrefsService preferences)
    {
        (level, screen, hub, updater, touch, prefs) = (combometerLevel, inGameScreen, events, updaterService, touchService, preferences);
        // The screen waits hidden until its first level is there, as the screen manager keeps it.
        screen.Owner.SetActive(false);
        hub.OnLevelCreated += OnLevelCreated;
        hub.OnLevelFinished += OnLevelFinished;
        hub.OnSubStageCreated += OnSubStageCreated;
        NextLevel();
    }

    protected override void OnFrame()
    {
        updater?.CustomUpdate(Time.Delta);
        var height = GameLoop.Running.Screen.Height;
        foreach (var finger in GameLoop.Running.Input.Touches)
        {
            if (finger.Phase == TouchPhase.Began && finger.Position.Y > height * BottomBand && finger.Position.Y < height * (1 - TopBand))
                touch?.TouchBegan(finger.Id, finger.Position);
            else if (finger.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                touch?.TouchEnded(finger.Id);
        }
    }

    protected override void OnDestroyed()
    {
        if (hub == null)
            return;
        hub.OnLevelCreated -= OnLevelCreated;
        hub.OnLevelFinished -= OnLevelFinished;
        hub.OnSubStageCreated -= OnSubStageCreated;
    }

    private void NextLevel()
    {
        if (level == null || prefs == null)
            return;
        if (shown && screen != null)
        {
            screen.OnHidden();
            screen.Owner.SetActive(false);
        }
        shown = false;
        if (index >= 0)
        {
            level.DeactivateAllBoosters();
            level.Deinitialize();
        }
        index = (index + 1) % Levels.Length;
        prefs.Common.CurrentLevelNumber = index + 7;
        if (Levels[index].Booster != BoosterType.None)
            prefs.Boosters.ActivateBooster(Levels[index].Booster);
        level.Initialize(new LevelConfig { situationType = Levels[index].Stage, combometerConfig = new() { startScore = 0.25f, collectItemScore = 0.09f, scoreReductionSpeed = 0.008f } });
    }

    private void OnLevelCreated()
    {
        if (level == null || screen == null || hub == null || prefs == null)
            return;
        level.PlayLevel();
        screen.Owner.SetActive(true);
        screen.Initialize(HudSettings.For(level, hub, prefs, Levels[index].Type), null);
        screen.OnShow();
        screen.OnShown();
        shown = true;
        Log.Info($"HUD: {Levels[index].Stage} shown");
    }

    // Where each item to find sits on the screen, in pixels from the lower left, for whoever drives the demo from outside.
    private void OnSubStageCreated(int subStage)
    {
        if (level?.CurrentSubStageItems is not { } items || level.CameraController?.camera is not { } camera)
            return;
        foreach (var item in items)
        {
            var at = camera.WorldToScreenPoint(item.Owner.Position);
            Log.Info($"HUD: sub-stage {subStage} item {item.Name} at {at.X:0} {at.Y:0}");
        }
    }

    private void OnLevelFinished(bool won) => Tween.DelayedCall(2, NextLevel).SetId(this);
}
