namespace Zeltrak.Game.Enemies.Spider;

/// <summary>A simple leg that points its hip and its knee at a target, without solving for the foot.</summary>
public sealed class spiderleg : Component
{
    private static readonly Quaternion HipTwist = Quaternion.Euler(0f, 90f, 0f);
    private static readonly Quaternion KneeTwist = Quaternion.Euler(0f, 90f, 30f);

    public required SceneObject spider_hip;
    public required SceneObject spider_knee;

    /// <summary>The foot.</summary>
    public required SceneObject spider_pie;

    public required SceneObject target;
    public float multiplierZ = 1f;

    protected override void OnFrame()
    {
        spider_hip.Rotation = Quaternion.Look((spider_hip.Position - target.Position).Flat) * HipTwist;
        spider_knee.Rotation = Quaternion.Look(spider_knee.Position - target.Position) * KneeTwist;
    }
}
