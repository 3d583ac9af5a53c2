namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Reserved: a soldier mans a turret through his cover instead.</summary>
public sealed class EnemyTurrentSmartObject : ReservedSmartObject;
