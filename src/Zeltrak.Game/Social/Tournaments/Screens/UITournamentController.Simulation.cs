namespace Zeltrak.Game.Social.Tournaments.Screens;

// The simulated population: the screen reads its names to keep the player's nickname apart from theirs, and hands the
// player's record to a running simulation. No flow of this screen starts one.
public sealed partial class UITournamentController
{
    /// <summary>The population and simulation runner of the scene.</summary>
    public TournamentSimulation? Simulator;

    /// <summary>The leaderboard view; the game shows it only in the simulation's test scene, so this scene leaves it empty.</summary>
    public LeaderboardsUI? UILeaderboards;

    private bool HasSimulator => Simulator.IsAlive;

    /// <summary>A simulated user already has this name, exactly as written.</summary>
    private bool IsSimulatedName(string nickname)
    {
        if (!Simulator.IsAlive)
            return false;
        if (Simulator!.users is null)
            Simulator.LoadUsers();
        return Simulator.users?.users.Exists(user => user.Name == nickname) ?? false;
    }

    private void RenamePlayer(PlayerData record) => Simulator.IfAlive()?.UpdatePlayerName(record);

    /// <summary>Hands the player's record to the running simulation, if there is one.</summary>
    public void HandPlayerToSimulation(PlayerData record, DateTime now) => Simulator.IfAlive()?.UpdatePlayerData(record, now);

    private void DetachSimulator()
    {
        if (Simulator.IsAlive)
            Simulator!.Simulation_Finished -= Simulator_Tournament_SimulationEnded;
    }

    private void DestroySimulator() => Simulator.IfAlive()?.Object.Destroy();
}
