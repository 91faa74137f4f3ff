using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Pools;

/// <summary>
/// Copies of templates kept for reuse: a copy handed back rests under the manager's inactive anchor until the next
/// request for its template. A pool never makes copies ahead, never limits them and never destroys one.
/// </summary>
public sealed class Pool
{
    private readonly Dictionary<SceneObject, UnitGroup> poolCache = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, PoolUnit> unitGroupMark = new(ReferenceEqualityComparer.Instance);
    private readonly PoolManager poolManager;

    public Pool(PoolManager poolManager) => this.poolManager = poolManager;

    /// <summary>Units made so far.</summary>
    public int CreatedCount { get; set; }

    /// <summary>A copy of <paramref name="template"/> ready for use, resting or new.</summary>
    public SceneObject? TakeInstance(SceneObject template)
    {
        if (!poolCache.TryGetValue(template, out var group))
        {
            group = new UnitGroup(this);
            group.SetTemplate(template);
            poolCache.Add(template, group);
        }
        return group.TakeUnit<SceneObject>();
    }

    /// <summary>Returns <paramref name="target"/> to its group; false when this pool did not make it.</summary>
    public bool Restore(object target)
    {
        if (!unitGroupMark.TryGetValue(target, out var unit))
            return false;
        unit.parentList?.RestoreUnit(unit);
        return true;
    }

    public void MarkUnit(object target, PoolUnit holder) => unitGroupMark[target] = holder;

    public void OnTookUnit(PoolUnit unit)
    {
        if (unit.target is SceneObject obj)
            obj.SetParent(poolManager.WorkAnchor, keepWorldPose: true);
    }

    public void OnRestoreUnit(PoolUnit unit)
    {
        if (unit.target is not SceneObject obj)
            return;
        foreach (var component in obj.Components)
        {
            if (component is IPoolRestorable restorable)
                restorable.Restore();
        }
        obj.SetParent(poolManager.IdleAnchor, keepWorldPose: true);
    }
}
