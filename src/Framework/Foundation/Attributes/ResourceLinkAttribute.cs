namespace BrindleHollow.Framework.Foundation.Attributes;

/// <summary>The field links a named resource of the given type (any object when none is given).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourceLinkAttribute(Type resourceType) : InspectorAttribute
{
    public readonly Type resourceType = resourceType;

    public ResourceLinkAttribute()
        : this(typeof(object))
    {
    }
}
