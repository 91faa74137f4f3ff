/*
 * Keeps the scene's current set of trophy slots and switches each slot's trophy object together
 * with its free-look target. Creation registers the set and matches each slot to what the trophies
 * service reports, so the builder service must be registered by then. Later calls find a slot by
 * trophy type to reveal it, hand out its camera anchor or spawn an effect at its object anchor.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Game.Trophies;

/// <summary>The town's trophy slots. Each keeps its trophy object in the scene and reveals it once the trophy has been placed.</summary>
public sealed class CustomTrophyRoots : Component
{
    public List<CustomTrophyRoot> trophyRoots = [];
    public ParticleSystemWrapper? spawnVfx;

    /// <summary>
    /// Set on creation and cleared on destruction, so it is null whenever no set is alive.
    /// </summary>
    public static CustomTrophyRoots? Instance { get; private set; }

    protected override void OnCreated()
    {
        if (Instance != null)
            throw new InvalidOperationException("The builder scene has a second set of trophy slots.");
        Instance = this;
        var trophies = Trophies;
        foreach (var root in trophyRoots)
        {
            // A result of 0 hides both the trophy and its free-look target; 1 or more shows both,
            // so the two stay in step.
            var placed = trophies.GetLevelTrophyInLobby(root.trophyType) > 0;
            root.trophyObject?.SetActive(placed);
            root.builderFreeLookTargetGo?.SetActive(placed);
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance != this)
            throw new InvalidOperationException("Trophy slots that are not the current ones were destroyed.");
        Instance = null;
    }

    /// <summary>
    /// The match is exact, including case, and the first slot wins if two share a type. An unknown
    /// type gives null, which the callers below treat as nothing to do.
    /// </summary>
    public CustomTrophyRoot? GetTrophyRoot(string trophyType)
    {
        foreach (var root in trophyRoots)
        {
            if (string.Equals(root.trophyType, trophyType, StringComparison.Ordinal))
                return root;
        }
        return null;
    }

    /// <summary>Shows the slot's trophy and the target that free look can aim at.</summary>
    public void ShowTrophy(string trophyType)
    {
        if (GetTrophyRoot(trophyType) is not { } root)
            return;
        root.trophyObject?.SetActive(true);
        root.builderFreeLookTargetGo?.SetActive(true);
    }

    public SceneObject? GetCameraAnchor(string trophyType) => GetTrophyRoot(trophyType)?.cameraAnchor;

    public void PlaySpawnVfx(string trophyType)
    {
        if (spawnVfx == null || GetTrophyRoot(trophyType)?.objectAnchor is not { } anchor)
            return;
        CachedServices.ParticleSystemsManager?.Spawn(spawnVfx, anchor, null, isImportant: true);
    }

    private static TrophiesService Trophies =>
        BuilderService.Service?.TrophiesService ?? throw new InvalidOperationException("Trophy slots need a registered builder service.");
}
