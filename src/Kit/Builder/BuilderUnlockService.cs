using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Kit.Builder;

/// <summary>
/// The unlock rules of the builder: buildings are offered strictly in the data's order, one at a time, and only
/// when the current visit's settings say the player can pay; a building counts as bought once any variant is owned.
/// </summary>
public class BuilderUnlockService
{
    private readonly BuilderEvents events;
    private readonly Func<IBuilderSettings?> settings;
    private readonly ItemsUnlockStorage itemsUnlockStorage;
    private readonly LocationsUnlockStorage locationsUnlockStorage;
    private readonly BuilderData? data;

    /// <summary>A service that raises on <paramref name="events"/> and asks <paramref name="settings"/> for the current visit's settings.</summary>
    public BuilderUnlockService(BuilderEvents events, Func<IBuilderSettings?> settings, BuilderData? data = null, TypedPreferences? prefs = null)
    {
        this.events = events;
        this.settings = settings;
        this.data = data;
        itemsUnlockStorage = new ItemsUnlockStorage(data, prefs);
        locationsUnlockStorage = new LocationsUnlockStorage(data, prefs);
    }

    private BuilderData Data => data ?? BuilderData.Instance;

    private Func<int, bool> IsEnoughCurrency =>
        (settings() ?? throw new InvalidOperationException("The builder has no settings before its visit starts.")).IsEnoughCurrency;

    /// <summary>The first building that owns no variant, or none when every one is bought.</summary>
    public virtual ItemData? FindNextItemDataToUnlock()
    {
        foreach (var item in Data.ItemsUnlockOrder)
        {
            if (itemsUnlockStorage.GetUnlockedVariantIds(item.Id).Count == 0)
                return item;
        }
        return null;
    }

    /// <summary>The price of the next building, or -1 when nothing is left; the player's money is not looked at.</summary>
    public int GetNextUnlockPrice() => FindNextItemDataToUnlock()?.Price ?? -1;

    /// <summary>The next building when the visit's settings say it can be paid for now; else none.</summary>
    public ItemData? GetNextUnlockItemData()
    {
        var next = FindNextItemDataToUnlock();
        return next != null && IsEnoughCurrency(next.Price) ? next : null;
    }

    public string? GetUnlockedVariantId(string itemId)
    {
        var owned = itemsUnlockStorage.GetUnlockedVariantIds(itemId);
        return owned.Count > 0 ? owned[0] : null;
    }

    /// <summary>Stores the variant as owned, plays the visit's unlock sound and tells the builder.</summary>
    public void UnlockItem(string itemId, string variantId)
    {
        itemsUnlockStorage.UnlockVariantId(itemId, variantId);
        if (settings() is { } current)
            Services.SoundManager?.Play(current.BuildingUnlockSoundKey);
        events.UnlockItem(new BuilderEvents.ItemUnlockInfo { itemId = itemId, variantId = variantId });
    }

    public bool IsLocationUnlocked(string locationId) =>
        Data.LocationIdsUnlockedByDefault.Contains(locationId) || locationsUnlockStorage.GetUnlockedLocationIds().Contains(locationId);

    /// <summary>Opens the location and takes it out of the queue.</summary>
    public void UnlockLocation(string locationId)
    {
        locationsUnlockStorage.UnlockLocation(locationId);
        locationsUnlockStorage.EnqueueLocationUnlock(locationId);
    }

    public void QueueLocationUnlock(string locationId) => locationsUnlockStorage.QueueLocationUnlock(locationId);

    public void EnqueueLocationUnlock(string locationId) => locationsUnlockStorage.EnqueueLocationUnlock(locationId);

    public bool IsLocationQueued(string locationId) => locationsUnlockStorage.IsLocationQueued(locationId);
}
