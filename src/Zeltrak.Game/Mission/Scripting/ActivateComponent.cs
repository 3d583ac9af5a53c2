namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Enables a component on arrival or use.</summary>
public sealed class ActivateComponent : SmartObject
{
    public Component? Behavior;

    public override void Arrive(SceneObject owner) => Use();

    public override void Use() => Behavior.IfAlive()?.Enabled = true;
}
