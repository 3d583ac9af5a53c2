namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>An arrow. It sticks in what the shot hit and deals its own damage there, on top of the weapon's.</summary>
public sealed class bulletTrailArrow : StraightTrail
{
    private const float DamageRadius = 0.1f;

    /// <summary>How askew it may stick, in degrees.</summary>
    private const int WidestSkew = 5;

    /// <summary>Hit points that it takes.</summary>
    public float DamageToApply = 80f;

    /// <summary>Strength of the push along its flight.</summary>
    public float multiplierForce = 1.5f;

    /// <summary>What this shot will damage, settled at the launch; empty when it hit nothing.</summary>
    public List<HitData> myhitscollector = [];

    /// <summary>From the hit point back to the bow.</summary>
    public Vector3 DirectionArrow;

    /// <summary>When set, it neither sticks nor deals damage.</summary>
    public bool isApplyDamage;

    private Routine? damaging;

    /// <summary>It is flying, or still dealing its damage.</summary>
    public bool IsBusy => IsRunning && (isActive || IsDamaging);

    private bool IsDamaging => damaging is { IsRunning: true };

    public override void UpdateFlechaTarget(RayHit myraycast)
    {
        base.UpdateFlechaTarget(myraycast);
        myhitscollector = [];
        if (parentarrow is null)
            return;
        DirectionArrow = (Object.Position - myraycast.Point).Normalized;
        myhitscollector = ExplosionLogic.CalculateExplosionDamage(myraycast.Point, DamageRadius, DamageToApply, LayerHit);
    }

    public override void flecha_clavada()
    {
        if (isApplyDamage || !CanStick)
            return;
        base.flecha_clavada();
        flechaobj!.LocalEuler += new Vector3(Skew(), Skew(), Skew());
        if (myhitscollector.Count > 0)
        {
            ExplosionLogic.SortByPriority(myhitscollector);
            damaging = Run(ExplosionLogic.ApplyExplosionDamage(myhitscollector, DirectionArrow * -multiplierForce + Vector3.Up));
        }
        RunningMission.WarnEnemies(parentarrow!.Position);
    }

    /// <summary>Switches it off, though not before its damage has been dealt.</summary>
    public override void destroy()
    {
        if (IsDamaging)
            CallAfter(Time.ReferenceFrame, destroy);
        else
            Object.Active = false;
    }

    private static int Skew() => Dice.Range(-WidestSkew, WidestSkew);
}
