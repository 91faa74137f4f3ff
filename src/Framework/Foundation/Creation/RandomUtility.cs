using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Creation;

/// <summary>Choice by weight from the game's random source.</summary>
public static class RandomUtility
{
    /// <summary>
    /// An item chosen with a chance in proportion to its weight: the first whose running total of weights reaches
    /// the sum times a draw from 0 to 1. None for an empty list.
    /// </summary>
    public static T? Random<T>(IReadOnlyList<T> items) where T : RandomWeightable => Pick(items, GameLoop.Running.Random.Value);

    /// <summary>The item that the draw <paramref name="r"/> (0 to 1) gives.</summary>
    public static T? Pick<T>(IReadOnlyList<T> items, float r) where T : RandomWeightable
    {
        var sum = 0f;
        for (var i = 0; i < items.Count; i++)
            sum += items[i].Weight;
        var target = sum * r;
        var total = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            total += items[i].Weight;
            if (total >= target)
                return items[i];
        }
        return null;
    }
}
