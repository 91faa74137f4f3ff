/*
 * Draws random integers from a fixed run of values while holding back the recent ones. Each pick
 * comes from the values not in the history, then joins it, and the oldest entry drops out once the
 * limit is passed.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Maths;

/// <summary>Random picks that never repeat one of the last <see cref="stackSize"/> picks.</summary>
public sealed class StackRandomizer
{
    public int stackSize;
    private readonly List<int> objects;
    private readonly List<int> stack = [];
    private readonly List<int> copyArray = [];

    public StackRandomizer(int count, int stackSize)
        : this(0, count, stackSize)
    {
    }

    public StackRandomizer(int startValue, int count, int stackSize)
    {
        objects = [.. Enumerable.Range(startValue, count)];
        // Capping the history at count - 1 leaves a value to draw: count 3 with stackSize 5 gives
        // 2.
        this.stackSize = stackSize < count ? stackSize : count - 1;
    }

    public int GetRandomIndex()
    {
        copyArray.Clear();
        foreach (var value in objects)
        {
            if (!stack.Contains(value))
                copyArray.Add(value);
        }
        var pick = copyArray[GameLoop.Running.Random.Range(0, copyArray.Count)];
        stack.Add(pick);
        if (stack.Count > stackSize)
            stack.RemoveAt(0);
        return pick;
    }
}
