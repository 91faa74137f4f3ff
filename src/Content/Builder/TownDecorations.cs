/*
 * Builds a decoration as a small tree of scene objects: an owner with the DecorObject, a camera
 * pose, and one holder for each place. Add drives the work, calling View once for the pose, then
 * Build and Sparkles for each piece. A holder carries the DecorItem and has the visible piece and
 * its sparkle burst as separate children. Meshes are made from primitives on the spot, while icons
 * and the sparkle sprite come from Resources.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.CameraRig;
using BrindleHollow.Kit.Builder.Decor;

namespace BrindleHollow.Content.Builder;

/// <summary>The kinds of decoration piece a location can be given.</summary>
internal enum DecorKind
{
    /// <summary>
    /// Member names are part of asset paths: Add lowercases them, so Flowerbed loads
    /// "art/builder/decor_flowerbed.svg". Renaming a member means renaming its icon too.
    /// </summary>
    Flowerbed,
    Lamp,
    Bench,
    Boat,
    Haystack,
    Flag,
}

/// <summary>
/// The decorations of a location: each is a set of pieces opened one at a time, every piece named after its
/// location and decoration so that no two in a location share the name it is stored under.
/// </summary>
internal static class TownDecorations
{
    /// <summary>
    /// Expects at least one place, since View divides by their count. Places are relative to
    /// decorRoot, because the owner is parented to it without an offset.
    /// </summary>
    public static DecorObject Add(SceneObject decorRoot, string locationId, string name, DecorKind kind, params Vector3[] places)
    {
        var owner = new SceneObject(name);
        owner.SetParent(decorRoot, keepWorldPose: false);
        var decoration = owner.Add<DecorObject>();
        decoration.icon = Resources.Load<Sprite>($"art/builder/decor_{kind.ToString().ToLowerInvariant()}.svg");
        owner.Add<BuilderFreeLookTarget>().anchor = View(owner, name, places);
        for (var i = 0; i < places.Length; i++)
        {
            // The number follows the order of places, starting at 1, so inserting or reordering
            // places gives existing names to different spots. Append new places at the end to keep
            // the stored names where they are.
            var holder = new SceneObject($"{locationId}_{name}_{i + 1}");
            holder.SetParent(owner, keepWorldPose: false);
            holder.LocalPosition = places[i];
            // The piece is a child of the holder rather than the holder itself, so that the
            // DecorItem and the sparkles stay outside the object set as its root.
            var piece = new SceneObject("Piece");
            piece.SetParent(holder, keepWorldPose: false);
            var mesh = new MeshBuilder();
            Build(kind, mesh, i);
            piece.Add<ModelRenderer>().Mesh = mesh.ToMesh(holder.Name);
            piece.Add<ContactShadow>().Radius = 0.9f;
            var item = holder.Add<DecorItem>();
            item.root = piece;
            item.showVfx.Add(Sparkles(holder));
        }
        return decoration;
    }

    /// <summary>
    /// The pose free look zooms to when a piece opens: on the heading of the location's view, far enough back to
    /// take in every piece, and tipped down so that they stand in the upper half, clear of the list over the lower.
    /// </summary>
    private static SceneObject View(SceneObject owner, string name, Vector3[] places)
    {
        var middle = Vector3.Zero;
        foreach (var place in places)
            middle += place;
        middle /= places.Length;
        // Spread is the largest horizontal distance from the middle to a place; heights are
        // flattened out so that a raised piece does not push the camera back.
        var spread = 0f;
        foreach (var place in places)
            spread = MathF.Max(spread, Vector3.Distance(place with { Y = 0 }, middle with { Y = 0 }));
        var view = new SceneObject(name + "_camera");
        view.SetParent(owner, keepWorldPose: false);
        var focus = middle + new Vector3(0, 0.8f, 0);
        // Backs away from the focus along the shared heading, 8 units for a single piece and
        // further as they spread. Places at x = -3 and x = 3 give a spread of 3 and a distance of
        // 8 + 3 * 3.4 = 18.2.
        view.LocalPosition = focus - Vector3.Normalize(TownLocation.CameraLook) * (8 + spread * 3.4f);
        // The tilt is the right-hand factor, so it turns the view about its own sideways axis
        // before the heading is applied. Swapping the factors would tilt about the parent's X axis
        // instead.
        view.LocalRotation = TownBuilding.LookRotation(focus - view.LocalPosition) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, TownBuilding.ViewTiltRadians);
        return view;
    }

    private static void Build(DecorKind kind, MeshBuilder mesh, int index)
    {
        Color32[] tints = [TownColors.Pink, TownColors.Gold, TownColors.Purple, TownColors.Red];
        // Neighbouring pieces differ in tint, and the cycle restarts after four: index 4 is pink
        // again. Flowerbeds, boats and flags use it; the other kinds ignore it.
        var tint = tints[index % tints.Length];
        switch (kind)
        {
            case DecorKind.Flowerbed:
                mesh.Cylinder(0.8f, 0.25f, 8, TownColors.StoneShade, null);
                // The soil is narrower and slightly taller than the stone, which leaves the stone
                // showing as a rim round it.
                mesh.Cylinder(0.68f, 0.3f, 8, TownColors.EarthShade, null);
                SceneryMeshes.Flowers(mesh, new Vector3(0, 0.3f, 0), tint);
                SceneryMeshes.Flowers(mesh, new Vector3(0.1f, 0.3f, 0.05f), TownColors.Cream);
                break;
            case DecorKind.Lamp:
                SceneryMeshes.Lamp(mesh, Vector3.Zero);
                mesh.Box(new Vector3(0.5f, 0.06f, 0.06f), TownColors.Outline, 0, Matrix4x4.CreateTranslation(0, 1.7f, 0));
                break;
            case DecorKind.Bench:
                mesh.Box(new Vector3(1.4f, 0.1f, 0.45f), TownColors.Wood, 0.03f, Matrix4x4.CreateTranslation(0, 0.45f, 0));
                mesh.Box(new Vector3(1.4f, 0.4f, 0.08f), TownColors.Wood, 0.03f, Matrix4x4.CreateTranslation(0, 0.75f, 0.2f));
                foreach (var x in (float[])[-0.6f, 0.6f])
                    mesh.Box(new Vector3(0.08f, 0.45f, 0.4f), TownColors.Outline, 0.02f, Matrix4x4.CreateTranslation(x, 0.22f, 0));
                break;
            case DecorKind.Boat:
                mesh.Extrude([new(-0.9f, 0.3f), new(0.9f, 0.3f), new(0.6f, -0.1f), new(-0.6f, -0.1f)], 0.7f, tint, Matrix4x4.CreateTranslation(0, 0.1f, 0));
                mesh.Box(new Vector3(1.6f, 0.06f, 0.5f), TownColors.Wood, 0, Matrix4x4.CreateTranslation(0, 0.38f, 0));
                mesh.Cylinder(0.04f, 1.3f, 5, TownColors.WoodDark, Matrix4x4.CreateTranslation(0, 0.4f, 0));
                // The sail starts 0.05 from the mast's axis, just clear of the mast's 0.04 radius.
                mesh.Extrude([new(0, 0), new(0.6f, 0), new(0, 0.9f)], 0.04f, TownColors.Cream, Matrix4x4.CreateTranslation(0.05f, 0.65f, 0));
                break;
            case DecorKind.Haystack:
                mesh.Lathe([new(0.7f, 0), new(0.75f, 0.5f), new(0.5f, 1.0f), new(0, 1.15f)], 9, TownColors.Gold, null);
                // The band's radius of 0.77 exceeds the stack's widest 0.75; any narrower and the
                // straw would hide it.
                mesh.Cylinder(0.77f, 0.08f, 9, TownColors.Orange, Matrix4x4.CreateTranslation(0, 0.45f, 0));
                break;
            case DecorKind.Flag:
                mesh.Cylinder(0.05f, 2.4f, 6, TownColors.Cream, null);
                mesh.Sphere(0.09f, 6, 4, TownColors.Gold, Matrix4x4.CreateTranslation(0, 2.45f, 0));
                // The pennant starts 0.04 from the axis, inside the pole's 0.05 radius, so no gap
                // shows between cloth and pole.
                mesh.Extrude([new(0, 0), new(0.9f, -0.25f), new(0, -0.5f)], 0.04f, tint, Matrix4x4.CreateTranslation(0.04f, 2.3f, 0));
                mesh.Cylinder(0.25f, 0.12f, 6, TownColors.StoneShade, null);
                break;
        }
    }

    /// <summary>
    /// Prepares a single burst of 16 particles that stays idle until something plays it, as
    /// PlayOnEnable is off and the continuous rate is zero. Add hands it to the item's showVfx. The
    /// longest particle lifetime equals the 0.8 second duration.
    /// </summary>
    private static ParticleSystem Sparkles(SceneObject holder)
    {
        var burst = new SceneObject("Sparkles");
        burst.SetParent(holder, keepWorldPose: false);
        burst.LocalPosition = new Vector3(0, 0.8f, 0);
        var system = burst.Add<ParticleSystem>();
        system.PlayOnEnable = false;
        system.Loop = false;
        system.Duration = 0.8f;
        system.RateOverTime = 0;
        system.AddBurst(0, 16);
        system.StartLifetime = new ValueRange(0.5f, 0.8f);
        system.StartSpeed = new ValueRange(1.5f, 3);
        system.StartSize = new ValueRange(0.25f, 0.45f);
        system.Shape.Kind = ParticleShapeKind.Sphere;
        system.Shape.Radius = 0.4f;
        system.StartColor = ColorRange.Between(Palette.Gold, Palette.Cream);
        system.SizeOverLifetime = Curve.Linear(0, 1, 1, 0.2f);
        system.Sprite = Resources.Load<Sprite>("art/level/sparkle");
        return system;
    }
}
