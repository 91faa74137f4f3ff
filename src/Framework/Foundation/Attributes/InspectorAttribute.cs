namespace BrindleHollow.Framework.Foundation.Attributes;

/// <summary>Base of the markers that tell an editor how to draw a field of a settings or component class; they carry data only.</summary>
public abstract class InspectorAttribute : Attribute;
