/*
 * Writes a value by walking it recursively and appending to one StringBuilder per call.
 * SerializeValue first replaces the value through registered converters, then chooses a form by
 * runtime type; maps and lists call it again for their contents. SerializeOther takes numbers,
 * enums and Guids, and turns whatever is left into a map of its public fields, which goes through
 * SerializeMap. The enum setting is static and has to be set before each write that needs it.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace BrindleHollow.Framework.Foundation.Json;

/// <summary>Writes compact JSON: maps, lists, records (public fields), texts with non-ASCII escaped, and numbers.</summary>
public sealed class JSONSerializer
{
    /// <summary>Writes enumerations by name instead of number; reset after every write.</summary>
    public static bool SerializeEnumAsString;

    private readonly StringBuilder builder = new();

    public static string Serialize(object? value)
    {
        var serializer = new JSONSerializer();
        try
        {
            serializer.SerializeValue(value);
        }
        finally
        {
            // Done in finally so that a write that throws does not leave the setting on for the
            // next one.
            SerializeEnumAsString = false;
        }
        return serializer.builder.ToString();
    }

    private void SerializeValue(object? value)
    {
        if (value == null)
        {
            builder.Append("null");
            return;
        }
        // Repeats because a converter may return a value whose type has a converter too. A
        // converter must therefore not return its own type, or this loop would not end.
        while (value != null && Json.JsonConverters.TryGetValue(value.GetType(), out var converter))
            value = converter.Serialize(value);
        switch (value)
        {
            case null:
                builder.Append("null");
                return;
            case string text:
                SerializeString(text);
                return;
            case bool flag:
                builder.Append(flag ? "true" : "false");
                return;
            // Maps, lists and texts have to be picked out before SerializeOther, which would write
            // them by their public fields.
            case IDictionary map:
                SerializeMap(map);
                return;
            case IList list:
                SerializeList(list);
                return;
            case char c:
                SerializeString(c.ToString());
                return;
        }
        SerializeOther(value);
    }

    private void SerializeOther(object value)
    {
        var invariant = CultureInfo.InvariantCulture;
        switch (value)
        {
            case float f:
                // The round-trip format, so that parsing the text as the same type gives the same
                // number. The invariant culture keeps the decimal separator a point.
                builder.Append(f.ToString("R", invariant));
                return;
            case double d:
                builder.Append(d.ToString("R", invariant));
                return;
            case decimal m:
                builder.Append(((double)m).ToString("R", invariant));
                return;
            case Enum e when SerializeEnumAsString:
                SerializeString(e.ToString());
                return;
            case Enum e:
                // The number has to fit an int; an enum value beyond that range throws
                // OverflowException.
                builder.Append(Convert.ToInt32(e, invariant).ToString(invariant));
                return;
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                builder.Append(Convert.ToString(value, invariant));
                return;
            case Guid guid:
                SerializeString(guid.ToString());
                return;
        }
        var record = new Dictionary<string, object?>();
        foreach (var field in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // Null fields are left out, and the parser then keeps the constructor's value for
            // them. A record with a null Name and a Count of 3 is written as {"Count":3}.
            if (field.GetValue(value) is { } fieldValue)
                record[field.Name] = fieldValue;
        }
        SerializeMap(record);
    }

    private void SerializeMap(IDictionary map)
    {
        builder.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in map)
        {
            if (!first)
                builder.Append(',');
            first = false;
            // Keys go through the same path as values, so an int key is written without quotes, as
            // in {1:"a"}; ParseDictionary accepts a number as a key.
            SerializeValue(entry.Key);
            builder.Append(':');
            SerializeValue(entry.Value);
        }
        builder.Append('}');
    }

    private void SerializeList(IList list)
    {
        builder.Append('[');
        for (var i = 0; i < list.Count; i++)
        {
            if (i > 0)
                builder.Append(',');
            SerializeValue(list[i]);
        }
        builder.Append(']');
    }

    private void SerializeString(string text)
    {
        builder.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                // The quote and the backslash lie within the printable range tested further down,
                // so their cases have to come first.
                case '"':
                    builder.Append("\\\"");
                    break;
                case '\\':
                    builder.Append("\\\\");
                    break;
                case '\b':
                    builder.Append("\\b");
                    break;
                case '\f':
                    builder.Append("\\f");
                    break;
                case '\n':
                    builder.Append("\\n");
                    break;
                case '\r':
                    builder.Append("\\r");
                    break;
                case '\t':
                    builder.Append("\\t");
                    break;
                case >= ' ' and <= '~':
                    builder.Append(c);
                    break;
                default:
                    builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        builder.Append('"');
    }
}
