namespace Zeltrak.Playtest.Shots;

/// <summary>The tournament simulation's test scenes: the debug rows of four simulated users, and the simulated leaderboard.</summary>
public sealed class TournamentSimShots : IShotSet
{
    public string Name => "tournament-sim";

    public void Take(Studio studio)
    {
        Missions.NewProfile();
        Driver.Open(SimulationScenes.Debug);
        Studio.Wait(1.5f);
        studio.Shoot("debug-start");
        // A simulated day takes some five seconds here; the rows sort by wins after it.
        Studio.Wait(6f);
        studio.Shoot("debug-day-two");

        Driver.Open(SimulationScenes.Test);
        Studio.Wait(2f);
        studio.Shoot("leaderboard-around-player");
        Driver.Press("SIM_LEADERS");
        Studio.Wait(1.5f);
        studio.Shoot("leaderboard-leaders");
        Driver.Press("SIM_FAST_FORWARD");
        Studio.Wait(12f);
        studio.Shoot("leaderboard-leaders-ended");
        Driver.Press("SIM_AROUND_YOU");
        Studio.Wait(2f);
        studio.Shoot("leaderboard-ended");
    }
}
