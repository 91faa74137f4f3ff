/*
 * Keeps the row of item cells in step with the level's sub-stages. Initialize subscribes to the
 * level events and starts loading the cell template, which must have arrived by the time cells are
 * created. The first sub-stage creates the cells, or the first collect does under the EventStrict
 * tutorial, and later sub-stages reuse them with new items. Completing a sub-stage turns the
 * cells, and their exits from the turn state are counted until the next sub-stage is requested.
 * Deinitialize undoes the subscriptions, the cells and the template load.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Tutorials;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;

namespace BrindleHollow.Game.Level.Ui.Cells;

/// <summary>
/// Makes one cell for each item of the first sub-stage and maps the items of every sub-stage onto them in order.
/// It sets the pace between sub-stages: when the sub-stage is completed every cell turns over, and once every cell
/// has left its turn state the level is asked for the next sub-stage.
/// </summary>
public sealed class ItemCellController : Component
{
    /// <summary>
    /// Maps each item of the current sub-stage to the cell showing it; ItemCollectController also
    /// reads it to find where a collected item flies.
    /// </summary>
    [NotCopied]
    private readonly Dictionary<InteractableItem, ItemCell> cellDependencies = [];

    [NotCopied]
    private readonly List<ItemCell> itemCells = [];

    [NotCopied]
    private IItemCellSettings? settings;

    /// <summary>
    /// Holds the events object that was actually subscribed to, so Deinitialize detaches from that
    /// one even if the settings later return another.
    /// </summary>
    [NotCopied]
    private ICommonLevelEvents? subscribed;

    [NotCopied]
    private AssetReference? cellTemplateReference;

    [NotCopied]
    private SceneObject? itemCellTemplate;

    /// <summary>
    /// Turn-state exits since the current sub-stage was created.
    /// </summary>
    [NotCopied]
    private int turnInCounter;

    public IReadOnlyDictionary<InteractableItem, ItemCell> CellDependencies => cellDependencies;

    public IReadOnlyList<ItemCell> ItemCells => itemCells;

    private List<InteractableItem> CurrentItems =>
        settings?.CommonLevel?.CurrentSubStageItems ?? throw new InvalidOperationException("The cells need a level with a stage.");

    private TutorialController? Tutorial => settings?.CommonLevel?.StageController?.TutorialController;

    public void Initialize(IItemCellSettings cellSettings)
    {
        settings = cellSettings;
        subscribed = cellSettings.CommonLevelEvents;
        if (subscribed is { } events)
        {
            events.OnItemCollected += OnItemCollected;
            events.OnMissClicked += OnMissClicked;
            events.OnSubStageCompleted += OnSubStageCompleted;
            events.OnSubStageCreated += OnSubStageCreated;
            events.OnUiItemBounceDisabled += OnUiItemBounceDisabled;
        }
        itemCells.Clear();
        cellDependencies.Clear();
        turnInCounter = 0;
        if (CachedServices.AssetsLoader is not { } loader)
            return;
        var reference = loader.Storage.CommonTemplatesStorage.TakeAssetReference(CommonTemplateType.ScreenItem);
        // Stored before the load starts, because the callback compares against it. A template that
        // arrives after Deinitialize, or after a newer Initialize, no longer matches and is
        // ignored.
        cellTemplateReference = reference;
        loader.LoadAssetAsync<SceneObject>(reference, template =>
        {
            if (ReferenceEquals(reference, cellTemplateReference))
                itemCellTemplate = template;
        });
    }

    public void Deinitialize()
    {
        if (subscribed is { } events)
        {
            events.OnItemCollected -= OnItemCollected;
            events.OnMissClicked -= OnMissClicked;
            events.OnSubStageCompleted -= OnSubStageCompleted;
            events.OnSubStageCreated -= OnSubStageCreated;
            events.OnUiItemBounceDisabled -= OnUiItemBounceDisabled;
        }
        subscribed = null;
        DestroyCells();
        if (cellTemplateReference != null)
            CachedServices.AssetsLoader?.UnloadAsset(cellTemplateReference);
        cellTemplateReference = null;
        itemCellTemplate = null;
    }

    protected override void OnDestroyed()
    {
        if (subscribed != null)
            Deinitialize();
    }

    private void DestroyCells()
    {
        foreach (var cell in itemCells)
        {
            // The pending found mark is cancelled and the exit handler removed before the cell is
            // destroyed, so a dying cell can neither fire its trigger nor advance the turn
            // counter.
            cell.Suspend();
            cell.StateBehaviour?.OnExitState -= OnCellExitState;
            cell.Owner.Destroy();
        }
        itemCells.Clear();
        cellDependencies.Clear();
    }

    private void CreateCells()
    {
        var template = itemCellTemplate ?? throw new InvalidOperationException("The item cell template has not arrived before the first sub-stage.");
        var items = CurrentItems;
        for (var i = 0; i < items.Count; i++)
        {
            var cell = ObjectCreator.CreateObject<ItemCell>(template, Owner, shouldUsePool: false, shouldReset: true)
                ?? throw new InvalidOperationException("The item cell template has no item cell.");
            cell.Initialize();
            cell.StateBehaviour?.OnExitState += OnCellExitState;
            itemCells.Add(cell);
            SetupCell(cell, items[i]);
        }
        PlaySound(SoundKeys.Open_New_Silhouettes);
        // Looked up only after the loop, since the item to bounce is found through the mapping
        // that SetupCell fills.
        if (Tutorial?.ItemToBeBounced is { } bounced && cellDependencies.TryGetValue(bounced, out var bouncing))
            bouncing.StartBounce();
    }

    private void SetupCell(ItemCell cell, InteractableItem item)
    {
        // The indexer overwrites, so an item listed twice would stay mapped to its later cell
        // only.
        cellDependencies[item] = cell;
        cell.Setup(new CellSettings { ItemSprite = item.uiIcon, CurrentType = settings!.CurrentLevelUiItemType });
    }

    private void RefreshCells()
    {
        cellDependencies.Clear();
        var items = CurrentItems;
        // Runs over the cells, not the items, so the new sub-stage needs at least as many items as
        // there are cells; with 3 cells and 2 items, items[2] would throw. With no cells yet it
        // only empties the mapping.
        for (var k = 0; k < itemCells.Count; k++)
        {
            // A found mark still waiting from the previous item must not land on the new one.
            itemCells[k].Suspend();
            SetupCell(itemCells[k], items[k]);
        }
    }

    private void OnSubStageCreated(int index)
    {
        // Under EventStrict the cells are held back here and made by the first collect in
        // OnItemCollected.
        if (index == 0 && Tutorial?.CurrentTutorialType != TutorialType.EventStrict)
            CreateCells();
        RefreshCells();
        turnInCounter = 0;
        PlaySound(SoundKeys.Open_New_Silhouettes);
    }

    private void OnItemCollected(InteractableItem item, ClickData click)
    {
        // The lookup comes before the creation below, so the collect that brings up the cells
        // under EventStrict plays no found mark. Once cells exist, the count check keeps later
        // collects from creating them again.
        if (cellDependencies.TryGetValue(item, out var cell))
            cell.PlayCollectAnimation();
        if (Tutorial?.CurrentTutorialType == TutorialType.EventStrict && itemCells.Count == 0)
            CreateCells();
    }

    private void OnMissClicked(ClickData click)
    {
        var items = CurrentItems;
        foreach (var (item, cell) in cellDependencies)
        {
            // Only cells whose item is in the level's current list shake.
            if (items.Contains(item))
                cell.PlayShakeAnimation();
        }
    }

    private void OnSubStageCompleted(int number)
    {
        foreach (var cell in itemCells)
            cell.PlayTurnAnimation();
        PlaySound(SoundKeys.Close_New_Silhouettes);
    }

    private void OnCellExitState()
    {
        turnInCounter++;
        // The target is the level manager's ItemsPerSubStage, or the number of cells when there is
        // no manager. With a target of 3, the first two exits only count and the third requests
        // the next sub-stage.
        if (turnInCounter >= (CachedServices.LevelManager?.ItemsPerSubStage ?? itemCells.Count))
            settings?.CommonLevelEvents?.RequestNextSubStage();
    }

    /// <summary>
    /// The item must be mapped to a cell at this moment, as the indexer throws for an unknown key.
    /// </summary>
    private void OnUiItemBounceDisabled(InteractableItem item) => cellDependencies[item].StopBounce();

    private static void PlaySound(string key) => CachedServices.SoundManager?.Play(key);
}
