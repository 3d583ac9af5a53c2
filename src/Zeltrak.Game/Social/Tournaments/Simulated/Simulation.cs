namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>
/// One simulated tournament. Its entries lie in this order: simulated hard, medium and easy users, copycats (who advance
/// when the player does), padding (who hardly move), and last, at <see cref="Total"/>, the player.
/// </summary>
public sealed class Simulation
{
    /// <summary>The tournament's id.</summary>
    public int id;

    /// <summary>A simulated day has passed.</summary>
    public event Action? SimulationDayEvent;

    /// <summary>The simulation has reached its end.</summary>
    public event Action? SimulationEnded;

    public List<FakeUserEntry> entries = [];

    /// <summary>The player's record as last given to the simulation.</summary>
    public PlayerData? player;

    public int HardcoreEntries;
    public int AverageEntries;
    public int CasualEntries;

    /// <summary>Hard, medium and easy users together.</summary>
    public int Simulated;

    /// <summary>Entries without the player.</summary>
    public int Total;

    /// <summary>The player's combat level when first matched in this tournament; -1 until then.</summary>
    public int LevelCombatEntered = -1;

    public int CopyCatsEntries;
    public int PaddingEntries;

    /// <summary>Simulated time since <see cref="StartTime"/>.</summary>
    public TimeSpan ElapsedTime;

    public DateTime StartTime;
    public DateTime EndTime;

    /// <summary>The window as file times and the elapsed time as text, filled only for the file.</summary>
    public long StartTimeFileTime;
    public long EndTimeFileTime;
    public string? ElapsedTimeString;

    /// <summary>The simulation's own generator, seeded once, so that a seed gives the same tournament.</summary>
    public Random seed = null!;

    /// <summary>Whole simulated days already rolled over.</summary>
    public int SimulationDays;

    public bool Ended;

    /// <summary>Entries stepped per frame.</summary>
    public int StepSize = 1000;

    public void NotifyDayPassed() => SimulationDayEvent?.Invoke();

    public void NotifyEndSimulation() => SimulationEnded?.Invoke();
}
