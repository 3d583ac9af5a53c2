namespace Zeltrak.Game.Services;

/// <summary>One landmark of a new player's first missions. A value that was not set is -1.</summary>
public sealed class FTUEData
{
    /// <summary>The landmark's place in the funnel.</summary>
    public int step = -1;

    public string? name;

    /// <summary>1 when the mission's intro was skipped, 0 when it was watched.</summary>
    public int skip_video = -1;

    public int stars = -1;
    public int attempts = -1;
    public float health = -1;

    /// <summary>The health of the player's cover.</summary>
    public float cover = -1;

    public int grenade_hit = -1;
}
