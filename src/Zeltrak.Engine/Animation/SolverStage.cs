namespace Zeltrak.Engine.Animation;

/// <summary>The order in which the solvers of one figure run.</summary>
public enum SolverStage
{
    Aim,
    Look,
    Goals,
    Limbs,
}
