using System.Text;
using BrindleHollow.Framework.Foundation.Borl;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>The JSON settings of the A/B-test files and records, and the shape of a project name in a manifest path.</summary>
public static class AbTestServiceUtils
{
    /// <summary>Replaces held objects and lists on reading instead of merging into them.</summary>
    public static JsonSerializerSettings DefaultSettings { get; } = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    /// <summary>The default settings with colours read as objects of "a", "r", "g", "b".</summary>
    public static JsonSerializerSettings AdvancedSettings { get; } = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new ColorConverter() },
    };

    public static string FormatProjectName(string name)
    {
        var builder = new StringBuilder(name.Length);
        foreach (var c in name)
            builder.Append(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_');
        return builder.ToString();
    }
}
