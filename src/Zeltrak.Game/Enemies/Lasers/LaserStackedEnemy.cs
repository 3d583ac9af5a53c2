namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>A column of laser heads, each with its own sweep pattern and an equal share of the enemy's health.</summary>
public sealed class LaserStackedEnemy : Component
{
    /// <summary>One head works and can be hurt at a time; otherwise all at once.</summary>
    public bool InSequence = true;

    public required CustomEnemy EnemyBridge;

    /// <summary>The heads, in the order in which they start.</summary>
    public List<LaserMovementBehavior> Lasers = [];

    public PlayerControl player = null!;

    /// <summary>Seconds before the first head starts, and between the end of one and the start of the next.</summary>
    public float DelayCommands;

    /// <summary>The head whose turn it is.</summary>
    public int current_index;

    /// <summary>The health that each head has left.</summary>
    public float[] LasersHealth = [];

    /// <summary>The health that each head starts with.</summary>
    public float laser_health;

    private bool[] hasStarted = [];

    public void OnBeforeActivate()
    {
        laser_health = EnemyBridge.GetInitialHealth() / Lasers.Count;
        LasersHealth = [.. Enumerable.Repeat(laser_health, Lasers.Count)];
        hasStarted = new bool[Lasers.Count];
    }

    public void OnActive()
    {
        player = SceneController._instance.myplayercontrol;
        Lasers.ForEach(pattern => pattern.player = player);
        LaserMount.Place(Object, EnemyBridge);
        Run(waitForStartMission());
    }

    public IEnumerator waitForStartMission()
    {
        yield return LaserMount.WaitForPlay(DelayCommands);
        StartHeads();
    }

    public IEnumerator waitAndActivateNext(float time) => LaserTurret.waitAndCall(time, StartHeads);

    /// <summary>The enemy's health is always what its heads have left, so damage that lands elsewhere is given back.</summary>
    public void OnDamageReceived(SceneObject? part, float damage, Vector3 direction, Vector3 point)
    {
        if (HeadAt(part) is { } head)
            Hurt(head, damage, point);
        EnemyBridge.SetCurrentHealth(LasersHealth.Sum(static health => MathF.Max(health, 0f)));
    }

    protected override void OnCreate()
    {
        EnemyBridge.OnPreActivateCallback = OnBeforeActivate;
        EnemyBridge.OnPostActivateCallback = OnActive;
        EnemyBridge.DamageCallback = OnDamageReceived;
        EnemyBridge.HeadHealthCallback = part => HeadAt(part) is { } head ? LasersHealth[head] : 0f;
        Lasers.ForEach(pattern => pattern.EnemyBridge = EnemyBridge);
    }

    private bool IsInPlay(int head) => LasersHealth[head] > 0f && (!InSequence || head == current_index);

    private int? HeadAt(SceneObject? part)
    {
        for (var head = 0; head < LasersHealth.Length; head++)
            if (IsInPlay(head) && Lasers[head].Col.Object == part)
                return head;
        return null;
    }

    private void StartHeads()
    {
        for (var head = 0; head < Lasers.Count; head++)
        {
            if (!IsInPlay(head) || hasStarted[head])
                continue;
            hasStarted[head] = true;
            Lasers[head].StartMoving();
        }
    }

    private void Hurt(int head, float damage, Vector3 point)
    {
        var pattern = Lasers[head];
        pattern.Laser.Hit();
        LasersHealth[head] -= damage;
        if (LasersHealth[head] > 0f)
        {
            pattern.Particles.UpdateDamaged(HealthBars.ShareLost(LasersHealth[head], laser_health), 1f);
            return;
        }
        pattern.StopMovement();
        LaserMount.Explode(pattern.Explosion, point);
        pattern.Particles.UpdateDamaged(1f, 1f);
        if (!InSequence || head == Lasers.Count - 1)
            return;
        current_index++;
        Run(waitAndActivateNext(DelayCommands));
    }
}
