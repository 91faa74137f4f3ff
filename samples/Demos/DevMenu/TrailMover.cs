using System.Collections;
using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Demos.DevMenu;

/// <summary>Jumps its object about a disc around the world's origin, so that the trail it leaves can be watched.</summary>
internal sealed class TrailMover : Component
{
    public float delay = 0.8f;
    public float radius = 1.2f;

    protected override void OnStarted() => StartRoutine(Move());

    private IEnumerator Move()
    {
        while (true)
        {
            var point = Random.InsideUnitCircle() * radius;
            Owner.Position = new Vector3(point, 0);
            yield return Wait.Seconds(delay);
        }
    }
}
