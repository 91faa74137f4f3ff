using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Extensions;
using BrindleHollow.Kit.Builder.CameraRig;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Content.Builder;

/// <summary>
/// The builder scene of Brindle Hollow: four island locations on a bright sea under one sun and a gradient sky,
/// with the builder camera on its rig, the scroll zone and the lock-opening effect. Kept once as the template the
/// builder service copies.
/// </summary>
public static class TownTemplate
{
    /// <summary>The name the template is kept under.</summary>
    public const string Name = "builder/town";

    /// <summary>The layer of every object of the town, which cameras that never look at it leave out.</summary>
    public const int Layer = 8;

    private static readonly Lock Building = new();

    public static readonly Color SkyTop = Palette.SkyTop;
    public static readonly Color SkyBottom = Palette.SkyGlow;

    /// <summary>
    /// The locations, each with where it lies in the town: a chain of islands running away from the camera, in the
    /// order they open, so that the view of one shows the clouds and the lock of the next above it.
    /// </summary>
    public static readonly (string Id, Vector3 At)[] Locations =
    [
        (MeadowLocation.Id, new Vector3(0, 0, 0)),
        (HarborLocation.Id, new Vector3(3, 0, 25)),
        (OrchardLocation.Id, new Vector3(0, 0, 50)),
        (HilltopLocation.Id, new Vector3(3, 0, 75)),
    ];

    /// <summary>The template's builder root; made and kept on first use.</summary>
    public static BuilderController Load()
    {
        Register();
        return Resources.Load<SceneObject>(Name).Get<BuilderController>()!;
    }

    /// <summary>
    /// Builds and keeps the template, its effects and the trophy level templates once for the run. It may run on
    /// any thread: a second caller while the first builds waits for that template rather than building another.
    /// </summary>
    public static void Register()
    {
        lock (Building)
        {
            if (Resources.Contains(Name))
                return;
            TownEffects.Register();
            TownTrophies.Register();
            Resources.Register(Name, Build());
        }
    }

    /// <summary>
    /// Starts building the template on a pool thread, for the start-up to take once it is done; a failure there is
    /// met again, and told, when the template is next asked for.
    /// </summary>
    public static void BuildAhead() => _ = Task.Run(Register);

    private static SceneObject Build()
    {
        var root = new SceneObject("BuilderTown");
        var controller = root.Add<BuilderController>();
        controller.locationUnlockVfx = Resources.Load<SceneObject>(TownEffects.Unlock);

        var cameraObject = new SceneObject("BuilderCamera");
        cameraObject.SetParent(root, keepWorldPose: false);
        cameraObject.LocalPosition = TownLocation.CameraOffset;
        cameraObject.LocalRotation = TownBuilding.LookRotation(TownLocation.CameraLook);
        var camera = cameraObject.Add<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 50;
        camera.NearClip = 0.5f;
        camera.FarClip = 300;
        camera.BackgroundGradient = new VerticalGradient(SkyTop, SkyBottom);
        controller.builderCamera = camera;

        var sun = new SceneObject("Sun");
        sun.SetParent(root, keepWorldPose: false);
        sun.LocalEulerAngles = new Vector3(52, 35, 0);
        sun.Add<SunLight>();

        var sea = new SceneObject("Sea");
        sea.SetParent(root, keepWorldPose: false);
        sea.Add<ModelRenderer>().Mesh = Sea();

        MeadowLocation.Build(root, Locations[0].At);
        HarborLocation.Build(root, Locations[1].At);
        OrchardLocation.Build(root, Locations[2].At);
        HilltopLocation.Build(root, Locations[3].At);

        TutorialFinger.Add(root);

        // Panning reaches every location's view and a little to either side of it.
        var zone = root.Add<BuilderScrollZone>();
        var first = Locations[0].At + TownLocation.CameraOffset;
        var last = Locations[^1].At + TownLocation.CameraOffset;
        zone.size = new Vector2(24, last.Z - first.Z + 8);
        zone.centerOffset = new Vector2((first.X + last.X) / 2, (first.Z + last.Z) / 2);
        root.SetLayerRecursively(Layer);
        return root;
    }

    // The sea round the islands, with pale shallows under each and a few bridges of planks between them.
    private static Mesh Sea()
    {
        var mesh = new MeshBuilder();
        var middle = (Locations[0].At + Locations[^1].At) / 2;
        mesh.Box(new Vector3(220, 0.2f, 240), TownColors.WaterDeep, 0, Matrix4x4.CreateTranslation(middle + new Vector3(0, -0.9f, 0)));
        foreach (var (_, at) in Locations)
            mesh.Cylinder(TownLocation.Radius + 2.2f, 0.22f, 16, TownColors.Water, Matrix4x4.CreateTranslation(at + new Vector3(0, -0.92f, 0)));
        for (var i = 1; i < Locations.Length; i++)
        {
            var from = Locations[i - 1].At;
            var to = Locations[i].At;
            var along = Vector3.Normalize(to - from);
            Bridge(mesh, from + along * (TownLocation.Radius - 0.6f), to - along * (TownLocation.Radius - 0.6f));
        }
        return mesh.ToMesh("Sea");
    }

    private static void Bridge(MeshBuilder mesh, Vector3 from, Vector3 to)
    {
        var along = Vector3.Normalize(to - from);
        var length = Vector3.Distance(from, to) + 1.5f;
        var yaw = Matrix4x4.CreateRotationY(MathF.Atan2(along.X, along.Z));
        var mid = (from + to) / 2;
        mesh.Box(new Vector3(1.8f, 0.16f, length), TownColors.Wood, 0.03f, yaw * Matrix4x4.CreateTranslation(mid + new Vector3(0, -0.05f, 0)));
        foreach (var side in (float[])[-0.95f, 0.95f])
        {
            var offset = Vector3.Transform(new Vector3(side, 0, 0), yaw);
            SceneryMeshes.Fence(mesh, from + offset, to + offset, TownColors.WoodDark);
        }
    }
}
