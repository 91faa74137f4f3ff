using System.Reflection;
using System.Runtime.Loader;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Scenes;

/// <summary>
/// Marks a static method without parameters that the host runs once when the application starts, before the first
/// scene is loaded: the place for set-up that every scene relies on.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BeforeFirstSceneAttribute : Attribute;

/// <summary>Finds and runs the methods marked <see cref="BeforeFirstSceneAttribute"/>.</summary>
public static class StartupHooks
{
    private static readonly Lock Gate = new();
    private static bool ran;

    /// <summary>
    /// Runs every marked method of the loaded assemblies that reference the engine, once per process, in a fixed order
    /// (by assembly, type and method name). A method that throws is logged and the rest still run.
    /// </summary>
    public static void RunOnce()
    {
        lock (Gate)
        {
            if (ran)
                return;
            ran = true;
        }
        if (Assembly.GetEntryAssembly() is { } entry)
            LoadReferences(entry, []);
        // Only the engine's own load context counts: copies loaded into other contexts (and perhaps being unloaded)
        // have hooks of their own engine copy.
        var context = AssemblyLoadContext.GetLoadContext(typeof(StartupHooks).Assembly);
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().Where(a => AssemblyLoadContext.GetLoadContext(a) == context);
        foreach (var method in Find(assemblies))
        {
            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception($"Start-up hook {method.DeclaringType?.Name}.{method.Name}", e.InnerException ?? e);
            }
        }
    }

    // Assemblies load when first touched; the game's own are loaded here so that none of their hooks is missed.
    private static void LoadReferences(Assembly assembly, HashSet<string> seen)
    {
        var prefix = typeof(StartupHooks).Assembly.GetName().Name!.Split('.')[0] + ".";
        foreach (var reference in assembly.GetReferencedAssemblies())
        {
            if (reference.Name is not { } name || !name.StartsWith(prefix, StringComparison.Ordinal) || !seen.Add(name))
                continue;
            try
            {
                LoadReferences(Assembly.Load(reference), seen);
            }
            catch (IOException e)
            {
                Log.Warning($"Could not load {name} to look for its start-up hooks: {e.Message}");
            }
        }
    }

    /// <summary>The marked methods of <paramref name="assemblies"/>, in the order they run.</summary>
    public static IReadOnlyList<MethodInfo> Find(IEnumerable<Assembly> assemblies)
    {
        var engine = typeof(StartupHooks).Assembly.GetName().Name;
        var found = new List<MethodInfo>();
        foreach (var assembly in assemblies.OrderBy(a => a.GetName().Name, StringComparer.Ordinal))
        {
            if (assembly != typeof(StartupHooks).Assembly && !assembly.GetReferencedAssemblies().Any(r => r.Name == engine))
                continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }
            foreach (var type in types.OrderBy(t => t.FullName, StringComparer.Ordinal))
            {
                foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).OrderBy(m => m.Name, StringComparer.Ordinal))
                {
                    if (method.GetCustomAttribute<BeforeFirstSceneAttribute>() == null)
                        continue;
                    if (method.GetParameters().Length != 0)
                        throw new InvalidOperationException($"{type.Name}.{method.Name} runs before the first scene, so it cannot take parameters.");
                    found.Add(method);
                }
            }
        }
        return found;
    }
}
