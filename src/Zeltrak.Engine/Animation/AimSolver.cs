namespace Zeltrak.Engine.Animation;

/// <summary>Bends the spine so that the weapon points at a target.</summary>
public sealed class AimSolver : PointingSolver
{
    public override SolverStage Stage => SolverStage.Aim;
}
