namespace Zeltrak.Game.Enemies.Bosses;

/// <summary>A grenade that the psychic boss lifts from a cover. It rises, floats until he throws it, and goes off near the player.</summary>
public sealed class PsychicGrenade : Component
{
    /// <summary>With this many seconds of the rise left, the beam shows and the boss may throw it.</summary>
    private const float NearlyRisen = 0.15f;

    private const float RiseEnd = 0.01f;
    private const float LookAhead = 0.01f;
    private const float SpinSpread = 0.2f;
    private const float SlowestIdleSpin = 5f;
    private const float FastestIdleSpin = 10f;
    private const float ProximityInterval = 0.1f;

    /// <summary>The boss has let go of it, so its beam stays hidden.</summary>
    public bool MarkedForDestruction;

    /// <summary>The hover, which starts when the rise ends.</summary>
    public required PerlinFloatingObject FlyBehavior;

    public required GrenadeController Grenade;
    public required RotateTransform Rotation;

    /// <summary>Becomes solid when the grenade is dropped.</summary>
    public required Collider GrenadeCollider;

    /// <summary>Scale of its spin, in degrees per second.</summary>
    public float RotationSpeed = 30f;

    // Its speed on the way up, in metres per second.
    public float MinSpeed = 2f;
    public float MaxSpeed = 3f;

    // The height of the arc, as a share of the distance.
    public float MaxDeviationFactor = 0.7f;
    public float MinDeviationFactor = 0.25f;

    /// <summary>The squared distance from the player, in square metres, at which it goes off in flight.</summary>
    public float ExplosionTriggerRadius = 1f;

    /// <summary>The share of the arc covered, over the share of the time. Without it the rise is even.</summary>
    public Curve? CurvePosition;

    /// <summary>The strength of the spin over an eased rise.</summary>
    public Curve CurveRotation = Curve.Constant(1f);

    public ElectricBeam? Beam;

    // Where on the boss the beam starts.
    public SceneObject? BeamConnector;
    public Vector3 BeamConnectorOffset;

    /// <summary>Seconds left of the rise.</summary>
    public float t;

    [NotCopied]
    private Routine? rise;

    /// <summary>It is neither thrown nor exploded.</summary>
    public bool IsHeld => !Grenade.IsActive && !Grenade.IsExploded;

    /// <summary>It floats, or nearly does, and can be thrown.</summary>
    public bool IsReady => IsHeld && (Grenade.InScene || t <= NearlyRisen);

    /// <summary>Rises from where it lies to a floating place.</summary>
    public void Spawn(Vector3 to) => rise = Run(Rise(to));

    public void StartExplosionChecking(SceneObject target) => Run(ExplodeNear(target));

    /// <summary>Ends the rise where it is; a grenade that already floats is left alone.</summary>
    public void CutRiseShort()
    {
        rise?.Stop();
        if (!Grenade.InScene)
            Grenade.ActivationButDontExplode();
    }

    public void HideBeam() => Beam.IfAlive()?.Object.Active = false;

    protected override void OnDestroy() => Beam.IfAlive()?.Object.Destroy();

    private static float PlainSpinAt(float share) =>
        BezierUtils.GetPoint(new Vector2(0f, 0.1f), new Vector2(0.5f, 1.1f), new Vector2(1f, 0.1f), share).Y;

    private IEnumerator Rise(Vector3 to)
    {
        Object.LocalRotation *= Quaternion.Around(Dice.InBall.Normalized, Dice.Range(0, 360));
        var from = Object.Position;
        var (length, deviation) = (Vector3.Distance(from, to), Dice.Range(MinDeviationFactor, MaxDeviationFactor));
        var crest = from + Vector3.Up * (length * deviation);
        var duration = t = length * (1f + deviation) / Dice.Range(MinSpeed, MaxSpeed);
        var eased = CurvePosition.IsDrawn;
        var spin = eased ? RotationSpeed : RotationSpeed * Dice.Range(1f - SpinSpread, 1f + SpinSpread);
        var axis = (to - from).Normalized;
        var beamShown = false;

        while (t > RiseEnd)
        {
            if (t <= NearlyRisen && !beamShown)
            {
                beamShown = true;
                ShowBeam();
            }
            var elapsed = 1f - float.Clamp01(t / duration);
            var along = CurvePosition.ValueOr(elapsed, elapsed);
            Object.Position = BezierUtils.GetPoint(from, crest, to, along);
            axis = (BezierUtils.GetPoint(from, crest, to, along + LookAhead) - Object.Position).Normalized;
            Rotation.Speed = axis * (spin * (eased ? CurveRotation.Evaluate(elapsed) : PlainSpinAt(elapsed)));
            t -= Time.Delta;
            yield return null;
        }

        Object.Position = to;
        Rotation.Speed = axis * (eased ? CurveRotation.Evaluate(1f) * spin : Dice.Range(SlowestIdleSpin, FastestIdleSpin));
        if (Grenade.IsExploded)
            yield break;
        Grenade.ActivationButDontExplode();
        FlyBehavior.Activate();
    }

    private void ShowBeam()
    {
        if (MarkedForDestruction || Grenade.IsExploded || !Beam.IsAlive)
            return;
        Beam.Object.SetParent(BeamConnector.IfAlive());
        Beam.Object.LocalPosition = BeamConnectorOffset;
        Beam.Object.Active = true;
    }

    private IEnumerator ExplodeNear(SceneObject target)
    {
        while (!Grenade.IsExploded)
        {
            yield return Wait.Seconds(ProximityInterval);
            if (Vector3.DistanceSquared(target.Position, Object.Position) < ExplosionTriggerRadius)
                Grenade.ExplosionNow();
        }
    }
}
