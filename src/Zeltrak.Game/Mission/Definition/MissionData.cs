/*
 * Holds a flat copy of the mission facts the campaign map uses, taken from a MissionConfigData by
 * From. Most values pass straight across, while the objectives shrink to their names and the two
 * rides to yes-or-no flags. The forced weapon and the hard-mode first-win cards are not carried
 * over.
 */
namespace Zeltrak.Game.Mission.Definition;

/// <summary>What the campaign map needs to know of a mission.</summary>
[Shared]
public sealed class MissionData
{
    public MissionConfigData.list_skin_player SkinPlayer;
    public MissionConfigData.list_modes_player Player;
    public int Chapter;

    /// <summary>Its number in the chapter.</summary>
    public int ID;

    /// <summary>
    /// From overwrites these three levels, so 500 lasts only in a record built without it.
    /// </summary>
    public int CombatLevel = 500;
    public int RecommendedCL = 500;
    public int CombatLevelPro = 500;
    /// <summary>
    /// From leaves this false; whoever wants the level shown must set it afterwards.
    /// </summary>
    public bool ShowCombatLevel;
    public string Scene = "";

    // Language keys.
    public string Title = "";
    public string Description = "";
    public List<string> ObjetivesTexts = [];

    public string IconName = "";
    public int EnergyNeeded = 1;

    // Card ids.
    public List<int> PotentialRewards = [];
    /// <summary>
    /// Taken from the normal-mode list of first-win cards, not the "pro" one.
    /// </summary>
    public List<int> FirstTimeRewards = [];
    public List<int> HardPotentialRewards = [];

    public bool FinalBossMission;
    public bool SecondaryMission;
    /// <summary>
    /// True even when the path's name is empty, since only null means no ride.
    /// </summary>
    public bool Helicopter;
    public bool Replayable;
    /// <summary>
    /// True for any path number but 0.
    /// </summary>
    public bool Jeep;

    /// <summary>The mission's id.</summary>
    public string MissionString = "";

    /// <summary>
    /// For a summary read in mode 1 this ends in "_HARD", while MissionString keeps the plain id.
    /// </summary>
    public string MissionsPath = "";
    public string NextMission = "";

    // Chances out of 1.
    public float PotentialRewardsPerc;
    public float ProbMoney;
    public float ProbGold;
    public float ProbEnergy;

    public int IdPlayerForced;

    /// <summary>
    /// The three card lists are the summary's own objects, so adding a card to one changes both
    /// records; ObjetivesTexts is a new list. An empty summary still gives a record, with an empty
    /// MissionString and 0 for its energy cost unless MissionConfigData is given another value.
    /// </summary>
    public static MissionData From(MissionConfigData summary) =>
        new()
        {
            SkinPlayer = summary.skin_player,
            Player = summary.mode_player,
            Chapter = summary.capitulo_id,
            ID = summary.mission_id,
            CombatLevel = summary.CombatLevel,
            RecommendedCL = summary.RecommendedCL,
            CombatLevelPro = summary.CombatLevelPro,
            Scene = summary.scene,
            Title = summary.mission_title,
            Description = summary.mission_description,
            ObjetivesTexts = summary.objetives.ConvertAll(objective => objective.Name),
            IconName = summary.missionImageIconName,
            EnergyNeeded = summary.energyneeded,
            PotentialRewards = summary.cards_potencialrewards,
            FirstTimeRewards = summary.cards_forzadas_firsttime,
            HardPotentialRewards = summary.cards_potencialrewards_hard,
            FinalBossMission = summary.isFinalBossMission,
            SecondaryMission = summary.IsSecondaryMission,
            Helicopter = summary.HelicopterPath is not null,
            Replayable = summary.isReplaying,
            Jeep = summary.JeepPlayerPath != 0,
            MissionString = summary.missionstring,
            MissionsPath = summary.mission_file_path,
            NextMission = summary.next_mission,
            PotentialRewardsPerc = summary.percentage_cards_potencialrewards,
            ProbMoney = summary.monedas,
            ProbGold = summary.prob_gold,
            ProbEnergy = summary.prob_energy,
            IdPlayerForced = summary.id_player_forced,
        };
}
