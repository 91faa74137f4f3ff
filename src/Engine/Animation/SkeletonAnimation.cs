namespace BrindleHollow.Engine.Animation;

/// <summary>A named moment of a skeleton animation that its track entries report.</summary>
public sealed record SkeletonEvent(string Name, float Time);

/// <summary>
/// A keyed animation of a skeleton: bone turns and moves added to the rest pose, bone scales that multiply it,
/// slot attachments switched at times, and events. Bones and slots it does not key keep their rest pose.
/// </summary>
public sealed class SkeletonAnimation
{
    private readonly SkeletonData skeleton;
    private readonly List<BoneTimeline> bones = [];
    private readonly List<(int Slot, (float Time, string? Attachment)[] Keys)> attachments = [];
    private readonly List<SkeletonEvent> events = [];

    internal SkeletonAnimation(SkeletonData skeleton, string name, float duration)
    {
        this.skeleton = skeleton;
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<SkeletonEvent> Events => events;

    /// <summary>Degrees added to the bone's rest rotation.</summary>
    public SkeletonAnimation Rotate(string bone, Curve degrees) => AddBone(bone, degrees, null, null, null, null);

    /// <summary>An offset added to the bone's rest position; an axis without a curve is not moved.</summary>
    public SkeletonAnimation Translate(string bone, Curve? x, Curve? y) => AddBone(bone, null, x, y, null, null);

    /// <summary>Factors of the bone's rest scale; an axis without a curve keeps its scale.</summary>
    public SkeletonAnimation Scale(string bone, Curve? x, Curve? y) => AddBone(bone, null, null, null, x, y);

    /// <summary>The attachment that a slot shows from each key's time on; none shows nothing.</summary>
    public SkeletonAnimation Attachment(string slot, params (float Time, string? Attachment)[] keys)
    {
        var slotData = skeleton.FindSlot(slot) ?? throw new InvalidOperationException($"Animation '{Name}' names the missing slot '{slot}'.");
        attachments.Add((slotData.Index, [.. keys.OrderBy(k => k.Time)]));
        return this;
    }

    public SkeletonAnimation Event(float time, string name)
    {
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > time)
            at--;
        events.Insert(at, new SkeletonEvent(name, time));
        return this;
    }

    internal void Apply(Skeleton target, float time)
    {
        foreach (var timeline in bones)
        {
            var bone = target.Bones[timeline.Bone];
            if (timeline.Rotation != null)
                bone.Rotation += timeline.Rotation.Evaluate(time);
            if (timeline.X != null)
                bone.X += timeline.X.Evaluate(time);
            if (timeline.Y != null)
                bone.Y += timeline.Y.Evaluate(time);
            if (timeline.ScaleX != null)
                bone.ScaleX *= timeline.ScaleX.Evaluate(time);
            if (timeline.ScaleY != null)
                bone.ScaleY *= timeline.ScaleY.Evaluate(time);
        }
        foreach (var (slot, keys) in attachments)
        {
            if (keys.Length == 0 || time < keys[0].Time)
                continue;
            var at = 0;
            while (at + 1 < keys.Length && keys[at + 1].Time <= time)
                at++;
            target.Slots[slot].SetAttachment(keys[at].Attachment);
        }
    }

    private SkeletonAnimation AddBone(string bone, Curve? rotation, Curve? x, Curve? y, Curve? scaleX, Curve? scaleY)
    {
        var boneData = skeleton.FindBone(bone) ?? throw new InvalidOperationException($"Animation '{Name}' names the missing bone '{bone}'.");
        bones.Add(new BoneTimeline(boneData.Index, rotation, x, y, scaleX, scaleY));
        return this;
    }

    private sealed record BoneTimeline(int Bone, Curve? Rotation, Curve? X, Curve? Y, Curve? ScaleX, Curve? ScaleY);
}
