namespace Zeltrak.Game.Economy.Daily;

/// <summary>One daily task: a counter, a target, how the two compare, and what a claim pays.</summary>
public sealed class DailyReward
{
    /// <summary>The task's identity in its saved flags.</summary>
    public int RewardID;

    /// <summary>The counter key that the task watches.</summary>
    public string VariableToCheckName = "";

    /// <summary>The target.</summary>
    public int Quantity;

    /// <summary>Language key of the task's text; "{0}" stands for the target.</summary>
    public string Description = "";

    /// <summary>Carried with the task; nothing shows it.</summary>
    public string QuantityCompletedText = "";

    /// <summary>How the counter, on the left, compares with the target.</summary>
    public ComparisonTypeEnum Comparison = ComparisonTypeEnum.GE;

    /// <summary>The task's row shows the time left until the tasks reset.</summary>
    public bool ShowTimer;

    /// <summary>Gold, cash and experience paid on a claim, before any multiplier.</summary>
    public int GoldPrize,
        MoneyPrize,
        ExperiencePrize;
}
