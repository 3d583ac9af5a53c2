namespace Zeltrak.Game.Mission.Director;

/// <summary>The state of the mission being played. It outlives the mission scene, for the results and reward screens.</summary>
public static partial class MissionTempData
{
    /// <summary>The id of the mission being played.</summary>
    public static string? MissionNameId;

    /// <summary>Whether each of the three objectives was met; the first decides the mission.</summary>
    public static readonly bool[] ObjetiveCompleted = new bool[3];

    /// <summary>The name, in capitals, of the perk card used last.</summary>
    public static string? idPerksUsed;

    /// <summary>That perk card's value when it was used.</summary>
    public static float batteryLevelPerkUsed;
}
