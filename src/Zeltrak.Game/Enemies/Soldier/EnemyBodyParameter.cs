namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>Marks a hit box with its zone of the body, which decides how much of a bullet's damage counts.</summary>
public sealed class EnemyBodyParameter : Component
{
    /// <summary>The share of a bullet's damage that this zone takes; set from the zone at the start.</summary>
    public float damage_multiplier = 1f;

    public partesCuerpo zone_body;

    /// <summary>Head, arms, chest, stomach and legs.</summary>
    public enum partesCuerpo
    {
        cabeza,
        brazos,
        pecho,
        estomago,
        piernas,
    }

    protected override void OnStart() =>
        damage_multiplier = zone_body switch
        {
            partesCuerpo.cabeza => 1f,
            partesCuerpo.pecho or partesCuerpo.estomago => 0.75f,
            partesCuerpo.piernas => 0.3f,
            _ => 0.5f,
        };
}
