/*
 * Makes the vehicles that soldiers arrive in and seats the soldiers. Board works on two lists that
 * its caller passes in: the paths already handled and the vehicles made for them. Soldiers share a
 * vehicle only if their calls receive the same lists. MakeVehicle sets the route and toughness,
 * and Outfit adds the name and the remaining options.
 */
namespace Zeltrak.Game.Mission.Spawning;

public static partial class DataUtils
{
    private const string DefaultVehicle = "JeepPrefab";

    /// <summary>Scales a vehicle's parts by the health of the soldier who brings it.</summary>
    private const float VehicleToughnessPerHealth = 0.05f;

    /// <summary>Seats a soldier in the vehicle of his path. The first soldier who names a path makes its vehicle.</summary>
    private static void Board(
        EnemyController soldier,
        EnemyData data,
        List<string> paths,
        List<JeepControllerAni> vehicles,
        Func<EnemyData, JeepControllerAni?> makeVehicle
    )
    {
        // Without a path the soldier comes on foot, and the lists stay unchanged.
        if (data.JeepPath is not { Length: > 0 } path)
            return;
        if (!paths.Contains(path))
        {
            // The path is noted before the vehicle is made, so a failed attempt isn't repeated:
            // later soldiers of that path get no vehicle either. After a success their own vehicle
            // settings are ignored, as the first record has shaped it.
            paths.Add(path);
            if (makeVehicle(data) is { } made)
                vehicles.Add(made);
        }
        // Finds the vehicle by the jeepPath that MakeVehicle stored; without that assignment
        // nobody would be seated.
        if (vehicles.Find(candidate => candidate.jeepPath == path) is { } vehicle)
            (soldier.myjeep, soldier.JeepAction) = (vehicle, data.JeepActor);
    }

    private static JeepControllerAni? MakeSoldierVehicle(EnemyData data) =>
        Outfit(string.IsNullOrEmpty(data.JeepPrefab) ? DefaultVehicle : data.JeepPrefab, data);

    /// <summary>A tournament boss always comes in the standard jeep, set up as a soldier's.</summary>
    private static JeepControllerAni? MakeBossVehicle(EnemyData data) => Outfit(DefaultVehicle, data);

    private static JeepControllerAni? Outfit(string template, EnemyData data)
    {
        if (MakeVehicle(template, data) is not { } vehicle)
            return null;
        vehicle.Object.Name = $"vehicle_{data.Id}";
        vehicle.isSincronizedToPlayerPos_instanciadesdeatras = data.JeepisSincronizedToPlayerPos_instanciadesdeatras;
        vehicle.boosterTime = data.JeepSincronizedToPlayerPosBoosterTime;
        vehicle.JeepDestroyOnDieOnlyPassengers = data.JeepDestroyOnDieOnlyPassengers;
        vehicle.JeepStopOnDieDriver = data.JeepStopOnDieDriver;
        vehicle.JeepPrevioConvoy = data.JeepPrevioConvoy;
        return vehicle;
    }

    private static JeepControllerAni? MakeVehicle(string template, EnemyData data)
    {
        if (Make<JeepControllerAni>(FindTemplate(template)) is not { } vehicle)
            return null;
        vehicle.jeepPath = data.JeepPath;
        vehicle.TimeCarPath = data.JeepTime;
        vehicle.TimeCarLag = data.JeepTimeLag;
        vehicle.TimeOffsetStart = data.JeepTimeOffsetStart;
        vehicle.isWayLoop = data.JeepisWayLoop;
        vehicle.isSincronizedToPlayer = data.JeepissincronizedToPlayerPath;
        vehicle.isSincronizedToPlayerPos = data.JeepissincronizedToPlayerPos;
        vehicle.isSincronizedToPlayerPos_offset = data.JeepissincronizedToPlayerPos_offset;
        vehicle.JeepExplodeOnDieEnemies = data.JeepExplodeOnDieEnemies;
        vehicle.hasTargetMark = data.JeephasTargetMark;
        // Uses the record's health, not the soldier's scaled one, so hard mode makes no
        // difference: 200 gives 10 in both modes.
        vehicle.UpdateInitialDamage(data.Damage_Objetive * VehicleToughnessPerHealth);
        return vehicle;
    }
}
