using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

// The [Serializable] and [NonSerialized] markers say what a copy carries over; no formatter is involved.
#pragma warning disable SYSLIB0050

namespace BrindleHollow.Engine.Scenes;

/// <summary>
/// Marks a field that a copy of its object leaves at the new instance's default: caches, handles and state that
/// belong to one live instance.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>
/// Deep copy of a subtree of scene objects. Each component's fields are copied: values and strings as they are;
/// references to objects and components inside the subtree are pointed at their copies, those outside it are kept;
/// arrays, lists, dictionaries and [Serializable] classes are copied with the same rule for their contents;
/// delegates and fields marked <see cref="NotCopiedAttribute"/> keep the new instance's defaults; any other
/// reference (an asset, a material) is shared.
/// </summary>
internal sealed class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Copy(SceneObject original)
    {
        var copier = new ObjectCopier();
        var copy = copier.CopyTree(original);
        copier.CopyFields(original);
        return copy;
    }

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name) { Layer = original.Layer };
        copy.SetLocalPose(original.LocalPosition, original.LocalRotation);
        copy.LocalScale = original.LocalScale;
        if (!original.ActiveSelf)
            copy.SetActive(false);
        map[original] = copy;
        foreach (var component in original.ComponentList)
        {
            if (component.destroyed)
                continue;
            var instance = (Component)Activator.CreateInstance(component.GetType())!;
            instance.Owner = copy;
            instance.kind = ComponentKind.Of(instance.GetType());
            copy.ComponentList.Add(instance);
            map[component] = instance;
        }
        foreach (var child in original.ChildList)
        {
            if (!child.IsAlive)
                continue;
            var childCopy = CopyTree(child);
            childCopy.AttachUnder(copy);
        }
        return copy;
    }

    private void CopyFields(SceneObject original)
    {
        foreach (var component in original.ComponentList)
        {
            if (component.destroyed)
                continue;
            var copy = (Component)map[component];
            copy.Enabled = component.Enabled;
            foreach (var field in FieldsOf(component.GetType()))
                CopyField(field, component, copy);
        }
        foreach (var child in original.ChildList)
        {
            if (child.IsAlive)
                CopyFields(child);
        }
    }

    private void CopyField(FieldInfo field, object from, object to)
    {
        var value = field.GetValue(from);
        if (field.FieldType.IsValueType && !HoldsReferences(field.FieldType))
        {
            field.SetValue(to, value);
            return;
        }
        if (value == null)
        {
            field.SetValue(to, null);
            return;
        }
        if (value is Delegate)
            return;
        if (Convert(value, out var converted))
            field.SetValue(to, converted);
    }

    /// <summary>The copy of one value by the rules above; false leaves the target's default.</summary>
    private bool Convert(object? value, out object? result)
    {
        result = value;
        switch (value)
        {
            case null or string:
                return true;
            case Delegate:
                return false;
            case SceneObject or Component:
                result = map.TryGetValue(value, out var mapped) ? mapped : value;
                return true;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum)
            return true;
        if (map.TryGetValue(value, out var seen))
        {
            result = seen;
            return true;
        }
        if (value is Array array)
        {
            var element = type.GetElementType()!;
            var copy = Array.CreateInstance(element, array.Length);
            map[value] = copy;
            for (var i = 0; i < array.Length; i++)
            {
                if (Convert(array.GetValue(i), out var item))
                    copy.SetValue(item, i);
            }
            result = copy;
            return true;
        }
        if (type.IsGenericType && value is IList list && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (var item in list)
            {
                if (Convert(item, out var converted))
                    copy.Add(converted);
            }
            result = copy;
            return true;
        }
        if (type.IsGenericType && value is IDictionary dictionary && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var copy = (IDictionary)Activator.CreateInstance(type, dictionary.GetType().GetProperty("Comparer")!.GetValue(dictionary))!;
            map[value] = copy;
            foreach (DictionaryEntry entry in dictionary)
            {
                if (Convert(entry.Key, out var key) && key != null && Convert(entry.Value, out var item))
                    copy[key] = item;
            }
            result = copy;
            return true;
        }
        if (type.IsValueType || (type.Attributes & TypeAttributes.Serializable) != 0)
        {
            var copy = type.IsValueType ? value : RuntimeHelpers.GetUninitializedObject(type);
            if (!type.IsValueType)
            {
                map[value] = copy;
                TryConstruct(type, ref copy);
            }
            foreach (var field in FieldsOf(type))
                CopyField(field, value, copy);
            result = copy;
            return true;
        }
        return true;
    }

    // A [Serializable] class with a parameterless constructor starts from it, so that fields with no copy rule get defaults.
    private static void TryConstruct(Type type, ref object copy)
    {
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } ctor)
            copy = ctor.Invoke(null);
    }

    private static readonly ConcurrentDictionary<Type, bool> ReferenceHolders = new();

    private static bool HoldsReferences(Type type) => ReferenceHolders.GetOrAdd(type, static t =>
        !t.IsPrimitive && !t.IsEnum && t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(f => !f.FieldType.IsValueType || HoldsReferences(f.FieldType)));

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current != null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if ((field.Attributes & FieldAttributes.NotSerialized) != 0 || field.GetCustomAttribute<NotCopiedAttribute>() != null)
                    continue;
                if (typeof(Delegate).IsAssignableFrom(field.FieldType))
                    continue;
                fields.Add(field);
            }
        }
        return [.. fields];
    });
}
