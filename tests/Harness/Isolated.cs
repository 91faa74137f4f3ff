using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace BrindleHollow.Tests.Harness;

/// <summary>
/// Runs a static test body over fresh copies of the game's assemblies, so that the process-wide services, caches and
/// the loop it touches start empty, as in a new run of the game.
/// </summary>
public static class Isolated
{
    /// <summary>
    /// Runs the static method <paramref name="method"/> of <paramref name="type"/> in a load context of its own;
    /// <paramref name="arguments"/> are handed over as they are, so they should be plain values.
    /// </summary>
    public static void Run(Type type, string method, params object?[] arguments) => Run<object>(type, method, arguments);

    /// <summary>
    /// Runs the static method <paramref name="method"/> of <paramref name="type"/> in a load context of its own and
    /// returns what it returns, which should be a plain value as well.
    /// </summary>
    public static T Run<T>(Type type, string method, params object?[] arguments)
    {
        var context = new FreshContext(Path.GetDirectoryName(type.Assembly.Location)!);
        try
        {
            var copy = context.LoadFromAssemblyPath(type.Assembly.Location).GetType(type.FullName!, throwOnError: true)!;
            var body = copy.GetMethod(method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                ?? throw new MissingMethodException(type.FullName, method);
            return (T)body.Invoke(null, arguments)!;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>Loads the game's own assemblies anew from the test's folder; everything else is shared with the runner.</summary>
    private sealed class FreshContext(string folder) : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            // The executable's assembly is "BrindleHollow" itself; it holds the start-up that tests share.
            if (name.Name == null || !(name.Name == "BrindleHollow" || name.Name.StartsWith("BrindleHollow.", StringComparison.Ordinal)))
                return null;
            var path = Path.Combine(folder, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
