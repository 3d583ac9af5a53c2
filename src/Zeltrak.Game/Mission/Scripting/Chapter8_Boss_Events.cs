namespace Zeltrak.Game.Mission.Scripting;

/// <summary>The bridge fight. The bridge falls with its last laser, and the last laser of each turn plays a short cut-scene.</summary>
public sealed class Chapter8_Boss_Events : Component
{
    private const float CutsceneSeconds = 2f;
    private const float NextTurnDelay = 1f;

    public required CustomEnemy EnemyBridge;

    /// <summary>The names of the objects that carry each turn's animation.</summary>
    public List<string> anims_names = [];

    /// <summary>The boss's wave.</summary>
    public int Wave = 2;

    /// <summary>How many turns end in a cut-scene; at most the wave's.</summary>
    public int TotalTurns = 2;

    public SceneController scene = null!;

    /// <summary>The lasers that still stand, in all and in each turn of the boss's wave.</summary>
    public int enemies;
    public List<int> turns = [];

    public int currentTurn;
    public PlayAnimationOnEnable?[] animations = [];

    public void init()
    {
        scene = SceneController._instance;
        turns.AddRange(new int[scene.TurnsInWave(Wave)]);
        foreach (var laser in scene.map_custom_enemies.Where(enemy => enemy.IsAlive && enemy != EnemyBridge && !enemy.isDead))
        {
            if (laser.Wave == Wave && laser.Turn < turns.Count)
                turns[laser.Turn]++;
            enemies++;
            laser.DeadCallback = LaserDestroyed;
        }
    }

    /// <summary>The bridge has become active, which asks nothing of the script.</summary>
    public void start() { }

    public void LaserDestroyed()
    {
        if (--enemies == 0)
            EnemyBridge.Kill();
        else if (Wave == scene.id_oleada_actual && currentTurn < Math.Min(TotalTurns, turns.Count) && --turns[currentTurn] == 0)
            Run(nextTurn(currentTurn + 1));
    }

    public IEnumerator nextTurn(int turn)
    {
        if (scene.id_oleada_actual <= 0)
            yield break;
        scene.myplayercontrol.StartCutscene(CutsceneSeconds);
        animations.ElementAtOrDefault(currentTurn).IfAlive()?.Enabled = true;
        currentTurn = turn;
        if (turn >= scene.turnoEnOleadaActual)
            yield break;
        yield return Wait.Seconds(NextTurnDelay);
        scene.ForceNextTurn();
    }

    protected override void OnCreate()
    {
        (EnemyBridge.OnPreActivateCallback, EnemyBridge.OnPostActivateCallback, EnemyBridge.isBoss) = (init, start, true);
        animations = [.. anims_names.Select(name => Scene.Find(name)?.Get<PlayAnimationOnEnable>())];
    }
}
