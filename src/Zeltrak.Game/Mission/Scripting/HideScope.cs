namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Takes the arriving player out of the sniper scope.</summary>
public sealed class HideScope : SmartObject
{
    public override void Arrive(SceneObject owner)
    {
        this.owner = owner;
        owner.Get<PlayerControl>()?.RestoreScope();
    }
}
