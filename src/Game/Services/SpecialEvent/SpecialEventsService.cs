/*
 * Register loads the saved queue and the head's timer, settles an event that is already decided,
 * and joins the per-frame updater; the player's preferences must be there by then. An event goes
 * from NotAvailable to InProgress in StartEvent and to a result in TryCompleteEvent, where
 * PurchaseWaiting still needs FullyCompleteCurrentEvent. TrySetNextEvent then moves the queue on
 * and returns the state to NotAvailable. Collected items count toward the goal only after
 * ValidateCollectedItems. CustomUpdate merely signals that time is up; a caller has to end the
 * event through TryCompleteEvent.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.Updater;
using Timer = BrindleHollow.Game.Services.Timers.Timer;

namespace BrindleHollow.Game.Services.SpecialEvent;

/// <summary>
/// Runs the special events one at a time from the saved queue: starts the head event's timer, counts its items,
/// decides success, failure or the video offer when asked, and moves the queue on. Everything lasting is kept in
/// the player's preferences and the timer's record; only the running level's items wait in memory for validation.
/// </summary>
public sealed class SpecialEventsService : Component, ISpecialEventsService, IUpdatable, IRegisterable
{
    private const SpecialEventConfigStorageType Group = SpecialEventConfigStorageType.Short;

    /// <summary>
    /// Needs its entry for Group before Register runs with a queued event, because making the first
    /// timer already reads that event's configuration.
    /// </summary>
    public SpecialEventConfigStorageByType configStorageByType = new();

    /// <summary>
    /// Belongs to the head of the queue, so it is replaced when the head changes and is null while
    /// the queue is empty.
    /// </summary>
    private Timer? currentEventTimer;
    /// <summary>
    /// Tells OnDestroyed whether Initialize got as far as subscribing; a component destroyed before
    /// that has nothing to undo.
    /// </summary>
    private bool subscribed;

    // The saved queue's head and length, kept in step with every write of the queue so that the per-frame watch
    // reads no stored text.
    private SpecialEventType queueHead;
    private int queueLength;

    public event Action<ISpecialEventsService>? OnCurrentStateChanged;

    public event Action? OnItemCollected;

    public event Action? OnTimerFired;

    /// <summary>Items collected in the running level and not yet validated.</summary>
    public int NotValidatedCollectedItemsCount { get; private set; }

    public int Order => 100;

    public int ServiceId => 100;

    /// <summary>
    /// Built anew on each read, though it carries the live timer. The count includes items still
    /// awaiting validation: 4 saved and 2 pending show as 6, while TryCompleteEvent judges by the
    /// 4.
    /// </summary>
    public SpecialEventInfo? CurrentSpecialEventInfo
    {
        get
        {
            var type = CurrentEventType;
            if (type == SpecialEventType.None)
                return null;
            return new SpecialEventInfo
            {
                Timer = currentEventTimer,
                RequiredObjectsCount = ConfigOf(type).RequiredObjectsCount,
                CollectedCount = Prefs.CollectedEventItemsCount + NotValidatedCollectedItemsCount,
                CurrentEventType = type,
                CurrentEventState = CurrentState,
            };
        }
    }

    public SpecialEventState CurrentState
    {
        get => Prefs.CurrentEventState;
        private set
        {
            // Writing the same state again raises nothing; a real change is stored first, so
            // handlers already read the new state.
            if (Prefs.CurrentEventState == value)
                return;
            Prefs.CurrentEventState = value;
            OnCurrentStateChanged?.Invoke(this);
        }
    }

    public bool IsSuccessfullyCompleted => IsCurrentEventValid && CurrentState == SpecialEventState.CompletedSuccessfully;

    /// <summary>
    /// The "or" joins the two state patterns, so the queue check applies to both of them.
    /// </summary>
    public bool IsUnsuccessfullyCompleted =>
        IsCurrentEventValid && CurrentState is SpecialEventState.PurchaseWaiting or SpecialEventState.Failed;

    public bool IsCurrentEventCompleted => IsSuccessfullyCompleted || IsUnsuccessfullyCompleted;

    public bool IsCurrentEventInProgress => CurrentState == SpecialEventState.InProgress;

    /// <summary>
    /// Stays true for a finished event until TrySetNextEvent resets the state, which is why callers
    /// here also check for completion or progress.
    /// </summary>
    public bool HasActiveSpecialEvent => CurrentState != SpecialEventState.NotAvailable && IsCurrentEventValid;

    public bool IsNewEventAvailable
    {
        get
        {
            var type = CurrentEventType;
            if (type == SpecialEventType.None || HasActiveSpecialEvent)
                return false;
            var level = LevelNumber;
            if (level < ConfigOf(type).MinRequiredLevel)
                return false;
            // With the last event ended at level 10 and a level cooldown of 3, levels up to 12 are
            // refused and 13 passes; the time cooldown must have run out as well.
            var storage = Storage;
            if (level < Prefs.LastEventLevelNumber + storage.LevelCooldown)
                return false;
            return Clock.Now >= Prefs.LastCompletedEventTime.AddMinutes(storage.TimeCooldown);
        }
    }

    public bool IsCurrentEventValid => queueLength > 0;

    /// <summary>
    /// Compares with the level of the last validated item, so a pending item does not count yet.
    /// </summary>
    public bool IsEventItemCollectedOnCurrentLevel => Prefs.LastCollectedEventItemLevel == LevelNumber;

    private static ISpecialEventsPrefs Prefs =>
        CachedServices.PlayerPrefs?.SpecialEvents ?? throw new SpecialEventException("The player's preferences are not registered yet.");

    private static int LevelNumber => CachedServices.PlayerPrefs?.Common.CurrentLevelNumber ?? 0;

    private SpecialEventType CurrentEventType => queueLength > 0 ? queueHead : SpecialEventType.None;

    private SpecialEventConfigStorage Storage =>
        configStorageByType.TryGetValue(Group, out var storage) ? storage : throw new SpecialEventException($"Storage of type {Group} not found.");

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<ISpecialEventsService>().AsSingleton();
        Initialize();
        onCompleteCallback?.Invoke();
    }

    /// <summary>
    /// Checks neither the cooldowns nor the least level; IsNewEventAvailable answers for those
    /// beforehand. A call in any state but NotAvailable does nothing, so a running timer is not
    /// restarted.
    /// </summary>
    public void StartEvent()
    {
        var type = CurrentEventType;
        if (type == SpecialEventType.None)
            throw new SpecialEventException("Cannot start event from empty queue.");
        if (CurrentState != SpecialEventState.NotAvailable)
            return;
        currentEventTimer ??= CreateTimer();
        // Started before the state changes, so that handlers of the change find the timer running.
        // CreateTimer gives null only for None, which was refused above.
        currentEventTimer!.Start(ConfigOf(type).EventDurationMinutes);
        CurrentState = SpecialEventState.InProgress;
    }

    public void CollectItem()
    {
        NotValidatedCollectedItemsCount++;
        OnItemCollected?.Invoke();
    }

    /// <summary>
    /// Returns false on an empty queue and changes nothing. Otherwise the event must have ended as
    /// Failed or CompletedSuccessfully; an open video offer has to be settled first.
    /// </summary>
    public bool TrySetNextEvent()
    {
        var queue = Prefs.SpecialEventsOrder;
        if (queue.Count == 0)
            return false;
        switch (CurrentState)
        {
            case SpecialEventState.Failed:
                // A failed event goes to the back to be tried again: Clover, Cup, Star becomes
                // Cup, Star, Clover. A won one leaves the queue for the completed list.
                queue.Enqueue(queue.Dequeue());
                StoreQueue(queue);
                break;
            case SpecialEventState.CompletedSuccessfully:
                var completed = Prefs.CompletedEvents;
                completed.Enqueue(queue.Dequeue());
                StoreQueue(queue);
                Prefs.CompletedEvents = completed;
                break;
            default:
                throw new SpecialEventException("Invalid special event state");
        }
        CurrentState = SpecialEventState.NotAvailable;
        Prefs.CollectedEventItemsCount = 0;
        // Cleared before the new timer is made, because a lone failed event becomes the head again
        // and its new timer has the same name. CreateTimer reads the head, so the queue must be
        // stored by now.
        currentEventTimer?.Clear();
        currentEventTimer = CreateTimer();
        return true;
    }

    public void FullyCompleteCurrentEvent(bool wasPurchased)
    {
        if (CurrentState != SpecialEventState.PurchaseWaiting)
            throw new SpecialEventException("Cannot fully complete special event.");
        if (!wasPurchased)
        {
            CurrentState = SpecialEventState.Failed;
            return;
        }
        // Raises the saved count to the goal, say from 7 to 10, before the state changes, so that
        // handlers see a full count.
        Prefs.CollectedEventItemsCount = ConfigOf(CurrentEventType).RequiredObjectsCount;
        CurrentState = SpecialEventState.CompletedSuccessfully;
    }

    /// <summary>Ends the event in progress when it has enough validated items or its time ran out.</summary>
    public bool TryCompleteEvent()
    {
        if (!HasActiveSpecialEvent || IsCurrentEventCompleted)
            return false;
        var config = ConfigOf(CurrentEventType);
        var collected = Prefs.CollectedEventItemsCount;
        // The goal is checked before the time, so enough items win even after expiry. With a goal
        // of 10 and an offer minimum of 6, an expired event with 7 items becomes PurchaseWaiting
        // and one with 5 becomes Failed.
        SpecialEventState next;
        if (collected >= config.RequiredObjectsCount)
            next = SpecialEventState.CompletedSuccessfully;
        else if (currentEventTimer is not { IsValid: true, IsTimeExpired: true })
            return false;
        else
            next = collected < config.AdditionalPurchaseMinObjectsCount ? SpecialEventState.Failed : SpecialEventState.PurchaseWaiting;
        CurrentState = next;
        // Both cooldowns in IsNewEventAvailable count from these two marks, whichever way the
        // event ended.
        Prefs.LastEventLevelNumber = LevelNumber;
        Prefs.LastCompletedEventTime = Clock.Now;
        return true;
    }

    /// <summary>
    /// Moves the pending items into the saved count but does not end the event; that takes a call
    /// to TryCompleteEvent. The level is marked only when something was added, so an empty
    /// validation does not block its item.
    /// </summary>
    public void ValidateCollectedItems()
    {
        var added = NotValidatedCollectedItemsCount;
        Prefs.CollectedEventItemsCount += added;
        if (added > 0)
            Prefs.LastCollectedEventItemLevel = LevelNumber;
        NotValidatedCollectedItemsCount = 0;
    }

    public void InvalidateCollectedItems() => NotValidatedCollectedItemsCount = 0;

    public bool CanEventItemBeShown(bool ignoreLevelNumber) =>
        HasActiveSpecialEvent && CurrentState == SpecialEventState.InProgress && (ignoreLevelNumber || !IsEventItemCollectedOnCurrentLevel);

    /// <summary>Raised every frame while the active, uncompleted event's time has run out, until its state moves on.</summary>
    public void CustomUpdate(float deltaTime)
    {
        if (!HasActiveSpecialEvent || IsCurrentEventCompleted)
            return;
        if (currentEventTimer is { IsValid: true, IsTimeExpired: true })
            OnTimerFired?.Invoke();
    }

    protected override void OnDestroyed()
    {
        // The tab's events are static: a handler left on them would keep this destroyed service
        // reachable and still called. The list must match the one in Initialize.
        if (!subscribed)
            return;
        subscribed = false;
        SpecialEventTab.OnTimerCompleted -= CompleteTimer;
        SpecialEventTab.OnTimerNearlyCompleted -= NearlyCompleteTimer;
        SpecialEventTab.OnTimeCooldownCompleted -= CompleteTimeCooldown;
        SpecialEventTab.OnLevelCooldownCompleted -= CompleteLevelCooldown;
        SpecialEventTab.OnCollectedItemsCountChanged -= SetCollectedItemsCount;
        CachedServices.Updater?.Unregister(this);
    }

    private void Initialize()
    {
        // Head and length come first, since the timer and TryCompleteEvent depend on them. On an
        // empty queue TryPeek leaves the head at None.
        var queue = Prefs.SpecialEventsOrder;
        queueLength = queue.Count;
        queue.TryPeek(out queueHead);
        currentEventTimer = CreateTimer();
        TryCompleteEvent();
        RefreshQueue();
        subscribed = true;
        SpecialEventTab.OnTimerCompleted += CompleteTimer;
        SpecialEventTab.OnTimerNearlyCompleted += NearlyCompleteTimer;
        SpecialEventTab.OnTimeCooldownCompleted += CompleteTimeCooldown;
        SpecialEventTab.OnLevelCooldownCompleted += CompleteLevelCooldown;
        SpecialEventTab.OnCollectedItemsCountChanged += SetCollectedItemsCount;
        CachedServices.Updater?.Register(this);
    }

    // Refills the queue when it ran empty while some types were never completed. The head made by a refill needs a
    // timer of its own: starting or ending the event relies on one.
    private void RefreshQueue()
    {
        var prefs = Prefs;
        if (queueLength > 0)
            return;
        var completed = prefs.CompletedEvents;
        var all = prefs.AllSpecialEvents;
        if (completed.Count >= all.Count)
            return;
        var queue = new Queue<SpecialEventType>();
        foreach (var type in all)
        {
            // With Clover completed out of Clover, Cup and Star, the new queue is Cup, Star.
            if (!completed.Contains(type))
                queue.Enqueue(type);
        }
        StoreQueue(queue);
        currentEventTimer = CreateTimer();
    }

    /// <summary>
    /// Queue writes go through here, or the cached head and length would drift from the saved
    /// queue.
    /// </summary>
    private void StoreQueue(Queue<SpecialEventType> queue)
    {
        Prefs.SpecialEventsOrder = queue;
        queueLength = queue.Count;
        queue.TryPeek(out queueHead);
    }

    private Timer? CreateTimer()
    {
        var type = CurrentEventType;
        // The enum member's name becomes the timer's name, so renaming a member also renames its
        // timer.
        return type == SpecialEventType.None ? null : new Timer(type.ToString(), ConfigOf(type).IsInfinite);
    }

    private SpecialEventConfig ConfigOf(SpecialEventType type) => Storage.GetConfigByType(type);

    private void CompleteTimer() => currentEventTimer?.CompleteForced(0);

    private void NearlyCompleteTimer() => currentEventTimer?.CompleteForced(5);

    /// <summary>
    /// Goes one minute past the cooldown: with 30 minutes the end is set 31 minutes back, so the
    /// time check passes.
    /// </summary>
    private void CompleteTimeCooldown() => Prefs.LastCompletedEventTime = Clock.Now.AddMinutes(-(Storage.TimeCooldown + 1));

    /// <summary>
    /// At level 12 with a cooldown of 3 this stores 9, and 9 + 3 no longer exceeds 12.
    /// </summary>
    private void CompleteLevelCooldown() => Prefs.LastEventLevelNumber = LevelNumber - Storage.LevelCooldown;

    /// <summary>
    /// Overwrites the validated count only; reaching the goal this way takes effect at the next
    /// TryCompleteEvent.
    /// </summary>
    private void SetCollectedItemsCount(int value) => Prefs.CollectedEventItemsCount = value;
}
