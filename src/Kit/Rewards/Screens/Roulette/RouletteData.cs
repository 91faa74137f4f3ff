using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Kit.Rewards.Screens.Roulette;

/// <summary>The wheel's look and motion, and the generator that draws its segments.</summary>
public sealed class RouletteData
{
    public string name = "RouletteData";
    public List<Color> alternationSegmentColors = [];
    public float anglesLimitForSegment = 45;
    public int additionalRoundsForSpin = 4;
    public float rotateDuration = 4;
    public Curve? spinCurve;
    public RandomSource randomizer = new(Guid.NewGuid().GetHashCode());

    public Color FindSegmentColor(int index) =>
        alternationSegmentColors.Count == 0 ? Color.White : alternationSegmentColors[index % alternationSegmentColors.Count];

    /// <summary>
    /// An entry drawn by weight: each has a chance of its weight in the total, and one of weight 0 is never drawn
    /// while others have weight. With a total of 0 the first entry is taken.
    /// </summary>
    public RouletteRewardContainer GetRandomSpinReward(RouletteRewardContainer[] containers)
    {
        if (containers.Length == 0)
            throw new InvalidOperationException($"Randomized reward is NULL in {name}");
        var total = 0;
        foreach (var container in containers)
            total += Math.Max(0, container.weight);
        if (total == 0)
            return containers[0];
        var r = randomizer.Range(0, total);
        var sum = 0;
        foreach (var container in containers)
        {
            sum += Math.Max(0, container.weight);
            if (sum > r)
                return container;
        }
        throw new InvalidOperationException($"Randomized reward is NULL in {name}");
    }

    public float AngleForSegment(int index) =>
        anglesLimitForSegment / 2 + anglesLimitForSegment * index + 360 * additionalRoundsForSpin;
}
