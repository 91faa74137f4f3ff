using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Theme;

/// <summary>The object a screen template is built on: its own canvas and canvas group, filling the screen.</summary>
public static class ScreenTemplate
{
    public static SceneObject New(string name)
    {
        var root = new SceneObject(name);
        root.Add<UiRect>().Fill();
        root.Add<Canvas>();
        root.Add<CanvasGroup>();
        return root;
    }

    /// <summary>A sheet over the whole screen that darkens what lies behind; it catches taps, so nothing behind can be touched.</summary>
    public static SceneObject Dim(SceneObject root, string name = "Dim")
    {
        var dim = root.Child(name);
        dim.Fill();
        dim.Add<Image>().VectorSprite = Art.Dim;
        return dim;
    }
}
