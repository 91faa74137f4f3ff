namespace BrindleHollow.Framework.Foundation.Attributes;

/// <summary>Marks a member that overrides one of a base.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class OverrideAttribute : Attribute;
