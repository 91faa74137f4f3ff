using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>Marks a settings field with the kind of ad it tunes, for whoever edits the settings.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ModuleAttribute(AdModule module) : Attribute
{
    public AdModule Module { get; } = module;
}
