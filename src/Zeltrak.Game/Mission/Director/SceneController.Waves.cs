namespace Zeltrak.Game.Mission.Director;

/// <summary>An "oleada" is a wave and a "turno" a turn within it; both count from 0.</summary>
public sealed partial class SceneController
{
    private const float FirstActivationDelay = 0.1f;
    private const float MachineActivationDelay = 0.6f;
    private const float CheckAfterWaveUpdate = 0.25f;
    private const float ForcedWaveTick = 0.25f;

    /// <summary>Bosses already in <see cref="total_bosses_mision"/>, and late-comers already in <see cref="total_enemigos_mision"/>.</summary>
    private readonly HashSet<Enemy> countedOnce = [];

    /// <summary>Soldiers who came in early and died before their own wave, which must not wait for them.</summary>
    private readonly HashSet<EnemyController> diedEarly = [];

    /// <summary>The enemies that spawners have added to the current wave's total.</summary>
    private readonly List<Enemy> spawnedInWave = [];

    public int id_oleada_actual;
    public int turnoEnOleadaActual;
    public int total_oleadas;
    public int total_turnos_enOleadaActual;

    /// <summary>The kills that finish the current wave.</summary>
    public int total_enemigos_enOleadaActual;

    public int total_bosses_mision;
    public int total_enemigos_mision;

    /// <summary>For each wave, the kills in each turn that bring in the next.</summary>
    public Dictionary<int, List<int>> enemiesDiedToNextTurno_enOleadaActual = [];

    // The members of the current wave.
    public List<EnemyController> map_enemies_OleadaActual = [];
    public List<MechController> map_mechs_OleadaActual = [];
    public List<dronController> map_drones_OleadaActual = [];
    public List<MutantController> map_mutants_OleadaActual = [];
    public List<SpiderController> map_spiders_OleadaActual = [];
    public List<CustomEnemy> map_custom_enemies_OleadaActual = [];
    public List<civilianController> map_civilians_OleadaActual = [];
    public List<Spawner> map_spawners_OleadaActual = [];
    public List<CoberturaEnemy> map_coberturas_OleadaActual = [];

    private bool IsLastWave => id_oleada_actual >= total_oleadas - 1;

    public int TurnsInWave(int wave) => enemiesDiedToNextTurno_enOleadaActual.GetValueOrDefault(wave)?.Count ?? 0;

    /// <summary>Counts the current wave anew and activates its current turn.</summary>
    public void UpdateEnemiesAndCoversFromOleada()
    {
        (total_oleadas, total_turnos_enOleadaActual, total_enemigos_enOleadaActual) = (0, 0, spawnedInWave.Count);
        updateCovers();
        updateActiveEnemies();
        updateActiveMechs();
        updateActiveDrones();
        updateActiveSpiders();
        updateActiveMutants();
        updateActiveCivilians();
        updateActiveSpawners();
        updateActiveCustomEnemies();
        updateSpawnables();
        CallAfter(CheckAfterWaveUpdate, CheckObjetives);
        MissionTempData.TotalWavesInCurrentMission = total_oleadas + 1;
    }

    public void updateCovers()
    {
        if (map_coberturas.Count == 0)
            return;
        map_coberturas_OleadaActual.Clear();
        map_coberturas_OleadaActual.AddRange(
            map_coberturas.Where(cover => cover.Oleada == id_oleada_actual && (Cache.IsAlive || ServesThisMission(cover)))
        );
    }

    public void updateActiveEnemies()
    {
        if (map_enemies.Count == 0)
            return;
        map_enemies_OleadaActual = [];
        var delay = FirstActivationDelay;
        foreach (var soldier in Existing(map_enemies))
        {
            MakeRoomFor(soldier.OleadaAsignada, soldier.TurnoEnOleada);
            if (soldier.OleadaAsignada == id_oleada_actual)
            {
                if (JoinWave(soldier, soldier.ActivateOnlyOnSceneDetected, map_enemies_OleadaActual))
                {
                    Run(soldier.Activarenemy(delay));
                    delay += Time.Delta;
                }
                soldier.covers = map_coberturas_OleadaActual;
            }
            else if (soldier.OleadaNacimiento == id_oleada_actual)
                Run(soldier.Activarenemy(delay));
            if (soldier.showOnStart)
                Run(soldier.ShowbutnotActivate(delay));
        }
        map_enemies_OleadaActual.AddRange(spawnedInWave.OfType<EnemyController>().Distinct());
    }

