/*
 * Reads JSON by recursive descent over one forward-only reader, whose position is the state that
 * the methods share. Parse starts ParseValue, which asks NextToken what comes next and either
 * hands a whole object to a registered converter or lets ParseByToken pick the method for that
 * token. Objects and arrays then call back into the same methods for their contents, passing down
 * the field, value or element type. Each method relies on the reader standing exactly where
 * NextToken left it, so a change to what one of them consumes affects the others.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace BrindleHollow.Framework.Foundation.Json;

/// <summary>
/// Reads one JSON value straight into a target type: records with public fields, typed maps and lists, arrays,
/// enumerations and numbers of a given width; without a target, into maps, lists, texts and numbers. Structural
/// errors give an absent result; numbers that do not parse give 0.
/// </summary>
public sealed class JSONParser : IDisposable
{
    /// <summary>
    /// Characters that end a bare word, besides whitespace. The comma has to be among them, or the
    /// 1,2 of an array would be taken as a single word.
    /// </summary>
    public static readonly string WORD_BREAK = "{}[],:\"";
    private static readonly Type objectType = typeof(object);
    private static readonly Type dictionaryType = typeof(Dictionary<,>);
    private static readonly Type defaultDictionaryType = typeof(Dictionary<string, object?>);

    /// <summary>The kinds of token the reader tells apart.</summary>
    public enum TOKEN
    {
        NONE,
        CURLY_OPEN,
        CURLY_CLOSE,
        SQUARED_OPEN,
        SQUARED_CLOSE,
        COLON,
        COMMA,
        STRING,
        NUMBER,
        TRUE,
        FALSE,
        NULL,
    }

    private readonly StringReader json;

    private JSONParser(string text) => json = new StringReader(text);

    /// <summary>
    /// Reads the first value and stops; text after it is not looked at. The result is boxed and may
    /// be null, and exceptions from enum, Guid or key conversion pass through to the caller.
    /// </summary>
    public static object? Parse(string text, Type type)
    {
        using var parser = new JSONParser(text);
        return parser.ParseValue(type);
    }

    public void Dispose() => json.Dispose();

    private char PeekChar()
    {
        var next = json.Peek();
        if (next < 0)
            throw new OverflowException("The JSON text ended where a value was expected.");
        return (char)next;
    }

    /// <summary>
    /// At the end of the text Read gives -1, which this cast would turn into the character U+FFFF,
    /// so callers test Peek first.
    /// </summary>
    private char NextChar() => (char)json.Read();

    private void EatWhitespace()
    {
        while (json.Peek() >= 0 && char.IsWhiteSpace((char)json.Peek()))
            json.Read();
    }

    /// <summary>
    /// Leaves the character that ended the word unread, because it is usually the comma or bracket
    /// that the next NextToken call has to see.
    /// </summary>
    private string NextWord()
    {
        var word = new StringBuilder();
        while (json.Peek() >= 0)
        {
            var c = (char)json.Peek();
            if (char.IsWhiteSpace(c) || WORD_BREAK.Contains(c, StringComparison.Ordinal))
                break;
            word.Append(NextChar());
        }
        return word.ToString();
    }

    /// <summary>
    /// Closing brackets, commas and the words true, false and null are consumed here. Opening
    /// brackets, quotes, colons and the first character of a number stay unread, so whoever handles
    /// those tokens has to read them.
    /// </summary>
    private TOKEN NextToken()
    {
        // Whitespace running to the end of the text gives NONE, and so an absent result. Text that
        // ends with no whitespace before the end reaches PeekChar and throws: "[1 " gives null,
        // while "[1" throws OverflowException.
        var hadSpace = json.Peek() >= 0 && char.IsWhiteSpace((char)json.Peek());
        EatWhitespace();
        if (hadSpace && json.Peek() < 0)
            return TOKEN.NONE;
        switch (PeekChar())
        {
            case '{':
                return TOKEN.CURLY_OPEN;
            case '[':
                return TOKEN.SQUARED_OPEN;
            case '}':
                json.Read();
                return TOKEN.CURLY_CLOSE;
            case ']':
                json.Read();
                return TOKEN.SQUARED_CLOSE;
            case ',':
                json.Read();
                return TOKEN.COMMA;
            case '"':
                return TOKEN.STRING;
            case ':':
                return TOKEN.COLON;
            case '-' or (>= '0' and <= '9'):
                return TOKEN.NUMBER;
        }
        // An unknown word is consumed as well and gives NONE, which the object and array loops
        // take as a structural error.
        return NextWord() switch
        {
            "true" => TOKEN.TRUE,
            "false" => TOKEN.FALSE,
            "null" => TOKEN.NULL,
            _ => TOKEN.NONE,
        };
    }

    private object? ParseValue(Type type)
    {
        var token = NextToken();
        // The token is read before the converter lookup, so a type with a converter accepts
        // nothing but an object; the word null, a text or a number gives null.
        if (Json.JsonConverters.TryGetValue(type, out var converter))
        {
            if (token != TOKEN.CURLY_OPEN)
                return null;
            // A tagged object comes back converted already; an untagged one (a key frame) is converted here.
            var read = ParseDictionary(defaultDictionaryType);
            // A null from a structural error and an already converted value both fail the map test
            // and are returned as they are.
            return read is IDictionary map ? converter.Deserialize(map) : read;
        }
        return ParseByToken(token, type);
    }

    private object? ParseByToken(TOKEN token, Type type) => token switch
    {
        TOKEN.CURLY_OPEN => ParseObject(type),
        TOKEN.SQUARED_OPEN => ParseArray(type),
        TOKEN.STRING => ParseString(type),
        TOKEN.NUMBER => ParseNumber(type),
        TOKEN.TRUE => true,
        TOKEN.FALSE => false,
        _ => null,
    };

    private object? ParseObject(Type type)
    {
        if (IsMap(type))
            return ParseDictionary(type);
        if (type == objectType)
            return ParseDictionary(defaultDictionaryType);
        return ParseClass(type);
    }

    private static bool IsMap(Type type) =>
        type.IsGenericType && (type.GetGenericTypeDefinition() == dictionaryType || type.GetGenericTypeDefinition() == typeof(IDictionary<,>));

    /// <summary>
    /// Builds a Dictionary even when the target is the IDictionary interface. The result is not
    /// certain to be a map, since an object with a registered tag is returned as its converted
    /// value.
    /// </summary>
    private object? ParseDictionary(Type type)
    {
        var arguments = type.GetGenericArguments();
        var keyType = arguments[0];
        var valueType = arguments[1];
        var map = (IDictionary)Activator.CreateInstance(dictionaryType.MakeGenericType(keyType, valueType))!;
        // Consumes the opening brace that NextToken left unread; without this the loop would take
        // it for a key.
        json.Read();
        while (true)
        {
            var token = NextToken();
            // Commas are skipped wherever they stand between entries, so {"a":1,,"b":2,} reads as
            // two entries.
            if (token == TOKEN.COMMA)
                continue;
            if (token == TOKEN.NONE)
                return null;
            if (token == TOKEN.CURLY_CLOSE)
                break;
            var key = ParseByToken(token, keyType);
            if (key == null || NextToken() != TOKEN.COLON)
                return null;
            json.Read();
            var value = ParseValue(valueType);
            // Keys arrive as texts or numbers and are brought to the key type here: for an int
            // key, "5" is first read as a text and then converted to 5. A key that cannot be
            // converted throws. A repeated key keeps its last value.
            if (key.GetType() != keyType)
                key = keyType.IsEnum ? Enum.Parse(keyType, key.ToString()!) : Convert.ChangeType(key, keyType, CultureInfo.InvariantCulture);
            map[key] = value;
        }
        // Runs once the object is complete, because the tag may stand after the members it
        // describes. This is how tagged objects nested in untyped data become their real values. A
        // tag without a registered converter leaves the map as it is.
        if (map.Contains("__type") && map["__type"] is string tag && Json.JsonConvertersString.TryGetValue(tag, out var converter))
            return converter.Deserialize(map);
        return map;
    }

    private object? ParseClass(Type type)
    {
        // Needs a parameterless constructor for a class. A struct is held boxed, so the reflection
        // calls below set fields on that same box and the filled value is what gets returned.
        var record = Activator.CreateInstance(type)!;
        while (true)
        {
            var token = NextToken();
            switch (token)
            {
                case TOKEN.NONE:
                    return null;
                case TOKEN.CURLY_OPEN:
                    // The opening brace is still unread on the first pass, so it is consumed
                    // inside the loop.
                    json.Read();
                    continue;
                case TOKEN.CURLY_CLOSE:
                    return record;
                case TOKEN.COMMA:
                    continue;
            }
            if (ParseByToken(token, typeof(string)) is not string name || NextToken() != TOKEN.COLON)
                return null;
            json.Read();
            var field = type.GetField(name, BindingFlags.Instance | BindingFlags.Public);
            if (field == null)
            {
                // The value of an unknown member is still parsed and then dropped, to move the
                // reader past it; otherwise its text would be taken for the next member name.
                ParseValue(objectType);
                continue;
            }
            var value = ParseValue(field.FieldType);
            // The field is set when the value has exactly its type, or when the field is an
            // object. Anything else leaves the constructor's value in place, so the text "5" for
            // an int field changes nothing and does not throw.
            if (value != null && (value.GetType() == field.FieldType || field.FieldType == objectType))
                field.SetValue(record, value);
        }
    }

    private object? ParseArray(Type type)
    {
        // The element type comes from the first generic argument or the array's element type. An
        // object target has neither and ends up as object[].
        var element = type.IsGenericType ? type.GetGenericArguments()[0] : type.IsArray ? type.GetElementType()! : objectType;
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        json.Read();
        while (true)
        {
            var token = NextToken();
            if (token == TOKEN.COMMA)
                continue;
            // A colon cannot stand in an array; reading on would never consume it.
            if (token is TOKEN.NONE or TOKEN.COLON)
                return null;
            if (token == TOKEN.SQUARED_CLOSE)
                break;
            // Elements go straight to ParseByToken, so the converter lookup by type in ParseValue
            // does not take place here; tagged objects in an untyped array are still converted by
            // ParseDictionary.
            list.Add(ParseByToken(token, element));
        }
        if (type.IsGenericType)
            return list;
        // The length is known only after reading, so elements are gathered in a list and copied
        // across for array and untyped targets.
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private object? ParseString(Type type)
    {
        var text = new StringBuilder();
        json.Read();
        // Text that ends before the closing quote is not an error here; what was read so far
        // becomes the value.
        while (json.Peek() >= 0)
        {
            var c = NextChar();
            if (c == '"')
                break;
            if (c != '\\')
            {
                text.Append(c);
                continue;
            }
            if (json.Peek() < 0)
                break;
            var escaped = NextChar();
            // An escape that is not listed is dropped along with its backslash.
            switch (escaped)
            {
                case '"' or '\\' or '/':
                    text.Append(escaped);
                    break;
                case 'b':
                    text.Append('\b');
                    break;
                case 'f':
                    text.Append('\f');
                    break;
                case 'n':
                    text.Append('\n');
                    break;
                case 'r':
                    text.Append('\r');
                    break;
                case 't':
                    text.Append('\t');
                    break;
                case 'u':
                    var hex = new char[4];
                    json.ReadBlock(hex, 0, 4);
                    if (int.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code))
                        text.Append((char)code);
                    break;
            }
        }
        var value = text.ToString();
        // Names must match in case, and an unknown one throws, unlike a number that cannot be
        // read.
        if (type.IsEnum)
            return Enum.Parse(type, value, ignoreCase: false);
        if (type == typeof(Guid))
            return Guid.Parse(value);
        return value;
    }

    private object ParseNumber(Type type)
    {
        var word = NextWord();
        var invariant = CultureInfo.InvariantCulture;
        const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;
        // Enums have to be handled before the switch, because GetTypeCode reports an enum as its
        // underlying integer type and the result would then be a plain number.
        if (type.IsEnum)
            return Enum.ToObject(type, int.TryParse(word, NumberStyles.Integer, invariant, out var e) ? e : 0);
        // Text that does not fit the target gives 0 and does not throw: 300 for a byte and 1.5 for
        // an int both become 0. Other targets, object among them, fall to the untyped reading.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => int.TryParse(word, invariant, out var v) ? v : 0,
            TypeCode.UInt32 => uint.TryParse(word, invariant, out var v) ? v : 0u,
            TypeCode.Int64 => long.TryParse(word, invariant, out var v) ? v : 0L,
            TypeCode.UInt64 => ulong.TryParse(word, invariant, out var v) ? v : 0UL,
            TypeCode.Byte => byte.TryParse(word, invariant, out var v) ? v : (byte)0,
            TypeCode.SByte => sbyte.TryParse(word, invariant, out var v) ? v : (sbyte)0,
            TypeCode.Int16 => short.TryParse(word, invariant, out var v) ? v : (short)0,
            TypeCode.UInt16 => ushort.TryParse(word, invariant, out var v) ? v : (ushort)0,
            TypeCode.Decimal => decimal.TryParse(word, FloatStyle, invariant, out var v) ? v : 0m,
            TypeCode.Single => float.TryParse(word, FloatStyle, invariant, out var v) ? v : 0f,
            TypeCode.Double => double.TryParse(word, FloatStyle, invariant, out var v) ? v : 0d,
            _ => ParseUntypedNumber(word),
        };
    }

    // Without a target: a whole number as the narrowest of 32 or 64 bits, otherwise a float, 0 when nothing fits.
    private static object ParseUntypedNumber(string word)
    {
        var invariant = CultureInfo.InvariantCulture;
        // The decimal point alone decides for float, so 2.0 becomes a float and 2 an int.
        if (word.Contains('.', StringComparison.Ordinal))
            return float.TryParse(word, NumberStyles.Float | NumberStyles.AllowThousands, invariant, out var f) ? f : 0f;
        if (int.TryParse(word, NumberStyles.Integer, invariant, out var i))
            return i;
        if (long.TryParse(word, NumberStyles.Integer, invariant, out var l))
            return l;
        // Reached by exponents without a point, such as 1e3, which gives 1000 as a double, and by
        // whole numbers beyond 64 bits. 3000000000 is above the int limit of 2147483647 but has
        // already been returned as a long.
        if (double.TryParse(word, NumberStyles.Float | NumberStyles.AllowThousands, invariant, out var d))
            return d;
        return 0;
    }
}
