namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>One abstraction a registration answers for, with its binding option.</summary>
public readonly record struct ServiceBinding(Type Type, ServiceBindingOptions Options);
