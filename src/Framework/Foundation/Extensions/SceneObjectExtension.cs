using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.Foundation.Extensions;

/// <summary>Component search over a scene object's subtree and parents, layers, sorting layers and drawing a copy elsewhere.</summary>
public static class SceneObjectExtension
{
    // Reused by Render, which therefore runs on the main thread only.
    private static readonly List<ModelRenderer> renderers = [];

    /// <summary>When set, <see cref="Render(SceneObject, DrawContext, Vector3, Quaternion, Vector3)"/> draws with this material in place of each model's own.</summary>
    public static Material? replaceShader;

    /// <summary>The object's own <typeparamref name="T"/>, else the first depth first below it, inactive objects included.</summary>
    public static T? FindComponentInChildren<T>(this SceneObject? go) where T : class => go?.FindInChildren<T>(includeInactive: true);

    /// <summary>Adds the first <typeparamref name="T"/> of the object and of every descendant (inactive too), depth first.</summary>
    public static void FindComponentsInChildren<T>(this SceneObject? go, List<T> array) where T : class
    {
        if (go == null)
            return;
        if (go.Get<T>() is { } own)
            array.Add(own);
        foreach (var child in go.Children)
            child.FindComponentsInChildren(array);
    }

    /// <summary>The <typeparamref name="T"/> of the object itself or of its nearest ancestor that has one.</summary>
    public static T? FindComponentInParent<T>(this SceneObject? go) where T : class => go?.FindInParents<T>(includeInactive: true);

    /// <summary>The component on the nearest active ancestor that has one; the object itself is not looked at.</summary>
    public static Component? GetComponentOnlyInParent(this SceneObject? go, Type type)
    {
        for (var node = go?.Parent; node != null; node = node.Parent)
        {
            if (!node.ActiveInHierarchy)
                continue;
            foreach (var component in node.Components)
            {
                if (type.IsInstanceOfType(component) && component.IsAlive)
                    return component;
            }
        }
        return null;
    }

    public static T? GetComponentOnlyInParent<T>(this SceneObject? go) where T : class => go.GetComponentOnlyInParent(typeof(T)) as T;

    /// <summary>The live component in <paramref name="component"/>, else the object's own, else a new one; kept in the reference.</summary>
    public static T GetRequiredComponent<T>(this SceneObject go, ref T? component) where T : Component, new()
    {
        if (!Component.Exists(component))
            component = go.GetOrAdd<T>();
        return component!;
    }

    /// <summary>The first <typeparamref name="T"/> of the object and its active descendants.</summary>
    public static bool TryGetComponentInChildren<T>(this SceneObject go, out T? component) where T : class
    {
        component = go.FindInChildren<T>();
        return component != null;
    }

    /// <summary>Sets the layer of the object and of every descendant, inactive ones too.</summary>
    public static void SetLayerRecursively(this SceneObject? go, int newLayer)
    {
        if (go == null)
            return;
        go.Layer = newLayer;
        foreach (var child in go.Children)
            child.SetLayerRecursively(newLayer);
    }

    /// <summary>
    /// Gives the first drawable of the object and of every descendant the sorting layer <paramref name="newLayer"/>
    /// and, when one is given, the order <paramref name="newOrder"/>; without an order each keeps its own.
    /// </summary>
    public static void SetSortingLayerRecursively(this SceneObject? go, int newLayer, int? newOrder = null)
    {
        if (go == null)
            return;
        foreach (var component in go.Components)
        {
            if (component is DrawableComponent drawable)
            {
                drawable.SortingLayer = newLayer;
                if (newOrder is { } order)
                    drawable.SortingOrder = order;
                break;
            }
            if (component is ParticleSystem particles)
            {
                particles.SortingLayer = newLayer;
                if (newOrder is { } order)
                    particles.SortingOrder = order;
                break;
            }
        }
        if (go.Get<Canvas>() is { } canvas)
        {
            canvas.SortingLayerName = SortingLayers.NameOf(newLayer);
            if (newOrder is { } order)
                canvas.SortingOrder = order;
        }
        foreach (var child in go.Children)
            child.SetSortingLayerRecursively(newLayer, newOrder);
    }

    /// <summary>
    /// Draws the models of the object and its descendants into <paramref name="context"/> now, as though the object
    /// stood at <paramref name="position"/> with <paramref name="rotation"/> and <paramref name="scale"/>; nothing is created.
    /// </summary>
    public static void Render(this SceneObject go, DrawContext context, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        renderers.Clear();
        go.FindComponentsInChildren(renderers);
        var origin = go.Position;
        foreach (var model in renderers)
        {
            if (model.Mesh is not { } mesh)
                continue;
            var part = model.Owner;
            var world = Matrix4x4.CreateScale(part.LossyScale * scale) *
                Matrix4x4.CreateFromQuaternion(rotation * part.Rotation) *
                Matrix4x4.CreateTranslation(position + (part.Position - origin));
            context.Mesh(mesh, world, replaceShader ?? model.Material, model.Tint);
        }
        renderers.Clear();
    }

    public static void Render(this SceneObject go, DrawContext context, Vector3 position, Quaternion rotation) =>
        go.Render(context, position, rotation, Vector3.One);

    /// <summary>Always empty: a running game does not list every object of its scenes.</summary>
    public static List<T> GetAllObjectsInScene<T>() => [];

    public static List<object> GetAllObjectsInScene(Type type) => [];
}
