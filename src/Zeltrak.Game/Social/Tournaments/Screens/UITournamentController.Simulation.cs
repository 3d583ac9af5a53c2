namespace Zeltrak.Game.Social.Tournaments.Screens;

// The simulation runner and the leaderboard views come with the simulated population.
public sealed partial class UITournamentController
{
    private bool HasSimulator => false; // SURFACE

    private bool IsSimulatedName(string nickname) => false; // SURFACE

    private void RenamePlayer(PlayerData record) { } // SURFACE

    /// <summary>Hands the player's record to the running simulation, if there is one.</summary>
    public void HandPlayerToSimulation(PlayerData record, DateTime now) { } // SURFACE

    private void DetachSimulator() { } // SURFACE

    private void DestroySimulator() { } // SURFACE
}
