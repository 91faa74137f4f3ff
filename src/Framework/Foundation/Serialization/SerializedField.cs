namespace BrindleHollow.Framework.Foundation.Serialization;

/// <summary>A field's name and its value as JSON text, recorded where an object differs from its template.</summary>
public sealed class SerializedField
{
    public string field = "";
    public string jsonValue = "";

    public SerializedField()
    {
    }

    public SerializedField(string field, string jsonValue)
    {
        this.field = field;
        this.jsonValue = jsonValue;
    }

    /// <summary>Writes the recorded value into the field of that name on <paramref name="target"/>, when it has one.</summary>
    public void ApplyValue(object? target)
    {
        if (target == null)
            return;
        var info = SerializeUtility.GetDeepField(target.GetType(), field, SerializeUtility.FieldFlags);
        if (info == null)
            return;
        var read = Json.Json.Deserialize(jsonValue, info.FieldType);
        if (info.FieldType.IsInstanceOfType(read))
            info.SetValue(target, read);
    }
}
