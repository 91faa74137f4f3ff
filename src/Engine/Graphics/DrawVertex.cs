using System.Numerics;
using System.Runtime.InteropServices;

namespace BrindleHollow.Engine.Graphics;

/// <summary>One corner of a drawn triangle: where it is, what part of the texture it shows, and its tint.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct DrawVertex(Vector3 Position, Vector2 Uv, Color32 Color);
