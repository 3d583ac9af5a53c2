namespace Zeltrak.Game.Fx.Following;

/// <summary>Keeps its object pointing at another.</summary>
public sealed class LookAt : Component
{
    public SceneObject? cam;

    protected override void OnLateFrame()
    {
        if (cam.IsAlive)
            Object.LookAt(cam.Position);
    }
}
