using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Animation;

/// <summary>A bone of a live skeleton: its pose this frame and where that puts it in the skeleton's space.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        Reset();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>The bone's origin in the skeleton's space.</summary>
    public Vector2 SkeletonPosition => new(WorldX, WorldY);

    /// <summary>The bone's rotation in the skeleton's space, in degrees.</summary>
    public float SkeletonRotation => MathF.Atan2(C, A) * 180f / MathF.PI;

    internal float A { get; private set; } = 1;
    internal float B { get; private set; }
    internal float C { get; private set; }
    internal float D { get; private set; } = 1;
    internal float WorldX { get; private set; }
    internal float WorldY { get; private set; }

    /// <summary>A point of the bone's space in the skeleton's space.</summary>
    public Vector2 ToSkeleton(Vector2 local) => new(A * local.X + B * local.Y + WorldX, C * local.X + D * local.Y + WorldY);

    internal void Reset()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld()
    {
        var radians = Rotation * MathF.PI / 180f;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var la = cos * ScaleX;
        var lb = -sin * ScaleY;
        var lc = sin * ScaleX;
        var ld = cos * ScaleY;
        if (Parent is not { } p)
        {
            (A, B, C, D, WorldX, WorldY) = (la, lb, lc, ld, X, Y);
            return;
        }
        A = p.A * la + p.B * lc;
        B = p.A * lb + p.B * ld;
        C = p.C * la + p.D * lc;
        D = p.C * lb + p.D * ld;
        WorldX = p.A * X + p.B * Y + p.WorldX;
        WorldY = p.C * X + p.D * Y + p.WorldY;
    }
}

/// <summary>A slot of a live skeleton and the attachment it shows now.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        SetAttachment(data.SetupAttachment);
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    /// <summary>The name of the attachment shown; none when the slot is empty.</summary>
    public string? AttachmentName { get; private set; }

    public Sprite? Attachment { get; private set; }

    /// <summary>Shows the attachment of that name, or nothing; false (and nothing shown) for a name the slot lacks.</summary>
    public bool SetAttachment(string? name)
    {
        if (name != null && Data.Attachments.TryGetValue(name, out var sprite))
        {
            AttachmentName = name;
            Attachment = sprite;
            return true;
        }
        AttachmentName = null;
        Attachment = null;
        return name == null;
    }
}

/// <summary>The live pose of a <see cref="SkeletonData"/>: its bones and slots, parents before children.</summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        var bones = new Bone[data.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var boneData = data.Bones[i];
            bones[i] = new Bone(boneData, boneData.Parent == null ? null : bones[boneData.Parent.Index]);
        }
        this.bones = bones;
        slots = [.. data.Slots.Select(s => new Slot(s, bones[s.Bone.Index]))];
        UpdateWorld();
    }

    public SkeletonData Data { get; }

    /// <summary>The bones, each after its parent.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>The slots in draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    public Bone? FindBone(string name)
    {
        foreach (var bone in bones)
        {
            if (bone.Name == name)
                return bone;
        }
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var slot in slots)
        {
            if (slot.Name == name)
                return slot;
        }
        return null;
    }

    /// <summary>Puts every bone back in its rest pose; slots keep what they show.</summary>
    public void ResetBones()
    {
        foreach (var bone in bones)
            bone.Reset();
    }

    public void UpdateWorld()
    {
        foreach (var bone in bones)
            bone.UpdateWorld();
    }
}
