/*
 * Builds a small 3D scene and lets the user click things in it. Build makes the viewing camera,
 * the house, the cloud and the balloon, and shares one house mesh between the renderer, the
 * collider and Preview, which films a second copy into a texture for BlurSwitch. That copy has its
 * own layer, which the two cameras' masks divide between them. Clicks are polled: each frame the
 * two click components call Picked and compare its result with their owner.
 */
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Demos.Scenes;

/// <summary>
/// The engine at a glance: a lit toy house on a lawn that hops when clicked, smoke from its chimney, a cloud on a
/// tween, a balloon driven by an animator, and a switch that blurs it all under a sharp panel.
/// </summary>
internal static class EngineShowcase
{
    public const string Name = "Engine";

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Camera");
        camera.LocalPosition = new(-1.5f, 7.5f, -17);
        camera.LookAt(new Vector3(0.6f, 1.6f, 0));
        var view = camera.Add<Camera>();
        view.Orthographic = false;
        view.FieldOfView = 45;
        view.BackgroundGradient = new VerticalGradient(Color.FromHex("#7EC8F0"), Color.FromHex("#FFE7C2"));
        // Clears bit 5 and leaves the other bits set, so this camera skips the preview copy; the
        // preview camera's mask is the exact opposite.
        view.CullingMask = ~(1 << PreviewLayer);
        var blurred = camera.Add<BlurredBackdrop>();
        blurred.Enabled = false;

        var sun = scene.Create("Sun");
        sun.LocalEulerAngles = new(50, 30, 0);
        sun.Add<SunLight>();

        var lawn = scene.Create("Lawn");
        lawn.Add<ModelRenderer>().Mesh = new MeshBuilder()
            .Cylinder(9, 0.4f, 24, Color32.FromHex("#86C95A"), Matrix4x4.CreateTranslation(0, -0.4f, 0))
            .ToMesh("Lawn");

        var house = scene.Create("House");
        var mesh = ToyHouse.Build();
        // Preview runs here, as an argument, so the mesh must already be built.
        BlurSwitch.Build(scene, blurred, Preview(scene, mesh));
        house.Add<ModelRenderer>().Mesh = mesh;
        house.Add<ContactShadow>().Radius = 2.6f;
        house.Add<MeshCollider>().Mesh = mesh;
        house.Add<HopWhenClicked>();

