namespace Zeltrak.Game.Economy.Store;

/// <summary>
/// One test of a saved value against a constant. The constant stands on the left, so GT holds while the saved value has
/// not passed it and GE while the saved value is still below it; stored conditions are written that way.
/// </summary>
public sealed class SimpleCondition
{
    public enum PrimitiveType
    {
        INT = 0,
        BOOL = 1,
        STRING = 2,
        FLOAT = 3,
    }

    public enum ComparisonType
    {
        EQ = 0,
        NEQ = 1,
        GT = 2,
        GE = 3,
        LT = 4,
        LE = 5,
    }

    /// <summary>The saved key to read.</summary>
    public string KEY = "";
    public int VALUE_INT;
    public float VALUE_FLOAT;
    public string VALUE_STRING = "";
    public bool VALUE_BOOL;
    public PrimitiveType Primitive = PrimitiveType.INT;
    public ComparisonType Comparison = ComparisonType.EQ;

    public bool eval() =>
        Primitive switch
        {
            PrimitiveType.BOOL => bool_eval(),
            PrimitiveType.STRING => string_eval(),
            PrimitiveType.FLOAT => float_eval(),
            _ => int_eval(),
        };

    private bool int_eval() => Compare(VALUE_INT.CompareTo(SavedData.LoadInt(KEY, 0)));

    private bool float_eval() => Compare(VALUE_FLOAT.CompareTo(SavedData.LoadFloat(KEY, 0f)));

    private bool bool_eval() =>
        Comparison switch
        {
            ComparisonType.NEQ => SavedData.LoadBool(KEY, false) != VALUE_BOOL,
            ComparisonType.GT or ComparisonType.GE or ComparisonType.LT or ComparisonType.LE => false,
            _ => SavedData.LoadBool(KEY, false) == VALUE_BOOL,
        };

    private bool string_eval()
    {
        var saved = SavedData.LoadString(KEY, null);
        return Comparison switch
        {
            ComparisonType.NEQ => !string.Equals(VALUE_STRING, saved, StringComparison.Ordinal),
            ComparisonType.GT or ComparisonType.GE or ComparisonType.LT or ComparisonType.LE => false,
            _ => string.Equals(VALUE_STRING, saved, StringComparison.Ordinal),
        };
    }

    // The sign of constant compared with saved value.
    private bool Compare(int order) =>
        Comparison switch
        {
            ComparisonType.NEQ => order != 0,
            ComparisonType.GT => order >= 0,
            ComparisonType.GE => order > 0,
            ComparisonType.LT => order < 0,
            ComparisonType.LE => order <= 0,
            _ => order == 0,
        };
}
