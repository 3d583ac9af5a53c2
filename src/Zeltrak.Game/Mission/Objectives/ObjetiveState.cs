namespace Zeltrak.Game.Mission.Objectives;

/// <summary>How an objective's row looks. <see cref="COMPLETED"/> is one that was met in an earlier play only.</summary>
public enum ObjetiveState
{
    NOT_COMPLETED,
    COMPLETED,
    ACCOMPLISHED,
    FAILED,
}
