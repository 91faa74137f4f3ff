namespace BrindleHollow.Framework.Foundation.Ioc;

/// <summary>Whether a binding reserves its abstraction for itself alone.</summary>
public enum ServiceBindingOptions
{
    None = 0,
    Default = 0,
    Exclusive = 1,
}
