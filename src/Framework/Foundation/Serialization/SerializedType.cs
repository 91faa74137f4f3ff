namespace BrindleHollow.Framework.Foundation.Serialization;

/// <summary>The kind of value a <see cref="SerializedValue"/> holds; only Boolean to Vector3 have storage.</summary>
public enum SerializedType
{
    None = 0,
    Boolean = 1,
    Integer = 2,
    Float = 3,
    String = 4,
    ObjectReference = 5,
    Vector2 = 6,
    Vector3 = 7,
    Vector4 = 8,
    Rect = 9,
    AnimationCurve = 10,
    Bounds = 11,
    Gradient = 12,
    Quaternion = 13,
    Generic = 14,
}
