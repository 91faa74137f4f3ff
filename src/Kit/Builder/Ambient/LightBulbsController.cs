using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Builder.Ambient;

/// <summary>A string of bulbs whose halos swell and fade in a wave running along the string.</summary>
public class LightBulbsController : Component
{
    private const float PulseScale = 1.6f;
    private const float HalfCycle = 0.8f;
    private const float Cycle = 2 * HalfCycle;

    private readonly List<SceneObject> bulbHalos = [];

    /// <summary>The halos in order along the string.</summary>
    public IReadOnlyList<SceneObject> BulbHalos => bulbHalos;

    protected override void OnCreated()
    {
        Collect(Owner);
        var toLocal = Owner.WorldToLocal;
        bulbHalos.Sort((a, b) => Vector3.Transform(a.Position, toLocal).X.CompareTo(Vector3.Transform(b.Position, toLocal).X));
    }

    protected override void OnEnabled()
    {
        for (var i = 0; i < bulbHalos.Count; i++)
        {
            var halo = bulbHalos[i];
            halo.LocalScale = Vector3.One;
            var pulse = Tween.NewSequence()
                .Append(halo.ScaleTo(PulseScale, HalfCycle).SetEase(Ease.OutQuad))
                .Append(halo.ScaleTo(1, HalfCycle).SetEase(Ease.InQuad))
                .SetLoops(-1, LoopType.Restart)
                .SetId(this);
            // Each bulb runs a quarter of the cycle behind the one before it.
            pulse.AsTween.Goto(i * 0.25f * Cycle, andPlay: true);
        }
    }

    protected override void OnDisabled() => Tween.Kill(this);

    private void Collect(SceneObject node)
    {
        if (!node.ActiveSelf)
            return;
        if (node.Name.EndsWith("_halo", StringComparison.OrdinalIgnoreCase))
            bulbHalos.Add(node);
        foreach (var child in node.Children)
            Collect(child);
    }
}
