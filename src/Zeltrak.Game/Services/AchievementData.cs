namespace Zeltrak.Game.Services;

/// <summary>One achievement: its ids with the games service, and the saved counter that it tests.</summary>
public sealed class AchievementData : Asset
{
    /// <summary>For the authors only.</summary>
    public string descripcionGeneral = "";

    public string Test_ID_Android = "";
    public string Test_ID_iOS = "";
    public string ID_Android = "";
    public string ID_iOS = "";

    /// <summary>The saved whole number that the achievement tests.</summary>
    public string VariableToCheck = "";

    public int Quantity;
    public ComparisonTypeEnum Comparison = ComparisonTypeEnum.GE;

    public string ID => ID_Android;
}
