using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Creation;

/// <summary>In-place shuffling from the game's random source.</summary>
public static class ListUtills
{
    /// <summary>
    /// Shuffles <paramref name="list"/> in place (Fisher–Yates from the end). A plain call rather than an extension,
    /// so that it is never mistaken for the library's shuffle, which leaves its source as it was.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var random = GameLoop.Running.Random;
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
