/*
 * Copies the records of soldiers and civilians onto their controllers. A soldier's settings go
 * over in four groups (role, movement, senses and fighting), followed by the shield and the zombie
 * settings when the record asks for them. Most values simply replace the template's, but a few are
 * skipped when the record holds a neutral value, and then the template's stays. Hard mode scales a
 * soldier's fighting values only.
 */
namespace Zeltrak.Game.Mission.Spawning;

public static partial class DataUtils
{
    public static void SetNotInSceneData(EnemyController controller, EnemyData data)
    {
        CopyRole(controller, data);
        CopyMovement(controller, data);
        CopySenses(controller, data);
        CopyFighting(controller, data);
        // CopyRole has already copied the HasShield flag, whether or not the template carries a
        // shield to set up.
        if (data.HasShield)
            SetUpShield(controller.Shield, data.ShieldParameters);
        // A record that isn't a zombie's leaves the zombie fields untouched, so a template that is
        // already a zombie remains one.
        if (data.isZombie)
            CopyZombie(controller, data);
    }

    /// <summary>
    /// No value here depends on hard mode. CivilSpawnerSlot calls this before it reads IsEnemy to
    /// decide whether the civilian joins the scene's enemies, so the flag must be set by then.
    /// </summary>
    public static void SetNotInSceneData(civilianController controller, CivilData data)
    {
        controller.OleadaAsignada = data.oleada_asignada;
        controller.TurnoEnOleada = data.turno_en_oleada;
        controller.speed_interpoints = data.speed_interpoints;
        controller.DelayStart = data.DelayStart;
        controller.isInitialRun = data.isInitialRun;
        controller.StartOnIntro = data.StartOnIntro;
        controller.puedeHuir = data.puedeHuir;
        controller.isalertZombie = data.isalertZombie;
        controller.IsLoopingWay = data.IsLoopingWay;
        controller.isCanvasVisible = data.isCanvasVisible;
        controller.PlayerNoDamage = data.PlayerNoDamage;
        controller.damage_objetive = data.damageobjetive;
        controller.IsEnemy = data.IsEnemy;
    }

    private static void CopyRole(EnemyController controller, EnemyData data)
    {
        controller.OleadaAsignada = data.oleada_asignada;
        controller.TurnoEnOleada = data.turno_en_oleada;
        controller.GrupoCobertura = data.grupoCobertura;
        controller.OleadaNacimiento = data.oleada_nacimiento;
        controller.isBoss = data.isBoss;
        controller.HasShield = data.HasShield;
        controller.ActivateOnlyOnSceneDetected = data.ActivateOnlyOnSceneDetected;
        controller.showOnStart = data.showOnStart;
        controller.retardoStart = data.retardoStart;
        controller.ForceHideOnTime = data.ForceHideOnTime;
        controller.parentnullondie = data.parentnullondie;
        controller.hasTargetMark = data.hasTargetMark;
        controller.AllowTargetMark = data.AllowTargetMark;
        controller.ShowContour = data.ShowContourHint;
    }

    private static void CopyMovement(EnemyController controller, EnemyData data)
    {
        controller.isinitialclimbing = data.isinitialclimbing;
        controller.isinitialwalking = data.IsInitialWalking;
        controller.isloopingway = data.IsLoopingWay;
        controller.isloopingwayfirstPath = data.IsLoopingWayFirstPath;
        controller.MovingToCoverOnShoot = data.IsMovingToCoverOnShoot;
        controller.ChangeCoverOnDestroyed = data.IsChangeCoverOnDestroy;
        controller.CalculateZPath = data.CalculateZPath;
        controller.nodeRadius = data.nodeRadius;
        controller.speed_interpoints = data.speed_interpoints;
        controller.speed_onalarm = data.SpeedOnAlarm;
        controller.SpeedBetweenCovers = data.SpeedBetweenCovers;

        // A negative mask means that the record has none and the template's is kept. Zero is a
        // real value and is written.
        if (data.unwalkable_layer_mask >= 0)
            controller.unwalkableMask = data.unwalkable_layer_mask;
        // An offset of zero on all three axes counts as not given. If just one axis differs, as in
        // (0, 0, 0.5), the whole vector replaces the template's, zeros included.
        var offset = new Vector3(data.z_offset_path_x, data.z_offset_path_y, data.z_offset_path_z);
        if (offset != Vector3.Zero)
            controller.z_offset_path = offset;
    }

