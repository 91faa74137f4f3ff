namespace BrindleHollow.Framework.Foundation.Attributes;

/// <summary>An array whose entries are labelled by the names of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumArrayAttribute(string propertyName, Type enumType) : InspectorAttribute
{
    public string PropertyName { get; } = propertyName;

    public Type EnumType { get; } = enumType;
}
