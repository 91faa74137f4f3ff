using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// A component that cameras draw: it joins the draw registry while enabled, takes its object's layer, and sorts
/// by its sorting layer and order.
/// </summary>
public abstract class DrawableComponent : Component, IDrawable
{
    public int Layer => Owner.Layer;

    /// <summary>The index of the sorting layer, from <see cref="SortingLayers"/>.</summary>
    public int SortingLayer { get; set; }

    /// <summary>The sorting layer by name; an unknown name sorts as "Default".</summary>
    public string SortingLayerName
    {
        get => SortingLayers.NameOf(SortingLayer);
        set => SortingLayer = SortingLayers.IndexOf(value);
    }

    public int SortingOrder { get; set; }

    public virtual Vector3 SortPosition => Owner.Position;

    public abstract bool IsVisible { get; }

    public virtual bool TryGetWorldBounds(out Vector3 min, out Vector3 max)
    {
        min = max = default;
        return false;
    }

    public virtual void PrepareDraw(DrawContext context)
    {
    }

    public abstract void Draw(DrawContext context);

    protected internal override void OnEnabled() => Loop.Drawables.Add(this);

    protected internal override void OnDisabled() => Loop.Drawables.Remove(this);
}
