namespace BrindleHollow.Engine.Ui;

/// <summary>Space kept free inside a layout's edges.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float amount) => new(amount, amount, amount, amount);

    /// <summary>The padding at the start of an axis: left across, top up (layouts count rows from the top).</summary>
    public float Start(int axis) => axis == 0 ? Left : Top;

    public float Total(int axis) => axis == 0 ? Left + Right : Top + Bottom;
}
