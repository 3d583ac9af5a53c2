/*
 * Leaf of a condition tree: reads the blackboard value called DataName and compares it with the
 * one constant that DType selects. SetBlackboard has to supply the board before Eval can hold.
 */
namespace Zeltrak.Game.Mission.Objectives;

/// <summary>Compares one blackboard value with a constant.</summary>
public sealed class Condition : ObjCondition
{
    public string DataName = "";
    public ComparisonType Cmp;
    public DataType DType;

    // The constant, by type.
    public bool DataBool;
    public int DataInt;
    public float DataFloat;
    public string? DataString;

    public SmartObjectsGlobalBlackboard? Bb;
    public bool isMonitor;

    /// <summary>Mission files name these by number.</summary>
    public enum DataType
    {
        INT,
        FLOAT,
        BOOL,
        STRING,
    }

    public bool Eval()
    {
        if (Bb is not { } board)
        {
            Log.Error($"The condition on '{DataName}' needs a blackboard in the scene.");
            return false;
        }
        // Numbers compare by order, booleans and strings by equality alone; a DType outside the
        // four gives null, which counts as not met.
        var holds = DType switch
        {
            DataType.INT => Cmp.ByOrder(board.GetData<int>(DataName), DataInt),
            DataType.FLOAT => Cmp.ByOrder(board.GetData<float>(DataName), DataFloat),
            DataType.BOOL => Cmp.ByEquality(board.GetData<bool>(DataName) == DataBool),
            DataType.STRING => Cmp.ByEquality(board.GetData<string>(DataName) == DataString),
            _ => null,
        };
        return holds ?? false;
    }

    /// <summary>
    /// A condition that is no monitor passes here without reading the board, so it cannot fail a
    /// check made during play.
    /// </summary>
    public bool CheckMonitor() => !isMonitor || Eval();

    public bool IsMonitor() => isMonitor;

    /// <summary>
    /// Set this before CompositeCondition.AddCondition, which reads the flag once to fill its
    /// monitors.
    /// </summary>
    public void SetMonitor(bool ismonitor) => isMonitor = ismonitor;

    public void SetBlackboard(SmartObjectsGlobalBlackboard? bb) => Bb = bb;
}
