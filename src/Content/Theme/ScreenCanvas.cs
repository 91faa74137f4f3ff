using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Theme;

/// <summary>
/// The canvas a screen is built on: drawn over everything, laid out for a 1080 by 1920 screen, and scaled so that the
/// whole of that fits whatever the window's shape, the extra room going to the longer side.
/// </summary>
public sealed class ScreenCanvas : Component
{
    public static readonly Vector2 Reference = new(1080, 1920);

    private Canvas? canvas;

    /// <summary>Makes a screen canvas in <paramref name="scene"/>, with the event system that pointers need when the scene has none.</summary>
    public static SceneObject Create(Scene scene, string name)
    {
        if (scene.FindFirst<EventSystem>(includeInactive: true) == null)
            scene.Create("Event System").Add<EventSystem>();
        var obj = scene.Create(name);
        var canvas = obj.Add<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenOverlay;
        canvas.ReferenceResolution = Reference;
        obj.Add<ScreenCanvas>().Fit();
        return obj;
    }

    protected override void OnLateFrame() => Fit();

    /// <summary>Matches the narrower side: the width on a screen taller than the reference, the height on a wider one.</summary>
    private void Fit()
    {
        canvas ??= Owner.Get<Canvas>();
        if (canvas == null || Screen.Height <= 0)
            return;
        var match = Screen.Width / (float)Screen.Height > Reference.X / Reference.Y ? 1f : 0f;
        if (canvas.MatchWidthOrHeight != match)
            canvas.MatchWidthOrHeight = match;
    }
}
