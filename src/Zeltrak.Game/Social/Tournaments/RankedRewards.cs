namespace Zeltrak.Game.Social.Tournaments;

/// <summary>One tier of a tournament's reward ladder.</summary>
public sealed class RankedRewards
{
    public int id;

    /// <summary>The language key of the tier's name.</summary>
    public string name = "";

    /// <summary>Tournament points needed to reach the tier.</summary>
    public int score;

    /// <summary>Cash and gold of the tier; nothing pays or shows them.</summary>
    public int Money;
    public int Gold;

    /// <summary>The prize categories, in the order the tier's card shows them.</summary>
    public List<RankedRewardPrizeCategory> prizes = [];

    /// <summary>The last tier of a ladder whose score the points reach; -1 below the first.</summary>
    public static int ReachedIndex(IReadOnlyList<RankedRewards> ladder, int points)
    {
        var reached = -1;
        for (var i = 0; i < ladder.Count; i++)
            if (ladder[i].score <= points)
                reached = i;
        return reached;
    }
}
