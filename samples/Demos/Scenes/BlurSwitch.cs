/*
 * Lays a panel over the scene with a caption, a preview picture and one button that turns the
 * given backdrop blur on and off. Build only holds references to the blur and the preview texture,
 * which the caller supplies. Switching the blur's Enabled flag makes BlurredBackdrop hook or
 * unhook its camera handlers.
 */
using System.Numerics;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Demos.Scenes;

/// <summary>
/// A screen-space panel with a button that blurs the scene behind it, a line of sharp text, and a live picture of the
/// house filmed by a second camera.
/// </summary>
internal static class BlurSwitch
{
    /// <summary>
    /// Call it with the blur disabled: the button's caption starts as "Blur" whatever the state.
    /// </summary>
    public static void Build(Scene scene, BlurredBackdrop blur, Texture preview)
    {
        scene.Create("Events").Add<EventSystem>();
        var canvas = scene.Create("Overlay");
        canvas.Add<Canvas>();

        var panel = new SceneObject("Panel");
        panel.SetParent(canvas, keepWorldPose: false);
        panel.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(900, 300), new Vector2(0, 190));
        panel.Add<Image>().Color = Color.FromHex("#FFF3D9").WithAlpha(0.94f);

        var caption = new SceneObject("Caption");
        caption.SetParent(panel, keepWorldPose: false);
        caption.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(820, 110), new Vector2(0, -30));
        var text = caption.Add<Label>();
        text.Style = new TextStyle { Font = Font.Bold, Size = 44, FaceColor = Color.FromHex("#4A2E22"), Horizontal = HorizontalAlignment.Center };
        text.Text = "Tap the house or the balloon";

        var picture = new SceneObject("Preview");
        picture.SetParent(canvas, keepWorldPose: false);
        // Anchored at the top right corner, so the negative offsets move the picture inwards.
        picture.Add<UiRect>().Place(new Vector2(1, 1), new Vector2(300, 300), new Vector2(-40, -40));
        picture.Add<RawImage>().Texture = preview;

        var switchObject = new SceneObject("Blur");
        switchObject.SetParent(panel, keepWorldPose: false);
        switchObject.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(420, 120), new Vector2(0, 30));
        switchObject.Add<Image>().Color = Color.FromHex("#5DB7E8");
        var label = new SceneObject("Label");
        label.SetParent(switchObject, keepWorldPose: false);
        label.Add<UiRect>().Fill();
        var labelText = label.Add<Label>();
        labelText.Style = DemoUi.Caption(48);
        labelText.Text = "Blur";
        switchObject.Add<Button>().Clicked += () =>
        {
            blur.Enabled = !blur.Enabled;
            // The caption names what the next click will do, not the present state. It is read
            // after the flip: from off, the first click enables the blur and shows "Sharpen", the
            // second brings back "Blur".
            labelText.Text = blur.Enabled ? "Sharpen" : "Blur";
        };
    }
}
