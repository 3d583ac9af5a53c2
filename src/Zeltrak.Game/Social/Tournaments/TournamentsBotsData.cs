namespace Zeltrak.Game.Social.Tournaments;

/// <summary>
/// How the simulated users of a tournament play. Their kinds are easy, medium and hard. The curves run over the
/// tournament's progress, 0 at its start and 1 at its end.
/// </summary>
public sealed class TournamentsBotsData : Asset
{
    private const int HoursPerDay = 24;
    private const int OpponentKinds = 3;

    /// <summary>By hour slot of a weekday: simulated users may play then.</summary>
    public bool[] PlayTimeBuckets = new bool[HoursPerDay];

    /// <summary>The same for Saturdays and Sundays.</summary>
    public bool[] PlayTimeBucketsWeekend = new bool[HoursPerDay];

    /// <summary>The range of an easy user's hourly decision to play; 0.5 or more plays.</summary>
    public TriangleCurve BasePlayDecisionEasy;

    /// <summary>Where the decision's mode lies within its range (0 at its minimum, 1 at its maximum).</summary>
    public Curve ModeDecisionOverTimeEasy = Curve.Constant(0.5f);

    /// <summary>Games an easy user has in a playing hour; its value at the end is the number of games, before it the mode of the wins.</summary>
    public Curve GamesPerHourEasy = Curve.Constant(1f);

    public TriangleCurve BaseWinEasy;

    public TriangleCurve BasePlayDecisionMedium;
    public Curve ModeDecisionOverTimeMedium = Curve.Constant(0.5f);
    public float[] GamesDistributionEasy = new float[OpponentKinds];
    public Curve GamesPerHourNormal = Curve.Constant(1f);
    public TriangleCurve BaseWinMedium;
    public float[] GamesDistributionMedium = new float[OpponentKinds];

    public TriangleCurve BasePlayDecisionHard;
    public Curve ModeDecisionOverTimeHard = Curve.Constant(0.5f);
    public TriangleCurve BaseWinHard;
    public Curve GamesPerHourHard = Curve.Constant(1f);
    public float[] GamesDistributionHard = new float[OpponentKinds];
}
