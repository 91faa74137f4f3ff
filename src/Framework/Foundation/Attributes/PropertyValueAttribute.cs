namespace BrindleHollow.Framework.Foundation.Attributes;

/// <summary>The field is written through the property it names.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class PropertyValueAttribute(string propertySetter) : InspectorAttribute
{
    private readonly string propertyName = propertySetter;

    public string PropertyName => propertyName;
}
