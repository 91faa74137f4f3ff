using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Scenes;

/// <summary>
/// The scene the game opens with when it cannot take the player's folder: the loader's village with the message
/// that it cannot start, what stands in the way and the file or folder concerned. The player closes the window.
/// </summary>
public static class StrandedScene
{
    public const string Name = "Stranded";
    public const string Headline = "Brindle Hollow cannot start.";

    /// <summary>Catalogues the scene, saying <paramref name="cause"/> about <paramref name="file"/>.</summary>
    public static void Register(string file, string cause) => SceneCatalog.Register(Name, scene => Build(scene, file, cause));

    private static void Build(Scene scene, string file, string cause)
    {
        var cover = BootScene.Cover(scene);
        var (message, details, named) = BootScene.FailureMessage(cover, Headline);
        details.Text = cause;
        named.Text = file;
        message.SetActive(true);
        message.Get<UiItemTransition>()?.PlayShowTransition();
    }
}
