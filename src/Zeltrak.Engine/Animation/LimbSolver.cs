namespace Zeltrak.Engine.Animation;

/// <summary>Bends an arm or a leg so that its end holds on to a goal. It takes hold and lets go smoothly.</summary>
public sealed class LimbSolver : Component, IPoseSolver
{
    /// <summary>The hand or foot; its parent and grandparent are the limb.</summary>
    public required SceneObject End;

    /// <summary>The end's pose in the goal's frame while it holds on.</summary>
    public Vector3 GripPosition;
    public Quaternion GripRotation = Quaternion.Identity;

    /// <summary>An animator parameter with which clips take the limb back (1) for a while; empty for none.</summary>
    public string ReleaseParameter = "";

    /// <summary>Seconds to take hold or let go.</summary>
    public float Easing = 0.12f;

    private SceneObject? goal;
    private bool isAsked;
    private float? hold;

    public SolverStage Stage => SolverStage.Limbs;

    /// <summary>Asks for this frame's pose to hold on to an object. Without the call the limb lets go.</summary>
    public void Reach(SceneObject target) => (goal, isAsked) = (target, true);

    public void Solve(Animator animator, float seconds)
    {
        // A figure's first frame already shows it holding on.
        hold = float.MoveTowards(hold ?? (isAsked ? 1 : 0), isAsked ? 1 : 0, seconds / Easing);
        isAsked = false;
        var weight = hold.Value * (ReleaseParameter == "" ? 1 : 1 - animator.GetFloat(ReleaseParameter));
        if (weight <= 0 || !goal.IsAlive)
            return;
        var rotation = Quaternion.Slerp(End.Rotation, goal.Rotation * GripRotation, weight);
        Bend(Vector3.Lerp(End.Position, goal.ToWorld(GripPosition), weight));
        End.Rotation = rotation;
    }

    private void Bend(Vector3 point)
    {
        var lower = End.Parent!;
        var upper = lower.Parent!;
        var (root, hinge, end) = (upper.Position, lower.Position, End.Position);
        var bulge = Quaternion.FromTo(end - root, point - root) * (hinge - root);
        // A limb that the clip holds straight shows no way to bend: an elbow then goes down, or else back.
        foreach (var fallback in (ReadOnlySpan<Vector3>)[-Object.Up, -Object.Forward])
            if (Sideways(bulge, point - root) < 0.01f)
                bulge = fallback;
        var solved = TwoBones.Reach(root, point, Vector3.Distance(root, hinge), Vector3.Distance(hinge, end), bulge);
        upper.Rotation = Quaternion.FromTo(hinge - root, solved.Hinge - root) * upper.Rotation;
        lower.Rotation = Quaternion.FromTo(End.Position - solved.Hinge, solved.End - solved.Hinge) * lower.Rotation;
    }

    /// <summary>The share of a direction that lies across a line.</summary>
    private static float Sideways(Vector3 direction, Vector3 line) =>
        Vector3.Cross(direction.Normalized, line.Normalized).Length();
}
