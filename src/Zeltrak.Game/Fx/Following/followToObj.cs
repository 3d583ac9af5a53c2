namespace Zeltrak.Game.Fx.Following;

/// <summary>Keeps its first distance from another object, along the world's axes.</summary>
public sealed class followToObj : Component
{
    public required SceneObject objToFollow;

    private Vector3 offset;

    protected override void OnStart() => offset = objToFollow.Position - Object.Position;

    protected override void OnFrame() => Object.Position = objToFollow.Position - offset;
}
