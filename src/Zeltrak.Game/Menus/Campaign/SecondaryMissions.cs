namespace Zeltrak.Game.Menus.Campaign;

/// <summary>A chapter's set of extra missions, played one after the other.</summary>
public sealed class SecondaryMissions : Asset
{
    public const string SECONDARY_MISSIONS_KEY = "sm_{0}_{1}";

    /// <summary>The chapter, which also names the folder of the mission files.</summary>
    public int chapter;

    /// <summary>The set's id within its chapter.</summary>
    public int id;

    /// <summary>The mission whose first star opens the set; empty for always open.</summary>
    public string MissionToBeat = "";

    /// <summary>The missions, in playing order.</summary>
    public List<SecondaryMissionData> missions = [];

    /// <summary>Offset of the set's button on the map.</summary>
    public Vector2 GlobalOffset;

    /// <summary>How far along the chapter the button stands, 0 to 1.</summary>
    public float GlobalPerc = 1f;

    /// <summary>Direction in which the button branches off, in degrees.</summary>
    public float GlobalAngleInDegs;

    /// <summary>The character type, which picks the button's picture.</summary>
    public MissionConfigData.list_skin_player GlobalMissionsType;

    private string ProgressKey => string.Format(SECONDARY_MISSIONS_KEY, chapter, id);

    public string BuildMissionPath(int missionIdx) => $"missions/Secondaries/Chapter{chapter}/{missions[missionIdx].MissionFile}";

    public bool IsCatalogueUnlocked() => MissionToBeat.Length == 0 || SavedData.LoadInt(MissionToBeat + "_obj_0", 0) > 0;

    /// <summary>Position of the first mission that is not won or not open.</summary>
    public int CurrentMission() => SavedData.LoadInt(ProgressKey, 0);

    public void SetMission(int index) => SavedData.SaveInt(ProgressKey, index);
}
