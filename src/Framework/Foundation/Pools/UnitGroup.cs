using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Pools;

/// <summary>Every copy a pool made from one template: those resting, oldest return first, and those given out.</summary>
public sealed class UnitGroup
{
    private static readonly Type SceneObjectType = typeof(SceneObject);
    private static readonly Type ComponentType = typeof(Component);

    public readonly List<PoolUnit> idleList = [];
    public readonly List<PoolUnit> workList = [];
    private readonly Pool pool;

    public UnitGroup(Pool pool) => this.pool = pool;

    public SceneObject? Template { get; private set; }

    /// <summary>Sets the template once; a second template is refused with an error in every build.</summary>
    public void SetTemplate(object? newTemplate)
    {
        if (Template != null)
        {
            Log.Error("You can't reset the template!");
            return;
        }
        Template = newTemplate switch
        {
            Component component => component.Owner,
            SceneObject obj => obj,
            _ => null,
        };
    }

    /// <summary>The first resting unit, or a new one; its target when that is a <typeparamref name="T"/>.</summary>
    public T? TakeUnit<T>() where T : class
    {
        PoolUnit? unit = null;
        while (idleList.Count > 0 && unit == null)
        {
            var first = idleList[0];
            idleList.RemoveAt(0);
            // A resting copy goes when the scene that holds it is unloaded; it is forgotten, not handed out.
            if (first.target is SceneObject obj && !obj.IsAlive)
                continue;
            unit = first;
        }
        if (unit == null)
        {
            unit = CreateNewUnit(typeof(T));
            if (unit == null)
                return null;
            unit.parentList = this;
        }
        workList.Add(unit);
        unit.State = PoolUnitStateType.Work;
        pool.OnTookUnit(unit);
        return unit.target as T;
    }

    /// <summary>Makes a copy of the template (for the scene-object and component types) or a new plain object.</summary>
    public PoolUnit? CreateNewUnit(Type type)
    {
        object? target;
        if (type == SceneObjectType || type == ComponentType)
        {
            if (Template == null)
                return null;
            var copy = Template.Clone();
            copy.Position = Template.Position;
            copy.Rotation = Template.Rotation;
            target = type == SceneObjectType ? copy : copy.Get<Component>();
        }
        else
        {
            target = Activator.CreateInstance(type);
        }
        if (target == null)
            return null;
        var unit = new PoolUnit(target);
        pool.CreatedCount++;
        pool.MarkUnit(target, unit);
        return unit;
    }

    /// <summary>Moves a given-out unit back to the end of the resting list; a resting one is left alone.</summary>
    public void RestoreUnit(PoolUnit? unit)
    {
        if (unit is not { State: PoolUnitStateType.Work })
            return;
        workList.Remove(unit);
        idleList.Add(unit);
        unit.State = PoolUnitStateType.Idle;
        pool.OnRestoreUnit(unit);
    }
}
