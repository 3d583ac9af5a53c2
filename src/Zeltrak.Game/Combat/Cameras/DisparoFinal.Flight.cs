/*
 * Flies the bullet from the muzzle to the last hit, lands each hit record as the bullet covers its
 * distance, and sends the other bullets on once the camera has stopped. OnFrame sets the order:
 * Fly moves the bullet, LandHitsReached measures that move against lastpositionBala, and only then
 * is the new position stored there. Reaching a soldier, or nearing the flight's end, sets
 * pararCamara, which ends RideBehindBullet and gives the camera to HoldEndView. The counters of
 * soldiers reached and expected decide how strong the flash is and whether the end view holds
 * steady or shakes.
 */
namespace Zeltrak.Game.Combat.Cameras;

// The bullet's flight and its hits.
public sealed partial class DisparoFinal
{
    private const float PaceAfterFirstVictim = 0.2f;
    private const float FlightFieldOfView = 30f;
    private const float SpinDegreesPerSecond = 2000f;
    private const float TrailingDistance = 0.5f;
    private const float CatchUpRate = 2f;
    private const float CatchUpShare = 0.25f;
    private const float TrailFlutter = 0.15f;
    private const float CameraStopShare = 0.95f;
    private const float WideningDistance = 2f;
    private const float VictimSoundVolume = 2f;
    private const float OtherBulletBob = 0.1f;
    private const float OtherBulletStep = 0.2f;
    private const float OtherBulletReach = 0.5f;
    private const float OtherBulletDamage = 100f;

    /// <summary>The soldiers that this bullet has killed.</summary>
    public List<EnemyController> enemiesDied = [];

    /// <summary>Soldiers on the line, and those that the bullet has reached.</summary>
    public int CounterEnemigos,
        CounterEnemigosDied;

    /// <summary>The bullet is flying; it has arrived.</summary>
    public bool isActionBala,
        isInTarget;

    /// <summary>Metres that the bullet has left to fly.</summary>
    public float DistanceTotal;

    private Vector3 direccionBala;
    private Vector3 initialbalapos;
    private Vector3 lastpositionBala;
    private float runningTimeBala;
    /// <summary>
    /// Set at the first soldier reached while a TIMESCALING is alive; from then on the flight's
    /// clock runs at a fifth of its pace.
    /// </summary>
    private bool primerImpactoEnemy;
    private bool FogonazoApplied;

    public int CounterEnemigosUnicosDied => enemiesDied.Count;

    private static Vector3 ShotDirection => CameraPlayerLinks._instance.CamaraPlayerLocal.Forward;

    /// <summary>
    /// Compares hit records, not deaths: each soldier record counts once when reached, whether or
    /// not he died of it.
    /// </summary>
    private bool HasVictimsAhead => CounterEnemigosDied < CounterEnemigos;

    /// <summary>Applies one hit of the shot.</summary>
    public void impactoHitCollector(HitData record)
    {
        // Marked before the hit is applied, so that LandHitsReached skips the record from now on
        // even when Apply returns false.
        record.isDamagedApplied = true;
        if (!BulletImpact.Apply(record, ShotDirection))
            return;
        if (record.Type == HitData.HitType.MECH)
            ImpactSound.Play(ImpactSound.Metal);
        else if (IsSoldierHit(record))
            ShowSoldierHit(record.myenemycontrol!, record.hit.Point);
    }

    /// <summary>Counts the soldier that the bullet has just killed.</summary>
    public void CheckResultShoot()
    {
        var kills = CounterEnemigosUnicosDied;
        Log.Info($"DISPARO FINAL MUERTOS:{kills}");
        if (kills > 1)
            Log.Info("double kill");
        if (kills > 2)
            Log.Info("triple kill");
        ShotTally.CountClip(temp_muertesporcargador);
        // Passes the count before and after this kill: the third gives 2 and 3.
        ShotTally.CountKills(kills - 1, kills);
    }

    private static bool IsSoldierHit(HitData record) => record.Type == HitData.HitType.ENEMY;

