namespace Zeltrak.Game.Enemies.Spider;

// The flip of the wreck, and its explosion.
public sealed partial class SpiderController
{
    private const float ExplosionDelay = 2f;
    private const float BlastStageInterval = 0.05f;
    private const float WarningDelay = 0.1f;
    private const float SwitchOffDelay = 0.01f;

    // The flip: metres a second sideways and upward, and radians a second.
    private const float FlipSideways = 0.5f;
    private const float FlipLift = 2f;
    private const float FlipSpin = 40f;

    /// <summary>The cosine of 20 degrees. A body within that of level is thrown higher.</summary>
    private const float LevelEnough = 0.9396926f;

    /// <summary>Its death has been reported to the director.</summary>
    public bool isavisoscenetodie;

    /// <summary>The effect of its explosion.</summary>
    public Template? preloadExplosion;

    public Template? SplatterExplosionPrefab;

    /// <summary>Kilograms of the body that it is given at death, if it has none.</summary>
    public float Mass = 1f;

    /// <summary>Its wreck is thrown over.</summary>
    public bool ApplyForceOnDestroy = true;
    public bool applyForceOnDestroy = true;

    /// <summary>Its wreck explodes.</summary>
    public bool ExplodeOnDestroy = true;
    public bool explodeOnDestroy = true;

    /// <summary>The damage of its explosion.</summary>
    public float DamageExplosion = 200f;

    /// <summary>The radius of its explosion, in metres.</summary>
    public float radioExpansion = 2f;

    /// <summary>The layers that its explosion hurts, and that stand between it and the player.</summary>
    public LayerMask LayerHit;

    private PhysicsBody? rgb;
    private bool exploded;

    /// <summary>The explosion's damage as it was made, since a spawn slot makes the explosion harmless to clear it away.</summary>
    private float damageExplosion;

    public bool Exploded => exploded;

    public void ResetExplosion() => exploded = false;

    /// <summary>
    /// Explodes, once, after a delay in seconds, and switches the spider off. The radius and the mask are for the player
    /// alone; everything else is hurt within <see cref="radioExpansion"/>.
    /// </summary>
    public IEnumerator SpiderBoom(float delay, float expansionRadius, LayerMask mask)
    {
        if (exploded)
            yield break;
        exploded = true;
        yield return Wait.Seconds(delay);
        WreckBlast.Strike(tr, myplayercontroller, DamageExplosion, expansionRadius, mask, PlayerControl.origenDamage.spider);
        yield return Wait.Seconds(BlastStageInterval);
        var hits = ExplosionLogic.CalculateExplosionDamage(tr.Position, radioExpansion, DamageExplosion, LayerHit);
        yield return Wait.Seconds(BlastStageInterval);
        var effect = preloadExplosion?.Make(tr.Position, tr.Rotation, tr);
        yield return Wait.Seconds(BlastStageInterval);
        hits.RemoveAll(static hit => hit.Type == HitData.HitType.SPIDER);
        ExplosionLogic.SortByPriority(hits);
        yield return ExplosionLogic.ApplyExplosionDamage(hits);
        yield return Wait.Seconds(WarningDelay);
        WarnOtherEnemies();
        effect.IfAlive()?.SetParent(null);
        yield return Wait.Seconds(SwitchOffDelay);
        ReportDeath();
        tr.Active = false;
    }

    internal void FreeMarker()
    {
        if (HasTargetMark)
            RunningMission.FreeMarker(tr);
    }

    private void Die()
    {
        Destroy();
        ReportDeath();
        CeaseFire();
        var body = rgb = rgb.IfAlive() ?? tr.Add(new PhysicsBody { IsKinematic = true, Mass = Mass });
        body.IsKinematic = false;
        if (ApplyForceOnDestroy)
            FlipOver(body);
        Movement.SetDeadState();
        if (ExplodeOnDestroy)
        {
            AudioStartDestroyed();
            Run(SpiderBoom(ExplosionDelay, radioExpansion, LayerHit));
        }
        FreeMarker();
        IsActivo = false;
    }

    private void ReportDeath()
    {
        if (isavisoscenetodie)
            return;
        isavisoscenetodie = true;
        myscenecontroller.IfAlive()?.AvisoEnemyDead(this, isBoss);
    }

    private void CeaseFire()
    {
        StopAllRoutines();
        CancelRailGun();
        JumpAttack.IfAlive()?.CancelAttack();
        Aim.StopAim(false);
        Aim.HideFiringEffects();
        Aim.StopFire();
        Aim.StopRotatingCanons();
        Aim.EnableLeds(false);
    }

    private void FlipOver(PhysicsBody body)
    {
        tr.SetParent(null);
        tr.Layer = CombatLayers.DeadBodies;
        var side = Dice.Range(0, 2) == 0 ? 1f : -1f;
        var push = tr.Up + tr.Right * FlipSideways * side;
        if (MathF.Abs(Movement.upperBody.Up.Y) > LevelEnough)
            push += Vector3.Up * FlipLift;
        body.AddForceAt(push, tr.Position, Push.VelocityChange);
        body.AddLocalTorque(tr.Right * FlipSpin * side, Push.VelocityChange);
    }
}
