using System.Globalization;
using System.Reflection;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Device.Build;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Foundation.Singletons;
using BrindleHollow.Framework.Foundation.Storage;

namespace BrindleHollow.BuildTooling;

/// <summary>
/// Build steps on real files: build lines inserted into the build templates before their marker tags, once each,
/// and what the steps use (splitting tab-separated lines, comparing arrays, finding members by name).
/// </summary>
public sealed class AndroidSettingUtils : SingletonComponent<AndroidSettingUtils>
{
    /// <summary>The text split at every tab; empty pieces stay.</summary>
    public static string[] SplitString(string targetString) => targetString.Split(AndroidGradleUtilities.GradleSeparator);

    /// <summary>True when both are absent, or both present with the same texts in the same places.</summary>
    public static bool IsArraysEquals(string[]? firstArray, string[]? secondArray)
    {
        if (firstArray == null || secondArray == null)
            return firstArray == null && secondArray == null;
        return firstArray.AsSpan().SequenceEqual(secondArray);
    }

    public static MethodInfo? GetMethod(object targetObject, string methodName) =>
        targetObject.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);

    public static bool HasMethod(object targetObject, string methodName) => GetMethod(targetObject, methodName) != null;

    public static PropertyInfo? GetProperty(object targetObject, string propertyName) =>
        targetObject.GetType().GetProperty(propertyName, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);

    public static bool HasProperty(object targetObject, string propertyName) => GetProperty(targetObject, propertyName) != null;

    /// <summary>The non-public static field of that name, protected ones of the base types included.</summary>
    public static FieldInfo? GetConstant(object targetObject, string propertyName) =>
        targetObject.GetType().GetField(propertyName, BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.FlattenHierarchy);

    public static bool HasConstant(object targetObject, string propertyName) => GetConstant(targetObject, propertyName) != null;

    /// <summary>Calls the named public method; without one, logs an error and gives nothing.</summary>
    public static object? CallMethod(object targetObject, string methodName, params object?[]? parameters)
    {
        var method = GetMethod(targetObject, methodName);
        if (method == null)
        {
            CustomDebug.LogError("Couldn't found method " + methodName);
            return null;
        }
        return method.Invoke(method.IsStatic ? null : targetObject, parameters);
    }

    /// <summary>Inserts each element's line, trimmed, before the marker tag of its place in that place's template.</summary>
    public static void AddGradleElements(AndroidGradleElement[]? elements)
    {
        if (elements == null)
            return;
        foreach (var element in elements)
        {
            var tag = GradleBuldSettings.GetTagByType(element.type);
            if (tag.Length == 0)
                continue;
            PutTextByTag(tag, element.additionalText.Trim(), AndroidGradleUtilities.FilePathByTagType(element.type));
        }
    }

    /// <summary>
    /// Puts <paramref name="text"/> and a line feed before every <paramref name="tag"/> in <paramref name="file"/>
    /// (relative to the assets folder). A file without the tag, or that holds the text already, is not written.
    /// </summary>
    public static void PutTextByTag(string tag, string text, string file)
    {
        var path = PathUtils.AppendPathComponent(Application.AssetsFolder, file);
        var content = File.ReadAllText(path);
        if (CultureInfo.InvariantCulture.CompareInfo.IndexOf(content, tag, CompareOptions.None) < 0 || content.Contains(text, StringComparison.Ordinal))
            return;
        File.WriteAllText(path, content.Replace(tag, text + "\n" + tag, StringComparison.Ordinal));
    }

    /// <summary>The files matching <paramref name="mask"/> in the subfolders at any depth, then those directly in <paramref name="directory"/>.</summary>
    public static List<string> GetAllFilesInDirectory(string directory, string mask)
    {
        var files = new List<string>();
        foreach (var sub in Directory.GetDirectories(directory))
            files.AddRange(Directory.GetFiles(sub, mask, SearchOption.AllDirectories));
        files.AddRange(Directory.GetFiles(directory, mask, SearchOption.TopDirectoryOnly));
        return files;
    }
}
