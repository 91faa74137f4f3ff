/*
 * Turns the level's events into praise texts on the in-game screen. Initialize stores the settings
 * and prepares the presenter, OnShow subscribes to the events, and OnHidden takes the handlers off
 * again and stops the presenter's pending hide. Initialize has to come first, because OnShow does
 * nothing without settings that supply events.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Perfects;

namespace BrindleHollow.Game.Level.Ui.Perfects;

/// <summary>Praises every found item, names each new sub-stage with the level's number, and regrets a miss when allowed.</summary>
public sealed class InGameScreenPerfectController : Component
{
    public PerfectPresenter? perfectPresenter;

    [NotCopied]
    private IPerfectSystemSettings? settings;

    /// <summary>
    /// The object the handlers were added to, kept so that OnHidden removes them from that same
    /// object whatever the settings return by then.
    /// </summary>
    [NotCopied]
    private ICommonLevelEvents? subscribed;

    [NotCopied]
    private bool missSubscribed;

    public ICommonLevelEvents? CommonLevelEvents => settings?.CommonLevelEvents;

    public int CurrentLevelNumber => settings?.PlayerPrefsService?.Common.CurrentLevelNumber ?? 0;

    public void Initialize(IPerfectSystemSettings perfectSettings)
    {
        settings = perfectSettings;
        perfectPresenter?.Initialize();
    }

    public void OnShow()
    {
        if (CommonLevelEvents is not { } events)
            return;
        subscribed = events;
        events.OnItemCollected += OnItemCollected;
        events.OnSubStageCreated += OnSubStageCreated;
        // The setting is read once and remembered, so OnHidden removes the miss handler just when
        // it was added, even if the setting has changed since.
        missSubscribed = settings!.IsMissClickPerfectEnabled;
        if (missSubscribed)
            events.OnMissClicked += OnMissClicked;
    }

    public void OnHidden()
    {
        if (subscribed is { } events)
        {
            events.OnItemCollected -= OnItemCollected;
            events.OnSubStageCreated -= OnSubStageCreated;
            if (missSubscribed)
                events.OnMissClicked -= OnMissClicked;
        }
        subscribed = null;
        missSubscribed = false;
        perfectPresenter?.OnHidden();
    }

    private void OnItemCollected(InteractableItem item, ClickData click) => perfectPresenter?.Show(PerfectType.CorrectClick, 0, 0);

    /// <summary>
    /// The index counts from zero and the presenter adds one: level 7 with index 0 ends in "7-1".
    /// </summary>
    private void OnSubStageCreated(int index) => perfectPresenter?.Show(PerfectType.SubLevelTransition, CurrentLevelNumber, index);

    private void OnMissClicked(ClickData click) => perfectPresenter?.Show(PerfectType.MissClick, 0, 0);
}
