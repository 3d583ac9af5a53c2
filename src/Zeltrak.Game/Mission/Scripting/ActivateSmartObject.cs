namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Makes another smart object available, or unavailable, when an actor arrives.</summary>
public sealed class ActivateSmartObject : SmartObject
{
    public required SmartObject SOToActive;
    public bool Activate = true;

    public override void Arrive(SceneObject owner)
    {
        this.owner = owner;
        SOToActive.IsAvailable = Activate;
    }
}
