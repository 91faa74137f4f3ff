using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// Shows a 3D model inside the UI: while enabled, a camera of its own films the model turning on a stand far from
/// everything else, into a texture that the raw image beside this component draws on a clear background.
/// </summary>
public sealed class ModelPreview : Component
{
    /// <summary>The layer that only preview cameras see.</summary>
    public const int PreviewLayer = 6;

    public Mesh? mesh;

    /// <summary>A part that spins about its own z axis, placed on the model at <see cref="rotorPosition"/>.</summary>
    public Mesh? rotor;
    public Vector3 rotorPosition;
    public float rotorSeconds = 3;
    public int textureSize = 512;

    /// <summary>Where the model's middle is, in its own units, so that the camera looks at it.</summary>
    public Vector3 focus = new(0, 1.4f, 0);
    public float cameraDistance = 7f;
    public float cameraHeight = 1.6f;
    public float fieldOfView = 38;
    public float turnSeconds = 7;

    // Each live preview takes its own spot, so that two open at once do not film each other.
    private static int spots;

    [NotCopied]
    private SceneObject? stand;

    [NotCopied]
    private SceneObject? lens;

    [NotCopied]
    private RenderTexture? target;

    protected override void OnEnabled()
    {
        if (mesh == null || Owner.Scene is not { } scene || Owner.Get<RawImage>() is not { } image)
            return;
        var spot = new Vector3(1000 + 40 * (spots++ % 16), -1000, 0);
        target = new RenderTexture(textureSize, textureSize, depth: true, "ModelPreview");
        stand = scene.Create("Preview Stand");
        stand.LocalPosition = spot;
        var model = new SceneObject("Preview Model") { Layer = PreviewLayer };
        model.SetParent(stand, keepWorldPose: false);
        model.Add<ModelRenderer>().Mesh = mesh;
        if (rotor != null)
        {
            var spinning = new SceneObject("Preview Rotor") { Layer = PreviewLayer };
            spinning.SetParent(model, keepWorldPose: false);
            spinning.LocalPosition = rotorPosition;
            spinning.Add<ModelRenderer>().Mesh = rotor;
            spinning.RotateLocalTo(new Vector3(0, 0, -360), rotorSeconds, RotateMode.Beyond360).SetLoops(-1).SetEase(Ease.Linear).SetTarget(stand);
        }
        stand.RotateTo(new Vector3(0, 360, 0), turnSeconds, RotateMode.Beyond360).SetLoops(-1).SetEase(Ease.Linear);

        lens = scene.Create("Preview Camera");
        lens.LocalPosition = spot + focus + new Vector3(0, cameraHeight, -cameraDistance);
        lens.LookAt(spot + focus);
        var camera = lens.Add<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = fieldOfView;
        camera.CullingMask = 1 << PreviewLayer;
        camera.Background = Color.Clear;
        camera.Depth = -10;
        camera.TargetTexture = target;
        image.Texture = target;
    }

    protected override void OnDisabled()
    {
        if (stand != null)
        {
            Tween.Kill(stand);
            stand.Destroy();
        }
        // Destroying waits for the frame's end, so the camera lets go of the texture now, before it is freed.
        if (lens?.Get<Camera>() is { } camera)
        {
            camera.TargetTexture = null;
            camera.Enabled = false;
        }
        lens?.Destroy();
        if (Owner.Get<RawImage>() is { } image && image.Texture == target)
            image.Texture = null;
        target?.Release();
        (stand, lens, target) = (null, null, null);
    }
}
