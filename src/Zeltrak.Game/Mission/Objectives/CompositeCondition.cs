namespace Zeltrak.Game.Mission.Objectives;

/// <summary>Joins conditions with AND or OR, and may negate the result.</summary>
public sealed class CompositeCondition : ObjCondition
{
    public LogicalOp Op;
    public List<ObjCondition> conditions = [];

    /// <summary>The children that were monitors when they were added.</summary>
    public List<ObjCondition> monitors = [];

    public bool Negate;
    public bool isMonitor;

    /// <summary>Mission files name these by number.</summary>
    public enum LogicalOp
    {
        AND,
        OR,
    }

    public void AddCondition(ObjCondition cond)
    {
        conditions.Add(cond);
        if (cond.IsMonitor())
            monitors.Add(cond);
    }

    public bool Eval() => Join(conditions, static child => child.Eval());

    /// <summary>
    /// The node joined over its monitors alone. Without any, it reads as an empty join does: an AND passes, an OR fails, and
    /// negation turns either round, so an objective whose root is an OR of no monitors fails at the first check.
    /// </summary>
    public bool CheckMonitor() => Join(monitors, static child => child.CheckMonitor());

    public bool IsMonitor() => isMonitor;

    public void SetMonitor(bool ismonitor) => isMonitor = ismonitor;

    public void SetBlackboard(SmartObjectsGlobalBlackboard? bb) => conditions.ForEach(child => child.SetBlackboard(bb));

    private bool Join(List<ObjCondition> children, Predicate<ObjCondition> holds) =>
        Negate ^ (Op == LogicalOp.OR ? children.Exists(holds) : children.TrueForAll(holds));
}
