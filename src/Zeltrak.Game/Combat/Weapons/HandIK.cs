namespace Zeltrak.Game.Combat.Weapons;

/// <summary>Keeps the left hand on a weapon's grip. It sits beside the animator and the hand's <see cref="LimbSolver"/>.</summary>
public sealed class HandIK : Component, IPoseSolver
{
    /// <summary>Without it the hand is left to the animation.</summary>
    public bool isActive;

    /// <summary>The grip.</summary>
    public SceneObject? Target;

    public Animator? animator;

    private LimbSolver? hand;

    void IPoseSolver.Solve(Animator posed, float seconds)
    {
        if (animator.IsAlive && isActive && Target.IsAlive)
            hand?.Reach(Target);
    }

    protected override void OnStart() => (animator, hand) = (Object.Get<Animator>(), Object.Get<LimbSolver>());
}