    private void Fly()
    {
        // With a flight of 4 seconds, t rises by 0.25 a second at first and by 0.05 after the
        // first victim.
        runningTimeBala += Time.Delta * (primerImpactoEnemy ? PaceAfterFirstVictim : 1f);
        var t = runningTimeBala / duracionRecorrido;
        TargetFoV = offsetFoVAnimation.Evaluate(t) + FlightFieldOfView;
        bala.Position = Vector3.Lerp(initialbalapos, LastPoint, customSpeedPositionCurve.ValueOr(t, t));
        balaobjtr.Turn(Vector3.Right * (SpinDegreesPerSecond * Time.Delta));
        if (!pararCamara)
            RideBehindBullet(t);
        foreach (var trail in Traile)
            trail.Object.MoveLocally(new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f), 0f) * (TrailFlutter * Time.Delta));
        if (!myaudiosource.IsPlaying)
            myaudiosource.Play();
        // DistanceTotal is measured from this component's place, not from the bullet's start, so
        // it can run out before t reaches 1; either one ends the flight.
        if (t >= CameraStopShare || DistanceTotal < 0f)
            StopWithFlash();
        if (t >= 1f || DistanceTotal < 0f)
            Arrive();
    }

    private void RideBehindBullet(float t)
    {
        var behind = bala.Position - direccionBala * TrailingDistance;
        // The weight of the exact place behind the bullet grows with t: half at 0.125 and whole at
        // 0.25, so the camera closes in without a jump.
        MainCamTr.Position = Vector3.Blend(Approach.To(MainCamTr.Position, behind, CatchUpRate), behind, t / CatchUpShare);
        var camera = MainCam.Object;
        var swing = Time.PerFrameBlend(customCamOffsetFollowCurve.ValueOr(t, t));
        var following = Vector3.ArcBlend(camera.LocalPosition, OffsetFollow, swing);
        camera.LocalPosition = Vector3.ArcBlend(
            following,
            OffsetFinal,
            Time.PerFrameBlend(customCamOffsetFinalCurve.ValueOr(t, t))
        );
    }

    private void StopWithFlash()
    {
        pararCamara = true;
        // Fly calls this on each frame from 95% of the flight until arrival, but the flash must
        // fire once.
        if (FogonazoApplied)
            return;
        FogonazoApplied = true;
        if (HasVictimsAhead)
        {
            FlashBriefly();
            return;
        }
        lookupfiltercam?.Fogonazo(0.85f, 1.5f);
        lookupfiltercam?.FogonazoBloom(0.85f, 1.05f);
    }

    private void FlashBriefly() => lookupfiltercam?.Fogonazo(0.5f, 0.6f);

    private void Arrive()
    {
        (isActionBala, isInTarget) = (false, true);
        // The trails leave the bullet before it is hidden, so that they do not go with it.
        trails.SetParent(null);
        bala.Active = false;
    }

    private void LandHitsReached()
    {
        var travelled = Vector3.Distance(bala.Position, lastpositionBala);
        DistanceTotal -= travelled;
        foreach (var record in myhitsCollector)
        {
            if (record.isDamagedApplied)
                continue;
            record.DistanceLeftToImpact -= travelled;
            // Fly sets TargetFoV anew on each frame of flight, so this widening holds only because
            // it comes after Fly.
            if (IsSoldierHit(record) && record.DistanceLeftToImpact <= WideningDistance)
                TargetFoV = ImpactFieldOfView;
            // On arrival every outstanding record lands, whatever distance rounding has left on
            // it.
            if (record.DistanceLeftToImpact > 0f && !isInTarget)
                continue;
            impactoHitCollector(record);
            if (IsSoldierHit(record))
                LingerOn(record.hit);
        }
    }

    private void LingerOn(RayHit victim)
    {
        pararCamara = true;
        CounterEnemigosDied++;
        // ShakeOut takes off decay for the time since lastTime; without this start the first step
        // would use up the whole shake.
        lastTime = Time.RealNow;
        // This victim is already counted: of two, the first flashes here and the second does not.
        if (HasVictimsAhead)
            FlashBriefly();
        ImpactSound.Play(ImpactSound.Flesh, VictimSoundVolume);
        LookAtObj = BulletImpact.NodeOf(victim) ?? LookAtObj;
        if (!timescale.IsAlive)
            return;
        primerImpactoEnemy = true;
        timescale.ChangeTimeOn(0.1f, 0.1f, 1.2f);
    }

    private void ShowSoldierHit(EnemyController soldier, Vector3 point)
    {
        Log.Info($"enemigo alcanzado:{soldier.Object.Name}");
        if (!Garrovar.MODE_TRAILER)
            Template.At("Prefabs/splatters/bloodsplatterHeavy").Make(point, Quaternion.Euler(-direccionBala));
        ImpactSound.Play(ImpactSound.Flesh);
        // A soldier struck by several records enters the list once, so his death is tallied once.
        if (!soldier.isDead || enemiesDied.Contains(soldier))
            return;
        enemiesDied.Add(soldier);
        CheckResultShoot();
    }

    private void MoveOtherBullets()
    {
        foreach (var bullet in morebalas)
        {
            // While the camera rides, the others only bob in place; once it stops, each flies on
            // until it strikes something.
            if (!pararCamara)
                bullet.LocalPosition += Vector3.Forward * Time.PerFrame(MathF.Sin(Time.Now) * OtherBulletBob);
            else if (bullet.Active)
                FlyOn(bullet);
        }
    }

    private void FlyOn(SceneObject bullet)
    {
        if (bullet.Parent is not null)
            bullet.SetParent(null);
        var step = Time.PerFrame(OtherBulletStep);
        bullet.MoveLocally(Vector3.Forward * step);
        // In a long frame it looks a whole step ahead, so as not to jump through a wall.
        if (!Cast.Ray(bullet.Position, bullet.Forward, out var hit, MathF.Max(OtherBulletReach, step), hitCam))
            return;
        if (BulletHoles.createdbulletHole(hit.Object!.Tag) is { } mark)
            BulletHoles.Leave(mark, hit.Point, Quaternion.Look(hit.Normal));
        // Being inactive ends its flight, since MoveOtherBullets moves on only active bullets.
        bullet.Active = false;
        hit.Object.GetInParents<DestructionSimple>()
            ?.ApplyDamage(OtherBulletDamage, hit.Point, ShotDirection, BulletImpact.FacingOf(hit));
    }
}
