using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Ambient;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Content.Builder;

/// <summary>
/// Lays out one location of the village: its grassy island, the greyed plot and floating lock it shows while
/// closed, the clouds over it, its camera pose, and the roots that its buildings, trees and decorations go under.
/// The open ground is one merged mesh; buildings and trees sit under an "_initial" root so that they drop in when it opens.
/// </summary>
internal sealed class TownLocation
{
    public const float Radius = 11;

    /// <summary>Where a location's view stands from its middle: high and in front, so that it takes in the whole island and the next one's lock.</summary>
    public static readonly Vector3 CameraOffset = new(0, 32, -28);

    /// <summary>The way every location's view looks, the same for all, so that panning and zooming out keep one heading.</summary>
    public static readonly Vector3 CameraLook = new Vector3(0, 0, 6) - CameraOffset;
    private const float CloudsDissolveSeconds = 2.5f;

    private readonly List<SceneObject> trees = [];

    public TownLocation(SceneObject town, string id, Vector3 at, Color32 ground)
    {
        Id = id;
        Owner = new SceneObject(id);
        Owner.SetParent(town, keepWorldPose: false);
        Owner.LocalPosition = at;
        Controller = Owner.Add<LocationController>();
        Controller.locationId = id;

        var anchor = Node(id + "_camera", CameraOffset);
        anchor.LocalRotation = TownBuilding.LookRotation(CameraLook);
        Controller.cameraAnchor = anchor;

        Ground = new MeshBuilder();
        Island(Ground, ground, TownColors.Earth, TownColors.EarthShade);
        DecorRoot = Node("Decorations", Vector3.Zero);
        Controller.decorRoot = DecorRoot;
        Village = Node(id + "_Village_initial", Vector3.Zero);
        LockVisual();
        var clouds = TownEffects.Clouds(Radius * 0.8f);
        clouds.SetParent(Owner, keepWorldPose: false);
        clouds.Get<CloudBank>()!.partSeconds = CloudsDissolveSeconds;
        var cover = Owner.Add<BuilderCloudsOfWarVfx>();
        cover.vfx = clouds;
        cover.stopTime = CloudsDissolveSeconds;
    }

    public string Id { get; }

    public SceneObject Owner { get; }

    public LocationController Controller { get; }

    /// <summary>The open ground: terrain, paths, fences and scenery that never move, merged when finished.</summary>
    public MeshBuilder Ground { get; }

    public SceneObject DecorRoot { get; }

    /// <summary>The root of the buildings and trees, which drop into place one after another when the location opens.</summary>
    public SceneObject Village { get; }

