namespace Zeltrak.Engine.Physics;

/// <summary>
/// How far a bone may turn against the body it hangs from. It is authored on the bone, and used by any <see cref="RagdollJoint"/> that
/// the bone is given later. Directions are in the bone's own axes and angles in degrees.
/// </summary>
public sealed class JointLimits : Component
{
    /// <summary>The bone's rotation relative to the connected body from which angles count. With none, its rotation when it is jointed.</summary>
    public Quaternion? Rest;

    /// <summary>Along the bone. With none, from the joint towards the centre of mass.</summary>
    public Vector3? Axis;

    /// <summary>How far the bone may lean away from rest, in any direction.</summary>
    public float Swing = 40f;

    /// <summary>How far it may turn about its own length, either way.</summary>
    public float Twist = 25f;

    /// <summary>Makes it a knee or an elbow, which turns about this axis alone. Swing and twist are then unused.</summary>
    public Vector3? HingeAxis;

    /// <summary>The ends of a hinge's travel, as angles about its axis from rest.</summary>
    public float HingeMin;
    public float HingeMax = 130f;
}
