using BrindleHollow.Engine.Audio;

namespace BrindleHollow.Synth;

/// <summary>Registers every score of a folder ("name.score") as the clip "name", rendered on first use.</summary>
public static class ScoreClips
{
    public const string Extension = ".score";

    /// <summary>Registers the scores under <paramref name="folder"/>; a missing folder registers nothing.</summary>
    public static int RegisterFolder(string folder)
    {
        if (!Directory.Exists(folder))
            return 0;
        var count = 0;
        foreach (var path in Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(folder, path)[..^Extension.Length].Replace('\\', '/');
            AudioClips.Register(name, () => ScoreRenderer.Render(File.ReadAllText(path), name));
            count++;
        }
        return count;
    }
}
