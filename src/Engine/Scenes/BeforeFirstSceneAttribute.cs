using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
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
            var marked = Marked(assembly).Where(m => m.IsStatic && m.IsDefined(typeof(BeforeFirstSceneAttribute), false));
            foreach (var method in marked.OrderBy(m => m.DeclaringType?.FullName, StringComparer.Ordinal).ThenBy(m => m.Name, StringComparer.Ordinal))
            {
                if (method.GetParameters().Length != 0)
                    throw new InvalidOperationException($"{method.DeclaringType?.Name}.{method.Name} runs before the first scene, so it cannot take parameters.");
                found.Add(method);
            }
        }
        return found;
    }

    // The methods carrying the mark, read from the assembly's metadata so that only their own types are loaded:
    // loading every type of the game's assemblies to look at them costs a large part of the start-up.
    private static List<MethodInfo> Marked(Assembly assembly)
    {
        if (assembly.IsDynamic || string.IsNullOrEmpty(assembly.Location) || !File.Exists(assembly.Location))
            return AllStaticMethods(assembly);
        var found = new List<MethodInfo>();
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var reader = file.GetMetadataReader();
        foreach (var handle in reader.CustomAttributes)
        {
            var attribute = reader.GetCustomAttribute(handle);
            if (attribute.Parent.Kind != HandleKind.MethodDefinition || !IsMark(reader, attribute.Constructor))
                continue;
            try
            {
                if (assembly.ManifestModule.ResolveMethod(MetadataTokens.GetToken(attribute.Parent)) is MethodInfo method)
                    found.Add(method);
            }
            catch (Exception e) when (e is TypeLoadException or IOException or BadImageFormatException)
            {
                // A type that cannot load has no hooks to run, as when every type is loaded.
            }
        }
        return found;
    }

    private static bool IsMark(MetadataReader reader, EntityHandle constructor)
    {
        var type = constructor.Kind switch
        {
            HandleKind.MethodDefinition => reader.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType(),
            HandleKind.MemberReference => reader.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            _ => default(EntityHandle),
        };
        var mark = typeof(BeforeFirstSceneAttribute);
        return type.Kind switch
        {
            HandleKind.TypeDefinition => reader.GetTypeDefinition((TypeDefinitionHandle)type) is var definition
                && reader.StringComparer.Equals(definition.Name, mark.Name) && reader.StringComparer.Equals(definition.Namespace, mark.Namespace!),
            HandleKind.TypeReference => reader.GetTypeReference((TypeReferenceHandle)type) is var reference
                && reader.StringComparer.Equals(reference.Name, mark.Name) && reader.StringComparer.Equals(reference.Namespace, mark.Namespace!),
            _ => false,
        };
    }

    // An assembly with no file of its own is looked at type by type.
    private static List<MethodInfo> AllStaticMethods(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = [.. e.Types.OfType<Type>()];
        }
        return [.. types.SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))];
    }
}
