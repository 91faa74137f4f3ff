using BrindleHollow.Game.Level.Items;

namespace BrindleHollow.Game.Level.Events;

/// <summary>
/// Everything that happens inside a find-the-items level. One side raises, the other subscribes; listeners run at
/// once, in subscription order, and a failure in one reaches the raiser. Indices are zero-based sub-stage numbers.
/// </summary>
public interface ICommonLevelEvents : IBaseLevelEvents
{
    event Action? OnLevelCreated;

    event Action? OnNextSubStageRequested;

    event Action<int>? OnSubStageCreated;

    event Action<int>? OnItemSetFinished;

    event Action<int>? OnSubStageCompleted;

    event Action<InteractableItem, ClickData>? OnItemClicked;

    event Action<InteractableItem, ClickData>? OnItemCollected;

    event Action<InteractableItem>? OnEventItemCollected;

    event Action<InteractableItem, ClickData>? OnItemCollectEffectCompleted;

    event Action<ClickData>? OnMissClicked;

    event Action<float>? OnCurrencyAdded;

    event Action? OnHintNeeded;

    event Action<InteractableItem>? OnUiItemBounceRequested;

    event Action<InteractableItem>? OnUiItemBounceDisabled;

    void CreateLevel();

    void RequestNextSubStage();

    void CreateSubStage(int index);

    void FinishItemSet(int index);

    void CompleteSubStage(int index);

    void ClickItem(InteractableItem item, ClickData clickData);

    void CollectItem(InteractableItem item, ClickData clickData);

    void CollectEventItem(InteractableItem item);

    void ItemCollectEffectCompleted(InteractableItem item, ClickData clickData);

    void MissClick(ClickData clickData);

    void AddCurrency(float addedCurrency);

    void NeedHint();

    void RequestUiItemBounce(InteractableItem item);

    void DisableUiItemBounce(InteractableItem item);
}
