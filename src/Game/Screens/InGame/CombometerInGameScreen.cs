/*
 * Hands each part of the level's HUD its own settings and passes the show and hide calls on to the
 * parts. Initialize must come first, since it also builds the intro in a paused state; OnShow then
 * starts it, and its last step requests the sub-stage that begins play. Parts missing from the
 * scene are skipped, but the settings themselves are required.
 */
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Ui.Cells;
using BrindleHollow.Game.Level.Ui.Flying;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Screens.InGame;

/// <summary>
/// The screen a level is played under: the cells of the items to find, the praise texts, the score bar, the hint
/// buttons and the flying items, brought up by the intro, which starts play at its end.
/// </summary>
public sealed class CombometerInGameScreen : InGameScreen
{
    public ItemCellController? itemCellController;
    public InGameScreenPerfectController? inGameScreenPerfectController;
    public ScoreBarPanel? scoreBarPanel;
    public HintButtonContainer? hintButtonContainer;
    public FlyingItemSenderController? flyingItemSenderController;
    public ItemCollectController? collectController;
    public AppearSequence? appearSequence;

    private ICombometerInGameScreenSettings? screenSettings;

    public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(settings, stateEvents);
        // A hard cast, unlike the base's: settings of another type throw here, and null throws at
        // the next read.
        var combometer = (ICombometerInGameScreenSettings)settings!;
        screenSettings = combometer;
        var cells = combometer.ItemCellSettings!;
        itemCellController?.Initialize(cells);
        inGameScreenPerfectController?.Initialize(combometer.PerfectSystemSettings!);
        scoreBarPanel?.Initialize(combometer.ScoreSystemSettings!);
        hintButtonContainer?.Initialize(combometer.BoosterButtonSettings!);
        flyingItemSenderController?.Initialize();
        // Joins the cells, the base's event counter and the flying items, so it is set up after
        // the cells and the sender.
        collectController?.Initialize(itemCellController, specialEventCounterLoader, flyingItemSenderController, cells.CommonLevelEvents);
        appearSequence?.Initialize(combometer.AppearSequenceSettings!);
    }

    public override void OnShow()
    {
        base.OnShow();
        inGameScreenPerfectController?.OnShow();
        scoreBarPanel?.RefreshBoostersVisual();
        hintButtonContainer?.OnShow();
        collectController?.OnShow();
        // Played last, when the other parts have had their own OnShow.
        appearSequence?.OnShow();
    }

    public override void OnHidden()
    {
        itemCellController?.Deinitialize();
        inGameScreenPerfectController?.OnHidden();
        scoreBarPanel?.OnHidden();
        hintButtonContainer?.OnHidden();
        flyingItemSenderController?.OnHidden();
        collectController?.OnHidden();
        appearSequence?.OnHidden();
        // The base unloads the event counter, whose loader the collect controller was given, so
        // the controller is hidden before it.
        base.OnHidden();
    }
}