        var smoke = new SceneObject("Smoke");
        // Without keeping the world pose, the position below is relative to the house, 0.1 above
        // the chimney's top at 3.7, and the smoke follows the hop.
        smoke.SetParent(house, keepWorldPose: false);
        smoke.LocalPosition = new(-0.9f, 3.8f, 0.5f);
        var puffs = smoke.Add<ParticleSystem>();
        puffs.RateOverTime = 3;
        puffs.StartLifetime = 3f;
        puffs.StartSpeed = new ValueRange(0.4f, 0.7f);
        puffs.StartSize = new ValueRange(0.35f, 0.55f);
        puffs.Shape.Kind = ParticleShapeKind.Cone;
        puffs.SizeOverLifetime = Curve.Linear(0, 0.6f, 1, 1.8f);
        puffs.ColorOverLifetime = Gradient.Between(Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0));
        puffs.Sprite = Resources.Load<Sprite>("art/fx/puff.svg");

        var cloud = scene.Create("Cloud");
        cloud.LocalPosition = new(-5, 6, 4);
        cloud.Add<ModelRenderer>().Mesh = new MeshBuilder()
            .Sphere(0.9f, 10, 6, Color32.White)
            .Sphere(0.7f, 10, 6, Color32.White, Matrix4x4.CreateTranslation(0.9f, -0.1f, 0))
            .Sphere(0.6f, 10, 6, Color32.White, Matrix4x4.CreateTranslation(-0.8f, -0.2f, 0))
            .ToMesh("Cloud");
        // A count of -1 repeats without end, and Yoyo runs every other pass backwards, so the
        // cloud drifts back instead of jumping to x = -5.
        cloud.MoveTo(new Vector3(5, 6, 4), 6).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        var balloon = scene.Create("Balloon");
        balloon.LocalPosition = new(-2.6f, 2.2f, -2);
        balloon.Add<ModelRenderer>().Mesh = new MeshBuilder()
            .Sphere(0.55f, 12, 8, Color32.FromHex("#F2675A"), Matrix4x4.CreateScale(1, 1.2f, 1))
            .Cylinder(0.02f, 1.6f, 4, Color32.FromHex("#4A2E22"), Matrix4x4.CreateTranslation(0, -2.2f, 0))
            .ToMesh("Balloon");
        var controller = new AnimatorController();
        // The clip writes the whole position, so its constant x and z repeat the balloon's placing
        // above; move the balloon and these must change too. The height goes from 2.0 to 2.5 at
        // 1.5 s and back to 2.0 at 3 s, so the loop closes without a jump.
        controller.State("float", new Clip("float", loop: true).Position("", Curve.Constant(-2.6f), Curve.EaseInOut(0, 2.0f, 1.5f, 2.5f).Key(3, 2.0f), Curve.Constant(-2)));
        controller.State("spin", new Clip("spin").Rotation("", y: Curve.Linear(0, 0, 0.8f, 360)));
        controller.FromAny().To("spin").OnTrigger("spin");
        controller.From("spin").To("float").AfterExit();
        var animator = balloon.Add<Animator>();
        animator.Controller = controller;
        balloon.Add<MeshCollider>().Mesh = balloon.Get<ModelRenderer>()!.Mesh;
        balloon.Add<TriggerWhenClicked>().Trigger = "spin";
    }

    private const int PreviewLayer = 5;

    /// <summary>A second camera that films a turning copy of the house into a texture, for the panel to show.</summary>
    private static RenderTexture Preview(Scene scene, Mesh mesh)
    {
        var target = new RenderTexture(320, 320, depth: true, "HousePreview");
        var stand = scene.Create("PreviewStand");
        stand.LocalPosition = new(100, 0, 0);
        var model = new SceneObject("PreviewHouse") { Layer = PreviewLayer };
        model.SetParent(stand, keepWorldPose: false);
        model.LocalPosition = new(-0.4f, 0, -0.4f);
        model.Add<ModelRenderer>().Mesh = mesh;
        // Beyond360 asks for the full turn; taken as a shortest rotation, 360 degrees would be no
        // turn at all. Linear easing keeps the speed even where one loop meets the next.
        stand.RotateTo(new Vector3(0, 360, 0), 8, RotateMode.Beyond360).SetLoops(-1).SetEase(Ease.Linear);

        var filming = scene.Create("PreviewCamera");
        filming.LocalPosition = new(100, 5.5f, -14);
        filming.LookAt(new Vector3(100, 2.2f, 0));
        var lens = filming.Add<Camera>();
        lens.Orthographic = false;
        lens.FieldOfView = 40;
        lens.CullingMask = 1 << PreviewLayer;
        lens.Background = Color.FromHex("#CDEBF7");
        lens.TargetTexture = target;
        return target;
    }

    /// <summary>Finds what the finger went down on, through the camera's ray.</summary>
    private static SceneObject? Picked()
    {
        if (Camera.All.Count == 0)
            return null;
        foreach (var touch in GameLoop.Running.Input.Touches)
        {
            // Only the frame in which a touch starts counts, so holding it down does not click
            // again.
            if (touch.Phase != TouchPhase.Began)
                continue;
            // Takes the first camera in the list, so the viewing camera has to stand ahead of the
            // preview camera, whose rays would start near x = 100.
            var ray = Camera.All[0].ScreenPointToRay(touch.Position);
            if (Physics3D.Raycast(ray, out var hit))
                return hit.Collider.Owner;
        }
        return null;
    }

    /// <summary>Hops the house with a squash and a little burst of sparkles.</summary>
    private sealed class HopWhenClicked : Component
    {
        protected override void OnFrame()
        {
            // A click during a hop is dropped: both punches last 0.6 seconds, and a new one would
            // start from a displaced pose.
            if (Picked() != Owner || Tween.IsTweening(Owner))
                return;
            Owner.PunchScale(new Vector3(0.12f, 0.2f, 0.12f), 0.6f, oscillations: 6);
            Owner.PunchPosition(new Vector3(0, 0.6f, 0), 0.6f, oscillations: 2);
        }
    }

    /// <summary>Sets an animator trigger when its object is clicked.</summary>
    private sealed class TriggerWhenClicked : Component
    {
        /// <summary>
        /// Has to be the name used in the controller's transition, and the animator must sit on the
        /// same object as this component.
        /// </summary>
        public string Trigger = "";

        protected override void OnFrame()
        {
            if (Picked() == Owner)
                Owner.Get<Animator>()!.SetTrigger(Trigger);
        }
    }
}
