namespace Zeltrak.Engine.Scenes;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world pose is worked out when it is asked for. Below a stale object, all are stale.
    private bool stale = true;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private int poseVersion;

    /// <summary>Raised in the middle of the first move since its world pose was read. A listener must not read poses.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
                return;
            localRotation = value.Normalized;
            MarkMoved();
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
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Freshen();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value.Normalized;
    }

    /// <summary>Pitch, yaw and roll in the world, in degrees; read back in 0..360.</summary>
    public Vector3 Euler
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEuler
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>Its scale with that of all parents; exact unless a parent is stretched at an angle to it.</summary>
    public Vector3 WorldScale
    {
        get
        {
            ref readonly var m = ref LocalToWorld;
            return new(
                Vector3.Dot(new(m.M11, m.M12, m.M13), Right),
                Vector3.Dot(new(m.M21, m.M22, m.M23), Up),
                Vector3.Dot(new(m.M31, m.M32, m.M33), Forward)
            );
        }
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Look(value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromTo(Vector3.Up, value);
    }

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromTo(Vector3.Right, value);
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Freshen();
            return ref localToWorld;
        }
    }

    /// <summary>All zero when the object is scaled to nothing.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Differs from what it was last time if the object, or a parent, has moved since.</summary>
    public int PoseVersion
    {
        get
        {
            Freshen();
            return poseVersion;
        }
    }

    /// <summary>Changes whenever an object moves whose world pose has been read since it last moved.</summary>
    public static int AnyPoseVersion { get; private set; }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Divide(localRotation.Inverted * ((Parent?.ToLocal(worldPoint) ?? worldPoint) - localPosition), localScale);

    /// <summary>Turns a direction into the world's axes; scale plays no part.</summary>
    public Vector3 DirectionToWorld(Vector3 localDirection) => Rotation * localDirection;

    public Vector3 DirectionToLocal(Vector3 worldDirection) => Rotation.Inverted * worldDirection;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Faces a point. A point at the object's own place changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (!Vector3.Near(point, Position))
            Rotation = Quaternion.Look(point - Position, up ?? Vector3.Up);
    }

    /// <summary>Moves along its own axes.</summary>
    public void MoveLocally(Vector3 offset) => Position += Rotation * offset;

    /// <summary>Turns about its own axes, by Euler angles.</summary>
    public void Turn(Vector3 degrees) => LocalRotation *= Quaternion.Euler(degrees);

    /// <summary>Turns about an axis of the world.</summary>
    public void TurnInWorld(Vector3 axis, float degrees) => Rotation = Quaternion.Around(axis, degrees) * Rotation;

    /// <summary>Swings about an axis of the world that runs through a point.</summary>
    public void Orbit(Vector3 center, Vector3 axis, float degrees)
    {
        var turn = Quaternion.Around(axis, degrees);
        SetPose(center + turn * (Position - center), turn * Rotation);
    }

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPose(position, rotation);
        LocalScale = Vector3.One;
        LocalScale = Divide(scale, WorldScale);
    }

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        Vector3.ConditionalSelect(Vector3.Equals(by, Vector3.Zero), Vector3.Zero, value / by);

    private void MarkMoved()
    {
        if (stale)
            return;
        stale = true;
        AnyPoseVersion++;
        Moved?.Invoke();
        foreach (var child in children)
            child.MarkMoved();
    }

    private void Freshen()
    {
        if (!stale)
            return;
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        if (localScale != Vector3.One)
            local = Matrix4x4.CreateScale(localScale) * local;
        local.Translation = localPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        worldRotation = Parent is null ? localRotation : Parent.worldRotation * localRotation;
        stale = false;
        poseVersion++;
    }
}
