namespace Zeltrak.Game.Fx.Following;

/// <summary>Stays over another object at its own height, level and with that object's heading.</summary>
public sealed class rainfollow : Component
{
    public required SceneObject objToFollow;

    protected override void OnFrame() =>
        Object.SetPose(objToFollow.Position with { Y = Object.Position.Y }, Quaternion.Euler(0f, objToFollow.Euler.Y, 0f));
}
