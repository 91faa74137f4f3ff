/*
 * Builds tweens that read and write a scene object's position, rotation or scale through getter
 * and setter delegates. Plain moves, turns and scalings go to Tween.Make with an end value, while
 * punches and shakes go to Tween.MakePunch and Tween.MakeShake with a strength instead. The object
 * itself is handed over as untyped state, which the delegates cast back through Of. Rotations run
 * either on quaternions, which know only orientations, or on Euler angles, which can count whole
 * turns. Nothing is kept here between calls.
 */
using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Tweens;

/// <summary>Tweens of a scene object's pose. Each has the object as its target, so killing by the object stops them.</summary>
public static class SceneObjectTweens
{
    /// <summary>
    /// The setter replaces the whole world position, so other motion written in the same step is
    /// lost to whichever writes last. Use MoveAxisTo or MoveBy where motions must combine.
    /// </summary>
    public static Tween MoveTo(this SceneObject obj, Vector3 position, float duration) =>
        Tween.Make<Vector3, Vector3Math>(obj, static o => Of(o).Position, static (o, v) => Of(o).Position = v, position, duration);

    /// <summary>
    /// Both the start and the end are local positions, so a point taken from another object's
    /// Position belongs in MoveTo instead.
    /// </summary>
    public static Tween MoveLocalTo(this SceneObject obj, Vector3 position, float duration) =>
        Tween.Make<Vector3, Vector3Math>(obj, static o => Of(o).LocalPosition, static (o, v) => Of(o).LocalPosition = v, position, duration);

    /// <summary>Moves along one axis only, leaving the other two to whatever else moves the object.</summary>
    public static Tween MoveAxisTo(this SceneObject obj, Axis axis, float value, float duration, bool local = false)
    {
        // Checked here so that a null object fails at the call, under its own parameter name,
        // before a tween is made.
        ArgumentNullException.ThrowIfNull(obj);
        // Each setter reads the position afresh and swaps in one component, which is what lets an
        // X and a Y tween run together: writing 5 to X of (1, 2, 3) gives (5, 2, 3), whatever set
        // Y and Z. The last arm serves the local Z axis.
        return (axis, local) switch
        {
            (Axis.X, false) => Float(obj, static o => Of(o).Position.X, static (o, v) => Of(o).Position = Of(o).Position with { X = v }, value, duration),
            (Axis.Y, false) => Float(obj, static o => Of(o).Position.Y, static (o, v) => Of(o).Position = Of(o).Position with { Y = v }, value, duration),
            (Axis.Z, false) => Float(obj, static o => Of(o).Position.Z, static (o, v) => Of(o).Position = Of(o).Position with { Z = v }, value, duration),
            (Axis.X, true) => Float(obj, static o => Of(o).LocalPosition.X, static (o, v) => Of(o).LocalPosition = Of(o).LocalPosition with { X = v }, value, duration),
            (Axis.Y, true) => Float(obj, static o => Of(o).LocalPosition.Y, static (o, v) => Of(o).LocalPosition = Of(o).LocalPosition with { Y = v }, value, duration),
            _ => Float(obj, static o => Of(o).LocalPosition.Z, static (o, v) => Of(o).LocalPosition = Of(o).LocalPosition with { Z = v }, value, duration),
        };
    }

    /// <summary>
    /// Moves the world position by <paramref name="offset"/>, adding its own change each step to wherever the object
    /// is, so that several of these (and other motion) add up.
    /// </summary>
    public static Tween MoveBy(this SceneObject obj, Vector3 offset, float duration) =>
        Tween.Make<Vector3, Vector3Math>(obj, static o => Of(o).Position, static (o, v) => Of(o).Position = v, offset, duration, additive: true)
            .SetRelative();

