/*
 * Copies a record's settings onto the controllers of spiders, mechs, drones, mutants and custom
 * enemies, with one SetNotInSceneData overload for each. The creators of this class call them on a
 * fresh copy of a template, so a field that isn't written here keeps the template's value.
 * SetOrders, SetWatch and SetRoaming hold the settings that several machines share. Values
 * multiplied by Hard change only in hard mode, where the given factor is itself multiplied by
 * MissionTempData.factorHard; otherwise they are copied as they are.
 */
namespace Zeltrak.Game.Mission.Spawning;

public static partial class DataUtils
{
    /// <summary>
    /// A spider's orders and alert radii are written out here instead of going through SetOrders
    /// and SetWatch, so a change to those helpers doesn't reach spiders.
    /// </summary>
    public static void SetNotInSceneData(SpiderController controller, SpiderData data)
    {
        controller.OleadaAsignada = data.oleada_asignada;
        controller.TurnoEnOleada = data.turno_en_oleada;
        controller.GrupoCobertura = data.grupoCobertura;
        controller.isBoss = data.IsBoss;
        controller.IsActivo = data.IsInitialActivo;
        controller.HasTargetMark = data.HasTargetMark;
        // The cast doesn't check its input, so the record's value has to match a state that
        // SpiderFSMState defines.
        controller.Movement.initialState = (SpiderMovementController.SpiderFSMState)data.InitialState;
        controller.Movement.Targetspeed = data.Speed;
        controller.Movement.IdleTime = data.IdleTime;
        controller.Movement.PatrolLoops = data.Loops;
        controller.radioFrontAlerta = data.Radio_Alerta_Front;
        controller.radioBackAlerta = data.Radio_Alerta_Back;
        controller.radioAlertaOtherEnemies = data.Radio_Alerta_otherEnemies;
        // Despite its name this takes the health factor, not the damage one: with a factorHard of
        // 1, a value of 200 becomes 250 in hard mode.
        controller.damage_global = data.Damage_Objetive * Hard(HardMachineHealth);
        controller.damageToApply = data.Potencia_damageToPlayer;
        controller.probabilidad_damageToPlayer = data.Probabilidad_damageToPlayer * Hard(HardMachineAim);
        controller.Aim.RailGunAnimTime = data.RailgunTime;
        controller.RailgunDamage = data.RailgunDamage * Hard(HardMachineDamage);
    }

    /// <summary>Mechs are the same in hard mode.</summary>
    public static void SetNotInSceneData(MechController controller, MechData data)
    {
        SetOrders(controller, data);
        SetWatch(controller, data);
        controller.hasTargetMark = data.hasTargetMark;
        controller.multiplier_Shake = data.multiplier_Shake;
        controller.damageToApply = data.Potencia_damageToPlayer;
        controller.probabilidad_damageToPlayer = data.Probabilidad_damageToPlayer;

        controller.damage_global = data.Damage_Objetive;
        controller.damage_canonLeft = data.damage_canonLeft;
        controller.damage_canonRight = data.damage_canonRight;
        controller.damage_canonCentral = data.damage_canonCentral;
        controller.damage_sensor = data.damage_sensor;
        controller.damage_cabina = data.damage_cabina;
        controller.isInitialLeftDamaged = data.isInitialLeftDamaged;
        controller.isInitialRightDamaged = data.isInitialRightDamaged;
        controller.isInitialCentralDamaged = data.isInitialCentralDamaged;
        controller.isInitialCabinaDamaged = data.isInitialCabinaDamaged;
        controller.isInitialSensorDamaged = data.isInitialSensorDamaged;
    }

    public static void SetNotInSceneData(dronController controller, DroneData data)
    {
        // SetRoaming calls SetOrders itself, so a drone needs no call of its own for its wave,
        // turn and group.
        SetRoaming(controller, data);
        SetWatch(controller, data);
        controller.hasTargetMark = data.hasTargetMark;
        controller.offsetPos = data.offsetpos;
        controller.Speed = data.Speed;
    }

    /// <summary>
    /// Without a call to SetWatch, a mutant's alert radii and IsInitialActivo stay as its template
    /// has them.
    /// </summary>
    public static void SetNotInSceneData(MutantController controller, MutantData data) => SetRoaming(controller, data);

    public static void SetNotInSceneData(CustomEnemy controller, CustomEnemyData data)
    {
        controller.Wave = data.Wave;
        controller.Turn = data.Turn;
        controller.isBoss = data.isBoss;
        controller.showOnStart = data.showOnStart;
        controller.hasTargetMark = data.hasTargetMark;
        controller.AllowTargetMark = data.AllowTargetMark;
        controller.ActivateOnlyOnSceneDetected = data.ActivateOnlyOnSceneDetected;
        controller.Delay = data.Delay;
        controller.AlarmTime = data.AlarmTime;
        controller.speed_interpoints = data.speed_interpoints;
        controller.speed_onalarm = data.speed_onalarm;

        // With a factorHard of 1, hard mode turns a pause of 2 to 4 into 1.2 to 2.4, and a burst
        // of 2 to 4 into 3 to 6. Both ends of a range take the same factor, so they must be
        // changed together to keep the range in proportion.
        controller.frequencyShootMin = data.frequencyShootMin * Hard(HardPause);
        controller.frequencyShootMax = data.frequencyShootMax * Hard(HardPause);
        controller.frequencyShootDurationMin = data.ShootingDurationMin * Hard(HardBurst);
        controller.frequencyShootDurationMax = data.ShootingDurationMax * Hard(HardBurst);
        controller.Damage = data.Damage * Hard(HardDamage);
        controller.DamageProbability = data.DamageProbability * Hard(HardAim);
        // The assignment on the right runs first and its scaled result goes into both fields, so
        // the enemy starts at full health: with a factorHard of 1, a record of 100 gives 150 in
        // each.
        controller.CurrentHealth = controller.InitialHealth = data.InitialHealth * Hard(HardHealth);
    }

    /// <summary>
    /// Mechs get here directly, drones and mutants through SetRoaming.
    /// </summary>
    private static void SetOrders(PathEnemy controller, MachineData data)
    {
        controller.OleadaAsignada = data.oleada_asignada;
        controller.TurnoEnOleada = data.turno_en_oleada;
        controller.GrupoCobertura = data.grupoCobertura;
        controller.isBoss = data.isBoss;
        controller.isloopingway = data.IsLoopingWay;
        controller.retardoStart = data.retardoStart;
    }

    private static void SetWatch(PathEnemy controller, MachineData data)
    {
        controller.IsInitialActivo = data.IsInitialActivo;
        controller.radioFrontAlerta = data.Radio_Alerta_Front;
        controller.radioBackAlerta = data.Radio_Alerta_Back;
        controller.radioAlertaOtherEnemies = data.Radio_Alerta_otherEnemies;
    }

    /// <summary>
    /// The machines' factors differ from the soldiers': hard mode adds less aim (1.15 against 1.35)
    /// and less health (1.25 against 1.5), but more damage (1.3 against 1.25).
    /// </summary>
    private static void SetRoaming(Roamer controller, RoamerData data)
    {
        SetOrders(controller, data);
        controller.isloopingwayfirstPath = data.isloopingwayfirstPath;
        controller.damageToApply = data.Potencia_damageToPlayer * Hard(HardMachineDamage);
        controller.probabilidad_damageToPlayer = data.Probabilidad_damageToPlayer * Hard(HardMachineAim);
        controller.damage_global = data.Damage_Objetive * Hard(HardMachineHealth);
    }
}
