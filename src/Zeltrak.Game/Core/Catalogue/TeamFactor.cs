namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The multipliers that the squad's cards give in a mission. They keep their values until the next one is built.</summary>
public static class TeamFactor
{
    private const float MostCriticalBonus = 0.9f;

    /// <summary>Skill 1: multiplies the clip size.</summary>
    public static float TeamFactorextraclipbullets = 1f;

    /// <summary>Skill 2: divides the reload time.</summary>
    public static float TeamFactorFastReload = 1f;

    /// <summary>Skill 3: multiplies the bullets' piercing distance.</summary>
    public static float TeamFactorPerforationLength = 1f;

    /// <summary>Skill 4: multiplies the damage of a shot.</summary>
    public static float TeamFactorDamage = 1f;

    /// <summary>Skill 5: added to the weapon's critical rate.</summary>
    public static float TeamCriticalHit;

    /// <summary>Skill 6: multiplies the hit points of destructible cover.</summary>
    public static float TeamFactorShieldCover = 1f;

    /// <summary>Skill 7: stretches the flight and the fuse of enemy grenades.</summary>
    public static float TeamFactorGrenadeReaction = 1f;

    /// <summary>Skill 8: divides the damage of mines.</summary>
    public static float TeamFactorMineShield = 1f;

    /// <summary>Skill 9: multiplies the time that an enemy needs to raise the alarm.</summary>
    public static float TeamFactorAlertTime = 1f;

    /// <summary>Skill 10: multiplies the player's life at the start.</summary>
    public static float TeamFactorInitialHealth = 1f;

    public static void ResetTeamValues()
    {
        TeamFactorextraclipbullets = TeamFactorFastReload = TeamFactorPerforationLength = TeamFactorDamage = 1f;
        TeamFactorShieldCover = TeamFactorGrenadeReaction = TeamFactorMineShield = 1f;
        TeamFactorAlertTime = TeamFactorInitialHealth = 1f;
        TeamCriticalHit = 0f;
    }

    /// <summary>Sets the factors from the cards of the squad as it stands now. Called when a mission is built.</summary>
    public static void ApplySquadSkills()
    {
        LoadCartas.Update_skillmejoras_Acumulated_global();
        foreach (var skill in LoadCartas.skillmejoras_Acumulated_global)
            Set(skill.skill_id, skill.CombinedValue);
    }

    private static void Set(int skillId, float value)
    {
        switch (skillId)
        {
            case 1:
                TeamFactorextraclipbullets = value;
                break;
            case 2:
                TeamFactorFastReload = value;
                break;
            case 3:
                TeamFactorPerforationLength = value;
                break;
            case 4:
                TeamFactorDamage = value;
                break;
            case 5:
                TeamCriticalHit = Math.Clamp(value - 1f, 0f, MostCriticalBonus);
                break;
            case 6:
                TeamFactorShieldCover = value;
                break;
            case 7:
                TeamFactorGrenadeReaction = value;
                break;
            case 8:
                TeamFactorMineShield = value;
                break;
            case 9:
                TeamFactorAlertTime = value;
                break;
            case 10:
                TeamFactorInitialHealth = value;
                break;
        }
    }
}
