namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>A participant's place and score at each statistics sample of a run.</summary>
public sealed class ParticipantStats(FakeUserLeaderboardEntry participant)
{
    public FakeUserLeaderboardEntry participant = participant;

    /// <summary>Position first, score second.</summary>
    public List<(int Position, int Score)> Samples = [];

    public void AddSample() => Samples.Add((participant.Position, participant.Score));
}
