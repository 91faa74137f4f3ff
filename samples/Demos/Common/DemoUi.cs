using System.Numerics;
using BrindleHollow.Content.Scenes;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Demos.Common;

/// <summary>
/// The set-up that the demo scenes share: the camera over the sky, the village behind the screens, a UI manager on
/// its layers, and cream panels of buttons.
/// </summary>
internal static class DemoUi
{
    /// <summary>The day sky of the menus, pale blue above warm sand.</summary>
    public static readonly VerticalGradient DaySky = new(Color.FromHex("#7EC8F0"), Color.FromHex("#FFE7C2"));

    /// <summary>An orthographic camera before the canvas with <paramref name="sky"/> behind it, the day sky by default.</summary>
    public static Camera SkyCamera(Scene scene, VerticalGradient? sky = null)
    {
        var camera = scene.Create("Camera").Add<Camera>();
        camera.Orthographic = true;
        camera.Owner.LocalPosition = new(0, 0, -10);
        camera.BackgroundGradient = sky ?? DaySky;
        return camera;
    }

    /// <summary>
    /// A camera over the day sky, the event system and a bare canvas, for the demos that place their few controls in
    /// the canvas's own pixels rather than on the scaled screen canvas.
    /// </summary>
    public static SceneObject BareCanvas(Scene scene)
    {
        var camera = scene.Create("Camera").Add<Camera>();
        camera.BackgroundGradient = DaySky;
        scene.Create("Events").Add<EventSystem>();
        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        return canvas;
    }

    /// <summary>The picture of the village behind every screen, standing in for a level; it lets taps through.</summary>
    public static SceneObject Village(SceneObject root)
    {
        var picture = root.Child("Village");
        var fitter = picture.Add<AspectFitter>();
        fitter.AspectRatio = ScreenCanvas.Reference.X / ScreenCanvas.Reference.Y;
        fitter.Mode = AspectMode.EnvelopeParent;
        var image = picture.Add<Image>();
        image.VectorSprite = Art.LoaderBackground;
        image.CatchesInput = false;
        return picture;
    }

    /// <summary>
    /// A UI manager on two new layers of <paramref name="root"/>, the screens under the popups, each with its shown and
    /// pooled items; initialized without an ad manager, and with no templates yet.
    /// </summary>
    public static UiManager Manager(SceneObject root)
    {
        var manager = GameUi.Manager(root);
        manager.Initialize(null);
        return manager;
    }

    /// <summary>White bold words in the art's outline, centred both ways: for captions and plain buttons on the sky.</summary>
    public static TextStyle Caption(float size) => new()
    {
        Font = Font.Bold,
        Size = size,
        FaceColor = Color.White,
        OutlineColor = Palette.Outline,
        OutlineWidth = 4,
        Horizontal = HorizontalAlignment.Center,
        Vertical = VerticalAlignment.Middle,
    };

    /// <summary>A title ribbon across the top of <paramref name="parent"/>, its middle <paramref name="below"/> under the top edge.</summary>
    public static SceneObject Title(SceneObject parent, string text, float width, float height, float below)
    {
        var title = parent.Ribbon(text, width, height).Rect;
        title.Place(new Vector2(0.5f, 1), new Vector2(width, height), new Vector2(0, -below), new Vector2(0.5f, 0.5f));
        return title.Owner;
    }

    /// <summary>A cream panel placed at one point of <paramref name="parent"/>, as <see cref="Column"/> makes it.</summary>
    public static SceneObject Panel(SceneObject parent, Vector2 anchor, Vector2 size, Vector2 position, Padding padding, float spacing, string name = "Panel")
    {
        var panel = parent.Child(name);
        panel.Get<UiRect>()!.Place(anchor, size, position);
        return Column(panel, padding, spacing);
    }

    /// <summary>Makes <paramref name="panel"/> a cream panel whose children stand in a column of full width, each as tall as it asks.</summary>
    public static SceneObject Column(SceneObject panel, Padding padding, float spacing)
    {
        var back = panel.Add<Image>();
        back.VectorSprite = Art.Panel;
        back.Type = ImageType.Sliced;
        var column = panel.Add<VerticalLayoutGroup>();
        column.Padding = padding;
        column.Spacing = spacing;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return panel;
    }

    /// <summary>A row of buttons across <paramref name="panel"/>, sharing its width.</summary>
    public static void Row(SceneObject panel, params (string Label, ButtonColor Color, Action Click)[] buttons)
    {
        var row = panel.Line("Row", Controls.ButtonHeight);
        row.Get<HorizontalLayoutGroup>()!.ChildForceExpandWidth = true;
        foreach (var (label, color, click) in buttons)
            row.Button(label, color).WithClick().Clicked += click;
    }

    /// <summary>Logs a service that failed to start, under the demo's <paramref name="name"/>.</summary>
    public static Action<IRegisterable, InitializationStatus> Failed(string name) =>
        (service, status) => Log.Error($"{name}: {service.GetType().Name} {status}");
}
