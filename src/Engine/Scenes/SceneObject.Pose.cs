using System.Numerics;

namespace BrindleHollow.Engine.Scenes;

/// <summary>The pose of a scene object: position, rotation and scale relative to its parent, and their world values.</summary>
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Matrix4x4 worldToLocal = Matrix4x4.Identity;
    private bool poseDirty = true;
    private bool inverseDirty = true;

    /// <summary>Raised when this object's world pose may have changed, because it or a parent moved.</summary>
    public event Action? PoseChanged;

    /// <summary>Bumped whenever the world pose may have changed; renderers compare it to skip rebuilding.</summary>
    public int PoseVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            MarkPoseDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
                return;
            localRotation = value;
            MarkPoseDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            MarkPoseDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (rotated about z, then x, then y), each read back within 0 to 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The matrix from this object's space to world space (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (poseDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent != null ? local * Parent.LocalToWorld : local;
                poseDirty = false;
                inverseDirty = true;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            var m = LocalToWorld;
            if (inverseDirty)
            {
                worldToLocal = Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent != null ? Parent.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get => Parent != null ? Quaternion.Normalize(Parent.Rotation * localRotation) : localRotation;
        set => LocalRotation = Parent != null ? Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value) : value;
    }

    /// <summary>World rotation as Euler angles in degrees, each within 0 to 360.</summary>
    public Vector3 WorldEulerAngles
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any skew that rotated parents with uneven scale give.</summary>
    public Vector3 LossyScale => Parent != null ? Parent.LossyScale * localScale : localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = rotation;
        MarkPoseDirty();
    }

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f)
            return;
        Rotation = EulerAngles.LookRotation(direction, up ?? Vector3.UnitY);
    }

    internal void MarkPoseDirty()
    {
        poseDirty = true;
        inverseDirty = true;
        PoseVersion++;
        PoseChanged?.Invoke();
        for (var i = 0; i < children.Count; i++)
            children[i].MarkPoseDirty();
    }
}
