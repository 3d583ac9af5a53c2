/*
 * Decides a yes or no from saved values by walking the tree down to its SimpleCondition tests.
 * Each node reduces its nested list and its own tests to one bool apiece, then joins the two.
 * Nothing is cached, so a later Evaluate follows changed saves.
 */
namespace Zeltrak.Game.Economy.Store;

/// <summary>A tree of tests over saved values. An empty list of own tests is false, whatever the type.</summary>
public sealed class SavedDataCondition : Asset
{
    public enum CompositeConditionType
    {
        AND = 0,
        OR = 1,
        NOT = 2,
    }

    public List<SavedDataCondition> OtherConditions = [];
    public CompositeConditionType OtherConditionsType = CompositeConditionType.AND;
    public List<SimpleCondition> MyConditions = [];
    public CompositeConditionType MyConditionsType = CompositeConditionType.AND;

    /// <summary>How the nested conditions and the own tests combine; not read when there are no nested conditions.</summary>
    public CompositeConditionType CompositeType = CompositeConditionType.AND;

    public bool Evaluate()
    {
        if (OtherConditions.Count == 0)
            return myconditions_eval();
        var others = others_eval();
        // With nested true and no own tests, AND gives false but OR gives true; NOT ignores the
        // own tests.
        return CompositeType switch
        {
            CompositeConditionType.AND => others && myconditions_eval(),
            CompositeConditionType.OR => others || myconditions_eval(),
            CompositeConditionType.NOT => !others,
            _ => false,
        };
    }

    /// <summary>
    /// NOT negates the first entry only, so Evaluate must rule out an empty list beforehand.
    /// </summary>
    private bool others_eval() =>
        OtherConditionsType switch
        {
            CompositeConditionType.NOT => !OtherConditions[0].Evaluate(),
            CompositeConditionType.OR => OtherConditions.Any(condition => condition.Evaluate()),
            _ => OtherConditions.All(condition => condition.Evaluate()),
        };

    private bool myconditions_eval()
    {
        // On an empty list All would give true and NOT would throw.
        if (MyConditions.Count == 0)
            return false;
        return MyConditionsType switch
        {
            CompositeConditionType.NOT => !MyConditions[0].eval(),
            CompositeConditionType.OR => MyConditions.Any(condition => condition.eval()),
            _ => MyConditions.All(condition => condition.eval()),
        };
    }
}
