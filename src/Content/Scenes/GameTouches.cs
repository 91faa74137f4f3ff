using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Services.Touch;

namespace BrindleHollow.Content.Scenes;

/// <summary>
/// The touch service as the start-up makes it: a clear surface over the whole screen beneath every screen and popup,
/// so that a finger that lands on no button reaches the level.
/// </summary>
public static class GameTouches
{
    /// <summary>The name of the touch service's template, which the start-up configuration names.</summary>
    public const string Template = "TouchService";

    /// <summary>Beneath every screen's canvas.</summary>
    public const int SortingOrder = -1000;

    public static void RegisterTemplate(Scene scene)
    {
        if (Resources.Contains(Template))
            return;
        var root = ScreenCanvas.Create(scene, "Touches");
        root.Get<Canvas>()!.SortingOrder = SortingOrder;
        var surface = root.Child("Touch surface");
        surface.Fill();
        surface.Add<Image>().Color = Color.Clear;
        surface.Add<TouchesHandler>();
        root.Add<TouchService>();
        Resources.Register(Template, root.CloneAsTemplate());
        root.DestroyNow();
    }
}
