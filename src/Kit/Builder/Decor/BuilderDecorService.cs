using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Kit.Builder.Decor;

/// <summary>
/// The known decorations, the stored state of every piece, and the flag that more decorations can be worked on
/// than when their list was last shown.
/// </summary>
public class BuilderDecorService
{
    private readonly List<DecorObject> decorObjects = [];
    private readonly BuilderEvents events;
    private readonly BuilderDecorEvents decorEvents;
    private TypedPreferences? prefs;

    /// <summary>A service over the builder's hub and the decoration hub, storing in <paramref name="prefs"/> or the player's store.</summary>
    public BuilderDecorService(BuilderEvents events, BuilderDecorEvents decorEvents, TypedPreferences? prefs = null)
    {
        this.events = events;
        this.decorEvents = decorEvents;
        this.prefs = prefs;
    }

    private TypedPreferences Prefs => prefs ??= BuilderPrefs.Resolve(null);

    public IReadOnlyList<DecorObject> DecorObjects => [.. decorObjects];

    public bool HaveAvailableToUnlock => GetQuantityUnlockedObjects() > 0;

    /// <summary>Adds the decorations not known yet, in the given order, and announces the whole list.</summary>
    public void SetObjects(IReadOnlyList<DecorObject> objects)
    {
        foreach (var decorObject in objects)
        {
            if (!decorObjects.Contains(decorObject))
                decorObjects.Add(decorObject);
        }
        decorEvents.UpdateDecorObjects(DecorObjects);
    }

    /// <summary>
    /// The piece's key, all lower case. The invariant culture keeps the key of a name with an "I" the same under
    /// every locale, so that opened pieces are still found after the player's language changes.
    /// </summary>
    public virtual string GetPrefKey(string locationId, DecorItem decorItem) =>
        locationId.ToLowerInvariant() + "_" + decorItem.GetName().ToLowerInvariant();

    public bool IsItemCompleted(string locationId, DecorItem decorItem) => Prefs.GetBool(GetPrefKey(locationId, decorItem), false);

    public void UnlockItem(string locationId, DecorItem decorItem) => Prefs.SetBool(GetPrefKey(locationId, decorItem), true);

    /// <summary>The number of known decorations that still have pieces to open in an open location.</summary>
    public virtual int GetQuantityUnlockedObjects()
    {
        var count = 0;
        foreach (var decorObject in decorObjects)
        {
            if (decorObject.Status == DecorObjectStatus.Incomplete)
                count++;
        }
        return count;
    }

    public bool IsNewObjects() => Prefs.GetBool(PrefsKeys.Decor.IsNewObjects, false);

    public virtual void SetIsNewObjects() =>
        Prefs.SetBool(PrefsKeys.Decor.IsNewObjects, Prefs.GetInt(PrefsKeys.Decor.QuantityUnlocked) < GetQuantityUnlockedObjects());

    public void StartListeningSubscriptionRequests()
    {
        events.LocationVisualUnlockFinished += OnLocationVisualUnlockFinished;
        events.BuilderShowed += SetIsNewObjects;
        decorEvents.DecorScrollRequest += OnDecorScrollRequest;
    }

    public void StopListeningSubscriptionRequests()
    {
        events.LocationVisualUnlockFinished -= OnLocationVisualUnlockFinished;
        events.BuilderShowed -= SetIsNewObjects;
        decorEvents.DecorScrollRequest -= OnDecorScrollRequest;
    }

    private void OnLocationVisualUnlockFinished(string locationId)
    {
        foreach (var decorObject in decorObjects)
            decorObject.UpdateStatus();
        SetIsNewObjects();
    }

    private void OnDecorScrollRequest()
    {
        Prefs.SetInt(PrefsKeys.Decor.QuantityUnlocked, GetQuantityUnlockedObjects());
        SetIsNewObjects();
    }
}
