namespace BrindleHollow.Framework.Foundation.Attributes;

/// <summary>Draws a vector field on one compact line.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VectorCompactAttribute : InspectorAttribute;
