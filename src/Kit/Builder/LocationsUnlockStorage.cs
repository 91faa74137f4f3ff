using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Kit.Builder;

/// <summary>Which locations of the town are opened and which wait in the queue to be opened, as stored flags.</summary>
public sealed class LocationsUnlockStorage(BuilderData? data = null, TypedPreferences? prefs = null)
{
    private BuilderData Data => data ?? BuilderData.Instance;

    private TypedPreferences Prefs => prefs ??= BuilderPrefs.Resolve(null);

    public static string UnlockedKey(string locationId) => PrefsKeys.Builder.LocationUnlockedPrefix + "_" + locationId;

    public static string QueuedKey(string locationId) => PrefsKeys.Builder.LocationQueuedPrefix + "_" + locationId;

    /// <summary>The stored open locations in the town's order; those open by default are not stored.</summary>
    public IReadOnlyList<string> GetUnlockedLocationIds() =>
        Array.FindAll(Data.LocationIds, id => Prefs.GetBool(UnlockedKey(id), false));

    public void UnlockLocation(string locationId) => Prefs.SetBool(UnlockedKey(locationId), true);

    public void QueueLocationUnlock(string locationId) => Prefs.SetBool(QueuedKey(locationId), true);

    /// <summary>Takes the location out of the queue; the store is saved at once.</summary>
    public void EnqueueLocationUnlock(string locationId)
    {
        Prefs.DeleteKey(QueuedKey(locationId));
        Prefs.Save();
    }

    public bool IsLocationQueued(string locationId) => Prefs.HasKey(QueuedKey(locationId));
}
