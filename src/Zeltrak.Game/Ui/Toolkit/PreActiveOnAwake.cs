namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Activates an object before any component starts.</summary>
public sealed class PreActiveOnAwake : Component
{
    public required SceneObject obj;

    protected override void OnCreate() => obj.Active = true;
}
