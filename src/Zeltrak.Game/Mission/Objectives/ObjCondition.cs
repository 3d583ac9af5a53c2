namespace Zeltrak.Game.Mission.Objectives;

/// <summary>A node of an objective's condition. Monitors must hold all through the mission; the rest is judged at its end.</summary>
public interface ObjCondition
{
    /// <summary>The node's full value.</summary>
    bool Eval();

    /// <summary>The node's value when only monitors count.</summary>
    bool CheckMonitor();

    bool IsMonitor();
    void SetMonitor(bool ismonitor);
    void SetBlackboard(SmartObjectsGlobalBlackboard? bb);
}
