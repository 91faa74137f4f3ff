using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Pools;

/// <summary>One pooled thing and the group it belongs to.</summary>
public sealed class PoolUnit
{
    public PoolUnit(object target) => this.target = target;

    public readonly object target;

    public UnitGroup? parentList;

    public PoolUnitStateType State { get; set; } = PoolUnitStateType.Idle;

    /// <summary>Hands the unit back to its group, when it has one.</summary>
    public void Restore() => parentList?.RestoreUnit(this);

    public SceneObject? GetTargetGo() => target as SceneObject;
}
