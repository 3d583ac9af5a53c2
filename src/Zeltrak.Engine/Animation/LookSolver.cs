namespace Zeltrak.Engine.Animation;

/// <summary>Turns the neck and head towards a target, after the spine has aimed.</summary>
public sealed class LookSolver : PointingSolver
{
    public override SolverStage Stage => SolverStage.Look;
}
