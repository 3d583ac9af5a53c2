namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A test whose outcome makes other smart objects available or not.</summary>
public abstract class SmartObjectCondition : SmartObject
{
    /// <summary>Switched when the test holds. One that is in both lists ends unavailable.</summary>
    public SmartObject[] SOsToEnableOnTrue = [],
        SOsToDisableOnTrue = [];

    /// <summary>Switched when it does not hold.</summary>
    public SmartObject[] SOsToEnableOnFalse = [],
        SOsToDisableOnFalse = [];

    public override void Arrive(SceneObject owner) => CheckCondition();

    public override void Use() => CheckCondition();

    /// <summary>Makes the test and applies its outcome.</summary>
    public abstract bool CheckCondition();

    protected bool Conclude(bool holds)
    {
        if (holds)
            OnConditionMet();
        else
            OnConditionFailed();
        return holds;
    }

    private static void Switch(SmartObject[] on, SmartObject[] off)
    {
        foreach (var smart in on)
            smart.IsAvailable = true;
        foreach (var smart in off)
            smart.IsAvailable = false;
    }

    private void OnConditionMet() => Switch(SOsToEnableOnTrue, SOsToDisableOnTrue);

    private void OnConditionFailed() => Switch(SOsToEnableOnFalse, SOsToDisableOnFalse);
}
