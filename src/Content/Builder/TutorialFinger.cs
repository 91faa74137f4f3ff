using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.CameraRig;

namespace BrindleHollow.Content.Builder;

/// <summary>
/// The finger of the first free look: a cartoon hand with its forefinger pointing down at a building, kept in the
/// town so that it hears the request the builder service raises as the visit begins.
/// </summary>
internal static class TutorialFinger
{
    private static readonly Color32 Skin = Color32.FromHex("#FFD2A6");
    private static readonly Color32 SkinShade = Color32.FromHex("#F0B183");

    public static void Add(SceneObject town)
    {
        var tutorial = new SceneObject("FreeLookTutorial");
        tutorial.SetParent(town, keepWorldPose: false);
        tutorial.Add<BuilderFreeLookTutorial>().tutorialFingerTemplate = Template();
    }

    // The hand hangs above the point it is made at and well towards the camera, so that its fingertip rests on the
    // front of the building; the tutorial's pulse scales it about that point, so the fingertip taps down and back.
    private static SceneObject Template()
    {
        var finger = new SceneObject("TutorialFinger");
        var hand = new SceneObject("Hand");
        hand.SetParent(finger, keepWorldPose: false);
        hand.LocalPosition = new Vector3(0.3f, 2.6f, -6);
        hand.LocalScale = new Vector3(0.95f);
        var mesh = new MeshBuilder();
        // The forefinger, tip down, in two rounded joints.
        mesh.Box(new Vector3(0.62f, 1.5f, 0.62f), Skin, 0.28f, Matrix4x4.CreateTranslation(0, 0.75f, 0));
        mesh.Box(new Vector3(0.66f, 1.1f, 0.66f), Skin, 0.28f, Matrix4x4.CreateTranslation(0, 1.9f, 0));
        mesh.Box(new Vector3(0.3f, 0.22f, 0.08f), Color32.FromHex("#FFF1E4"), 0.06f, Matrix4x4.CreateTranslation(0, 0.32f, -0.33f));
        // The palm with the other three fingers curled under it, and the thumb across the front.
        mesh.Box(new Vector3(1.9f, 1.7f, 0.9f), Skin, 0.4f, Matrix4x4.CreateTranslation(0.55f, 3.1f, 0.05f));
        for (var i = 0; i < 3; i++)
            mesh.Sphere(0.34f, 8, 5, SkinShade, Matrix4x4.CreateScale(0.8f, 1, 1) * Matrix4x4.CreateTranslation(0.7f + i * 0.5f, 2.35f, -0.2f));
        mesh.Box(new Vector3(0.5f, 1.1f, 0.5f), Skin, 0.24f, Matrix4x4.CreateRotationZ(0.9f) * Matrix4x4.CreateTranslation(-0.45f, 2.95f, -0.45f));
        // The cuff of a blue sleeve.
        mesh.Cylinder(0.95f, 0.7f, 10, TownColors.Red, Matrix4x4.CreateTranslation(0.55f, 3.9f, 0.05f));
        mesh.Cylinder(1.0f, 0.2f, 10, TownColors.Cream, Matrix4x4.CreateTranslation(0.55f, 3.85f, 0.05f));
        hand.Add<ModelRenderer>().Mesh = mesh.ToMesh("TutorialFinger");
        return finger;
    }
}
