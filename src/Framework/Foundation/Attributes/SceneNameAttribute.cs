namespace BrindleHollow.Framework.Foundation.Attributes;

/// <summary>Marks a text field that names a scene.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneNameAttribute : InspectorAttribute;
