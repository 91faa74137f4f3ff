namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>Tells a settings editor which network an adapter field stands for.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AdapterAttribute(VostrelAdapterType adapterType) : Attribute
{
    public VostrelAdapterType AdapterType { get; } = adapterType;
}
