using System.Collections;
using System.Globalization;

namespace BrindleHollow.Framework.Foundation.Json;

/// <summary>Gives one type a tagged object form in the foundation's JSON.</summary>
public abstract class JSONCustomConverter
{
    public const string TypeKey = "__type";

    public abstract Type Type { get; }

    /// <summary>The "__type" tag, or none for a converter whose objects are untagged.</summary>
    public abstract string? Tag { get; }

    public virtual bool IsCanBeDeserialized(string typeTag) => Tag != null && Tag == typeTag;

    public virtual bool IsCanBeDeserialized(Type type) => type == Type;

    /// <summary>What is written in the value's place.</summary>
    public abstract object Serialize(object value);

    public abstract object Deserialize(IDictionary map);
}

/// <summary>Date-times as {"__type":"DateTime","iso":"yyyy-MM-ddTHH:mm:ssZ"} in UTC; read back in local time.</summary>
public sealed class JSONDateTimeConverter : JSONCustomConverter
{
    private const string Pattern = "yyyy-MM-ddTHH:mm:ssZ";

    public override Type Type => typeof(DateTime);

    public override string Tag => "DateTime";

    public override object Serialize(object value) => new Dictionary<string, object>
    {
        [TypeKey] = Tag,
        ["iso"] = ((DateTime)value).ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
    };

    public override object Deserialize(IDictionary map)
    {
        if (!map.Contains("iso") || map["iso"] is not string iso)
            throw new FormatException($"A DateTime object needs an \"iso\" text of the form {Pattern}.");
        return DateTime.Parse(iso, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal).ToLocalTime();
    }
}
