/*
 * Works out by reflection which hooks a component class overrides and caches the answer per type
 * for all loops. GameLoop reads the flags to choose the hook lists a component joins and whether
 * to call OnStarted.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace BrindleHollow.Engine.Scenes;

/// <summary>Which hooks a component class overrides, found once per class so that the loop visits only those.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Kinds = new();

    public bool Frame { get; private init; }
    public bool LateFrame { get; private init; }
    public bool PhysicsStep { get; private init; }
    public bool Started { get; private init; }
    /// <summary>
    /// One flag for three hooks: a class overriding only OnQuit is also visited for pause and
    /// focus.
    /// </summary>
    public bool Application { get; private init; }

    public static ComponentKind Of(Type type) => Kinds.GetOrAdd(type, static t => new ComponentKind
    {
        Frame = Overrides(t, nameof(Component.OnFrame)),
        LateFrame = Overrides(t, nameof(Component.OnLateFrame)),
        PhysicsStep = Overrides(t, nameof(Component.OnPhysicsStep)),
        Started = Overrides(t, nameof(Component.OnStarted)),
        Application = Overrides(t, nameof(Component.OnPaused)) || Overrides(t, nameof(Component.OnFocus)) || Overrides(t, nameof(Component.OnQuit)),
    });

    private static bool Overrides(Type type, string name)
    {
        // An override keeps its first declaration as base definition, so the declaring types
        // differ, also when a parent class overrides it; an untouched hook gives Component twice,
        // hence false.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method != null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
