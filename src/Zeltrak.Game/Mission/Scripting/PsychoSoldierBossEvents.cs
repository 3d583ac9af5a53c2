namespace Zeltrak.Game.Mission.Scripting;

/// <summary>The psychic boss's fight, in phases. At each change he loses his shield and walks to new covers, and his soldiers die.</summary>
public sealed class PsychoSoldierBossEvents : Component
{
    private const int Phases = 3;
    private const float WalkTimeFactor = 0.35f;
    private const float RestoreDelay = 3f;
    private const float SoldiersDieDelay = 2f;

    public required PsychoSoldier PS;
    public required EnemyController Enemy;

    /// <summary>Seconds before the script takes him over.</summary>
    public float Delay = 1f;

    /// <summary>Seconds of the intro, which he spends without his shield.</summary>
    public float IntroTime1 = 5f;

    /// <summary>For each phase: the share of his health below which he leaves it.</summary>
    public float[] CoverChangesPercentage = new float[Phases];

    /// <summary>For each phase: the grenades' fuse, in seconds.</summary>
    public float[] GrenadesTimesPerWave = new float[Phases];

    /// <summary>For each phase: the least and the most seconds between two grenades raised.</summary>
    public float[] GrenadesSpawnMinFreqPerWave = new float[Phases],
        GrenadesSpawnMaxFreqPerWave = new float[Phases];

    /// <summary>For each phase: the least and the most seconds between two attacks.</summary>
    public float[] GrenadesAttackMinFreqPerWave = new float[Phases],
        GrenadesAttackMaxFreqPerWave = new float[Phases];

    /// <summary>For each phase: the bounds of the number of single throws before a volley.</summary>
    public int[] GrenadesMinAttacks1 = new int[Phases],
        GrenadesMaxAttacks1 = new int[Phases];

    /// <summary>The names of the points that he walks at the start of each phase.</summary>
    public List<string> path1 = [],
        path2 = [],
        path3 = [];

    /// <summary>The names of the covers that he moves between in the second and the third phase.</summary>
    public List<string> covers2 = [],
        covers3 = [];

    /// <summary>The phase, from 0.</summary>
    public int currentCover;

    private Routine? restoring;

    private bool HasNextPhase =>
        Array.TrueForAll<Array>(
            [
                CoverChangesPercentage,
                GrenadesTimesPerWave,
                GrenadesSpawnMinFreqPerWave,
                GrenadesSpawnMaxFreqPerWave,
                GrenadesAttackMinFreqPerWave,
                GrenadesAttackMaxFreqPerWave,
                GrenadesMinAttacks1,
                GrenadesMaxAttacks1,
            ],
            table => currentCover + 1 < table.Length
        );

    /// <summary>Hears of each hit before its damage counts.</summary>
    public void OnHit()
    {
        PS.OnHit();
        if (
            Enemy.isDead
            || !HasNextPhase
            || CoverChangesPercentage[currentCover] <= Enemy.GetCurrentHealth() / Enemy.GetInitialHealth()
        )
            return;
        PS.Deactivate();
        changeCover(currentCover + 1);
        PS.Shield.IfAlive()?.UnattachShield();
        // A second change within the wait must not start him twice.
        restoring?.Stop();
        restoring = Run(waitAndRestore(RestoreDelay));
        Run(waitAndChangeCover(SoldiersDieDelay));
    }

    public void changeCover(int cover)
    {
        currentCover = cover;
        var (path, covers) = cover switch
        {
            1 => (path2, covers2),
            2 => (path3, covers3),
            _ => (path1, null),
        };
        if (covers is not null)
            PS.CoversToMove = SceneController._instance.FindCoversFromNames(covers);
        LayWalk(SceneController._instance.CreatePathFromNames(path));

        PS.GrenadePrefab.Grenade.tiempoToExplode = GrenadesTimesPerWave[cover];
        (PS.MinSpawnGrenadeFrequency, PS.MaxSpawnGrenadeFrequency) = (
            GrenadesSpawnMinFreqPerWave[cover],
            GrenadesSpawnMaxFreqPerWave[cover]
        );
        (PS.frequencyAttackMin, PS.frequencyAttackMax) = (
            GrenadesAttackMinFreqPerWave[cover],
            GrenadesAttackMaxFreqPerWave[cover]
        );
        (PS.minAttacks1, PS.maxAttacks1) = (GrenadesMinAttacks1[cover], GrenadesMaxAttacks1[cover]);
    }

    public IEnumerator waitAndRestore(float time)
    {
        yield return Wait.Seconds(time);
        if (Enemy.isDead)
            yield break;
        PS.Run(PS.ActivateShield());
        PS.Run(PS.Activate());
    }

    /// <summary>Kills the wave's ordinary soldiers.</summary>
    public IEnumerator waitAndChangeCover(float time)
    {
        yield return Wait.Seconds(time);
        foreach (
            var soldier in SceneController._instance.map_enemies_OleadaActual.FindAll(other => other.IsAlive && !other.isBoss)
        )
            soldier.KillEnemy();
    }

    protected override void OnStart() => Run(Intro());

    private IEnumerator Intro()
    {
        yield return Wait.Seconds(Delay);
        // His own start-up takes the shield and sets a hit hook, so it has to come first.
        while (!PS.myscenecontroller.IsAlive)
            yield return null;
        Enemy.OnHitCallback = OnHit;
        PS.Shield.IfAlive()?.UnattachShield();
        yield return Wait.Seconds(IntroTime1);
        PS.Deactivate();
        yield return PS.Run(PS.ActivateShield());
        while (!SceneController._instance.isplayingmision)
            yield return null;
        changeCover(0);
        yield return PS.Run(PS.Activate());
    }

    private void LayWalk(List<SceneObject> nodes)
    {
        if (nodes.Count == 0)
            return;
        PS.waypoints_bezier = Bezier.GetBezierCurve(PS.Object, nodes, nodes[^1], isLoop: false, hasextrapoint: false);
        PS.normalizedtime = Bezier.CalculateNormalizedTimes(PS.waypoints_bezier, out PS.distance);
        (PS.totaltime, PS.actualtime) = (PS.distance * WalkTimeFactor / Enemy.speed_interpoints, 0f);
    }
}
