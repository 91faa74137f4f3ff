/*
 * Fills the town's trophy slots from the saved lobby levels and lets callers swap in a new trophy
 * object later. OnCreated registers the single Instance, then walks the types in BuilderData and
 * records the object or null for each in trophySceneObjects. ReplaceTrophy relies on those
 * entries, so it works only for types seen at creation. Slot links a type name to its anchors in
 * the configured trophyRoots list.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>The trophy slots of the town: each holds the trophy object of its type at the level last placed.</summary>
public class TrophyRoots : Component
{
    private const float SpawnVfxSeconds = 2;

    public List<TrophyRoot> trophyRoots = [];
    public SceneObject? spawnVfx;
    private readonly Dictionary<string, SceneObject?> trophySceneObjects = [];

    public static TrophyRoots? Instance { get; private set; }

    protected override void OnCreated()
    {
        if (Instance != null)
            throw new InvalidOperationException();
        Instance = this;
        var trophies = Trophies;
        foreach (var type in BuilderData.Instance.TrophyTypes)
        {
            // Level 0 means nothing has been placed, so the entry is null and the free-look target
            // is switched off; at level 2 the template of level 2 is requested and cloned.
            var placed = trophies.GetLevelTrophyInLobby(type) > 0;
            trophySceneObjects[type] = placed ? CreateTrophy(type, withEffect: false) : null;
            Slot(type).builderFreeLookTargetGo?.SetActive(placed);
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance != this)
            throw new InvalidOperationException();
        Instance = null;
    }

    /// <summary>Puts <paramref name="trophyObject"/> in the type's slot, keeping its world pose, and destroys the one it replaces.</summary>
    public void ReplaceTrophy(string trophyType, SceneObject trophyObject)
    {
        var current = trophySceneObjects[trophyType];
        // Without this check, passing the object already held would destroy it just before it is
        // stored again.
        if (current == trophyObject)
            return;
        current?.Destroy();
        trophySceneObjects[trophyType] = trophyObject;
        var slot = Slot(trophyType);
        trophyObject.SetParent(slot.objectAnchor);
        slot.builderFreeLookTargetGo?.SetActive(true);
    }

    public SceneObject? GetCameraAnchor(string trophyType) => Slot(trophyType).cameraAnchor;

    public void PlaySpawnVfx(string trophyType)
    {
        if (spawnVfx != null && Slot(trophyType).objectAnchor is { } anchor)
            spawnVfx.Clone(anchor).Destroy(SpawnVfxSeconds);
    }

    private static TrophiesService Trophies =>
        BuilderService.Service?.TrophiesService ?? throw new InvalidOperationException("Trophy slots need a registered builder service.");

    /// <summary>
    /// First throws when no configured root has this type, so a type in BuilderData needs an entry
    /// in trophyRoots.
    /// </summary>
    private TrophyRoot Slot(string trophyType) => trophyRoots.First(root => root.trophyType == trophyType);

    private SceneObject? CreateTrophy(string trophyType, bool withEffect)
    {
        var slot = Slot(trophyType);
        if (withEffect)
            PlaySpawnVfx(trophyType);
        return Trophies.GetTemplateTrophy(trophyType, Trophies.GetLevelTrophyInLobby(trophyType))?.Clone(slot.objectAnchor);
    }
}
