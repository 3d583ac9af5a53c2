namespace Zeltrak.Engine.Animation;

/// <summary>
/// A component beside an <see cref="Animator"/> that corrects the animated pose each frame. It may only move what the
/// clips animate, as the next frame's pose is what undoes it.
/// </summary>
public interface IPoseSolver
{
    /// <summary>When it runs. The game's own solvers mostly hand goals to a <see cref="LimbSolver"/>.</summary>
    SolverStage Stage => SolverStage.Goals;

    /// <param name="seconds">The animator's time since the last call.</param>
    void Solve(Animator animator, float seconds);
}
