/*
 * Grants reward keys at the end of a flight. Initialize creates the presenter, SpawnItem starts a
 * flight whose callback adds the key, and Deinitialize disposes the presenter, which completes
 * running flights so their keys still arrive.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Collectables;

/// <summary>The level's reward-key flights: each one that completes adds a key, while the player has room for one.</summary>
public sealed class CollectableItemsController : Component
{
    public const int SingleRewardInKeys = 1;

    public SceneObject? rewardKeySpawnAnchor;

    [NotCopied]
    private CollectableItemPresenter? presenter;

    public CollectableItemPresenter? Presenter => presenter;

    public void Initialize(Camera? levelCamera) => presenter = new CollectableItemPresenter(new RewardKeyConfig(levelCamera));

    public void Deinitialize()
    {
        presenter?.Dispose();
        presenter = null;
    }

    public bool SpawnItem()
    {
        // Missing preferences, no room for keys or no presenter gives false, and no key follows.
        if (CachedServices.PlayerPrefs?.Keys is not { IsKeysAddingAvailable: true } || presenter == null)
            return false;
        var from = (rewardKeySpawnAnchor ?? Owner).Position;
        presenter.PresentItem(from, () => CachedServices.PlayerPrefs?.Keys.AddKeys(SingleRewardInKeys));
        // True means the key is granted or on its way, even if no template was loaded to fly.
        return true;
    }
}
