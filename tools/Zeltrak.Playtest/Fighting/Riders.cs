namespace Zeltrak.Playtest.Fighting;

/// <summary>The soldiers aboard an enemy vehicle, dealt with at once.</summary>
public static class Riders
{
    /// <summary>Shoots one down as a vehicle's wreck would: three times his full health, at the chest.</summary>
    public static void Kill(EnemyController rider) =>
        rider.ApplyDamage(
            rider.damage_objetive,
            3f,
            Vector3.Up,
            rider.Hips,
            rider.Hips.Position,
            EnemyBodyParameter.partesCuerpo.pecho,
            false
        );

    public static void KillAll(JeepControllerAni vehicle)
    {
        foreach (var rider in vehicle.pasajeros.Append(vehicle.conductor).OfType<EnemyController>().ToList())
            Kill(rider);
    }
}
