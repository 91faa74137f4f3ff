namespace BrindleHollow.Framework.Foundation.Attributes;

/// <summary>The field holds a sorting layer, written through the property it names.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SortingLayerAttribute(string propertySetter) : PropertyValueAttribute(propertySetter);
