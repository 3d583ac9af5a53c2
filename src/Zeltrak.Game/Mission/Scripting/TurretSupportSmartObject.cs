namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Reserved: the ally mans no turrets.</summary>
public sealed class TurretSupportSmartObject : ReservedSmartObject
{
    public override void StopUse() { }
}
