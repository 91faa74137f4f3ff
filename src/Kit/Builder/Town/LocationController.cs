/*
 * Manages one location: it finds buildings by id, sets the locked or open look, hands decorations
 * to the decor service and animates the opening. Buildings and "_initial" groups are searched for
 * once and cached, and the groups' child poses are saved in that same pass, before any drop moves
 * them. When the unlock event names this location, the children are raised and dropped back to
 * those poses, and the hub is told once the sequence completes. The InitialRoots list also serves
 * as the id by which the drop tweens are killed.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Kit.Builder.Decor;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>
/// A location of the town: its buildings, its camera pose, its decorations, and the "_initial" groups whose children
/// drop into place when the location is opened.
/// </summary>
public class LocationController : Component
{
    private const float DropHeight = 20;
    private const float DropStagger = 0.1f;
    private const float DropSeconds = 0.3f;

    public string locationId = "";
    public SceneObject? cameraAnchor;
    public SceneObject? decorRoot;
    private List<ItemGroup>? itemGroups;
    private List<SceneObject>? initialRoots;
    /// <summary>
    /// Resting poses of the children that were active when the groups were collected; both the drop
    /// and OnDisabled return children to them.
    /// </summary>
    private readonly Dictionary<SceneObject, (Vector3 Position, Vector3 Scale)> savedInitialChilderLocalParams = [];
    private BuilderEvents? events;

    public string LocationId => locationId;

    public SceneObject CameraAnchor => cameraAnchor ?? Owner;

    private List<ItemGroup> ItemGroups => itemGroups ??= Owner.FindAllInChildren<ItemGroup>(includeInactive: true);

    private List<SceneObject> InitialRoots
    {
        get
        {
            if (initialRoots != null)
                return initialRoots;
            initialRoots = [];
            CollectInitialRoots(Owner, initialRoots);
            foreach (var root in initialRoots)
            {
                foreach (var child in root.Children)
                {
                    if (child.ActiveSelf)
                        savedInitialChilderLocalParams[child] = (child.LocalPosition, child.LocalScale);
                }
            }
            return initialRoots;
        }
    }

    protected override void OnCreated()
    {
        // Fills both caches at creation, so the saved poses are the authored ones rather than
        // positions from the middle of a drop.
        _ = ItemGroups;
        _ = InitialRoots;
    }

    protected override void OnEnabled()
    {
        var service = BuilderService.Service;
        events = service?.Events;
        // Subscribed ahead of the decoration checks, because a location without decorations
        // returns early below and must still hear the unlock event.
        if (events != null)
            events.LocationVisualUnlockStarted += OnLocationVisualUnlockStarted;
        if (service == null || decorRoot == null)
            return;
        var decorations = decorRoot.FindAllInChildren<DecorObject>(includeInactive: true);
        if (decorations.Count == 0)
            return;
        // Each decoration gets its location id before the service receives the list.
        foreach (var decoration in decorations)
            decoration.Initialize(locationId);
        service.DecorService.SetObjects(decorations);
    }

    protected override void OnDisabled()
    {
        if (events != null)
            events.LocationVisualUnlockStarted -= OnLocationVisualUnlockStarted;
        events = null;
        // Tweens are stopped before the poses are restored; a running drop could otherwise move
        // the children again.
        Tween.Kill(InitialRoots);
        foreach (var (child, saved) in savedInitialChilderLocalParams)
        {
            child.LocalPosition = saved.Position;
            child.LocalScale = saved.Scale;
        }
    }

    public ItemGroup? FindItemGroup(string itemId)
    {
        // Ids are compared exactly, case included, and the first match wins if two buildings share
        // one.
        foreach (var group in ItemGroups)
        {
            if (string.Equals(group.ItemId, itemId, StringComparison.Ordinal))
                return group;
        }
        return null;
    }

    public void InitializeLockedState(bool isLocked)
    {
        GetLockVisual()?.SetLockedImmediately(isLocked);
        // The groups stay hidden while the location is locked; the unlock handler shows them
        // again.
        foreach (var root in InitialRoots)
            root.SetActive(!isLocked);
    }

    /// <summary>Shows each building's owned variant without animation; <paramref name="unlockedVariantProvider"/> answers none or empty for a building not bought.</summary>
    public void ShowUnlockedItemsImmediately(Func<string, string?> unlockedVariantProvider)
    {
        foreach (var group in ItemGroups)
        {
            var variantId = unlockedVariantProvider(group.ItemId);
            // A building without an owned variant is skipped and keeps the state it already has.
            if (!string.IsNullOrEmpty(variantId))
                group.TryShowVariantImmediately(variantId);
        }
    }

    public IReadOnlyList<string> GetItemGroupIds() => ItemGroups.ConvertAll(group => group.ItemId);

    public LocationLockVisual? GetLockVisual() => Get<LocationLockVisual>();

    private void OnLocationVisualUnlockStarted(string id)
    {
        if (!string.Equals(id, locationId, StringComparison.Ordinal))
            return;
        // Copied to a local because OnDisabled clears the field, while the completion callback
        // below may run later.
        var hub = events;
        if (InitialRoots.Count == 0)
        {
            // With nothing to drop, the finish is reported at once so that the unlock does not
            // wait.
            hub?.FinishUnlockLocationVisual(id);
            return;
        }
        Tween.Kill(InitialRoots);
        var sequence = Tween.NewSequence().SetId(InitialRoots);
        foreach (var root in InitialRoots)
        {
            root.SetActive(true);
            // Restarts for each group, so groups drop side by side while the children within one
            // follow each other.
            var index = 0;
            foreach (var child in root.Children)
            {
                if (!child.ActiveSelf)
                    continue;
                // Needs a pose saved at collection; the lookup throws for a child activated after
                // that.
                var saved = savedInitialChilderLocalParams[child];
                child.SetActive(true);
                child.LocalPosition = saved.Position + new Vector3(0, DropHeight, 0);
                child.LocalScale = saved.Scale;
                // The third child (index 2) starts at 0.2 s and lands at 0.5 s; its squash starts
                // at 0.4 s, just before landing, and ends at 0.7 s.
                var start = index * DropStagger;
                sequence.Insert(start, child.MoveAxisTo(Axis.Y, saved.Position.Y, DropSeconds, local: true));
                sequence.Insert(start + 0.2f, child.PunchScale(new Vector3(0, -0.4f * child.LocalScale.Y, 0), DropSeconds, 10, 1));
                index++;
            }
        }
        sequence.OnComplete(() => hub?.FinishUnlockLocationVisual(id));
    }

    /// <summary>
    /// Tests the node itself, then descends even below a match, so nested groups are listed too,
    /// parents first.
    /// </summary>
    private static void CollectInitialRoots(SceneObject node, List<SceneObject> found)
    {
        if (node.Name.EndsWith("_initial", StringComparison.OrdinalIgnoreCase))
            found.Add(node);
        foreach (var child in node.Children)
            CollectInitialRoots(child, found);
    }
}
