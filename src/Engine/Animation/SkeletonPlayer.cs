using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Animation;

/// <summary>
/// Plays animations of a skeleton on numbered tracks and draws its slots' attachments in its object's plane. Each
/// frame the bones start from their rest pose and the tracks apply in ascending number, so a higher track wins
/// where two key the same bone or slot.
/// <code>
/// var meter = obj.Add&lt;SkeletonPlayer&gt;();
/// meter.Data = data;
/// var hit = meter.SetAnimation(0, "hit", loop: false);
/// hit.Complete += _ => Finished();
/// </code>
/// </summary>
public sealed class SkeletonPlayer : Component, IDrawable
{
    /// <summary>How fast every track plays; 1 is as keyed.</summary>
    public float TimeScale = 1;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public Color Tint = Color.White;

    private SkeletonData? data;

    [NotCopied]
    private Skeleton? skeleton;

    [NotCopied]
    private readonly List<TrackEntry?> tracks = [];

    [NotCopied]
    private readonly DrawVertex[] corners = new DrawVertex[4];

    public SkeletonData? Data
    {
        get => data;
        set
        {
            if (data == value)
                return;
            data = value;
            ClearTracks();
            skeleton = null;
        }
    }

    /// <summary>The live skeleton of <see cref="Data"/>; none without data.</summary>
    public Skeleton? Skeleton => skeleton ??= data == null ? null : new Skeleton(data);

    int IDrawable.Layer => Owner.Layer;

    Vector3 IDrawable.SortPosition => Owner.Position;

    bool IDrawable.IsVisible => IsActiveAndEnabled && Skeleton != null;

    public bool HasAnimation(string name) => data?.FindAnimation(name) != null;

    /// <summary>
    /// Starts the animation of that name on <paramref name="track"/>, replacing what played there. An unknown name
    /// is a warning and leaves the track as it is.
    /// </summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        if (data?.FindAnimation(name) is not { } animation)
        {
            Log.Warning($"Skeleton on '{Owner?.Name}' has no animation '{name}'.");
            return null;
        }
        while (tracks.Count <= track)
            tracks.Add(null);
        if (tracks[track] is { } replaced)
            replaced.IsCurrent = false;
        var entry = new TrackEntry(track, animation, loop);
        tracks[track] = entry;
        return entry;
    }

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } entry)
            return;
        entry.IsCurrent = false;
        tracks[track] = null;
    }

    /// <summary>Empties every track; the bones go back to their rest pose at the next update.</summary>
    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
            ClearTrack(i);
    }

    public Bone? FindBone(string name) => Skeleton?.FindBone(name);

    /// <summary>Shows the attachment of that name in the slot, or empties it with none; false when either is unknown.</summary>
    public bool SetAttachment(string slot, string? attachment) => Skeleton?.FindSlot(slot)?.SetAttachment(attachment) ?? false;

    /// <summary>Where the bone of that name is in the world; none when there is no such bone.</summary>
    public Vector3? BoneWorldPosition(string bone) =>
        FindBone(bone) is { } found ? Owner.TransformPoint(new Vector3(found.SkeletonPosition, 0)) : null;

    /// <summary>Advances every track by <paramref name="seconds"/> (times the time scales) and poses the skeleton.</summary>
    public void Advance(float seconds)
    {
        if (Skeleton is not { } pose)
            return;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is { } entry)
                entry.Advance(seconds * TimeScale * entry.TimeScale);
        }
        pose.ResetBones();
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is { } entry)
                entry.Animation.Apply(pose, entry.AnimationTime);
        }
        pose.UpdateWorld();
    }

    protected internal override void OnEnabled()
    {
        Loop.Drawables.Add(this);
        Advance(0);
    }

    protected internal override void OnDisabled() => Loop.Drawables.Remove(this);

    protected internal override void OnFrame() => Advance(Time.Delta);

    public void Draw(DrawContext context)
    {
        if (Skeleton is not { } pose)
            return;
        var toWorld = Owner.LocalToWorld;
        Color32 tint = Tint;
        var slots = pose.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Attachment is not { } sprite)
                continue;
            var size = sprite.Size;
            var min = -sprite.Pivot * size;
            var max = min + size;
            var (uvMin, uvMax) = sprite.Uv;
            corners[0] = Corner(slot.Bone, toWorld, new Vector2(min.X, min.Y), uvMin, tint);
            corners[1] = Corner(slot.Bone, toWorld, new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), tint);
            corners[2] = Corner(slot.Bone, toWorld, new Vector2(max.X, max.Y), uvMax, tint);
            corners[3] = Corner(slot.Bone, toWorld, new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), tint);
            context.Triangles(sprite.Texture, null, corners, DrawContext.QuadIndices);
        }
    }

    private static DrawVertex Corner(Bone bone, Matrix4x4 toWorld, Vector2 local, Vector2 uv, Color32 tint) =>
        new(Vector3.Transform(new Vector3(bone.ToSkeleton(local), 0), toWorld), uv, tint);
}
