namespace Zeltrak.Game.Mission.Counters;

/// <summary>The state of the mission being played. It outlives the mission scene, for the results and reward screens.</summary>
public static partial class MissionTempData
{
    private const float BaseLife = 500f;
    private const float WholeCover = 100f;
    private const string LifetimeKillsKey = "enemies_killed";

    /// <summary>The player asked for the mission to be recorded.</summary>
    public static bool RecordGame;

    public static bool isModeHard;

    /// <summary>The mission's own share in the hard mode's factors.</summary>
    public static float factorHard = 1f;

    /// <summary>The difficulty class that the briefing shows, from 0 to 3.</summary>
    public static int difficulty;

    /// <summary>The curves of the chapter that was chosen last.</summary>
    public static TournamentOpponentDifficultyLevel? Difficulty;

    /// <summary>The id of the mission being played.</summary>
    public static string? MissionNameId;

    /// <summary>The chapter's number, and the mission's number in it.</summary>
    public static int EpisodioId,
        MissionNumberId;

    /// <summary>The objectives met, counted when the mission ends.</summary>
    public static int ObjetivesCompleted;

    /// <summary>The objectives met in earlier plays, in each mode.</summary>
    public static int PreviousObjetivesCompleted,
        PreviousObjetivesCompleted_Hard;

    /// <summary>Whether each of the three objectives was met; the first decides the mission.</summary>
    public static readonly bool[] ObjetiveCompleted = new bool[3];

    /// <summary>Whether each of the first perk cards can be used.</summary>
    public static bool Perk1Ready,
        Perk2Ready,
        Perk3Ready;

    /// <summary>The name, in capitals, of the perk card used last.</summary>
    public static string? idPerksUsed;

    /// <summary>That perk card's value when it was used.</summary>
    public static float batteryLevelPerkUsed;

    /// <summary>The factor on the flight time of enemy grenades.</summary>
    public static float EnemiesGrenadesSlowTimeMultiplier = 1f;

    /// <summary>Extra seconds before an enemy's alarm takes effect.</summary>
    public static float EnemiesDelayAlarm;

    /// <summary>The player has moved to a left or right cover.</summary>
    public static bool ChangedCover;

    /// <summary>The player has been offered such a move.</summary>
    public static bool ChangeCoverAvailable;

    public static float PlayerHealth;

    /// <summary>What is left of the player's cover, in percent.</summary>
    public static float CoverHealth = WholeCover;

    public static int Attempts;
    public static bool Played,
        Beaten,
        GrandeHit;
    public static int TotalWavesInCurrentMission;

    /// <summary>The wave being played, counted from 1.</summary>
    public static int CurrentWaveInMission;

    /// <summary>The player's life when the last wave ended, in percent.</summary>
    public static int PlayerHealthBeforeWave;

    public static float CoverHealthBeforeWave;

    /// <summary>Clears what a mission counts, and keeps what the screens before it chose.</summary>
    public static void resetValues()
    {
        Log.Info("RESET Missions TEMP VALUES");
        MissionNameId = idPerksUsed = "";
        ObjetivesCompleted = 0;
        Array.Clear(ObjetiveCompleted);
        batteryLevelPerkUsed = 0f;
        EnemiesGrenadesSlowTimeMultiplier = 1f;
        ChangedCover = ChangeCoverAvailable = GrandeHit = false;
        CoverHealth = WholeCover;
        PlayerHealthBeforeWave = 0;
        ResetCounters();
    }
}
