namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>Opens a leaderboard view when its test scene starts, once the scene's simulation has filled it.</summary>
public sealed class ShowLeaderboardOnStart : Component
{
    public required LeaderboardsUI Panel;

    // After the test that starts the simulation and fills the view.
    protected override int Order => 1;

    protected override void OnStart() => Panel.Show(true);
}
