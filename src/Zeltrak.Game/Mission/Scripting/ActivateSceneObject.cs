namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Activates an object on arrival or use.</summary>
public sealed class ActivateSceneObject : SmartObject
{
    public SceneObject? GO;

    public override void Arrive(SceneObject owner) => Use();

    public override void Use() => GO.IfAlive()?.Active = true;
}
