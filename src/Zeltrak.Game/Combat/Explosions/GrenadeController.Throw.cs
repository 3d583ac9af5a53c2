namespace Zeltrak.Game.Combat.Explosions;

public sealed partial class GrenadeController
{
    private const float PreviewTime = 0.2f;
    private const float ImpactFuse = 0.02f;

    /// <summary>A throw at the player shows its arc for a moment first.</summary>
    public bool DrawTrajectory = true;

    /// <summary>In flight.</summary>
    public bool isLaunching;

    /// <summary>Seconds flown.</summary>
    public float counterParabola;

    /// <summary>Length of the flight, in seconds.</summary>
    public float TimeParabole = 2f;

    /// <summary>How far in front of the player a throw at him aims, in metres.</summary>
    public float offset_targetposZ;

    /// <summary>How far to the player's right a throw at him aims, in metres.</summary>
    public float offset_targetposX;

    /// <summary>Least spin about each axis, in degrees per frame.</summary>
    public Vector3 RotationVariationsMin = new(-2f, 1f, -5f);

    /// <summary>Most spin about each axis, in degrees per frame.</summary>
    public Vector3 RotationVariationsMax = new(2f, 3f, 5f);

    /// <summary>The spin of this flight, in degrees per frame.</summary>
    public Vector3 RotationGrenade;

    /// <summary>It explodes when its flight ends, without waiting for the fuse.</summary>
    public bool explodeOnFirstHit;

    /// <summary>A moving object, such as a vehicle, that carries the arc along.</summary>
    public SceneObject? objetoPadre;

    /// <summary>Where that object was when it was assigned.</summary>
    public Vector3 initialPosPadre;

    /// <summary>A throw is being prepared.</summary>
    public bool actionlauch;

    private Vector3 PlayerAimPoint =>
        RunningMission.Player?.Object is { } player
            ? player.Position + player.Forward * offset_targetposZ + player.Right * offset_targetposX
            : tr.Position;

    /// <summary>Notes the moving object to ride with. None changes nothing.</summary>
    public void AssignObjectPadre(SceneObject? carrier)
    {
        if (carrier.IsAlive)
            (objetoPadre, initialPosPadre) = (carrier, carrier.Position);
    }

    /// <summary>Throws it at the player from a moving object. It flies only once it is armed.</summary>
    public void Launching(SceneObject? carrier)
    {
        RideWith(carrier);
        Run(LaunchingAction(PlayerAimPoint));
    }

    /// <summary>Lights the fuse and throws it at the player.</summary>
    public void Launching() => Launching(PlayerAimPoint);

    public void Launching(SceneObject? carrier, Vector3 target)
    {
        RideWith(carrier);
        Launching(target);
    }

    public void Launching(Vector3 target)
    {
        if (isExplotada)
            return;
        isActive = true;
        Run(LaunchingAction(target));
    }

    /// <summary>The player lets go. It flies the arc that was shown last, whatever the target given.</summary>
    public void LaunchingFromPlayer(SceneObject? carrier, Vector3 target)
    {
        if (actionlauch)
            return;
        AssignObjectPadre(carrier);
        PickSpin();
        (isLaunching, counterDown) = (true, 0f);
    }

    private static Vector3 RandomBetween(Vector3 least, Vector3 most) =>
        new(Dice.Range(least.X, most.X), Dice.Range(least.Y, most.Y), Dice.Range(least.Z, most.Z));

    private void PickSpin() => RotationGrenade = RandomBetween(RotationVariationsMin, RotationVariationsMax);

    private void RideWith(SceneObject? carrier)
    {
        AssignObjectPadre(carrier);
        tr.SetParent(carrier.IfAlive());
    }

    private IEnumerator LaunchingAction(Vector3 target)
    {
        if (actionlauch || isExplotada)
            yield break;
        actionlauch = true;
        if (isLaunching)
            yield break;
        PickSpin();
        CalculoTrayectoria(target);
        if (DrawTrajectory)
        {
            DibujaTrayectoria();
            yield return Wait.Seconds(PreviewTime);
            HideTrayectoria();
        }
        (isLaunching, counterDown, actionlauch) = (true, 0f, false);
        if (tellsBlastByItself)
            RunningMission.Director?.WithdrawGrenadeWord();
        RunningMission.Director?.Hud.IfAlive()?.GrenadesSign_Controller.IfAlive()?.newAlarm(this);
        ShowMarker();
    }

    private void Fly()
    {
        counterParabola += Time.Delta;
        var flown = counterParabola / TimeParabole;
        if (flown < 1f)
        {
            var carried = objetoPadre.IsAlive ? objetoPadre.Position - initialPosPadre : Vector3.Zero;
            tr.Position = Curver.GetPointAt(trajectory_points, flown) + carried;
            tr.Turn(RotationGrenade * Time.PerFrame(1f));
        }
        else
            Land();
    }

    private void Land()
    {
        isLaunching = false;
        FreeMarker();
        if (!explodeOnFirstHit)
            return;
        CancelCalls(ExplosionNow);
        CallAfter(ImpactFuse, ExplosionNow);
    }
}
