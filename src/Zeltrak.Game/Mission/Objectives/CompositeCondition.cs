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

    /// <summary>With nothing to watch, the node passes until the mission ends.</summary>
    public bool CheckMonitor() => monitors.Count == 0 || Join(monitors, static child => child.CheckMonitor());

    public bool IsMonitor() => isMonitor;

    public void SetMonitor(bool ismonitor) => isMonitor = ismonitor;

    public void SetBlackboard(SmartObjectsGlobalBlackboard? bb) => conditions.ForEach(child => child.SetBlackboard(bb));

    private bool Join(List<ObjCondition> children, Predicate<ObjCondition> holds) =>
        Negate ^ (Op == LogicalOp.OR ? children.Exists(holds) : children.TrueForAll(holds));
}
