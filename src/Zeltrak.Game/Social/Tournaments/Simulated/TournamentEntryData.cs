namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>A participant of the simulation and its leaderboard row.</summary>
public sealed class TournamentEntryData(FakeUserEntry user, FakeUserLeaderboardEntry entry)
{
    public FakeUserEntry User { get; } = user;
    public FakeUserLeaderboardEntry Entry { get; } = entry;
}
