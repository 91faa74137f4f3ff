using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Items;

/// <summary>A key to find, shown only while the player can still hold another; finding it gives no key by itself.</summary>
public sealed class InteractableKey : InteractableItem
{
    public override bool CanShow => CachedServices.PlayerPrefs?.Keys.IsKeysAddingAvailable ?? false;
}
