using System.Numerics;

namespace BrindleHollow.Framework.Foundation.Serialization;

/// <summary>A named value of one of a few plain kinds, kept in the field of its kind.</summary>
public sealed class SerializedValue
{
    // Exact types only: a concrete enumeration is not here, its base type is.
    private static readonly Dictionary<Type, SerializedType> typeDict = new()
    {
        [typeof(bool)] = SerializedType.Boolean,
        [typeof(int)] = SerializedType.Integer,
        [typeof(float)] = SerializedType.Float,
        [typeof(string)] = SerializedType.String,
        [typeof(object)] = SerializedType.ObjectReference,
        [typeof(Vector2)] = SerializedType.Vector2,
        [typeof(Vector3)] = SerializedType.Vector3,
        [typeof(Enum)] = SerializedType.Integer,
    };

    public bool boolValue;
    public int intValue;
    public float floatValue;
    public string? stringValue;
    public object? objectValue;
    public Vector2 vector2Value;
    public Vector3 vector3Value;
    public SerializedType parameterType;
    public string? parameterName;

    public SerializedValue()
    {
    }

    /// <summary>Takes the kind from <paramref name="value"/>'s run-time type; a type without a kind fails.</summary>
    public SerializedValue(object value, string name)
    {
        SetParameterType(value.GetType());
        parameterName = name;
        Value = value;
    }

    public SerializedValue(Type type, string name)
    {
        SetParameterType(type);
        parameterName = name;
    }

    public void SetParameterType(Type type) =>
        parameterType = typeDict.TryGetValue(type, out var tag) ? tag : throw new KeyNotFoundException($"{type.Name} has no serialized kind.");

    /// <summary>The value in the field of the kind; a value of the wrong type for the kind fails with an invalid cast.</summary>
    public object? Value
    {
        get => parameterType switch
        {
            SerializedType.Boolean => boolValue,
            SerializedType.Integer => intValue,
            SerializedType.Float => floatValue,
            SerializedType.String => stringValue,
            SerializedType.ObjectReference => objectValue,
            SerializedType.Vector2 => vector2Value,
            SerializedType.Vector3 => vector3Value,
            _ => null,
        };
        set
        {
            switch (parameterType)
            {
                case SerializedType.Boolean:
                    boolValue = (bool)value!;
                    break;
                case SerializedType.Integer:
                    intValue = value is Enum e && Enum.GetUnderlyingType(e.GetType()) == typeof(int) ? (int)(object)e : (int)value!;
                    break;
                case SerializedType.Float:
                    floatValue = (float)value!;
                    break;
                case SerializedType.String:
                    stringValue = (string?)value;
                    break;
                case SerializedType.ObjectReference:
                    objectValue = value;
                    break;
                case SerializedType.Vector2:
                    vector2Value = (Vector2)value!;
                    break;
                case SerializedType.Vector3:
                    vector3Value = (Vector3)value!;
                    break;
            }
        }
    }
}
