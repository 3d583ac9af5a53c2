namespace Zeltrak.Game.Core.State;

public static partial class Garrovar
{
    private const int MaxRankPoints = 90_000_000;
    private const int HighestPlainCombatLevel = 510;
    private const int HighestOnceRaisedCombatLevel = 529;

    /// <summary>The rank points at which each rank starts.</summary>
    public static readonly List<int> ranks =
    [
        0,
        100,
        4000,
        10000,
        14000,
        17500,
        21000,
        28500,
        36000,
        43500,
        51000,
        .. HighRanks(),
    ];

    /// <summary>The same for the earliest installs.</summary>
    public static readonly List<int> ranks_old =
    [
        0,
        100,
        2000,
        4250,
        7250,
        11000,
        15500,
        20750,
        26750,
        33500,
        41000,
        49250,
        .. HighRanks(),
    ];

    public static List<int> getRank => isUserWithNewRank ? ranks : ranks_old;

    /// <summary>Added to the combat level of missions recommended above 510.</summary>
    public static int aditionalCombatLevelRequired
    {
        get => LoadNonNegative("aclr", 0);
        set => SaveAtLeast("aclr", 0, value);
    }

    /// <summary>Added on top for missions recommended above 529.</summary>
    public static int aditionalCombatLevelRequiredPartTwo
    {
        get => LoadNonNegative("aclrpt", 0);
        set => SaveAtLeast("aclrpt", 0, value);
    }

    // The difficulty bands: the largest gap between a mission's combat level and the player's that each covers.
    public static int intervalo_normal => isUserWithABTest_BigBalance01 ? 1 : 0;
    public static int intervalo_medium => isUserWithABTest_BigBalance01 ? 5 : 0;
    public static int intervalo_hard => isUserWithABTest_BigBalance01 ? 10 : 5;
    public static int intervalo_veryhard => isUserWithABTest_BigBalance01 ? 15 : 5;
    public static int intervalo_extreme => isUserWithABTest_BigBalance01 ? 25 : 10;

    /// <summary>A mission whose gap is this or more is locked.</summary>
    public static int intervalo_nightmare => isUserWithABTest_BigBalance01 ? 30 : 20;

    /// <summary>The rank for these points; the fraction is the progress towards the next one.</summary>
    public static float CalculateRangoByPoints(int puntos)
    {
        var table = getRank;
        var points = Math.Clamp(puntos, 0, MaxRankPoints - 1);
        var rank = 0;
        while (points >= table[rank + 1])
            rank++;
        var exact = rank + (float)(points - table[rank]) / (table[rank + 1] - table[rank]);

        // In the wide top bands a float would round the last few points up to the next rank.
        return Math.Min(exact, MathF.BitDecrement(rank + 1));
    }

    /// <summary>The combat level that a mission with this recommended level asks for.</summary>
    public static int finalCombatLevelRequired(int recommendedvalue) =>
        recommendedvalue switch
        {
            <= HighestPlainCombatLevel => recommendedvalue,
            <= HighestOnceRaisedCombatLevel => recommendedvalue + aditionalCombatLevelRequired,
            _ => recommendedvalue + aditionalCombatLevelRequired + aditionalCombatLevelRequiredPartTwo,
        };

    /// <summary>The thresholds that both tables share: ever wider steps, then four fixed ones.</summary>
    private static List<int> HighRanks()
    {
        const int First = 58250;
        const int FirstStep = 9750;
        const int LastStep = 67500;
        const int StepGrowth = 750;

        List<int> thresholds = [First];
        for (var step = FirstStep; step <= LastStep; step += StepGrowth)
            thresholds.Add(thresholds[^1] + step);
        return [.. thresholds, 4_000_000, 6_000_000, 8_000_000, MaxRankPoints];
    }
}
