using System.Numerics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Content.Builder;

/// <summary>
/// The puffs of a cloud bank: they drift up and down gently while the bank sits over a closed location, and part
/// outwards, rising and shrinking away, once the bank's wisps stop coming, that is when the location opens.
/// </summary>
public sealed class CloudBank : Component
{
    /// <summary>The puffs, each moved about the place it was laid out at.</summary>
    public List<SceneObject> puffs = [];

    /// <summary>The wisps among the puffs; the bank parts when they stop emitting.</summary>
    public ParticleSystem? wisps;

    /// <summary>How long the puffs take to part, matching the time the wisps take to thin out.</summary>
    public float partSeconds = 2.5f;

    public float driftHeight = 0.35f;
    public float driftSeconds = 5;

    [NotCopied]
    private Vector3[]? homes;

    [NotCopied]
    private float time;

    [NotCopied]
    private float parted = -1;

    protected override void OnFrame()
    {
        if (homes == null)
        {
            homes = new Vector3[puffs.Count];
            for (var i = 0; i < puffs.Count; i++)
                homes[i] = puffs[i].LocalPosition;
        }
        var dt = Time.Delta;
        time += dt;
        if (parted < 0 && wisps != null && !wisps.IsEmitting)
            parted = 0;
        if (parted >= 0)
            parted = MathF.Min(partSeconds, parted + dt);
        var t = parted < 0 ? 0 : parted / partSeconds;
        var ease = t * t * (3 - 2 * t);
        for (var i = 0; i < puffs.Count; i++)
        {
            var home = homes[i];
            // Each puff keeps its own phase, so that the bank never moves as one flat sheet.
            var bob = MathF.Sin((time / driftSeconds + i * 0.37f) * MathF.Tau) * driftHeight;
            var outwards = new Vector3(home.X, 0, home.Z);
            outwards = outwards.LengthSquared() > 0.01f ? Vector3.Normalize(outwards) : Vector3.UnitZ;
            puffs[i].LocalPosition = home + new Vector3(0, bob + ease * 3, 0) + outwards * (ease * 6);
            puffs[i].LocalScale = new Vector3(1 - ease);
        }
    }
}
