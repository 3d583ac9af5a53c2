namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>Starts the tournament runner on a tournament, for a window as long as the tournament's own from now, and shows its leaderboard.</summary>
public sealed class SimulationTest : Component
{
    public int Days = 3;
    public required TournamentSimulation simulator;
    public LeaderboardsUI? UI;
    public required DataTournament Tournament;

    protected override void OnStart()
    {
        var now = WallClock.Now;
        var start = ToUniversal(ConvertTime.convertStringDateIgnoreYear(Tournament.DateTimeStringStart));
        var end = ToUniversal(ConvertTime.convertStringDateIgnoreYear(Tournament.DateTimeStringEnd));
        simulator.StartSimulation(Tournament, now, now + (end - start), WallClock.Now);
        UI?.Populate(simulator);
    }

    private static DateTime ToUniversal(DateTime time) => DateTime.FromFileTimeUtc(UserGenerator.ToFileTime(time));
}
