namespace Zeltrak.Game.Enemies.Machines;

/// <summary>An enemy with one health, which enters by a lead-in and then circles, and which other enemies can warn.</summary>
public abstract class Roamer : PathEnemy
{
    private const float NearestWarning = 0.1f;

    /// <summary>The number of lead-in nodes at the head of its path.</summary>
    public int isloopingwayfirstPath;

    /// <summary>The places that it moves between once it has seen the player.</summary>
    public List<SceneObject> RandomDetectedPositions = [];

    /// <summary>The alarm was already on when it entered.</summary>
    public bool isPlayerDetectedOnActivate;

    protected Quaternion targetRotation = Quaternion.Identity;

    private readonly DamageState accDamage = new();
    private int counterloopingWays;

    protected abstract bool IsDown { get; }

    /// <summary>What its first pass goes through, on the way to the node that follows the lead-in.</summary>
    protected virtual List<SceneObject> LeadInNodes => InitialPath;

    public DamageState AccumulateDamage(float damage)
    {
        if (isActivo && !IsDown && accDamage.IsAlive)
            accDamage.Add(damage, damage_global);
        return accDamage;
    }

    public DamageState GetCurrentAccumulatedDamage() => accDamage;

    public void CleanAccumulatedDamage() => accDamage.Reset(!IsDown);

    /// <summary>Another enemy has seen the player; the word takes <paramref name="tiempoaviso"/> seconds to sink in.</summary>
    public void checkAvisoPlayerDetectedOtherEnemy(Vector3 posOtherEnemy, float tiempoaviso)
    {
        var distance = Vector3.Distance(tr.Position, posOtherEnemy);
        if (!isActivo || !isActivoToShooting || IsDown || distance <= NearestWarning || distance > radioAlertaOtherEnemies)
            return;
        RunningMission.Director?.PlayerDetected();
        CallAfter(tiempoaviso, checkAvisoPlayerDetectedOtherEnemy_step2);
    }

    public virtual void checkAvisoPlayerDetectedOtherEnemy_step2() => isPlayerDetected |= !IsDown;

    protected sealed override IEnumerator Enter(float delay)
    {
        yield return Wait.Seconds(delay);
        tr.SetParent(null);
        myaudiosource ??= tr.Get<SoundSource>();
        TakeStart("NO HAY PUNTOS PARA VOLAR");
        if (InitialPath.Count > 1)
        {
            if (isloopingwayfirstPath > 0)
                Follow(InitialPath[0], LeadInNodes, loops: false, InitialPath.ElementAtOrDefault(isloopingwayfirstPath));
            else
                Follow(InitialPath[0], InitialPath, isloopingway);
            if (InitialPath[0].Position != InitialPath[1].Position)
                tr.Rotation = Quaternion.Look(InitialPath[0].Position - InitialPath[1].Position);
        }
        (targetRotation, initialdamage, isActivo, isPlayerDetectedOnActivate) = (tr.Rotation, damage_global, true, IsAlarmOn);
        FindPlayer();
        Starting();
    }

    /// <summary>It has just entered the fight.</summary>
    protected abstract void Starting();

    /// <summary>Moves on along the curve, facing the way it goes once past <paramref name="turnsFrom"/>. True at the curve's end.</summary>
    protected bool Advance(float seconds, float turnsFrom)
    {
        actualtime += seconds;
        var (share, lastPosition) = (actualtime / totaltime, finalTarget);
        finalTarget = PointAt(share);
        actualTarget = Vector3.Blend(actualTarget, finalTarget, 2f * Time.Delta);
        if (share > turnsFrom && finalTarget != lastPosition)
            targetRotation = Turned(tr.LocalRotation, finalTarget - lastPosition, 2.5f);
        return share >= 1f;
    }

    /// <summary>Starts the next pass, or drops a curve that does not loop. True when the lead-in has just been left behind.</summary>
    protected bool EndPass()
    {
        actualtime = 0f;
        var leavesLeadIn = ++counterloopingWays == 1 && isloopingwayfirstPath > 0;
        if (leavesLeadIn)
        {
            InitialPath = [.. InitialPath.Skip(isloopingwayfirstPath)];
            isloopingwayfirstPath = 0;
            if (InitialPath.Count > 1)
                Follow(InitialPath[0], InitialPath, loops: true);
        }
        if (!isloopingway || InitialPath.Count < 2)
            waypoints_bezier = [];
        return leavesLeadIn;
    }
}
