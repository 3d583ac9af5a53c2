namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    private const int PointsPerEnemyLevel = 50;
    private const string MissionOver = "se acabo la mision! Duracion de la partida: ";

    private static readonly KillRules SoldierKill = new()
    {
        BorrowsFirstWaveTargets = true,
        BossEndingLog = $"[BossesDiedCounter_enMisionActual >= total_bosses_mision && total_bosses_mision > 0] {MissionOver}",
        LastWaveLog = $"[BossesDiedCounter_enMisionActual >= total_bosses_mision] {MissionOver}",
    };

    private static readonly KillRules SpiderKill = new();
    private static readonly KillRules MutantKill = new() { LastWaveLog = MissionOver };
    private static readonly KillRules MachineKill = new() { WaitsForItsTurn = true, LastWaveLog = MissionOver };
    private static readonly KillRules CustomKill = new() { WaitsForItsTurn = true };
    private static readonly KillRules CivilianKill = new() { CountsOnlyIfSpawned = true };

    public int EnemiesDiedCounter_enTurno;
    public int EnemiesDiedCounter_enOleadaActual;

    /// <summary>Bosses are counted apart.</summary>
    public int EnemiesDiedCounter_enMisionActual;

    public int BossesDiedCounter_enMisionActual;

    private bool AllBossesAreDead => total_bosses_mision > 0 && BossesDiedCounter_enMisionActual >= total_bosses_mision;

    /// <summary>
    /// The bosses' fall ends the mission at once, unless its main objective is to kill every enemy and some are left: that
    /// mission would then be lost for a kill that the player had no time to make, so it goes on until the last wave is
    /// cleared, as if the bosses had fallen last.
    /// </summary>
    private bool BossFallEndsMission =>
        AllBossesAreDead && (objetives is not [var main, ..] || !ObjetivesManager.AwaitsKills(main, this));

    public void AvisoEnemyDead(EnemyController? enemyDead, bool isBoss, bool isheadshot)
    {
        if (enemyDead?.OleadaAsignada > id_oleada_actual)
            diedEarly.Add(enemyDead);
        CountDeath(enemyDead, isBoss || enemyDead?.isBoss == true, SoldierKill);
        if (Definition.IsMissionTournament)
            ScoreTournamentKill(isheadshot);
        RewardKill(enemyDead?.damage_objetive);
        ShowKillOnRows();
        if (!BossFallEndsMission)
            ReleaseWaitingSoldiers();
        DecideProgress(SoldierKill);
    }

    public void AvisoEnemyDead(SpiderController? spider, bool isBoss) =>
        HandleKill(spider, isBoss || spider?.isBoss == true, spider?.damage_global, SpiderKill);

    public void AvisoEnemyDead(dronController? drone, bool isBoss) =>
        HandleKill(drone, isBoss || drone?.isBoss == true, drone?.damage_global, MachineKill);

    public void AvisoEnemyDead(MutantController? mutant, bool isBoss) =>
        HandleKill(mutant, isBoss || mutant?.isBoss == true, mutant?.damage_global, MutantKill);

    public void AvisoEnemyDead(MechController? mech, bool isBoss) =>
        HandleKill(mech, isBoss || mech?.isBoss == true, mech?.damage_global, MachineKill);

    /// <summary>For a civilian who is marked as an enemy.</summary>
    public void AvisoEnemyDead(Enemy enemy) => HandleKill(enemy, enemy.IsBoss(), enemy.GetInitialHealth(), CivilianKill);

    public void EnemyDead(CustomEnemy enemy) => HandleKill(enemy, enemy.IsBoss(), enemy.GetInitialHealth(), CustomKill);

    public void HasMatadoCivil(civilianController civilmuerto)
    {
        MissionTempData.civilesDied++;
        Blackboard.IfAlive()?.SetData("civilians_killed", new BB_Int(MissionTempData.civilesDied));
        CheckObjetives();
    }

    /// <summary>The music grows at 30 % and at 60 % of the mission's enemies.</summary>
    public void CheckIntensidadMusic()
    {
        var share = EnemiesDiedCounter_enMisionActual / (float)total_enemigos_mision;
        if (!myaudiocontroller.IsAlive || float.IsNaN(share))
            return;
        var loop = share switch
        {
            >= 0.6f => 3,
            >= 0.3f => 2,
            _ => 1,
        };
        myaudiocontroller.ChangeMusicLoop(loop, 1f);
    }

    /// <summary>What destroying an object of this kind is worth.</summary>
    public float devuelvePuntaje(TipoObjeto kind) => Describe(kind).Points;

    public string devuelveNombre(TipoObjeto kind) => Describe(kind).Name;

    private static (float Points, string Name) Describe(TipoObjeto kind) =>
        kind switch
        {
            TipoObjeto.andamio => (100, "andamio"),
            TipoObjeto.caja_madera => (15, "caja"),
            TipoObjeto.jarron => (15, "jarron"),
            TipoObjeto.coche => (120, ""),
            TipoObjeto.basura => (15, "basura"),
            TipoObjeto.mesa => (15, "mesa"),
            TipoObjeto.botella => (10, "botella"),
            TipoObjeto.lata => (10, "lata"),
            TipoObjeto.cartel => (15, "cartel"),
            TipoObjeto.neumatico => (20, "neumatico"),
            TipoObjeto.hormigon => (20, "pieza hormigon"),
            TipoObjeto.torreta => (100, "torreta"),
            TipoObjeto.jeep => (150, "jeep"),
            _ => (0, ""),
        };

    private void HandleKill(Enemy? enemy, bool isBoss, float? health, KillRules rules)
    {
        CountDeath(enemy, isBoss, rules);
        RewardKill(health);
        ShowKillOnRows();
        DecideProgress(rules);
    }

    /// <summary>
    /// The rows that count kills take the kill with it: the check that follows comes a moment later, in the kill's slow
    /// motion later still, and the word of the stage won or of the headshot would otherwise stand over the count before it.
    /// </summary>
    private void ShowKillOnRows()
    {
        if (!myplayercontrol.isDead)
            RefreshOpenRows(KillRows);
    }

    private static readonly MissionObjetiveTypes[] KillRows =
    [
        MissionObjetiveTypes.ENEMIES_KILLED,
        MissionObjetiveTypes.ENEMIES_KILLED_HACK,
        MissionObjetiveTypes.ENEMIES_KILLED_PERCLIP,
        MissionObjetiveTypes.ENEMIESDIED_FRONTASSAULT,
        MissionObjetiveTypes.ENEMIESDIED_FROMEXPLOSION,
        MissionObjetiveTypes.HEADSHOTS,
    ];

    private void CountDeath(Enemy? enemy, bool isBoss, KillRules rules)
    {
        if (isBoss)
        {
            BossesDiedCounter_enMisionActual++;
            MissionTempData.bossesDied++;
            return;
        }
        if (!enemy.IsAlive)
            return;
        EnemiesDiedCounter_enMisionActual++;
        if (enemy.GetWave() != id_oleada_actual)
            return;
        if (!rules.WaitsForItsTurn || enemy.GetTurn() <= turnoEnOleadaActual)
            EnemiesDiedCounter_enTurno++;
        if (!rules.CountsOnlyIfSpawned || spawnedInWave.Contains(enemy))
            EnemiesDiedCounter_enOleadaActual++;
    }

    private void RewardKill(float? health)
    {
        MissionTempData.AddEnemyKilled();
        CheckIntensidadMusic();
        if (health is { } value)
            MissionTempData.puntosEnemigosEliminados += Garrovar.levelenemy(value) * PointsPerEnemyLevel;
    }

    private void ReleaseWaitingSoldiers()
    {
        foreach (var soldier in map_enemies)
        {
            var isDue = soldier.OleadaAsignada == id_oleada_actual && soldier.TurnoEnOleada == turnoEnOleadaActual;
            if (IsDetected && isDue && !soldier.isDead && soldier.ActivateOnlyOnSceneDetected)
                UpdateEnemiesAndCoversFromOleada();
        }
    }

    private void DecideProgress(KillRules rules)
    {
        if (BossFallEndsMission)
            EndAndMoveOn(rules.BossEndingLog);
        else if (EnemiesDiedCounter_enOleadaActual < total_enemigos_enOleadaActual)
            ContinueWave(rules);
        else
            FinishWave(rules.LastWaveLog);
    }

    private void ContinueWave(KillRules rules)
    {
        if (turnoEnOleadaActual < total_turnos_enOleadaActual - 1 && EnemiesDiedCounter_enTurno >= KillTarget(rules))
            EnterNextTurn();
        CheckObjetives();
        if (!IsMainObjetiveAccomplished())
            return;
        LogEnding($"[Completed status] {MissionOver}");
        End(checkObjectives: true);
    }

    /// <summary>None, when the mission file gives this turn no target, and then kills do not end it.</summary>
    private int? KillTarget(KillRules rules)
    {
        var table = enemiesDiedToNextTurno_enOleadaActual;
        var targets =
            table.GetValueOrDefault(id_oleada_actual) ?? (rules.BorrowsFirstWaveTargets ? table.GetValueOrDefault(0) : null);
        return turnoEnOleadaActual < targets?.Count ? targets[turnoEnOleadaActual] : null;
    }

    private void FinishWave(string endingLog)
    {
        if (IsLastWave && BossesDiedCounter_enMisionActual >= total_bosses_mision)
        {
            EndAndMoveOn(endingLog);
            return;
        }
        if (!IsLastWave)
            EnterNextWave();
        // The last stage won with a boss still standing sends him on as well, towards the boss.
        SayWhyHeMoves(stageWon: true);
        MoveOn();
    }

    /// <summary>The text that tells him why he leaves his cover by himself once a stage is won, for a post ahead of him.</summary>
    public const string StageClearedText = "STAGE CLEARED: MOVING UP";

    /// <summary>The same, for a post beside or behind him, as when the next stage comes to the place that he holds.</summary>
    public const string StageClearedSideText = "STAGE CLEARED: CHANGING COVER";

    /// <summary>The text of a move that the fight itself calls for, with men of the stage still standing.</summary>
    public const string MovingUpText = "MOVING UP";

    /// <summary>The same, for a post beside or behind him.</summary>
    public const string ChangingCoverText = "CHANGING COVER";

    private const float MovingUpSeconds = 2.5f;

    /// <summary>Metres that the next post must lie ahead of where he faces for his run to it to be a move up.</summary>
    private const float MoveUpAhead = 4f;

    /// <summary>Whenever he is sent on to the next post by himself the screen says why, or the move looks like a fault.</summary>
    private void SayWhyHeMoves(bool stageWon)
    {
        if (MoveWord(myplayercontrol.IfAlive()?.myspawnplayer, stageWon) is not { } word)
            return;
        UpdateMensajeCentral(LoadLanguage.gettext(word), MovingUpSeconds, Color.White, true);
        moveWordWaitsOutScope = true;
    }

    /// <summary>
    /// What the screen says of the run on from this cover: nothing when there is no run, or when it ends where he stands, and a
    /// move up only when it takes him forward; a run across the same roof to another of its covers is a change of cover.
    /// </summary>
    public static string? MoveWord(SpawnPlayerValues? from, bool stageWon)
    {
        if (from.IfAlive()?.nextSpawnPlayerFront.IfAlive() is not { } to || from!.IsFrontAtSamePost)
            return null;
        var way = (to.Object.Position - from.Object.Position).Flat;
        var ahead = Vector3.Dot(way, from.Object.Forward.Flat.Normalized) >= MoveUpAhead;
        return (stageWon, ahead) switch
        {
            (true, true) => StageClearedText,
            (true, false) => StageClearedSideText,
            (false, true) => MovingUpText,
            (false, false) => ChangingCoverText,
        };
    }

    private void EndAndMoveOn(string endingLog)
    {
        LogEnding(endingLog);
        var runsOn = myplayercontrol.myspawnplayer.IfAlive()?.nextSpawnPlayerFront.IsAlive == true;
        End(checkObjectives: true);
        if (!runsOn)
            return;
        myplayercontrol.ForceNotShownUIPlayer = true;
        myplayercontrol.AutomaticNextSpawnFront();
    }

    private static void LogEnding(string line)
    {
        if (line.Length > 0)
            Log.Warning(FormattableString.Invariant($"{line}{MissionTempData.tiempojuego}"));
    }

    /// <summary>The few ways in which one kind of enemy's death differs from another's.</summary>
    private sealed class KillRules
    {
        /// <summary>Its death counts for the turn only once its own turn has come.</summary>
        public bool WaitsForItsTurn { get; init; }

        /// <summary>Its death counts for the wave only if a spawner added it to the wave's total.</summary>
        public bool CountsOnlyIfSpawned { get; init; }

        /// <summary>A wave without kill targets uses those of wave 0.</summary>
        public bool BorrowsFirstWaveTargets { get; init; }

        public string BossEndingLog { get; init; } = "";
        public string LastWaveLog { get; init; } = "";
    }
}
