namespace Zeltrak.Game.Fx.Following;

/// <summary>Names the object that this one rides on once the mission is set up.</summary>
public sealed class FollowPArent : Component
{
    public SceneObject? _parent;

    /// <summary>"Parent now."</summary>
    public void EnparentarNow() => Object.SetParent(_parent);
}
