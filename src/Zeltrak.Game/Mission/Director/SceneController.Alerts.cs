/*
 * Carries the alarm through the current wave and moves the scene's state between normal, alert and
 * detected. A shot raises normal to alert after a delay, and CheckEstadoAlertToNormal takes alert
 * back to normal once nobody is roused. PlayerDetected sets the detected state, while
 * AvisarOtherEnemiesPlayerDetected tells the wave's members one after another. Civilians in
 * notAlertedCivilians are told to flee by whichever comes first, that warning or the
 * alertCivilians loop, and both empty the list.
 */
namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    // The alarm spreads: each soldier and each civilian reacts this many seconds after the one before.
    private const float SoldierWarningGap = 0.025f;
    private const float CivilianWarningGap = 0.05f;

    private const float ShotHeardAfter = 0.1f;
    private const float DetectedMessageSeconds = 3f;

    /// <summary>A warning of the other enemies is under way.</summary>
    public bool avisando;

    /// <summary>The "detected" message has had its one showing.</summary>
    public bool showUIdetected;

    /// <summary>Civilians of earlier waves and turns who wait to be told to flee.</summary>
    public List<civilianController> notAlertedCivilians = [];

    public IEnumerator CheckWhenPlayerShoot(Vector3 impactPoint)
    {
        yield return Wait.Seconds(MissionTempData.EnemiesDelayAlarm + ShotHeardAfter);
        // The wave's lists are read after the wait, so those who hear the shot are the members at
        // that moment, not at the time of firing.
        foreach (var soldier in Existing(map_enemies_OleadaActual))
            soldier.CheckWhenPlayerShoot(impactPoint);
        foreach (var civilian in Existing(map_civilians_OleadaActual))
            if (!civilian.isalertZombie)
                civilian.Alerta();
        // Only a normal scene is raised, so a detection or an ending that came during the wait is
        // not overwritten.
        if (estadoescena == EstadosEscena.normal)
            estadoescena = EstadosEscena.alerta;
    }

    public void CheckEstadoAlertToNormal()
    {
        // Empty lists count as calm, and mutants have no say. A detected scene stays detected even
        // when this is true.
        var calm =
            !map_enemies_OleadaActual.Exists(soldier => soldier.IsAlive && soldier.isAware && !soldier.isDead)
            && !map_drones_OleadaActual.Exists(drone => drone.IsAlive && !drone.isDamaged && drone.isPlayerDetected);
        Log.Warning($"[CheckEstadoAlertToNormal]: {calm}");
        if (calm && estadoescena == EstadosEscena.alerta)
            estadoescena = EstadosEscena.normal;
    }

    /// <summary>Warns everybody in the wave that the player has been seen from a place.</summary>
    public void AvisarOtherEnemiesPlayerDetected(Vector3 posEnemyWhoDetPlayer)
    {
        if (avisando)
            return;
        // Set before anyone is told, so a reaction that asks for the same warning returns at once
        // instead of starting the round again.
        avisando = true;
        AvisarOtherEnemiesPlayerDetectedStep1(posEnemyWhoDetPlayer);
    }

    public void AvisarOtherEnemiesPlayerDetectedStep1(Vector3 posEnemyWhoDetPlayer)
    {
        // The delay runs on from group to group: three soldiers get 0, 0.025 and 0.05, two
        // civilians then 0.125 and 0.175, and the drones and mutants all share that last 0.175.
        var delay = 0f;
        foreach (var soldier in Existing(map_enemies_OleadaActual))
        {
            soldier.checkAvisoPlayerDetectedOtherEnemy(posEnemyWhoDetPlayer, delay);
            delay += SoldierWarningGap;
        }

        // The waiting civilians join the wave's own list, and leave the waiting one so that
        // alertCivilians does not tell them again.
        map_civilians_OleadaActual.AddRange(notAlertedCivilians);
        notAlertedCivilians.Clear();
        foreach (var civilian in Existing(map_civilians_OleadaActual))
            civilian.Huir(delay += CivilianWarningGap);

        foreach (var drone in Existing(map_drones_OleadaActual))
            drone.checkAvisoPlayerDetectedOtherEnemy(posEnemyWhoDetPlayer, delay);
        foreach (var mutant in Existing(map_mutants_OleadaActual))
            mutant.checkAvisoPlayerDetectedOtherEnemy(posEnemyWhoDetPlayer, delay);
        CheckObjetives();
        avisando = false;
    }

    public void PlayerDetected()
    {
        // Read before the state changes below, since the rows and the objective check should react
        // only to the first sighting.
        var wasUnseen = !IsEnding && !IsDetected;
        if (!IsEnding)
            estadoescena = EstadosEscena.detectado;
        if (wasUnseen)
        {
            ShowDetectedOnRows();
            CheckObjetives();
        }
        if (!Definition.isInitialDetectado && myplayercontrol.hasfrancotirador && !showUIdetected)
        {
            var (white, red) = (Garrovar._color(Garrovar.enumcolores.blanco), Garrovar._color(Garrovar.enumcolores.rojo));
            UpdateMensajeCentral(LoadLanguage.gettext("PLAYER DETECTED!"), DetectedMessageSeconds, white, red, true);
            showUIdetected = true;
        }
        // This covers map_enemies rather than the current wave's list, and runs on repeated
        // detections too; isBossAlerted leaves out bosses already roused.
        foreach (var soldier in map_enemies)
            if (soldier.IsAlive && soldier.isBoss && !soldier.isBossAlerted)
                soldier.AlertBoss();
    }

    public void RegisterNotAlertedCivilian(civilianController civilian) => notAlertedCivilians.Add(civilian);

    public IEnumerator alertCivilians(float frequency)
    {
        var pause = Wait.Seconds(frequency);
        while (true)
        {
            // Counting by index lets the list grow while civilians are being told. One who no
            // longer exists is skipped but keeps his place in the delays: the third is told 0.15
            // either way.
            for (var i = 0; i < notAlertedCivilians.Count; i++)
                notAlertedCivilians[i].IfAlive()?.Huir((i + 1) * CivilianWarningGap);
            notAlertedCivilians.Clear();
            yield return pause;
        }
    }

    /// <summary>The members that still exist, in a list of their own: telling one of them something can change the source.</summary>
    private static List<T> Existing<T>(List<T> entities)
        where T : Component => entities.FindAll(static entity => entity.IsAlive);
}
