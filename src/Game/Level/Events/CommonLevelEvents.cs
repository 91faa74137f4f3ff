/*
 * Passes level notifications from the code that causes them to the code that reacts, so neither
 * has to hold the other. Register puts this very instance into the container, where
 * LevelEventServices finds it; raiser and listener meet because both use the same hub. A raise is
 * a direct call that returns after its listeners have run, and it does nothing when there are
 * none. Nothing is recorded, so a listener that subscribes after a raise does not hear of it.
 */
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Game.Level.Items;

namespace BrindleHollow.Game.Level.Events;

/// <summary>
/// The level's event hub: sixteen notifications and their raise methods, no other state. Delegates are immutable,
/// so a raise runs the listeners that were subscribed when it began, whatever they change while it runs.
/// </summary>
public sealed class CommonLevelEvents : ICommonLevelEvents, IRegisterable
{
    public event Action? OnLevelCreated;

    public event Action? OnNextSubStageRequested;

    /// <summary>
    /// Starts the score decay and the hint countdown.
    /// </summary>
    public event Action<int>? OnSubStageCreated;

    /// <summary>
    /// Stops the score decay and the hint countdown, and switches the hint booster off.
    /// </summary>
    public event Action<int>? OnItemSetFinished;

    public event Action? OnLevelPlayed;

    public event Action<int>? OnSubStageCompleted;

    public event Action<bool>? OnLevelFinished;

    public event Action<InteractableItem, ClickData>? OnItemClicked;

    public event Action<InteractableItem, ClickData>? OnItemCollected;

    public event Action<InteractableItem>? OnEventItemCollected;

    public event Action<InteractableItem, ClickData>? OnItemCollectEffectCompleted;

    public event Action<ClickData>? OnMissClicked;

    /// <summary>
    /// The amount can be a fraction: score systems send the share of the reward range that a find
    /// was worth, not rounded.
    /// </summary>
    public event Action<float>? OnCurrencyAdded;

    /// <summary>
    /// Comes again at each HintRate interval until a hint is active or the item set is finished.
    /// </summary>
    public event Action? OnHintNeeded;

    public event Action<InteractableItem>? OnUiItemBounceRequested;

    public event Action<InteractableItem>? OnUiItemBounceDisabled;

    /// <summary>Before the level manager, which listens from its own start.</summary>
    public int Order => 90;

    public int ServiceId => 90;

    /// <summary>
    /// Completes before it returns and has no failure path of its own, so the error callback stays
    /// unused.
    /// </summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<ICommonLevelEvents>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    public void CreateLevel() => OnLevelCreated?.Invoke();

    public void RequestNextSubStage() => OnNextSubStageRequested?.Invoke();

    public void CreateSubStage(int index) => OnSubStageCreated?.Invoke(index);

    public void FinishItemSet(int index) => OnItemSetFinished?.Invoke(index);

    public void PlayLevel() => OnLevelPlayed?.Invoke();

    public void CompleteSubStage(int index) => OnSubStageCompleted?.Invoke(index);

    public void FinishLevel(bool result) => OnLevelFinished?.Invoke(result);

    public void ClickItem(InteractableItem item, ClickData clickData) => OnItemClicked?.Invoke(item, clickData);

    public void CollectItem(InteractableItem item, ClickData clickData) => OnItemCollected?.Invoke(item, clickData);

    public void CollectEventItem(InteractableItem item) => OnEventItemCollected?.Invoke(item);

    public void ItemCollectEffectCompleted(InteractableItem item, ClickData clickData) => OnItemCollectEffectCompleted?.Invoke(item, clickData);

    public void MissClick(ClickData clickData) => OnMissClicked?.Invoke(clickData);

    public void AddCurrency(float addedCurrency) => OnCurrencyAdded?.Invoke(addedCurrency);

    public void NeedHint() => OnHintNeeded?.Invoke();

    public void RequestUiItemBounce(InteractableItem item) => OnUiItemBounceRequested?.Invoke(item);

    public void DisableUiItemBounce(InteractableItem item) => OnUiItemBounceDisabled?.Invoke(item);
}
