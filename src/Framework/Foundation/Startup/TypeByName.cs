namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>Finds the types that configuration assets name.</summary>
internal static class TypeByName
{
    /// <summary>
    /// The type of an assembly-qualified name; a name without its library part is looked up in the framework.
    /// None when nothing answers to it.
    /// </summary>
    public static Type? Find(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return null;
        try
        {
            return Type.GetType(name, throwOnError: false) ?? typeof(TypeByName).Assembly.GetType(name, throwOnError: false);
        }
        catch (Exception e) when (e is ArgumentException or IOException or BadImageFormatException or TypeLoadException)
        {
            return null;
        }
    }
}