    public ItemGroup Building(string itemId, Vector3 at, float yaw, BuildingLook look, BuildingShape[] shapes, Color32 villagerShirt)
    {
        SceneryMeshes.Path(Ground, at + Vector3.Transform(new Vector3(0, 0, -2.2f), Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180, 0, 0)), PathEnd(at), 1.1f);
        return TownBuilding.Create(Village, itemId, at, yaw, look, shapes, villagerShirt);
    }

    /// <summary>A tree of its own, which drops in with the others when the location opens.</summary>
    public void Tree(Vector3 at, Action<MeshBuilder, Vector3> shape)
    {
        var tree = new SceneObject($"{Id}_Tree_{trees.Count + 1}");
        tree.SetParent(Village, keepWorldPose: false);
        tree.LocalPosition = at;
        var mesh = new MeshBuilder();
        shape(mesh, Vector3.Zero);
        tree.Add<ModelRenderer>().Mesh = mesh.ToMesh(tree.Name);
        tree.Add<ContactShadow>().Radius = 1.2f;
        trees.Add(tree);
    }

    public SceneObject Node(string name, Vector3 at)
    {
        var node = new SceneObject(name);
        node.SetParent(Owner, keepWorldPose: false);
        node.LocalPosition = at;
        return node;
    }

    /// <summary>Merges the open ground into one mesh and makes it the look the location takes once open.</summary>
    public void Finish()
    {
        var ground = Node(Id + "_Ground", Vector3.Zero);
        ground.Add<ModelRenderer>().Mesh = Ground.ToMesh(Id + "_Ground");
        Owner.Get<LocationLockVisual>()!.earthStaticRoots.Add(ground);
    }

    // Paths of every building meet at the middle of the location.
    private static Vector3 PathEnd(Vector3 at) => new(at.X * 0.25f, 0, at.Z * 0.25f);

    private static void Island(MeshBuilder mesh, Color32 top, Color32 side, Color32 under)
    {
        mesh.Lathe([new(0, -2.6f), new(Radius - 2.5f, -2.2f), new(Radius - 0.4f, -0.9f), new(Radius, -0.25f)], 16, under, null);
        mesh.Cylinder(Radius, 0.25f, 16, side, Matrix4x4.CreateTranslation(0, -0.25f, 0));
        mesh.Cylinder(Radius - 0.15f, 0.12f, 16, top, Matrix4x4.CreateTranslation(0, -0.1f, 0));
    }

    private void LockVisual()
    {
        var lockVisual = Owner.Add<LocationLockVisual>();
        var locked = Node(Id + "_Locked", Vector3.Zero);
        var plot = new MeshBuilder();
        Island(plot, TownColors.LockedGrass, TownColors.LockedEarth, TownColors.EarthShade);
        for (var i = 0; i < 7; i++)
        {
            var a = i * 0.9f;
            SceneryMeshes.Rock(plot, new Vector3(MathF.Cos(a) * (4 + i % 3 * 2), 0, MathF.Sin(a) * (4 + i % 3 * 2)), 0.8f + i % 2 * 0.4f);
        }
        locked.Add<ModelRenderer>().Mesh = plot.ToMesh(Id + "_Locked");
        lockVisual.terrainRoot = locked;

        var icon = Node(Id + "_Lock", new Vector3(0, 7.4f, 0));
        var padlock = new MeshBuilder();
        padlock.Box(new Vector3(2.0f, 1.7f, 0.8f), TownColors.Gold, 0.16f, Matrix4x4.CreateTranslation(0, 0, 0));
        padlock.Box(new Vector3(2.1f, 0.2f, 0.85f), TownColors.Orange, 0.06f, Matrix4x4.CreateTranslation(0, 0.5f, 0));
        // The shackle: an arch of short bars over the body.
        for (var i = 0; i <= 8; i++)
        {
            var a = MathF.PI * i / 8;
            var bar = Matrix4x4.CreateRotationZ(a - MathF.PI / 2) * Matrix4x4.CreateTranslation(MathF.Cos(a) * 0.62f, 0.85f + MathF.Sin(a) * 0.62f, 0);
            padlock.Box(new Vector3(0.26f, 0.3f, 0.26f), TownColors.StoneShade, 0.05f, bar);
        }
        foreach (var x in (float[])[-0.62f, 0.62f])
            padlock.Box(new Vector3(0.26f, 0.5f, 0.26f), TownColors.StoneShade, 0.05f, Matrix4x4.CreateTranslation(x, 0.75f, 0));
        padlock.Sphere(0.22f, 8, 5, TownColors.Outline, Matrix4x4.CreateTranslation(0, 0, -0.4f));
        padlock.Box(new Vector3(0.14f, 0.45f, 0.1f), TownColors.Outline, 0.03f, Matrix4x4.CreateTranslation(0, -0.3f, -0.4f));
        // Drawn large, so that from the view of the location before it the lock reads as this one's, over its clouds.
        var body = new SceneObject("Padlock");
        body.SetParent(icon, keepWorldPose: false);
        body.LocalScale = new Vector3(1.5f);
        body.Add<ModelRenderer>().Mesh = padlock.ToMesh("Lock");
        lockVisual.buildingIconTransform = icon;
    }
}