    public void updateActiveMechs() =>
        UpdateMachines(map_mechs, ref map_mechs_OleadaActual, mech => mech.isBoss, mech => mech.Activar(MachineActivationDelay));

    public void updateActiveDrones() =>
        UpdateMachines(
            map_drones,
            ref map_drones_OleadaActual,
            drone => drone.isBoss,
            drone => drone.Activar(MachineActivationDelay)
        );

    public void updateActiveSpiders() =>
        UpdateMachines(
            map_spiders,
            ref map_spiders_OleadaActual,
            spider => spider.isBoss,
            spider => spider.Activate(MachineActivationDelay)
        );

    public void updateActiveMutants() =>
        UpdateMachines(
            map_mutants,
            ref map_mutants_OleadaActual,
            mutant => mutant.isBoss,
            mutant => mutant.Activar(MachineActivationDelay)
        );

    public void updateActiveCivilians()
    {
        if (map_civilians.Count == 0)
            return;
        map_civilians_OleadaActual = Existing(map_civilians)
            .FindAll(civilian => civilian.OleadaAsignada == id_oleada_actual && civilian.TurnoEnOleada == turnoEnOleadaActual);
        foreach (var civilian in Existing(map_civilians_OleadaActual))
        {
            civilian.Object.SetParent(null);
            Run(civilian.ActivarCivil(0));
        }
    }

    public void updateActiveSpawners()
    {
        // Stopping a spawner that cleans up destroys what it spawned, and those deaths may move the waves on meanwhile.
        var stopping = map_spawners_OleadaActual
            .Where(spawner => spawner.DisableAfterHorde && spawner.HordeNumber != id_oleada_actual)
            .ToList();
        map_spawners_OleadaActual.Clear();
        foreach (var spawner in stopping)
            spawner.StopSpawning();
        foreach (
            var spawner in map_spawners.Where(spawner =>
                spawner.HordeNumber == id_oleada_actual && !map_spawners_OleadaActual.Contains(spawner)
            )
        )
        {
            map_spawners_OleadaActual.Add(spawner);
            spawner.Activate();
        }
    }

    public void updateActiveCustomEnemies()
    {
        map_custom_enemies_OleadaActual = [];
        var delay = FirstActivationDelay;
        foreach (var enemy in Existing(map_custom_enemies))
        {
            MakeRoomFor(enemy.GetWave(), enemy.GetTurn());
            if (
                enemy.GetWave() == id_oleada_actual
                && JoinWave(enemy, enemy.ActivateOnlyOnSceneDetected, map_custom_enemies_OleadaActual)
            )
            {
                Run(enemy.Activate(delay));
                delay += Time.Delta;
            }
            if (enemy.showOnStart)
                Run(enemy.ShowbutnotActivate(delay));
        }
    }

    public void updateSpawnables() =>
        map_spawnables.ForEach(placeholder => MakeRoomFor(placeholder.OleadaAsignada, placeholder.TurnoEnOleada));

    /// <summary>Counts an enemy that a spawner has made.</summary>
    public void AddEnemy(Enemy e)
    {
        CountForMission(e);
        if (e.GetWave() != id_oleada_actual)
            return;
        spawnedInWave.Add(e);
        total_enemigos_enOleadaActual++;
    }

    /// <summary>Brings in the next wave, whoever is still alive. It never ends the mission.</summary>
    public void ForzarSiguienteOleada()
    {
        Log.Warning($"ForzarSiguienteOleada: {id_oleada_actual + 1}");
        if (!IsLastWave)
            EnterNextWave();
        SayWhyHeMoves(stageWon: false);
        MoveOn();
    }

