namespace BrindleHollow.Game.Services.SceneManagement.Obsolete;

/// <summary>A scene named by its path; the catalogue knows it by the path's file name without its extension.</summary>
public sealed class SceneReference
{
    public string scenePath = "";

    public string ScenePath => scenePath;

    public string SceneName => Path.GetFileNameWithoutExtension(scenePath);
}
