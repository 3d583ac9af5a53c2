namespace Zeltrak.Game.Menus.Campaign;

/// <summary>One mission of a set of secondary or alternative missions.</summary>
public sealed class SecondaryMissionData
{
    /// <summary>An alternative mission is open while the player has fewer stars than this; 0 for no such test.</summary>
    public int MinNumStars;

    /// <summary>The mission whose first star opens this one; empty for always open.</summary>
    public string MissionToBeat = "";

    /// <summary>The file's name inside the chapter's folder, and the id under which its stars are saved.</summary>
    public string MissionFile = "";

    /// <summary>Offset of the mission on the map.</summary>
    public Vector2 Offset;

    /// <summary>How far along the chapter it stands, 0 to 1.</summary>
    public float Perc;

    /// <summary>Direction in which it branches off, in degrees.</summary>
    public float AngleInDegs;

    /// <summary>A character imposed on the mission.</summary>
    public DataCharacter? Character;

    /// <summary>A weapon imposed on the mission.</summary>
    public DataWeapon? Weapon;
}
