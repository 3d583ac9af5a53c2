namespace Zeltrak.Game.Enemies.Spider;

/// <summary>Poses a chain of bones so that its end reaches a point.</summary>
public abstract class IKSolver
{
    /// <summary>In metres.</summary>
    public float positionAccuracy = 0.001f;

    public abstract void Solve(SceneObject[] bones, Vector3 target, bool firstIsSpine);
}
