namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Reserved: it keeps its settings and kills nobody.</summary>
public sealed class KillEnemySmartObject : ReservedSmartObject
{
    public bool UseOnLeave;
    public string EnemyName = "";
}
