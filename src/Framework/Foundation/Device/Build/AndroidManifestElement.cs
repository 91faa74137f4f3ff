using System.Globalization;
using System.Text;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Foundation.Device.Build;

/// <summary>
/// A manifest entry made from a format with placeholders. Values that are all digits are written as character
/// escapes, so that the manifest reads them as text rather than as numbers.
/// </summary>
public sealed class AndroidManifestElement
{
    public const string UNICODE_FORMAT = "\\u{0:X4}";

    public AndroidManifestParent parent;
    public string contentFormat = "";

    private string content = "";

    /// <summary>The formatted entry, or the format itself before any values were set.</summary>
    public string Content => string.IsNullOrEmpty(content) ? contentFormat : content;

    /// <summary>Formats the entry with <paramref name="values"/>; digits-only values are replaced in the caller's array by their escapes.</summary>
    public void SetValues(string[]? values)
    {
        if (values == null || values.Length == 0)
        {
            CustomDebug.Log("Values is null");
            return;
        }
        for (var i = 0; i < values.Length; i++)
        {
            if (IsDigitsOnly(values[i]))
                values[i] = ConvertToUnicode(values[i]);
        }
        content = string.Format(CultureInfo.InvariantCulture, contentFormat, values);
    }

    /// <summary>Whether every character is a digit 0 to 9; true for the empty text.</summary>
    public static bool IsDigitsOnly(string str)
    {
        foreach (var c in str)
        {
            if (c is < '0' or > '9')
                return false;
        }
        return true;
    }

    /// <summary>Each non-zero byte of the UTF-16 little-endian form as "\u" and four upper-case hex digits.</summary>
    public static string ConvertToUnicode(string value)
    {
        var text = new StringBuilder();
        foreach (var b in Encoding.Unicode.GetBytes(value))
        {
            if (b != 0)
                text.AppendFormat(CultureInfo.InvariantCulture, UNICODE_FORMAT, b);
        }
        return text.ToString();
    }
}
