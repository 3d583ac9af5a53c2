namespace Zeltrak.Content.Screens.Simulated;

/// <summary>The authored values of a tournament runner: how the population splits, and how a tournament is filled.</summary>
public static class TournamentSimulationSetup
{
    public const string BotsPath = "Data/tournamentbots/standard";

    /// <summary>A tenth of the users are hard, and two fifths of the rest medium.</summary>
    public static readonly TriangleCurve UsersHard = new(0.08, 0.12, 0.1);
    public static readonly TriangleCurve UsersMedium = new(0.36, 0.44, 0.4);

    /// <summary>Participants of a tournament, which a name list's population (some 3 000 to 3 600 users) fills with room to spare.</summary>
    public static readonly TriangleCurve Entries = new(1500, 3000, 2400);

    public static readonly TriangleCurve Simulated = new(0.85, 0.95, 0.9);
    public static readonly TriangleCurve EntriesHard = new(0.06, 0.11, 0.09);
    public static readonly TriangleCurve EntriesMedium = new(0.3, 0.38, 0.34);

    /// <summary>Fills in a runner made for a scene, before its first frame.</summary>
    public static TournamentSimulation Configure(TournamentSimulation runner)
    {
        runner.UsersHardPerc = UsersHard;
        runner.UsersMidPerc = UsersMedium;
        runner.TournamentEntries = Entries;
        runner.PercentageSimulated = Simulated;
        runner.TournamentHardEntriesPerc = EntriesHard;
        runner.TournamentMidEntriesPerc = EntriesMedium;
        runner.BotsConfig = AssetStore.Load<TournamentsBotsData>(BotsPath);
        runner.NormSamples = [0.25f, 0.5f, 0.75f, 1f];
        return runner;
    }
}
