/*
 * Shortens numbers, strips characters, converts names, parses with a fallback and searches by
 * predicate. The methods keep no state and return new values. Those that edit a StringBuilder in
 * place walk it from the end, so that an insertion or removal never shifts the characters still to
 * be visited.
 */
using System.Globalization;
using System.Text;

namespace BrindleHollow.Framework.Foundation.Extensions;

/// <summary>Text operations shared by widgets and services.</summary>
public static class StringExtension
{
    public const char UNDERSCORE_SYMBOL = '_';
    public const int STANDARD_VARIABLE_NAME_MAX_WORDS_COUNT = 5;
    public const char ASCII_NL = '\n';
    public const char ASCII_WS = ' ';

    public static bool IsNullOrEmpty(this string? s) => string.IsNullOrEmpty(s);

    /// <summary>Every run of more than three digits shortened with "k" or "M", one decimal kept where it fits.</summary>
    public static string GetShortNumberForm(this string s)
    {
        var text = new StringBuilder(s);
        var run = 0;
        for (var i = text.Length - 1; i >= 0; i--)
        {
            var digit = text[i] is >= '0' and <= '9';
            if (digit)
            {
                // At index 0 no further character will close the run, so a digit there falls
                // through and closes it itself.
                run++;
                if (i > 0)
                    continue;
            }
            // The run starts at i when it reaches the start of the text, else just after the
            // non-digit at i.
            var first = digit ? i : i + 1;
            if (run > 3)
                Shorten(text, first, run);
            run = 0;
        }
        return text.ToString();
    }

    /// <summary>
    /// The run has at least four digits; four to six give "k", more give "M". Digits are dropped,
    /// not rounded: "1999" becomes "1.9k" and "1234567890" becomes "1234M".
    /// </summary>
    private static void Shorten(StringBuilder text, int first, int run)
    {
        var cut = run <= 6 ? 3 : 6;
        var letter = run <= 6 ? "k" : "M";
        var p = first + run - cut;
        int at;
        // A decimal is kept only after one or two leading digits and only if it isn't zero:
        // "12345" gives "12.3k", but "1034" gives "1k" and "123456" gives "123k".
        if (run - cut <= 2 && text[p] != '0')
        {
            text.Insert(p, '.');
            // Skips the point and the one decimal kept; the other cut - 1 digits go.
            at = p + 2;
            text.Remove(at, cut - 1);
        }
        else
        {
            at = p;
            text.Remove(at, cut);
        }
        text.Insert(at, letter);
    }

    /// <summary>The text without control characters, line feeds excepted.</summary>
    public static string? RemoveCharsControl(this string? s) =>
        s == null ? null : string.Concat(s.Where(c => c >= ' ' || c == ASCII_NL));

    public static string? RemoveChars(this string? s, char removeChar) =>
        s?.Replace(removeChar.ToString(), "", StringComparison.Ordinal);

    /// <summary>
    /// Removes line feeds only; carriage returns stay.
    /// </summary>
    public static string? RemoveCharsNewline(this string? s) => s.RemoveChars(ASCII_NL);

    public static string? RemoveCharsWhiteSpace(this string? s) => s.RemoveChars(ASCII_WS);

    /// <summary>"PascalCase" to "pascal_case"; every capital but the first gets an underscore before it.</summary>
    public static string PascalToSnakeCase(this string s)
    {
        var text = new StringBuilder(s);
        for (var i = text.Length - 1; i >= 0; i--)
        {
            // Capitals in a row are split one by one: "UIRect" becomes "u_i_rect".
            if (!char.IsUpper(text[i]))
                continue;
            text[i] = char.ToLowerInvariant(text[i]);
            if (i > 0)
                text.Insert(i, UNDERSCORE_SYMBOL);
        }
        return text.ToString();
    }

    public static string ReplaceLastOccurrence(this string source, string find, string replace)
    {
        var at = source.LastIndexOf(find, StringComparison.InvariantCulture);
        return at < 0 ? source : source.Remove(at, find.Length).Insert(at, replace);
    }

    /// <summary>
    /// Separators follow the current culture, unlike in the integer parsers below; null or
    /// malformed text gives the default.
    /// </summary>
    public static float ParseFloat(this string? str, float defaultValue) =>
        float.TryParse(str, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value) ? value : defaultValue;

    public static int ParseInt(this string? str, int defaultValue) =>
        int.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>
    /// Values outside 0 to 65535, such as "-1" or "70000", give the default too.
    /// </summary>
    public static ushort ParseUShort(this string? str, ushort defaultValue) =>
        ushort.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static int IndexOf(this string s, Func<char, bool> callback)
    {
        for (var i = 0; i < s.Length; i++)
        {
            if (callback(s[i]))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Tests from the end and stops at the first match, so the callback may not see every
    /// character; -1 means none matched.
    /// </summary>
    public static int LastIndexOf(this string s, Func<char, bool> callback)
    {
        for (var i = s.Length - 1; i >= 0; i--)
        {
            if (callback(s[i]))
                return i;
        }
        return -1;
    }
}
