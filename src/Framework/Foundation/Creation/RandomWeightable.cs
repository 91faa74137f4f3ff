namespace BrindleHollow.Framework.Foundation.Creation;

/// <summary>Something that can be drawn by weight; a negative weight is refused and the old one kept.</summary>
public class RandomWeightable
{
    public float weight;

    public float Weight
    {
        get => weight;
        set
        {
            if (value >= 0)
                weight = value;
        }
    }
}

/// <summary>A value that can be drawn by weight.</summary>
public class Weightable<T> : RandomWeightable
{
    public T value = default!;

    public T Value
    {
        get => value;
        set => this.value = value;
    }
}

/// <summary>A text that can be drawn by weight.</summary>
public sealed class StringWeightable : Weightable<string>;
