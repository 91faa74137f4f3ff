using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.CameraRig;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Content.Builder;

/// <summary>
/// One building of the village as the builder shows it: its construction site, its three looks of different forms
/// (the third taken for a video), a villager at the door while it stands, the camera's pose for it, and the point
/// where the effects of its show play.
/// </summary>
internal static class TownBuilding
{
    public static readonly string[] VariantIds = ["classic", "cosy", "grand"];

    /// <summary>How far the views of buildings and decorations look below what they show, to lift it clear of the foot panels.</summary>
    public const float ViewTiltRadians = 11 * MathF.PI / 180;

    /// <summary>The name of a look's object; the third look's ends in "_ads".</summary>
    public static string VariantObjectName(string itemId, int index) =>
        itemId + "_" + VariantIds[index] + (index == 2 ? "_ads" : "");

    public static ItemGroup Create(SceneObject location, string itemId, Vector3 at, float yaw, BuildingLook look, BuildingShape[] shapes, Color32 villagerShirt)
    {
        var owner = new SceneObject(itemId);
        owner.SetParent(location, keepWorldPose: false);
        owner.LocalPosition = at;
        owner.LocalEulerAngles = new Vector3(0, yaw, 0);
        var group = owner.Add<ItemGroup>();
        group.itemId = itemId;

        // The camera comes to the building from the front and above, whatever way it faces, tipped down so that the
        // building stands in the upper half of the screen, clear of the panel of looks over the lower.
        var anchor = new SceneObject(itemId + "_camera");
        anchor.SetParent(owner, keepWorldPose: false);
        anchor.LocalPosition = new Vector3(0, 11, -16);
        anchor.LocalRotation = LookRotation(new Vector3(0, 2.4f, 0) - anchor.LocalPosition) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, ViewTiltRadians);
        group.cameraAnchor = anchor;

        for (var i = 0; i < shapes.Length; i++)
        {
            var variant = Look(itemId, i, shapes[i], look, anchor);
            variant.SetParent(owner, keepWorldPose: false);
            group.variants.Add(new ItemGroupVariant { itemGroup = group, variantId = VariantIds[i], sceneObject = variant });
        }
        var villager = Villager.Create(itemId + "_villager", villagerShirt, look.Roof);
        villager.SetParent(owner, keepWorldPose: false);
        villager.LocalPosition = new Vector3(2.0f, 0, -2.4f);
        villager.LocalEulerAngles = new Vector3(0, -20, 0);
        group.availableWhenVisibleRoots.Add(villager);
        group.zeroBuilding = ConstructionSite.Add(owner);

        var vfxPoint = new SceneObject(itemId + "_vfx");
        vfxPoint.SetParent(owner, keepWorldPose: false);
        owner.Add<ItemGroupVfx>().anchors.Add(new ItemGroupVfxAnchor { anchor = vfxPoint, shape = TownEffects.BuildingShape });
        return group;
    }

    /// <summary>The rotation that turns +z towards <paramref name="direction"/> with y up.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        var forward = Vector3.Normalize(direction);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    private static SceneObject Look(string itemId, int index, BuildingShape shape, BuildingLook look, SceneObject cameraAnchor)
    {
        var variant = new SceneObject(VariantObjectName(itemId, index));
        var body = new MeshBuilder();
        var sails = new MeshBuilder();
        BuildingMeshes.Build(shape, look, body, sails);
        var mesh = body.ToMesh(variant.Name);
        variant.Add<ModelRenderer>().Mesh = mesh;
        variant.Add<ContactShadow>().Radius = 2.6f;
        // A tap on the building in free look brings the camera to its pose.
        variant.Add<MeshCollider>().Mesh = mesh;
        variant.Add<BuilderFreeLookTarget>().anchor = cameraAnchor;
        if (sails.VertexCount == 0)
            return variant;
        var turning = new SceneObject("Sails");
        turning.SetParent(variant, keepWorldPose: false);
        turning.LocalPosition = BuildingMeshes.SailsHub;
        turning.Add<ModelRenderer>().Mesh = sails.ToMesh("Sails");
        var controller = new AnimatorController();
        controller.State("Turn", new Clip("Turn", 6, loop: true).Rotation("", z: Curve.Linear(0, 0, 6, -360)));
        turning.Add<Animator>().Controller = controller;
        return variant;
    }
}
