namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>Marks a field of a start-up service whose type is an A/B-test data record that the service needs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAbData : Attribute;
