namespace Zeltrak.Content.Screens.Simulated;

/// <summary>The names of the simulation's test scenes, which no menu opens.</summary>
public static class SimulationScenes
{
    public const string Test = "tournament_sim";
    public const string Debug = "tournament_sim_debug";
}
