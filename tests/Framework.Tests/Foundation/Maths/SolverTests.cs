/*
 * Checks the polynomial solvers, the Bezier samplers and the index randomizer against values that
 * can be worked out by hand. Roots are compared position by position within a tolerance, so the
 * order in which a solver returns them is part of the test.
 */
using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Maths;

namespace BrindleHollow.Framework.Tests.Foundation.Maths;

[Collection(SharedEngineState.Name)]
public sealed class SolverTests
{
    /// <summary>
    /// Coefficients run from the highest power down: the first row is x³ - 6x² + 11x - 6. The last
    /// row has a double root at 1, which must be listed once.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, -6, 11, -6 }, new float[] { 1, 3, 2 })]
    [InlineData(new float[] { 1, 0, 0, -8 }, new float[] { 2 })]
    [InlineData(new float[] { 1, 0, -3, 2 }, new float[] { -2, 1 })]
    public void Cubic_roots(float[] k, float[] roots)
    {
        var found = CubicFunction.Solutions(k[0], k[1], k[2], k[3]);
        Assert.Equal(roots.Length, found.Count);
        for (var i = 0; i < roots.Length; i++)
            Assert.Equal(roots[i], found[i], 0.001f);
    }

    /// <summary>
    /// Five coefficients make this a fourth-degree equation; the first row is x⁴ - 5x² + 4.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 0, -5, 0, 4 }, new float[] { 2, -2, 1, -1 })]
    [InlineData(new float[] { 1, -10, 35, -50, 24 }, new float[] { 4, 1, 3, 2 })]
    public void Quartic_roots(float[] k, float[] roots)
    {
        var found = QuadraticFunction.Solutions(k[0], k[1], k[2], k[3], k[4]);
        for (var i = 0; i < roots.Length; i++)
            Assert.Equal(roots[i], found[i], 0.001f);
    }

    [Fact]
    public void Curves_sample_from_after_start_to_end_and_bulge_sideways()
    {
        Assert.Equal([new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new Vector3(4, 0, 0)], Bezier.GetLinearCurve(Vector3.Zero, new(4, 0, 0), 4));
        var mid = Bezier.GetQuadraticCurve(Vector3.Zero, new(2, 0, 0), 1f, 2)[0];
        // With two steps the first sample lies at 0.5. The control point is the middle (1, 0, 0)
        // pushed sideways by the bulge of 1.
        Assert.Equal(Bezier.GetQuadraticPoint(Vector3.Zero, new(2, 0, 0), new(1, -1, 0), 0.5f), mid);
        // The ends differ only in z, so there is no sideways direction in the plane, and
        // normalising a zero vector would give NaN.
        var same = Bezier.GetQuadraticCurve(new(1, 1, 0), new(1, 1, 5), 1f, 3);
        Assert.All(same, p => Assert.False(float.IsNaN(p.X)));
    }

    [Fact]
    public void Stack_randomizer_cycles_without_repeats()
    {
        _ = new GameLoop(new LoopOptions { Seed = 7 });
        var picks = new StackRandomizer(3, 5);
        var first = new[] { picks.GetRandomIndex(), picks.GetRandomIndex(), picks.GetRandomIndex() };
        Assert.Equal([0, 1, 2], first.Order());
        // After all three indices are used, the fourth pick starts the cycle again with the first
        // one.
        Assert.Equal(first[0], picks.GetRandomIndex());
    }
}
