namespace BrindleHollow.Framework.Foundation.Attributes;

/// <summary>Draws the field as a button.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ButtonAttribute : InspectorAttribute;
