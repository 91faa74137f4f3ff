/*
 * Lets tests check drawing order and visibility through settable sorting properties and a log that
 * several drawables can share.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tests.Graphics;

/// <summary>A drawable that notes who drew it, and in which camera, into a shared log.</summary>
internal sealed class RecordingDrawable(string name, List<string> log) : IDrawable
{
    public int Layer { get; init; }

    public int SortingLayer { get; init; }

    public int SortingOrder { get; init; }

    public Vector3 SortPosition { get; init; }

    public bool IsVisible { get; init; } = true;

    public bool IsScreenSpace { get; init; }

    public Action<DrawContext>? Drawing { get; init; }

    public void Draw(DrawContext context)
    {
        // The entry is written before Drawing runs, so anything that callback draws is logged
        // after it. Without a camera the name stands alone.
        log.Add(context.Camera == null ? name : $"{context.Camera.Name}:{name}");
        Drawing?.Invoke(context);
    }

    public override string ToString() => name;
}
