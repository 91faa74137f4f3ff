/*
 * Runs the level demo stage by stage. Setup hooks the level's events and starts the first stage;
 * once the level reports that it is created, play begins and the first sub-stage is asked for.
 * Each completed sub-stage asks for the next after half a second, and a finish, won or lost, leads
 * to the next stage after a pause. Meanwhile OnFrame ticks the updater, passes on new touches and
 * refreshes the caption.
 */
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Touch;
using BrindleHollow.Game.Services.Updater;

namespace BrindleHollow.Demos.Level;

/// <summary>
/// Does for the demo what the game's flow, screens and frame driver do: ticks the updater, hands fingers to the touch
/// service, asks for each next sub-stage and walks the stages in turn.
/// </summary>
internal sealed class LevelDriver : Component
{
    // Fingers on the button row at the bottom belong to the buttons, not to the stage.
    private const float ButtonsBand = 0.16f;

    // The tutorial stages first, then every other stage.
    private static readonly SituationType[] Stages =
        [.. Enum.GetValues<SituationType>().Where(s => s != SituationType.None).OrderBy(s => s.ToString().EndsWith("_Tutorial", StringComparison.Ordinal) ? 0 : 1)];

    private CombometerLevel? level;
    private ICommonLevelEvents? hub;
    private UpdaterService? updater;
    private TouchService? touch;
    private Label? caption;
    /// <summary>
    /// Index into Stages. It starts at -1 so that the first advance lands on 0 and nothing is torn
    /// down before it.
    /// </summary>
    private int stage = -1;
    /// <summary>
    /// True from the level's creation to its finish; outside that span OnFrame leaves the caption
    /// alone, so the loading and result texts stay readable.
    /// </summary>
    private bool playing;

    /// <summary>
    /// Subscribes before calling NextStage, so that an event raised while the level initializes is
    /// already heard.
    /// </summary>
    public void Setup(CombometerLevel combometerLevel, ICommonLevelEvents events, UpdaterService updaterService, TouchService touchService, Label label)
    {
        level = combometerLevel;
        hub = events;
        updater = updaterService;
        touch = touchService;
        caption = label;
        hub.OnLevelCreated += OnLevelCreated;
        hub.OnSubStageCompleted += OnSubStageCompleted;
        hub.OnLevelFinished += OnLevelFinished;
        NextStage();
    }

    public void NextStage()
    {
        if (level == null)
            return;
        // Both delayed calls carry this component as their id. Without the kill, tapping Next in
        // the pause after a finish would let the pending call skip a further stage.
        Tween.Kill(this);
        if (stage >= 0)
        {
            level.DeactivateAllBoosters();
            level.Deinitialize();
        }
        playing = false;
        // Wraps round, so the last stage is followed by the first.
        stage = (stage + 1) % Stages.Length;
        level.Initialize(new LevelConfig { situationType = Stages[stage], combometerConfig = new() { startScore = 0.2f, collectItemScore = 0.08f, scoreReductionSpeed = 0.01f } });
        Show($"{Stages[stage]}: loading");
    }

    protected override void OnFrame()
    {
        updater?.CustomUpdate(Time.Delta);
        foreach (var finger in GameLoop.Running.Input.Touches)
        {
            // Positions grow upward from the bottom edge: on a screen 2000 high, a touch that
            // begins at 320 or lower is not passed on.
            if (finger.Phase == TouchPhase.Began && finger.Position.Y > GameLoop.Running.Screen.Height * ButtonsBand)
                touch?.TouchBegan(finger.Id, finger.Position);
        }
        if (playing && level?.StageItemsContainer is { SubStages.Count: > 0 } items)
            Show($"{Stages[stage]}  sub-stage {items.CompletedSubStageCount + 1}: {items.CurrentSubStageItems.Count} to find   score {level.ScoreSystem?.CurrentScore:0.00}");
    }

    /// <summary>
    /// The events object is made elsewhere and may outlive this component, so the handlers are
    /// taken off; hub is null if Setup never ran.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (hub == null)
            return;
        hub.OnLevelCreated -= OnLevelCreated;
        hub.OnSubStageCompleted -= OnSubStageCompleted;
        hub.OnLevelFinished -= OnLevelFinished;
    }

    private void OnLevelCreated()
    {
        playing = true;
        level?.PlayLevel();
        hub?.RequestNextSubStage();
        Log.Info($"Level: {Stages[stage]} created");
    }

    private void OnSubStageCompleted(int index) => Tween.DelayedCall(0.5f, () => hub?.RequestNextSubStage()).SetId(this);

    private void OnLevelFinished(bool won)
    {
        // Cleared before the result is shown, or the next frame would write the score line over
        // it.
        playing = false;
        Show($"{Stages[stage]}: {(won ? "found everything" : "out of time")}");
        Tween.DelayedCall(1.5f, NextStage).SetId(this);
    }

    private void Show(string text)
    {
        if (caption != null)
            caption.Text = text;
    }
}
