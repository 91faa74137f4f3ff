namespace BrindleHollow.Kit.Tests.Support;

internal static class AlsoExtension
{
    /// <summary>Runs <paramref name="action"/> on the value and hands the value back.</summary>
    public static T Also<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
