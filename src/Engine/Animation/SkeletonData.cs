using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Animation;

/// <summary>A bone of a skeleton at rest: its parent and its pose in the parent's space (x and y, degrees, scale).</summary>
public sealed record BoneData(string Name, int Index, BoneData? Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);

/// <summary>A slot of a skeleton: a place on a bone that shows one of its attachments (or none), in draw order.</summary>
public sealed class SlotData(string name, int index, BoneData bone, string? attachment)
{
    private readonly Dictionary<string, Sprite> attachments = [];

    public string Name { get; } = name;

    public int Index { get; } = index;

    public BoneData Bone { get; } = bone;

    /// <summary>The attachment shown at rest; none shows nothing.</summary>
    public string? SetupAttachment { get; } = attachment;

    public IReadOnlyDictionary<string, Sprite> Attachments => attachments;

    /// <summary>Adds an attachment that the slot may show by name.</summary>
    public SlotData Attachment(string name, Sprite sprite)
    {
        attachments[name] = sprite;
        return this;
    }
}

/// <summary>
/// What a skeleton is made of: bones (a parent before its children), slots with their attachments, and named
/// animations. Units are those of the object the player sits on.
/// <code>
/// var data = new SkeletonData();
/// data.Bone("root");
/// data.Bone("needle", "root", y: 0.4f);
/// data.Slot("plate", "root", "plate").Attachment("plate", plateSprite);
/// data.Animation("hit", 1.2f).Rotate("needle", Curve.EaseInOut(0, 0, 1.2f, -90)).Event(0.5f, "fill");
/// </code>
/// </summary>
public sealed class SkeletonData
{
    private readonly List<BoneData> bones = [];
    private readonly List<SlotData> slots = [];
    private readonly Dictionary<string, SkeletonAnimation> animations = [];

    public IReadOnlyList<BoneData> Bones => bones;

    public IReadOnlyList<SlotData> Slots => slots;

    public IReadOnlyDictionary<string, SkeletonAnimation> Animations => animations;

    /// <summary>Adds a bone under <paramref name="parent"/>, which must already be there; none makes a root bone.</summary>
    public BoneData Bone(string name, string? parent = null, float x = 0, float y = 0, float rotation = 0, float scaleX = 1, float scaleY = 1)
    {
        if (FindBone(name) != null)
            throw new InvalidOperationException($"The skeleton already has a bone '{name}'.");
        BoneData? parentBone = null;
        if (parent != null)
            parentBone = FindBone(parent) ?? throw new InvalidOperationException($"Bone '{name}' names the missing parent '{parent}'.");
        var bone = new BoneData(name, bones.Count, parentBone, x, y, rotation, scaleX, scaleY);
        bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a slot on a bone, drawn over the slots added before it.</summary>
    public SlotData Slot(string name, string bone, string? attachment = null)
    {
        if (FindSlot(name) != null)
            throw new InvalidOperationException($"The skeleton already has a slot '{name}'.");
        var boneData = FindBone(bone) ?? throw new InvalidOperationException($"Slot '{name}' names the missing bone '{bone}'.");
        var slot = new SlotData(name, slots.Count, boneData, attachment);
        slots.Add(slot);
        return slot;
    }

    /// <summary>Adds an animation of <paramref name="duration"/> seconds, replacing one of the same name.</summary>
    public SkeletonAnimation Animation(string name, float duration)
    {
        var animation = new SkeletonAnimation(this, name, duration);
        animations[name] = animation;
        return animation;
    }

    public BoneData? FindBone(string name) => bones.Find(b => b.Name == name);

    public SlotData? FindSlot(string name) => slots.Find(s => s.Name == name);

    public SkeletonAnimation? FindAnimation(string name) => animations.GetValueOrDefault(name);
}
