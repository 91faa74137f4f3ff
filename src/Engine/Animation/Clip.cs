using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Animation;

/// <summary>
/// A keyed animation of an object and the objects below it: tracks of pose, active flag, sprite, colour or any
/// float, and events at times. Its length is the one given, else the end of its last key or event.
/// <code>
/// var pop = new Clip("pop")
///     .Scale("", Curve.EaseInOut(0, 0, 0.25f, 1))
///     .Tint("label", (0, Color.Clear), (0.25f, Color.White))
///     .Event(0.25f, "OnPopped");
/// </code>
/// </summary>
public sealed class Clip
{
    private readonly List<ClipTrack> tracks = [];
    private readonly List<ClipEvent> events = [];
    private float? length;

    public Clip(string name, float? length = null, bool loop = false)
    {
        Name = name;
        this.length = length;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds from start to end.</summary>
    public float Length
    {
        get
        {
            if (length is { } fixedLength)
                return fixedLength;
            var end = 0f;
            foreach (var track in tracks)
                end = MathF.Max(end, track.EndTime);
            foreach (var e in events)
                end = MathF.Max(end, e.Time);
            return end;
        }
        set => length = value;
    }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public Clip Add(ClipTrack track)
    {
        tracks.Add(track);
        return this;
    }

    public Clip Position(string path, Curve? x = null, Curve? y = null, Curve? z = null) =>
        Add(new PoseTrack(path, PoseProperty.Position, x, y, z));

    /// <summary>Euler angles in degrees, an axis at a time.</summary>
    public Clip Rotation(string path, Curve? x = null, Curve? y = null, Curve? z = null) =>
        Add(new PoseTrack(path, PoseProperty.Rotation, x, y, z));

    public Clip Scale(string path, Curve? x, Curve? y, Curve? z) =>
        Add(new PoseTrack(path, PoseProperty.Scale, x, y, z));

    /// <summary>The same curve on all three axes of the scale.</summary>
    public Clip Scale(string path, Curve uniform) => Scale(path, uniform, uniform, uniform);

    public Clip Active(string path, params (float Time, bool Active)[] keys) => Add(new ActiveTrack(path, keys));

    public Clip Sprites(string path, params (float Time, Sprite? Sprite)[] keys) => Add(new SpriteTrack(path, keys));

    /// <summary>The colour of the object's <see cref="IColorTarget"/>, blended between keys.</summary>
    public Clip Tint(string path, params (float Time, Color Color)[] keys) =>
        Tint(path, new Gradient([.. keys.Select(k => new ColorKey(k.Color, k.Time))], [.. keys.Select(k => new AlphaKey(k.Color.A, k.Time))]));

    /// <summary>The colour along a gradient whose key times are seconds of the clip.</summary>
    public Clip Tint(string path, Gradient gradient) => Add(new ColorTrack(path, gradient));

    /// <summary>Any float of the object's component of class <typeparamref name="T"/>.</summary>
    public Clip Float<T>(string path, Curve curve, Action<T, float> set) where T : class =>
        Add(new FloatTrack<T>(path, curve, set));

    /// <summary>Calls the method named <paramref name="method"/> on the animated object's components at <paramref name="time"/>.</summary>
    public Clip Event(float time, string method, object? argument = null) => Add(new ClipEvent(time, method, argument));

    public Clip Event(float time, Action<SceneObject> callback) => Add(new ClipEvent(time, callback));

    public Clip Add(ClipEvent clipEvent)
    {
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > clipEvent.Time)
            at--;
        events.Insert(at, clipEvent);
        return this;
    }

    /// <summary>Applies every track at <paramref name="time"/> to <paramref name="animated"/> and the objects below it.</summary>
    public void Sample(SceneObject animated, float time) => Sample(new ClipBindings(animated), time);

    internal void Sample(ClipBindings bindings, float time)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (bindings.Resolve(track.Path) is { } target)
                track.Apply(target, time);
        }
    }

    public override string ToString() => Name;
}
