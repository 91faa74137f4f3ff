using System.Reflection;
using BrindleHollow.Framework.Foundation.Logging;
using FoundationJson = BrindleHollow.Framework.Foundation.Json.JsonConvert;

namespace BrindleHollow.Framework.Foundation.Serialization;

/// <summary>Fields of a class and its bases, and the marked fields in which an object differs from its template.</summary>
public static class SerializeUtility
{
    /// <summary>Instance fields, public or not.</summary>
    public const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The first field named <paramref name="name"/> on the type, then on each base in turn.</summary>
    public static FieldInfo? GetDeepField(Type type, string name, BindingFlags flags)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var field = t.GetField(name, flags | BindingFlags.DeclaredOnly);
            if (field != null && !IsNotSerialized(field))
                return field;
        }
        return null;
    }

    /// <summary>Every field, the type's own first, then each base's; fields not to be serialized are left out.</summary>
    public static List<FieldInfo> GetDeepFields(Type type, BindingFlags flags)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var field in t.GetFields(flags | BindingFlags.DeclaredOnly))
            {
                if (!IsNotSerialized(field))
                    fields.Add(field);
            }
        }
        return fields;
    }

    /// <summary>The current value of every field marked with <paramref name="attribute"/>, by name; a name twice in the chain fails.</summary>
    public static Dictionary<string, object?> FindFields(object target, Type attribute)
    {
        var found = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var field in GetDeepFields(target.GetType(), FieldFlags))
        {
            if (field.IsDefined(attribute, inherit: true))
                found.Add(field.Name, field.GetValue(target));
        }
        return found;
    }

    /// <summary>The marked fields of <paramref name="instance"/> whose JSON differs from the same field of <paramref name="template"/>.</summary>
    public static List<SerializedField> DiffFields(object template, object instance, Type attribute)
    {
        var templateFields = FindFields(template, attribute);
        var result = new List<SerializedField>();
        foreach (var (name, value) in FindFields(instance, attribute))
        {
            if (!templateFields.TryGetValue(name, out var original))
                continue;
            if (FoundationJson.SerializeObject(original) == FoundationJson.SerializeObject(value))
                continue;
            result.Add(new SerializedField(name, Json.Json.Serialize(value)));
            CustomDebug.Log(name + " : " + value);
        }
        return result;
    }

    // [NonSerialized] marks a field that data leaves out, as it does for the engine's copies.
#pragma warning disable SYSLIB0050
    private static bool IsNotSerialized(FieldInfo field) => field.IsNotSerialized;
#pragma warning restore SYSLIB0050
}
