namespace Zeltrak.Engine.Animation;

/// <summary>Turns a chain of bones so that the forward axis of an object on it points at a target.</summary>
public abstract class PointingSolver : Component, IPoseSolver
{
    // Turning the chain also moves the pointer, so one pass leaves a little error.
    private const int Passes = 2;

    /// <summary>The bones that share the turn, parents first.</summary>
    public required SceneObject[] Chain;

    /// <summary>What must point at the target: a weapon, or the head.</summary>
    public required SceneObject Pointer;

    public SceneObject? Target;

    /// <summary>From the target to the point aimed at, in world metres.</summary>
    public Vector3 TargetOffset;

    /// <summary>How much of the turn is made, 0 to 1.</summary>
    public float Weight = 1;

    /// <summary>An animator parameter that the weight is multiplied by; empty for none.</summary>
    public string WeightParameter = "";

    /// <summary>The farthest that it turns away from the animated pose, in degrees.</summary>
    public float MaxAngle = 75;

    public abstract SolverStage Stage { get; }

    public void Solve(Animator animator, float seconds)
    {
        var weight = Math.Clamp(Weight * (WeightParameter == "" ? 1 : animator.GetFloat(WeightParameter)), 0, 1);
        if (weight == 0 || !Target.IsAlive)
            return;
        var target = Target.Position + TargetOffset;
        var animated = Pointer.Forward;
        for (var pass = 0; pass < Passes; pass++)
        {
            var wanted = Limited(animated, (target - Pointer.Position).Normalized, weight);
            Share(UprightTurn(Pointer.Forward, wanted));
        }
    }

    private Vector3 Limited(Vector3 animated, Vector3 direction, float weight)
    {
        var angle = Vector3.Angle(animated, direction);
        if (angle < 0.01f)
            return animated;
        var share = weight * MathF.Min(1, MaxAngle / angle);
        return share >= 1
            ? direction
            : Quaternion.Slerp(Quaternion.Identity, Quaternion.FromTo(animated, direction), share) * animated;
    }

    /// <summary>Yaw and pitch alone, so that the body does not tilt sideways.</summary>
    private Quaternion UprightTurn(Vector3 from, Vector3 to)
    {
        var up = Object.Up;
        return Quaternion.Look(to, up) * Quaternion.Conjugate(Quaternion.Look(from, up));
    }

    private void Share(Quaternion turn)
    {
        var part = Quaternion.Slerp(Quaternion.Identity, turn, 1f / Chain.Length);
        foreach (var bone in Chain)
            bone.Rotation = part * bone.Rotation;
    }
}
