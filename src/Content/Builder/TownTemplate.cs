using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Scenes;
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

    public static readonly Color SkyTop = Color.FromHex("#7EC8F0");
    public static readonly Color SkyBottom = Color.FromHex("#FFE7C2");

    /// <summary>The locations, each with where it lies in the town.</summary>
    public static readonly (string Id, Vector3 At)[] Locations =
    [
        (MeadowLocation.Id, new Vector3(0, 0, 0)),
        (HarborLocation.Id, new Vector3(26, 0, 0)),
        (OrchardLocation.Id, new Vector3(0, 0, 26)),
        (HilltopLocation.Id, new Vector3(26, 0, 26)),
    ];

    /// <summary>The template's builder root; made and kept on first use.</summary>
    public static BuilderController Load()
    {
        Register();
        return Resources.Load<SceneObject>(Name).Get<BuilderController>()!;
    }

    /// <summary>Builds and keeps the template, its effects and the trophy level templates once for the run.</summary>
    public static void Register()
    {
        if (Resources.Contains(Name))
            return;
        TownEffects.Register();
        TownTrophies.Register();
        Resources.Register(Name, Build());
    }

    private static SceneObject Build()
    {
        var root = new SceneObject("BuilderTown");
        var controller = root.Add<BuilderController>();
        controller.locationUnlockVfx = Resources.Load<SceneObject>(TownEffects.Unlock);

        var cameraObject = new SceneObject("BuilderCamera");
        cameraObject.SetParent(root, keepWorldPose: false);
        cameraObject.LocalPosition = new Vector3(0, 26, -24);
        cameraObject.LocalRotation = TownBuilding.LookRotation(new Vector3(0, -26, 25.5f));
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

        var zone = root.Add<BuilderScrollZone>();
        zone.size = new Vector2(40, 44);
        zone.centerOffset = new Vector2(13, 13 - 21);
        return root;
    }

    // The sea round the islands, with pale shallows under each and a few bridges of planks between them.
    private static Mesh Sea()
    {
        var mesh = new MeshBuilder();
        mesh.Box(new Vector3(180, 0.2f, 180), TownColors.WaterDeep, 0, Matrix4x4.CreateTranslation(13, -0.9f, 13));
        foreach (var (_, at) in Locations)
            mesh.Cylinder(TownLocation.Radius + 2.2f, 0.22f, 16, TownColors.Water, Matrix4x4.CreateTranslation(at + new Vector3(0, -0.92f, 0)));
        Bridge(mesh, new Vector3(10.5f, 0, 0.5f), new Vector3(15.5f, 0, 0.5f));
        Bridge(mesh, new Vector3(0.5f, 0, 10.5f), new Vector3(0.5f, 0, 15.5f));
        Bridge(mesh, new Vector3(26.5f, 0, 10.5f), new Vector3(26.5f, 0, 15.5f));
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
