namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>Marks a zombie's hit box with a numbered zone. Bullets go by <see cref="EnemyBodyParameter"/>.</summary>
public sealed class ZombieBodyParameter : Component
{
    /// <summary>The share of a hit's damage that this zone takes; set from the zone at the start.</summary>
    public float damage_multiplier = 1f;

    /// <summary>1 head, 2 arms, 3 trunk, 4 legs.</summary>
    public int zone_body;

    protected override void OnStart() =>
        damage_multiplier = zone_body switch
        {
            1 => 1f,
            3 => 0.75f,
            4 => 0.3f,
            _ => 0.5f,
        };
}
