namespace Zeltrak.Engine.Rendering;

/// <summary>A component that wants to know when the renderer on its object comes into, or leaves, the view of all cameras.</summary>
public interface IVisibilityListener
{
    void OnBecameVisible() { }

    void OnBecameInvisible() { }
}
