/*
 * Reads the blackboard value called DataName as the type in ReadTypeData, compares it with the
 * constant field of that type, and hands a definite result to Conclude.
 */
using DataType = Zeltrak.Game.Mission.Blackboards.SmartObjectsGlobalBlackboard.DataType;

namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Compares a blackboard value with a constant. A comparison that the type lacks is false and switches nothing.</summary>
public sealed class CompareBlackboard : SmartObjectCondition
{
    public required SmartObjectsGlobalBlackboard Blackboard;
    public DataType ReadTypeData;
    public ComparisonType Comparison;
    public string DataName = "";

    // The constant, by type.
    public bool DataBool;
    public int DataInt;
    public float DataFloat;
    public string? DataString = "";

    /// <summary>
    /// A false result still reaches Conclude; only null skips it.
    /// </summary>
    public override bool CheckCondition() => Compare() is { } holds && Conclude(holds);

    /// <summary>
    /// Numbers go to ByOrder with their constant, while bools and strings are reduced to equal or
    /// not before ByEquality applies the comparison. BOOL_AND and BOOL_OR are treated alike.
    /// </summary>
    private bool? Compare() =>
        ReadTypeData switch
        {
            DataType.INT => Comparison.ByOrder(Blackboard.GetData<int>(DataName), DataInt),
            DataType.FLOAT => Comparison.ByOrder(Blackboard.GetData<float>(DataName), DataFloat),
            DataType.BOOL_AND or DataType.BOOL_OR => Comparison.ByEquality(Blackboard.GetData<bool>(DataName) == DataBool),
            DataType.STRING => Comparison.ByEquality(Blackboard.GetData<string>(DataName) == DataString),
            _ => null,
        };
}
