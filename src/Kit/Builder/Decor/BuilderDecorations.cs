/*
 * Builds and orders the rows of the decorations list and decides whether it is visible. Enabling
 * rebuilds the rows from the decoration service and then listens for the scroll request, which
 * shows the list. UpdateCells replaces the rows and ends with Sorting, which reads each row's
 * status and sets its sibling index. SetActive relies on decorObjects, so the rows must have been
 * built before the list can appear.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.Decor;

/// <summary>
/// The decorations list of the builder screen, a row for each known decoration: ones with pieces left first, then
/// complete ones, then locked ones. It shows in free look while its ad placement is on.
/// </summary>
public class BuilderDecorations : Component
{
    public const string RewardedVideoPlacement = "BuilderDecor";

    public DecorCell? decorCell;
    public SceneObject? decorRoot;
    public SceneObject? contentRoot;

    [NotCopied]
    protected List<DecorObject> decorObjects = [];

    [NotCopied]
    private BuilderDecorEvents? decorEvents;

    [NotCopied]
    private readonly List<DecorCell> cellsBuffer = [];

    public IReadOnlyList<DecorObject> DecorObjects => decorObjects;

    /// <summary>
    /// The placement settings are read anew on each use, so a change in them counts from the next
    /// SetActive call.
    /// </summary>
    protected bool IsAbTestEnabled => ShowAdsState != RewardedVideoShowingAdsState.None;

    private static RewardedVideoShowingAdsState ShowAdsState =>
        Services.AdvertisingManager?.GetPlacementSettings(RewardedVideoPlacement).showAdsState ?? RewardedVideoShowingAdsState.None;

    protected override void OnEnabled()
    {
        var service = BuilderService.Service;
        if (service == null)
            return;
        UpdateCells(service.DecorService.DecorObjects);
        decorEvents = service.DecorEvents;
        decorEvents.DecorScrollRequest += DecorEvents_OnDecorScrollRequest;
    }

    protected override void OnDisabled()
    {
        if (decorEvents != null)
            decorEvents.DecorScrollRequest -= DecorEvents_OnDecorScrollRequest;
        decorEvents = null;
    }

    /// <summary>
    /// A request to show still leaves the root hidden when there are no rows or the ad placement is
    /// off.
    /// </summary>
    public void SetActive(bool isActive) => decorRoot?.SetActive(isActive && decorObjects.Count > 0 && IsAbTestEnabled);

    public virtual void UpdateCells(IReadOnlyList<DecorObject> objects)
    {
        if (contentRoot == null || decorCell == null)
            return;
        contentRoot.LocalPosition = Vector3.Zero;
        // Inactive rows are included, otherwise they would survive and stand beside their
        // replacements.
        foreach (var row in contentRoot.FindAllInChildren<DecorCell>(includeInactive: true))
            row.Owner.Destroy();
        decorObjects.Clear();
        var state = ShowAdsState;
        foreach (var decoration in objects)
        {
            // A decoration listed twice gets a single row, at its first place.
            if (decorObjects.Contains(decoration))
                continue;
            var row = decorCell.Owner.Clone(contentRoot).Get<DecorCell>()!;
            row.Owner.SetActive(true);
            row.Initialize(decoration, state);
            decorObjects.Add(decoration);
        }
        Sorting();
    }

    /// <summary>Orders the rows by their look, keeping the order within each: pieces left, complete, the rest.</summary>
    public virtual void Sorting()
    {
        if (contentRoot == null)
            return;
        // The rows are gathered first because setting a sibling index reorders the very children
        // being walked.
        cellsBuffer.Clear();
        foreach (var child in contentRoot.Children)
        {
            // UpdateCells sorts right after destroying the old rows, so those still waiting for
            // removal are left out and take no index.
            if (child.IsAlive && !child.IsDestroyQueued && child.Get<DecorCell>() is { } row)
                cellsBuffer.Add(row);
        }
        // The index runs on across the groups: locked A, complete B, incomplete C and incomplete D
        // become C 0, D 1, B 2, A 3.
        var index = 0;
        foreach (var group in new[] { DecorObjectStatus.Incomplete, DecorObjectStatus.Complete })
        {
            foreach (var row in cellsBuffer)
            {
                if (row.Status == group)
                    row.Owner.SiblingIndex = index++;
            }
        }
        foreach (var row in cellsBuffer)
        {
            if (row.Status is not (DecorObjectStatus.Incomplete or DecorObjectStatus.Complete))
                row.Owner.SiblingIndex = index++;
        }
    }

    private void DecorEvents_OnDecorScrollRequest() => SetActive(true);
}