    /// <summary>Forces the next wave after some seconds of unpaused play.</summary>
    public IEnumerator ForzarSiguienteOleada(float tiempotarget)
    {
        var played = 0f;
        while ((played += isPaused ? 0f : ForcedWaveTick) <= tiempotarget)
            yield return Wait.Seconds(ForcedWaveTick);
        yield return null;
        ForzarSiguienteOleada();
    }

    /// <summary>Unlike kills, this can step one past the wave's last turn.</summary>
    public void ForceNextTurn()
    {
        if (turnoEnOleadaActual < total_turnos_enOleadaActual)
            EnterNextTurn();
    }

    private void EnterNextTurn()
    {
        EnemiesDiedCounter_enTurno = 0;
        turnoEnOleadaActual++;
        UpdateEnemiesAndCoversFromOleada();
    }

    private void EnterNextWave()
    {
        MissionTempData.PlayerHealthBeforeWave = (int)(myplayercontrol.actual_life / myplayercontrol.initial_life * 100f);
        MissionTempData.CurrentWaveInMission = ++id_oleada_actual + 1;
        turnoEnOleadaActual = EnemiesDiedCounter_enTurno = EnemiesDiedCounter_enOleadaActual = 0;
        spawnedInWave.Clear();
        UpdateEnemiesAndCoversFromOleada();
        if (total_enemigos_enOleadaActual == 0 && diedEarly.Any(soldier => soldier.OleadaAsignada == id_oleada_actual))
            FinishWave("");
    }

    private void MoveOn()
    {
        PutOutGrenadesThrownAtHim();
        myplayercontrol.AutomaticNextSpawnFront();
        CheckObjetives();
    }

    /// <summary>
    /// He leaves the stop that the grenades in the air were thrown at, under the cinema bars that hide every mark: one of them
    /// going off there as he runs, or as he arrives, would come as a word about a grenade that he never saw.
    /// </summary>
    private void PutOutGrenadesThrownAtHim()
    {
        foreach (var grenade in grenadesActivas.ToArray())
            if (grenade is { tellsBlastByItself: true, IsExploded: false })
                grenade.PutOut();
    }

    private void MakeRoomFor(int wave, int turn)
    {
        total_oleadas = Math.Max(total_oleadas, wave + 1);
        if (wave == id_oleada_actual)
            total_turnos_enOleadaActual = Math.Max(total_turnos_enOleadaActual, turn + 1);
    }

    /// <summary>Counts and lists a soldier or custom enemy of the current wave, and says whether he is to be activated now.</summary>
    private bool JoinWave<T>(T enemy, bool waitsForDetection, List<T> wave)
        where T : Enemy
    {
        var turnsAhead = enemy.GetTurn() - turnoEnOleadaActual;
        if (enemy.IsBoss())
        {
            if (turnsAhead == 0 && countedOnce.Add(enemy))
                total_bosses_mision++;
        }
        else if (!waitsForDetection || (IsDetected && turnsAhead >= 0))
        {
            if (enemy is not EnemyController soldier || !diedEarly.Contains(soldier))
                total_enemigos_enOleadaActual++;
            if (waitsForDetection && countedOnce.Add(enemy))
                total_enemigos_mision++;
        }

        if (waitsForDetection && !IsDetected)
            return false;
        wave.Add(enemy);
        return turnsAhead == 0;
    }

    private void UpdateMachines<T>(List<T> all, ref List<T> wave, Predicate<T> isBoss, Func<T, IEnumerator> activation)
        where T : Component, Enemy
    {
        if (all.Count == 0)
            return;
        wave = Existing(all).FindAll(machine => machine.GetWave() == id_oleada_actual);
        foreach (var machine in Existing(wave))
        {
            var isItsTurn = machine.GetTurn() == turnoEnOleadaActual;
            if (!isBoss(machine))
                total_enemigos_enOleadaActual++;
            else if ((isItsTurn || machine is not dronController) && countedOnce.Add(machine))
                total_bosses_mision++;
            if (isItsTurn)
                Run(activation(machine));
        }
    }
}
