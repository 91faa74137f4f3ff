/*
 * Saves how far the player has come in the special events. Single values pass straight to the
 * preferences store with a default for a missing entry, while the two queues go through ReadQueue
 * and WriteQueue. Each read builds a new queue, so a caller that dequeues must assign the queue
 * back to save the change.
 */
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Services.Preferences;

/// <summary>The special events' saved progress. The two queues are stored as JSON arrays of the events' numbers.</summary>
public sealed class SpecialEventsPrefs : ISpecialEventsPrefs
{
    /// <summary>
    /// Null until AllSpecialEvents is first read, then shared by all instances; the enum's members
    /// cannot change during a run.
    /// </summary>
    private static IReadOnlyList<SpecialEventType>? allSpecialEvents;

    public int LastEventLevelNumber
    {
        get => CustomPlayerPrefs.GetInt(PlayerPrefsKeys.LastEventLevelNumber, 0);
        set => CustomPlayerPrefs.SetInt(PlayerPrefsKeys.LastEventLevelNumber, value);
    }

    public DateTime LastCompletedEventTime
    {
        get => CustomPlayerPrefs.GetDateTime(PlayerPrefsKeys.LastCompletedEventTime, CustomPlayerPrefs.DEFAULT_DATE_TIME);
        set => CustomPlayerPrefs.SetDateTime(PlayerPrefsKeys.LastCompletedEventTime, value);
    }

    public SpecialEventState CurrentEventState
    {
        get => CustomPlayerPrefs.GetEnumValue(PlayerPrefsKeys.CurrentEventsState, SpecialEventState.NotAvailable);
        set => CustomPlayerPrefs.SetEnumValue(PlayerPrefsKeys.CurrentEventsState, value);
    }

    public int CollectedEventItemsCount
    {
        get => CustomPlayerPrefs.GetInt(PlayerPrefsKeys.CollectedItemsAmount, 0);
        set => CustomPlayerPrefs.SetInt(PlayerPrefsKeys.CollectedItemsAmount, value);
    }

    /// <summary>
    /// With nothing stored, the queue starts with every event in ascending order. A stored empty
    /// array stays empty, because ReadQueue falls back to the default only on null.
    /// </summary>
    public Queue<SpecialEventType> SpecialEventsOrder
    {
        get => ReadQueue(PlayerPrefsKeys.SpecialEventsOrder, AllSpecialEvents);
        set => WriteQueue(PlayerPrefsKeys.SpecialEventsOrder, value);
    }

    /// <summary>
    /// None is left out so that the default order does not queue a type that stands for no event.
    /// </summary>
    public IReadOnlyList<SpecialEventType> AllSpecialEvents =>
        allSpecialEvents ??= [.. Enum.GetValues<SpecialEventType>().Where(static t => t != SpecialEventType.None).Order()];

    public Queue<SpecialEventType> CompletedEvents
    {
        get => ReadQueue(PlayerPrefsKeys.CompletedEvents, []);
        set => WriteQueue(PlayerPrefsKeys.CompletedEvents, value);
    }

    public int LastCollectedEventItemLevel
    {
        get => CustomPlayerPrefs.GetInt(PlayerPrefsKeys.LastCollectedItemLevel, 0);
        set => CustomPlayerPrefs.SetInt(PlayerPrefsKeys.LastCollectedItemLevel, value);
    }

    // The general JSON library writes an enumeration as its number, which is the stored form.
    private static Queue<SpecialEventType> ReadQueue(string key, IReadOnlyList<SpecialEventType> defaultValue) =>
        new(CustomPlayerPrefs.GetObjectValue<List<SpecialEventType>>(key, null) ?? [.. defaultValue]);

    /// <summary>
    /// ToList runs from head to tail, and ReadQueue enqueues in that same order, so the next event
    /// stays at the front after a round trip. A null queue throws in ToList before the store is
    /// touched.
    /// </summary>
    private static void WriteQueue(string key, Queue<SpecialEventType> queue) =>
        CustomPlayerPrefs.SetObjectValue(key, queue.ToList());
}
