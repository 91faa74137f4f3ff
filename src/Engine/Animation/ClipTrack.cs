using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Animation;

/// <summary>
/// One animated property of one object of a clip, found by its path below the animated object ("" for that object
/// itself, "arm/hand" for a grandchild).
/// </summary>
public abstract class ClipTrack
{
    protected ClipTrack(string path) => Path = path;

    public string Path { get; }

    /// <summary>The last time at which the track has a key.</summary>
    public abstract float EndTime { get; }

    /// <summary>Sets the property of <paramref name="target"/> to its value at <paramref name="time"/>.</summary>
    public abstract void Apply(SceneObject target, float time);

    internal static float End(Curve? a, Curve? b = null, Curve? c = null) =>
        MathF.Max(a?.EndTime ?? 0, MathF.Max(b?.EndTime ?? 0, c?.EndTime ?? 0));
}

/// <summary>Which pose member a <see cref="PoseTrack"/> keys.</summary>
public enum PoseProperty
{
    Position,

    /// <summary>Euler angles in degrees; keys may run past 360 to turn more than once.</summary>
    Rotation,
    Scale,
}

/// <summary>Keys the local position, rotation or scale, an axis at a time; an axis without a curve keeps its value.</summary>
public sealed class PoseTrack(string path, PoseProperty property, Curve? x, Curve? y, Curve? z) : ClipTrack(path)
{
    public PoseProperty Property { get; } = property;

    public override float EndTime => End(x, y, z);

    public override void Apply(SceneObject target, float time)
    {
        var current = Property switch
        {
            PoseProperty.Position => target.LocalPosition,
            PoseProperty.Scale => target.LocalScale,
            _ => x != null && y != null && z != null ? Vector3.Zero : target.LocalEulerAngles,
        };
        var value = new Vector3(
            x?.Evaluate(time) ?? current.X,
            y?.Evaluate(time) ?? current.Y,
            z?.Evaluate(time) ?? current.Z);
        switch (Property)
        {
            case PoseProperty.Position:
                target.LocalPosition = value;
                break;
            case PoseProperty.Scale:
                target.LocalScale = value;
                break;
            default:
                target.LocalRotation = EulerAngles.ToQuaternion(value);
                break;
        }
    }
}

/// <summary>Keys a value that holds from one key until the next: the value of the last key at or before the time.</summary>
public abstract class StepTrack<T>(string path, (float Time, T Value)[] keys) : ClipTrack(path)
{
    private readonly (float Time, T Value)[] keys = [.. keys.OrderBy(k => k.Time)];

    public override float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    public override void Apply(SceneObject target, float time)
    {
        if (keys.Length == 0)
            return;
        var at = 0;
        while (at + 1 < keys.Length && keys[at + 1].Time <= time)
            at++;
        Set(target, keys[at].Value);
    }

    protected abstract void Set(SceneObject target, T value);
}

/// <summary>Keys the active flag.</summary>
public sealed class ActiveTrack(string path, (float Time, bool Value)[] keys) : StepTrack<bool>(path, keys)
{
    protected override void Set(SceneObject target, bool value) => target.SetActive(value);
}

/// <summary>Keys the sprite of the object's <see cref="ISpriteTarget"/>.</summary>
public sealed class SpriteTrack(string path, (float Time, Sprite? Value)[] keys) : StepTrack<Sprite?>(path, keys)
{
    protected override void Set(SceneObject target, Sprite? value)
    {
        if (target.Get<ISpriteTarget>() is { } shown && shown.Sprite != value)
            shown.Sprite = value;
    }
}

/// <summary>Keys the colour of the object's <see cref="IColorTarget"/> along a gradient whose key times are seconds.</summary>
public sealed class ColorTrack(string path, Gradient gradient) : ClipTrack(path)
{
    public override float EndTime => MathF.Max(
        gradient.ColorKeys.Length == 0 ? 0 : gradient.ColorKeys[^1].Time,
        gradient.AlphaKeys.Length == 0 ? 0 : gradient.AlphaKeys[^1].Time);

    public override void Apply(SceneObject target, float time)
    {
        if (target.Get<IColorTarget>() is { } tinted)
            tinted.Color = gradient.Evaluate(time);
    }
}

/// <summary>Keys any float of a component of class <typeparamref name="T"/> through a setter.</summary>
public sealed class FloatTrack<T>(string path, Curve curve, Action<T, float> set) : ClipTrack(path) where T : class
{
    public override float EndTime => curve.EndTime;

    public override void Apply(SceneObject target, float time)
    {
        if (target.Get<T>() is { } component)
            set(component, curve.Evaluate(time));
    }
}
