namespace Zeltrak.Engine.Scenes;

/// <summary>A component that must know at once, even in a dormant tree, when its object is moved or copied under another parent.</summary>
internal interface IFollowsParent
{
    void OnParentChanged(bool keptWorldPose);
}
