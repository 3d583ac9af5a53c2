namespace Zeltrak.Game.Enemies.Spider;

/// <summary>For authoring: keeps a leg's foot on a target.</summary>
public sealed class TestAnalyticIK : SpiderLegChain
{
    /// <summary>In degrees.</summary>
    public float minKneeAngle;
    public float maxHipAngle = 180f;

    public float updateSolutionInterval = 0.5f;

    /// <summary>The space in which the leg is solved.</summary>
    public required SceneObject spine;

    public SceneObject? target;

    protected override void OnStart() => RecordRestRotations();

    protected override void OnFrame()
    {
        if (!target.IsAlive)
            return;
        ik.KneeMinAngleConstraint = float.DegreesToRadians(minKneeAngle);
        Reach(spine, target.Position, limitKnee: false);
    }
}
