using System.Globalization;
using System.Reflection;

namespace BrindleHollow.Framework.Foundation.Attributes;

/// <summary>
/// Draws a text field as a choice among a list: given outright, or read on every use from the public constants of
/// a class or from a static method of it that answers an array.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumAttribute : InspectorAttribute
{
    private string?[]? listForEnum;
    private readonly Type? listSourceClass;
    private readonly string? listSourceMethod;

    public EnumAttribute()
    {
    }

    /// <summary>The list is the public constants of <paramref name="sourceClassConstFields"/>.</summary>
    public EnumAttribute(Type? sourceClassConstFields)
    {
        if (sourceClassConstFields == null)
            return;
        listSourceClass = sourceClassConstFields;
        listSourceMethod = null;
        UpdateFields();
    }

    /// <summary>The list is what the public static method <paramref name="sourceMethodList"/> of <paramref name="sourceClassList"/> answers.</summary>
    public EnumAttribute(Type? sourceClassList, string? sourceMethodList)
    {
        if (sourceClassList != null)
            listSourceClass = sourceClassList;
        if (string.IsNullOrEmpty(sourceMethodList))
        {
            listSourceMethod = null;
            return;
        }
        listSourceMethod = sourceMethodList;
        UpdateMethod();
    }

    public EnumAttribute(object[] list)
    {
        if (list.Length > 0)
            listForEnum = [.. list.Select(Text)];
    }

    public EnumAttribute(string[] list)
    {
        if (list.Length > 0)
            listForEnum = [.. list];
    }

    /// <summary>The choices; refilled from the source class on every read when there is one.</summary>
    public string?[]? ListForEnum
    {
        get
        {
            if (listSourceClass != null)
            {
                if (!string.IsNullOrEmpty(listSourceMethod))
                    UpdateMethod();
                else
                    UpdateFields();
            }
            return listForEnum;
        }
    }

    /// <summary>Fills the list with the public constants of the source class, in declaration order.</summary>
    public void UpdateFields()
    {
        var list = new List<string?>();
        foreach (var field in listSourceClass!.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (!field.IsLiteral || field.GetRawConstantValue() is not { } value)
                continue;
            list.Add(Text(value));
        }
        listForEnum = [.. list];
    }

    /// <summary>Fills the list from the source method; an empty answer keeps the list as it was.</summary>
    public void UpdateMethod()
    {
        var method = listSourceClass!.GetMethod(listSourceMethod!, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        if (method?.Invoke(null, null) is not object?[] { Length: > 0 } items)
            return;
        listForEnum = [.. items.Select(item => item == null ? null : Text(item))];
    }

    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture)!;
}
