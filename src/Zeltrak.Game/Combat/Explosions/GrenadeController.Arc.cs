namespace Zeltrak.Game.Combat.Explosions;

public sealed partial class GrenadeController
{
    private const int MostArcPoints = 101;

    /// <summary>The first points never bounce, so that the grenade clears the thrower's own cover.</summary>
    private const int PointsBeforeBouncing = 5;

    private const float ArcTimeStep = 0.05f;
    private const float ArcGravity = 9.8f;
    private const float SlowestThrow = 6f;
    private const float BaseThrowSpeed = 4f;
    private const float ThrowSpeedPerMetre = 0.3f;
    private const float SpeedLostPerBounce = 0.2f;
    private const float BounceProbeLength = 1f;
    private const float PlayerSecondsPerPoint = 0.06f;
    private const float EnemySecondsPerPoint = 0.08f;
    private const float ReactionFuseFactor = 1.5f;

    /// <summary>The layers that the arc bounces on.</summary>
    public LayerMask ColliderHit;

    public List<Vector3> trajectory_points = [];

    /// <summary>How steeply it is thrown.</summary>
    public float alturaParabola = 5f;

    /// <summary>Added to the steepness of a throw at the player.</summary>
    public float offset_alturaParabola;

    /// <summary>Least random factor on the steepness of a throw at the player.</summary>
    public float heightVariationMin = 0.95f;

    /// <summary>Greatest random factor on that steepness.</summary>
    public float heightVariationMax = 1.1f;

    /// <summary>Greatest aiming error along each axis, in metres.</summary>
    public Vector3 TargetErrorRange;

    /// <summary>Where the arc's last stretch began: the hand, or a bounce.</summary>
    public Vector3 initialPosition;

    /// <summary>The point aimed at, with the error.</summary>
    public Vector3 TargetPosition;

    /// <summary>The number of bounces that ends the arc.</summary>
    public int LimitMaxRebotes = 2;

    /// <summary>The dots of the preview.</summary>
    private List<Renderer> trayectorypoinsrenderers = [];

    private float ThrowSpeed =>
        MathF.Max(SlowestThrow, ThrowSpeedPerMetre * Vector3.Distance(TargetPosition, tr.Position) + BaseThrowSpeed);

    /// <summary>Works out the player's throw and shows it as a dotted arc.</summary>
    public void UpdateTargetandShow(Vector3 target, float heightFactor, float fuse)
    {
        CalculoTrayectoriaPlayer(target, heightFactor, fuse);
        DibujaTrayectoria();
    }

    /// <summary>Works out the player's throw, which explodes where it ends.</summary>
    public void CalculoTrayectoriaPlayer(Vector3 target, float heightFactor, float fuse)
    {
        alturaParabola = heightFactor;
        if (!TraceArc(target))
            return;
        (tiempoToExplode, counterDown, explodeOnFirstHit) = (fuse, 0f, true);
        TimeParabole = PlayerSecondsPerPoint * trajectory_points.Count;
    }

    /// <summary>Works out a throw at the player, slowed by his squad's reaction skill.</summary>
    public void CalculoTrayectoria(Vector3 target)
    {
        alturaParabola = (alturaParabola + offset_alturaParabola) * Dice.Range(heightVariationMin, heightVariationMax);
        if (!TraceArc(target))
            return;
        Log.Info(FormattableString.Invariant($"Bombona DistanceToTarget: {ThrowSpeed}"));
        var reaction = TeamFactor.TeamFactorGrenadeReaction;
        TimeParabole =
            EnemySecondsPerPoint * trajectory_points.Count * MissionTempData.EnemiesGrenadesSlowTimeMultiplier * reaction;
        if (reaction != 1f)
            tiempoToExplode *= ReactionFuseFactor * reaction;
    }

    /// <summary>Puts a dot on each point of the arc.</summary>
    public void DibujaTrayectoria()
    {
        if (trajectory_points.Count == 0)
            return;
        for (var i = trayectorypoinsrenderers.Count; i < trajectory_points.Count; i++)
            trayectorypoinsrenderers.Add(MakeDot(i));
        for (var i = 0; i < trayectorypoinsrenderers.Count; i++)
        {
            if (trayectorypoinsrenderers[i].IfAlive() is not { } dot)
                continue;
            dot.Enabled = i < trajectory_points.Count;
            if (dot.Enabled)
                dot.Object.Position = trajectory_points[i];
        }
    }

    /// <summary>Removes the dots.</summary>
    public void HideTrayectoria()
    {
        foreach (var dot in trayectorypoinsrenderers)
            dot.IfAlive()?.Object.Destroy();
        trayectorypoinsrenderers.Clear();
    }

    private Renderer MakeDot(int index)
    {
        var dot = grenadeAdd_renderer.Object.Copy(trajectory_points[index], Quaternion.Euler(RotationGrenade * index));
        dot.SetParent(objetoPadre.IfAlive());
        return dot.Require<Renderer>();
    }

    /// <summary>Fills the list of points. Outside a mission it stays empty, and the answer is false.</summary>
    private bool TraceArc(Vector3 target)
    {
        trajectory_points.Clear();
        initialPosition = tr.Position;
        if (RunningMission.Director is null)
            return false;
        TargetPosition = target + RandomBetween(-TargetErrorRange, TargetErrorRange);
        AddArcPoints((TargetPosition - initialPosition).Normalized + Vector3.Up * (alturaParabola / 2f), ThrowSpeed);
        return true;
    }

    private void AddArcPoints(Vector3 launch, float speed)
    {
        var (previous, bounces, steps) = (initialPosition, 0, 0);
        do
        {
            var time = ArcTimeStep * ++steps;
            var pace = speed * MathF.Max(0f, 1f - SpeedLostPerBounce * bounces);
            var point = initialPosition + launch * pace * time + Vector3.Down * (ArcGravity / 2f * time * time);
            var step = point - previous;
            if (trajectory_points.Count >= PointsBeforeBouncing && MeetsSurface(point, step.Normalized, out var surface))
            {
                // The reflected step is much shorter than the launch vector, which is what damps the bounce.
                (initialPosition, launch, steps) = (surface.Point, Vector3.Reflect(step, surface.Normal), 0);
                bounces++;
            }
            trajectory_points.Add(point);
            previous = point;
        } while (trajectory_points.Count < MostArcPoints && bounces < LimitMaxRebotes);
    }

    private bool MeetsSurface(Vector3 point, Vector3 heading, out RayHit surface) =>
        Cast.Ray(point - heading * (BounceProbeLength / 2f), heading, out surface, BounceProbeLength, ColliderHit);
}