    /// <summary>Turns the world rotation to <paramref name="eulerAngles"/> (degrees).</summary>
    public static Tween RotateTo(this SceneObject obj, Vector3 eulerAngles, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? Tween.Make<Quaternion, QuaternionMath>(obj, static o => Of(o).Rotation, static (o, v) => Of(o).Rotation = v, EulerAngles.ToQuaternion(eulerAngles), duration)
            : Tween.Make<Vector3, Vector3Math>(obj, static o => Of(o).WorldEulerAngles, static (o, v) => Of(o).WorldEulerAngles = v, eulerAngles, duration);

    /// <summary>
    /// Takes the same path as the Euler overload in Shortest mode, without the conversion. A
    /// quaternion cannot hold a count of turns, so 720 degrees about an axis ends where 0 does; to
    /// spin, use the Euler overload with Beyond360.
    /// </summary>
    public static Tween RotateTo(this SceneObject obj, Quaternion rotation, float duration) =>
        Tween.Make<Quaternion, QuaternionMath>(obj, static o => Of(o).Rotation, static (o, v) => Of(o).Rotation = v, rotation, duration);

    /// <summary>Turns the local rotation to <paramref name="eulerAngles"/> (degrees).</summary>
    public static Tween RotateLocalTo(this SceneObject obj, Vector3 eulerAngles, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? Tween.Make<Quaternion, QuaternionMath>(obj, static o => Of(o).LocalRotation, static (o, v) => Of(o).LocalRotation = v, EulerAngles.ToQuaternion(eulerAngles), duration)
            : Tween.Make<Vector3, Vector3Math>(obj, static o => Of(o).LocalEulerAngles, static (o, v) => Of(o).LocalEulerAngles = v, eulerAngles, duration);

    /// <summary>
    /// The end is an absolute local scale for each axis, not a factor on the current one.
    /// </summary>
    public static Tween ScaleTo(this SceneObject obj, Vector3 scale, float duration) =>
        Tween.Make<Vector3, Vector3Math>(obj, static o => Of(o).LocalScale, static (o, v) => Of(o).LocalScale = v, scale, duration);

    /// <summary>
    /// Sends all three axes to the same value, so an object scaled (1, 2, 1) and given 2 ends at
    /// (2, 2, 2) and loses its proportions.
    /// </summary>
    public static Tween ScaleTo(this SceneObject obj, float scale, float duration) => obj.ScaleTo(new Vector3(scale), duration);

    /// <summary>Swings the local position along <paramref name="direction"/> and back to where it was.</summary>
    public static Tween PunchPosition(this SceneObject obj, Vector3 direction, float duration, int oscillations = 10, float elasticity = 1) =>
        Tween.MakePunch(obj, static o => Of(o).LocalPosition, static (o, v) => Of(o).LocalPosition = v, obj, direction, duration, oscillations, elasticity);

    /// <summary>
    /// The amount is a swing away from the local scale and back, as the direction is in
    /// PunchPosition, and not a scale to end at.
    /// </summary>
    public static Tween PunchScale(this SceneObject obj, Vector3 amount, float duration, int oscillations = 10, float elasticity = 1) =>
        Tween.MakePunch(obj, static o => Of(o).LocalScale, static (o, v) => Of(o).LocalScale = v, obj, amount, duration, oscillations, elasticity);

    /// <summary>Swings the local rotation by <paramref name="eulerAngles"/> (degrees) and back.</summary>
    public static Tween PunchRotation(this SceneObject obj, Vector3 eulerAngles, float duration, int oscillations = 10, float elasticity = 1) =>
        Tween.MakePunch(obj, static o => Of(o).LocalEulerAngles, static (o, v) => Of(o).LocalEulerAngles = v, obj, eulerAngles, duration, oscillations, elasticity);

    /// <summary>Shakes the local position; a strength with zero z shakes in the xy plane only.</summary>
    public static Tween ShakePosition(this SceneObject obj, float duration, Vector3 strength, int oscillations = 10, float randomness = 90, bool fadeOut = true) =>
        Tween.MakeShake(obj, static o => Of(o).LocalPosition, static (o, v) => Of(o).LocalPosition = v, obj, duration, strength, oscillations, randomness, fadeOut);

    /// <summary>
    /// Spreads the strength over x, y and z alike, so 1 becomes (1, 1, 1) and the object also moves
    /// in depth; pass a vector such as (1, 1, 0) to stay in the plane. A call that gives no
    /// strength lands here, since the vector overload requires one.
    /// </summary>
    public static Tween ShakePosition(this SceneObject obj, float duration, float strength = 1, int oscillations = 10, float randomness = 90, bool fadeOut = true) =>
        obj.ShakePosition(duration, new Vector3(strength), oscillations, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees about each axis.</summary>
    public static Tween ShakeRotation(this SceneObject obj, float duration, Vector3 strength, int oscillations = 10, float randomness = 90, bool fadeOut = true) =>
        Tween.MakeShake(obj, static o => Of(o).LocalEulerAngles, static (o, v) => Of(o).LocalEulerAngles = v, obj, duration, strength, oscillations, randomness, fadeOut);

    /// <summary>
    /// The default becomes (90, 90, 90) degrees, which also tips a flat object out of its plane. To
    /// shake only about z, pass a vector such as (0, 0, 90).
    /// </summary>
    public static Tween ShakeRotation(this SceneObject obj, float duration, float strength = 90, int oscillations = 10, float randomness = 90, bool fadeOut = true) =>
        obj.ShakeRotation(duration, new Vector3(strength), oscillations, randomness, fadeOut);

    /// <summary>
    /// Strength is in units of local scale. There is no single-number overload, so an even strength
    /// must be passed as a vector with equal components.
    /// </summary>
    public static Tween ShakeScale(this SceneObject obj, float duration, Vector3 strength, int oscillations = 10, float randomness = 90, bool fadeOut = true) =>
        Tween.MakeShake(obj, static o => Of(o).LocalScale, static (o, v) => Of(o).LocalScale = v, obj, duration, strength, oscillations, randomness, fadeOut);

    /// <summary>
    /// Fixes the value and math types once for the six arms of MoveAxisTo.
    /// </summary>
    private static Tween Float(SceneObject obj, Func<object?, float> getter, Action<object?, float> setter, float value, float duration) =>
        Tween.Make<float, FloatMath>(obj, getter, setter, value, duration);

    /// <summary>
    /// Lets the delegates be static lambdas: the object arrives as an argument and is not captured,
    /// so no closure is allocated per tween. The state must be the SceneObject given to Tween.Make,
    /// MakePunch or MakeShake; another type fails the cast.
    /// </summary>
    private static SceneObject Of(object? state) => (SceneObject)state!;
}
