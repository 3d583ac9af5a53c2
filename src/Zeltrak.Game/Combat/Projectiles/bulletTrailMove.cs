namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>A tracer. It decides no hits, but can leave a bullet hole or set off an explosion where it ends.</summary>
public sealed class bulletTrailMove : StraightTrail
{
    /// <summary>Length of a flight that is given only a direction, in metres.</summary>
    private const float OpenFlight = 200f;

    /// <summary>It is destroyed at the end; otherwise it is only switched off, for reuse.</summary>
    public bool DestroyAutomatically = true;

    /// <summary>It aims itself and flies as soon as it starts.</summary>
    public bool ActiveOnStart;

    /// <summary>The surface's normal at the end of a flight that it aimed itself.</summary>
    public Vector3 targetNormal;

    /// <summary>Reach of its own aim, in metres.</summary>
    public float MaxDistance = 200f;

    /// <summary>Set off at the end of the flight.</summary>
    public AbstractExplosion? Explosion;

    /// <summary>It leaves a mark on <see cref="objimpact"/>.</summary>
    public bool GenerateBulletHole = true;

    /// <summary>What the flight ends on.</summary>
    public SceneObject? objimpact;

    /// <summary>Flies straight on to whatever lies ahead, or else as far as the target point that the shooter has set.</summary>
    public void StarMoving()
    {
        if (Cast.Ray(Object.Position, Object.Forward, out var hit, MaxDistance, LayerHit))
            (targetpoint, targetNormal, objimpact) = (hit.Point, hit.Normal, hit.Object);
        SetOff(targetpoint);
        Visibility.Set(bulletline, DistanceBet > ShortestVisibleFlight);
        if (Object.Parent is not null)
            Visibility.Hide(linerenderer);
        ShowParticles(!Garrovar.MODE_TRAILER);
        CarryLine();
    }

    /// <summary>Flies to where a point of an object is now.</summary>
    public void StarMoving(SceneObject target, Vector3 localPosition) =>
        FlyShown(target.ToWorld(localPosition), withParticles: !Garrovar.MODE_TRAILER);

    public void StarMovingDirection(Vector3 direction) => FlyShown(Object.Position + direction * OpenFlight, withParticles: true);

    public override void destroy()
    {
        if (DestroyAutomatically)
            Object.Destroy();
        else
            Object.Active = false;
    }

    /// <summary>Leaves a mark on what was hit.</summary>
    public void bullethole()
    {
        if (!objimpact.IsAlive)
            return;
        var prop = objimpact.GetInParents<DestructionSimple>();
        if (prop is not null && Dice.Value > prop.porcentageVisualizacionImpactos)
            return;
        var facing = targetNormal == Vector3.Zero ? Quaternion.Identity : Quaternion.Look(targetNormal);
        var roll = Quaternion.Euler(0f, 0f, Dice.Range(-180, 180));
        if (BulletHoles.createdbulletHole(objimpact.Tag) is not { } mark)
            return;
        var holder =
            prop is null ? null
            : prop.isTransformParent ? prop.Object
            : prop.VincularParticulasOtherTransform.IfAlive();
        BulletHoles.Leave(mark, targetpoint, facing * roll, holder);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (ActiveOnStart)
            StarMoving();
    }

    /// <summary>The world's origin stands for "no target", and does not turn it.</summary>
    protected override void Face(Vector3 target)
    {
        if (target != Vector3.Zero)
            base.Face(target);
    }

    protected override void Arrive()
    {
        base.Arrive();
        if (GenerateBulletHole)
            bullethole();
        Explosion.IfAlive()?.OnExplode(targetpoint, explodedByPlayer: false);
    }

    private void FlyShown(Vector3 target, bool withParticles)
    {
        Face(target);
        SetOff(target);
        Visibility.Show(bulletline);
        ShowParticles(withParticles);
    }
}
