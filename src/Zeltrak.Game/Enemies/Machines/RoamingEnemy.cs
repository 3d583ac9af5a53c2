namespace Zeltrak.Game.Enemies.Machines;

/// <summary>A drone or a mutant: one health, a lead-in before its loop, and an ear for the warnings of others.</summary>
public abstract class RoamingEnemy : PathEnemy
{
    private const float FollowRate = 2f;

    /// <summary>A warning from nearer than this, in metres, is its own.</summary>
    private const float OwnWarningRange = 0.1f;

    /// <summary>Its health when it activated.</summary>
    public float initialdamage;

    /// <summary>The alarm was already raised when it activated.</summary>
    public bool isPlayerDetectedOnActivate;

    /// <summary>Where on the curve it should have been a frame ago.</summary>
    public Vector3 lastPosition;

    /// <summary>The local rotation that it takes at the end of each frame.</summary>
    public Quaternion targetRotation = Quaternion.Identity;

    /// <summary>How many nodes at the head of its path are a lead-in, passed only once.</summary>
    public int isloopingwayfirstPath;

    /// <summary>Passes of the path completed.</summary>
    public int counterloopingWays;

    /// <summary>The places between which an alerted drone moves.</summary>
    public List<SceneObject> RandomDetectedPositions = [];

    public DamageState accDamage = new();

    protected RoamingEnemy() => (radioFrontAlerta, radioBackAlerta, radioAlertaOtherEnemies) = (10f, 3f, 20f);

    protected float HealthShare => 1f - HealthBars.ShareLost(damage_global, initialdamage);

    protected bool IsAlarmRaised => myscenecontroller?.estadoescena == SceneController.EstadosEscena.detectado;

    protected virtual bool HearsWarnings => isActivo && isActivoToShooting;

    public override void ApplyDifficultyFactorToInitialHealth(float factor) => initialdamage *= factor;

    public override void ApplyDifficultyFactorToHealth(float factor) => damage_global *= factor;

    public override float GetInitialHealth() => isActivo ? initialdamage : damage_global;

    public override void SetInitialHealth(float health) => initialdamage = health;

    public override void SetCurrentHealth(float health) => damage_global = health;

    public DamageState AccumulateDamage(float damage)
    {
        if (isActivo)
            accDamage.Add(damage, damage_global);
        return accDamage;
    }

    public DamageState GetCurrentAccumulatedDamage() => accDamage;

    public void CleanAccumulatedDamage() => accDamage.Reset(!IsKilled);

    /// <summary>Another enemy has seen the player. In range, this raises the alarm and alerts it after some seconds.</summary>
    public void checkAvisoPlayerDetectedOtherEnemy(Vector3 posOtherEnemy, float tiempoaviso)
    {
        var distance = Vector3.Distance(tr.Position, posOtherEnemy);
        if (!HearsWarnings || distance <= OwnWarningRange || distance > radioAlertaOtherEnemies)
            return;
        myscenecontroller?.PlayerDetected();
        CallAfter(tiempoaviso, checkAvisoPlayerDetectedOtherEnemy_step2);
    }

    public virtual void checkAvisoPlayerDetectedOtherEnemy_step2() => isPlayerDetected |= !IsKilled;

    protected override IEnumerator WaitToActivate(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    /// <summary>Leaves the holder of waiting enemies for the start of its path, and builds the curve if there are nodes enough.</summary>
    protected void TakeUpPath(bool leadInPassesEveryNode)
    {
        tr.SetParent(null);
        myscenecontroller = RunningMission.Director;
        initialdamage = damage_global;
        if (!PlaceAtStart("NO HAY PUNTOS PARA VOLAR"))
        {
            isloopingwayfirstPath = 0;
            return;
        }
        var leadIn = isloopingwayfirstPath = Math.Clamp(isloopingwayfirstPath, 0, InitialPath.Count - 1);
        if (leadIn == 0)
            FollowCurve(InitialPath[0], InitialPath, InitialPath[^1], isloopingway);
        else
            FollowCurve(InitialPath[0], leadInPassesEveryNode ? InitialPath : InitialPath[..leadIn], InitialPath[leadIn], false);
    }

    /// <summary>Moves on along the curve, looking ahead once past a share of it, and says whether the pass is over.</summary>
    protected bool Advance(float seconds, float turnsFrom)
    {
        actualtime += seconds;
        (lastPosition, finalTarget) = (finalTarget, CurveAt(Progress));
        actualTarget = Approach.To(actualTarget, finalTarget, FollowRate);
        if (Progress > turnsFrom && !Vector3.Near(finalTarget, lastPosition))
            TurnTowards(finalTarget - lastPosition);
        return Progress >= 1f;
    }

    /// <summary>Goes from the lead-in to the loop, round the loop again, or off the curve for good.</summary>
    protected void EndPass()
    {
        actualtime = 0f;
        counterloopingWays++;
        if (counterloopingWays == 1 && isloopingwayfirstPath > 0)
        {
            InitialPath.RemoveRange(0, isloopingwayfirstPath);
            isloopingwayfirstPath = 0;
            FollowCurve(InitialPath[0], InitialPath, InitialPath[^1], loops: true);
        }
        if (!isloopingway || InitialPath.Count < 2)
            waypoints_bezier.Clear();
    }

    protected void TurnTowards(Vector3 direction, float rate = TurnRate) =>
        targetRotation = TurnedTowards(tr.LocalRotation, direction, rate);

    protected void FacePlayer(float rate = TurnRate) => TurnTowards(PlayerPosition - tr.Position, rate);
}
