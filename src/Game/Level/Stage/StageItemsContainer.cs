using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Stage;

/// <summary>
/// Every findable item of a stage and the sub-stages built from them: each starts with its fixed items and is
/// topped up from the random pool, so that a random item serves at most one sub-stage of a level.
/// </summary>
public sealed class StageItemsContainer : Component
{
    public List<SubStage> subStagesConfig = [];
    public List<InteractableItem> randomItemsConfig = [];
    public List<InteractableEventItem> eventItemsConfig = [];

    [NotCopied]
    private List<SubStage> currentStageItems = [];

    [NotCopied]
    private InteractableEventItem? currentEventItem;

    [NotCopied]
    private CommonLevelContentController? contentController;

    /// <summary>Completed sub-stages, which is also the index of the current one.</summary>
    public int CompletedSubStageCount { get; set; }

    /// <summary>The items still to find in the current sub-stage; asked only while a sub-stage remains.</summary>
    public List<InteractableItem> CurrentSubStageItems => currentStageItems[0].subStageItems;

    public InteractableEventItem? CurrentEventItem => currentEventItem;

    /// <summary>The sub-stages still to play, the current one first.</summary>
    public List<SubStage> SubStages => currentStageItems;

    public CommonLevelContentController? ContentController => contentController;

    public void Initialize(CommonLevelContentController? controller)
    {
        contentController = controller;
        FillCurrentItems();
    }

    /// <summary>The configured items of all sub-stages in order, then the random pool, then the event items.</summary>
    public IEnumerable<InteractableItem> GetAllItems()
    {
        foreach (var subStage in subStagesConfig)
        {
            foreach (var item in subStage.subStageItems)
                yield return item;
        }
        foreach (var item in randomItemsConfig)
            yield return item;
        foreach (var item in eventItemsConfig)
            yield return item;
    }

    /// <summary>Shows the event item of the current event, hiding the one shown before.</summary>
    public void UpdateEventItems()
    {
        currentEventItem?.Hide();
        currentEventItem = eventItemsConfig.FirstOrDefault(item => item.IsCurrentEventItem);
        currentEventItem?.Initialize(contentController);
    }

    private void FillCurrentItems()
    {
        var levels = CachedServices.LevelManager;
        var subStagesCount = levels?.SubStagesCount ?? subStagesConfig.Count;
        var itemsPerSubStage = levels?.ItemsPerSubStage ?? 0;
        var shuffle = CachedServices.PlayerPrefs?.Common.IsFirstLevelAttemptTodayPassed ?? false;
        var random = Random;
        var pool = randomItemsConfig.Where(item => item.CanShow).ToList();
        currentStageItems = [];
        for (var i = 0; i < subStagesCount; i++)
        {
            var subStage = new SubStage();
            if (i < subStagesConfig.Count)
                subStage.subStageItems.AddRange(subStagesConfig[i].subStageItems.Where(item => item.CanShow));
            var missing = itemsPerSubStage - subStage.subStageItems.Count;
            // A sub-stage that cannot be filled is refused rather than played short or empty.
            if (missing > pool.Count || subStage.subStageItems.Count + Math.Max(missing, 0) == 0)
                throw new StageDataException(Owner.Name, $"sub-stage {i} needs {itemsPerSubStage} items and only {subStage.subStageItems.Count + pool.Count} can show.");
            for (; missing > 0; missing--)
            {
                var at = random.Range(0, pool.Count);
                subStage.subStageItems.Add(pool[at]);
                pool.RemoveAt(at);
            }
            if (shuffle)
                ListUtills.Shuffle(subStage.subStageItems);
            currentStageItems.Add(subStage);
        }
        UpdateEventItems();
    }

    /// <summary>The items of one sub-stage.</summary>
    public sealed class SubStage
    {
        public List<InteractableItem> subStageItems = [];
    }
}
