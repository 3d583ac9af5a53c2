namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Joins other tests. Each one that it visits applies its own outcome; those after the deciding one are not visited.</summary>
public sealed class CompositeComparison : SmartObjectCondition
{
    public LogicOperation Op;
    public bool Negate;
    public SmartObjectCondition[] Conditions = [];

    public enum LogicOperation
    {
        AND,
        OR,
    }

    public override bool CheckCondition()
    {
        var holds = Op switch
        {
            LogicOperation.AND => Conditions.All(test => test.CheckCondition()),
            LogicOperation.OR => Conditions.Any(test => test.CheckCondition()),
            _ => false,
        };
        return Conclude(holds ^ Negate);
    }
}
