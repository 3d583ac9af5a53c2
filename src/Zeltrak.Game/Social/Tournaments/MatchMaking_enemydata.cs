namespace Zeltrak.Game.Social.Tournaments;

/// <summary>One recorded performance of an opponent.</summary>
public sealed class MatchMaking_enemydata
{
    /// <summary>The mission on which it was recorded.</summary>
    public string mission = "";

    /// <summary>The ranked tier that it is meant for, from 0.</summary>
    public int level;

    /// <summary>The seconds into the match at which the opponent scores.</summary>
    public List<float> shoot_times = [];

    /// <summary>The chance, from 0 to 1, that a score is a headshot.</summary>
    public float percentage_headshots;

    /// <summary>The catalogue ids of the opponent's character and weapon.</summary>
    public int idchar,
        idweapon;
}
