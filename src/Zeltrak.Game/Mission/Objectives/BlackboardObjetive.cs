namespace Zeltrak.Game.Mission.Objectives;

/// <summary>An objective that is decided by a condition over the scene's blackboard.</summary>
public sealed class BlackboardObjetive : MissionObjetive
{
    public required ObjCondition condition;

    public BlackboardObjetive() => ObjType = MissionObjetiveTypes.BLACKBOARD_CONDITION;
}
