using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Physics;

/// <summary>
/// Finds, once a frame before the frame's hooks, which colliders of bodies overlap other colliders, and tells the
/// receivers on both objects when a pair starts or stops overlapping. A pair that ends because one side was
/// disabled or destroyed is told to the side that is still there.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world, GameLoop? loop)
{
    private readonly List<Collider> bodyColliders = [];
    private readonly List<Component> receivers = [];
    private Pairs touching = new();
    private Pairs previous = new();
    private bool attached;

    /// <summary>Starts tracking with the loop's frames; the first enabled body calls it.</summary>
    public void Attach()
    {
        if (attached || loop == null)
            return;
        attached = true;
        loop.FrameStarting += Update;
    }

    public void Update()
    {
        (previous, touching) = (touching, previous);
        touching.Clear();
        var colliders = world.Colliders;
        foreach (var body in world.Bodies)
        {
            bodyColliders.Clear();
            body.Owner.GetAll(bodyColliders);
            foreach (var mine in bodyColliders)
            {
                if (!mine.IsActiveAndEnabled)
                    continue;
                for (var i = 0; i < colliders.Count; i++)
                {
                    var other = colliders[i];
                    if (other.Owner == mine.Owner || !Overlap(mine, other))
                        continue;
                    touching.Add(Key(mine, other));
                }
            }
        }
        // Endings first, so that a collider moving from one neighbour to another leaves before it arrives.
        foreach (var pair in previous.InOrder)
        {
            if (!touching.Contains(pair))
                Tell(pair, started: false);
        }
        foreach (var pair in touching.InOrder)
        {
            if (!previous.Contains(pair))
                Tell(pair, started: true);
        }
    }

    private static (Collider, Collider) Key(Collider a, Collider b) =>
        a.Id <= b.Id ? (a, b) : (b, a);

    private static bool Overlap(Collider a, Collider b)
    {
        var aSphere = a.TryWorldSphere(out var ac, out var ar);
        var bSphere = b.TryWorldSphere(out var bc, out var br);
        if (aSphere && bSphere)
            return System.Numerics.Vector3.DistanceSquared(ac, bc) <= (ar + br) * (ar + br);
        if (aSphere)
            return System.Numerics.Vector3.DistanceSquared(b.WorldBox.ClosestPoint(ac), ac) <= ar * ar;
        if (bSphere)
            return System.Numerics.Vector3.DistanceSquared(a.WorldBox.ClosestPoint(bc), bc) <= br * br;
        return a.WorldBox.Overlaps(b.WorldBox);
    }

    private void Tell((Collider A, Collider B) pair, bool started)
    {
        var trigger = pair.A.IsTrigger || pair.B.IsTrigger;
        TellSide(pair.A, pair.B, trigger, started);
        TellSide(pair.B, pair.A, trigger, started);
    }

    private void TellSide(Collider self, Collider other, bool trigger, bool started)
    {
        if (!SceneObject.Exists(self.Owner) || !self.Owner.ActiveInHierarchy)
            return;
        receivers.Clear();
        self.Owner.GetAll(receivers);
        Contact? contact = null;
        foreach (var component in receivers)
        {
            if (!component.IsActiveAndEnabled)
                continue;
            try
            {
                if (trigger && component is ITriggerReceiver triggers)
                {
                    if (started)
                        triggers.OnTriggerEntered(other);
                    else
                        triggers.OnTriggerExited(other);
                }
                else if (!trigger && component is ICollisionReceiver collisions)
                {
                    contact ??= new Contact(self, other);
                    if (started)
                        collisions.OnCollisionStarted(contact);
                    else
                        collisions.OnCollisionEnded(contact);
                }
            }
            catch (Exception e)
            {
                Log.Exception($"{component.GetType().Name} on '{self.Owner.Name}'", e);
            }
        }
    }

    /// <summary>Touching pairs in the order they were found, with a quick look-up.</summary>
    private sealed class Pairs
    {
        private readonly HashSet<(Collider, Collider)> set = [];

        public List<(Collider, Collider)> InOrder { get; } = [];

        public void Add((Collider, Collider) pair)
        {
            if (set.Add(pair))
                InOrder.Add(pair);
        }

        public bool Contains((Collider, Collider) pair) => set.Contains(pair);

        public void Clear()
        {
            set.Clear();
            InOrder.Clear();
        }
    }
}