    private static void CopySenses(EnemyController controller, EnemyData data)
    {
        controller.radioFrontAlerta = data.Radio_Alerta_Front;
        controller.radioBackAlerta = data.Radio_Alerta_Back;
        controller.radioAlertaOtherEnemies = data.Radio_Alerta_otherEnemies;
        controller.radioPeligro = data.Radio_Peligro;
        controller.tiempoToAlarm = data.tiempoToAlarm;
    }

    private static void CopyFighting(EnemyController controller, EnemyData data)
    {
        controller.weapon_prefab = data.prefab_weapon;
        controller.IsSniper = data.IsSniper;
        controller.IsBazooka = data.IsBazooka;
        controller.IsSlowMissil = data.isSlowMissil;
        controller.IsShotgun = data.IsShotgun;
        controller.canShootOnWalking = data.canShootOnWalking;
        controller.ErrorDistanceThreshold = data.distance_threshold;
        controller.DistanceMaxRaycastShoot = data.DistanceMaxRaycastShoot;
        controller.SniperShootFrequency = data.sniper_shoot_frequency;
        controller.SniperPrecissionError = data.sniper_precission_error;
        controller.laser_line_delay = data.shooting_delay;

        // With a factorHard of 1, hard mode shortens a pause of 5 to 3 and lengthens a burst of 2
        // to 3.
        controller.frecuencyShootMin = data.frecuencyShootMin * Hard(HardPause);
        controller.frecuencyShootMax = data.frecuencyShootMax * Hard(HardPause);
        controller.frecuencyShootDurationMin = data.frecuencyShootDurationMin * Hard(HardBurst);
        controller.frecuencyShootDurationMax = data.frecuencyShootDurationMax * Hard(HardBurst);
        controller.potencia_damageToPlayer = data.Potencia_damageToPlayer * Hard(HardDamage);
        controller.probabilidad_damageToPlayer = data.Probabilidad_damageToPlayer * Hard(HardAim);
        // Scaled as health: with a factorHard of 1, 100 becomes 150. The record itself isn't
        // changed, so a vehicle that Board makes from it later still starts from 100.
        controller.damage_objetive = data.Damage_Objetive * Hard(HardHealth);
    }

    private static void CopyZombie(EnemyController controller, EnemyData data)
    {
        controller.isZombie = true;
        controller.z_id_idle = data.z_id_idle;
        controller.z_id_idle_time = data.z_id_idle_time;
        controller.z_id_locomotion = data.z_id_locomotion;
        controller.z_id_attack = data.z_id_attack;
        controller.z_hasweapon = data.z_hasweapon;
        controller.isZombieActionDecisionFloat = data.z_Actiondecisionpoint;
    }

    /// <summary>
    /// Sets the whole shield first and then its pieces, each from its own record. Does nothing if
    /// the template has no shield or the record no parameters.
    /// </summary>
    private static void SetUpShield(DestructibleShield? shield, ShieldParams? whole)
    {
        if (shield is null || whole is null)
            return;
        Apply(shield, whole, isPiece: false);
        shield.DestroyChildren = whole.DestroyChildren;
        // Without records for the pieces, they keep the settings of the template.
        if (whole.Children.Count == 0)
            return;
        // Has to run before Children is read on the next line, which pairs the pieces it holds
        // with the records.
        shield.FindChildren();
        // Pairs by position and stops at the shorter list: with four pieces and three records, the
        // fourth piece keeps its template's settings. The order of the records therefore decides
        // which piece gets which.
        foreach (var (piece, own) in shield.Children.Zip(whole.Children))
            Apply(piece, own, isPiece: true);

        // Damage, thickness and restore time come from the part's own settings, but the two flags
        // are read from the record of the whole shield. Values for those flags in a piece's record
        // have no effect.
        void Apply(DestructibleShield part, ShieldParams settings, bool isPiece)
        {
            (part.Damage, part.Thickness, part.AutoRestoreTime) = (settings.Damage, settings.Thickness, settings.RestoreTime);
            (part.AbsorbExplosionDamage, part.CanBeDestroyed) = (whole.AbsorbExplosionDamage, whole.CanBeDestroyed);
            part.IsPiece = isPiece;
        }
    }
}
