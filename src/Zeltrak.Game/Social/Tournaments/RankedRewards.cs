namespace Zeltrak.Game.Social.Tournaments;

/// <summary>One tier of a tournament's reward ladder.</summary>
public sealed class RankedRewards
{
    public int id;

    /// <summary>The language key of the tier's name.</summary>
    public string name = "";

    /// <summary>Tournament points needed to reach the tier.</summary>
    public int score;

    public int Money;
    public int Gold;
}
