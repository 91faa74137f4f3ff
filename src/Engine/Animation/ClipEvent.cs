using System.Collections.Concurrent;
using System.Reflection;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Animation;

/// <summary>
/// A moment of a clip that calls something: a method of that name on every component of the animated object that
/// has one (without parameters, with a <see cref="ClipEvent"/>, or with one that takes <see cref="Argument"/>),
/// or a callback given the animated object.
/// </summary>
public sealed class ClipEvent
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Receivers = new();
    private static readonly object[] NoArguments = [];

    public ClipEvent(float time, string method, object? argument = null)
    {
        Time = time;
        Method = method;
        Argument = argument;
    }

    public ClipEvent(float time, Action<SceneObject> callback)
    {
        Time = time;
        Method = "";
        Callback = callback;
    }

    public float Time { get; }

    /// <summary>The name of the method to call; empty for a callback.</summary>
    public string Method { get; }

    public object? Argument { get; }

    public Action<SceneObject>? Callback { get; }

    /// <summary>Calls the event on <paramref name="animated"/>; a failing receiver is logged and the others still run.</summary>
    public void Send(SceneObject animated)
    {
        if (Callback != null)
        {
            Guard(animated, Callback);
            return;
        }
        var components = animated.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!Component.Exists(component) || Receiver(component.GetType()) is not { } method)
                continue;
            try
            {
                method.Invoke(component, ArgumentsFor(method));
            }
            catch (TargetInvocationException e)
            {
                Log.Exception($"Clip event '{Method}' on '{animated.Name}'", e.InnerException ?? e);
            }
        }
    }

    private MethodInfo? Receiver(Type type) => Receivers.GetOrAdd((type, Method), static key =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in key.Item1.GetMethods(flags))
        {
            if (method.Name == key.Item2 && method.GetParameters().Length <= 1 && !method.ContainsGenericParameters)
                return method;
        }
        return null;
    });

    private object?[] ArgumentsFor(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
            return NoArguments;
        var type = parameters[0].ParameterType;
        if (type == typeof(ClipEvent))
            return [this];
        if (Argument != null && type.IsInstanceOfType(Argument))
            return [Argument];
        return [type.IsValueType ? Activator.CreateInstance(type) : null];
    }

    private static void Guard(SceneObject animated, Action<SceneObject> callback)
    {
        try
        {
            callback(animated);
        }
        catch (Exception e)
        {
            Log.Exception($"Clip event on '{animated.Name}'", e);
        }
    }
}
