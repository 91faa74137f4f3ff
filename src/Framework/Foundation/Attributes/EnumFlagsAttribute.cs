namespace BrindleHollow.Framework.Foundation.Attributes;

/// <summary>Draws an enumeration field as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : InspectorAttribute;
