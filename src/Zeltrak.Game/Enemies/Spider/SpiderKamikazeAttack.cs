namespace Zeltrak.Game.Enemies.Spider;

/// <summary>Makes a spider stop near the player, blink a warning, leap at him and detonate in the air.</summary>
public sealed partial class SpiderKamikazeAttack : Component
{
    // The crouch before the leap and the stretch in it: seconds, and metres along the body's up.
    private const float CrouchTime = 0.25f;
    private const float CrouchDepth = -0.05f;
    private const float StretchHeight = 0.1f;

    private const float LegTuckTime = 0.2f;

    // The feet stay planted for the whole warning, however the body tilts.
    private const float HoldTime = 100f;
    private const float HoldTilt = 0.1f;

    public required SpiderController controller;
    public required SpiderMovementController movement;

    /// <summary>Seconds between range checks.</summary>
    public float PollingFrequency = 0.25f;

    /// <summary>The jump range, in metres. Each patch of its path replaces it.</summary>
    public float Radius = 1f;

    /// <summary>Seconds for a jump of the full range.</summary>
    public float JumpTime = 2f;

    public LayerMask JumpMask;

    /// <summary>The height of an upward jump's arc, as a share of its length.</summary>
    public float JumpFactor = 1f;

    /// <summary>The share of a downward jump's time after which it detonates.</summary>
    public float DelayFactor = 0.8f;

    /// <summary>The detonation hurts the player within this many metres.</summary>
    public float ExplosionRadius = 2f;

    /// <summary>The result of the last range check.</summary>
    public bool inrange;

    /// <summary>The attack has begun.</summary>
    public bool isJumping;

    public bool isCancelable = true;

    private SceneObject Spider => controller.tr;

    /// <summary>Starts to watch for the player.</summary>
    public void Initialize()
    {
        (isJumping, isCancelable) = (false, true);
        HideWarnings();
        HitFlash.Set(mesh, 0f);
        Run(checkKamikazeAttack());
    }

    /// <summary>Breaks the attack off, unless the detonation has begun.</summary>
    public void CancelAttack()
    {
        if (!isCancelable)
            return;
        StopAllRoutines();
        if (isJumping)
            HideWarnings();
    }

    public bool CheckRange() =>
        controller.myplayercontroller.IfAlive() is { } player
        && Vector3.DistanceSquared(player.Object.Position, Object.Position) <= Radius * Radius;

    public void Movement_OnPatch_Change(LinePatch p) => Radius = p.JumpRadius;

    /// <summary>For authoring: draws the jump range.</summary>
    public void DrawRadius() => DebugLines.DrawSphere(Object.Position, Radius, Color.White);

    protected override void OnCreate() => movement.OnPatch_Change += Movement_OnPatch_Change;

    protected override void OnDestroy() => movement.OnPatch_Change -= Movement_OnPatch_Change;

    private IEnumerator checkKamikazeAttack()
    {
        while (!controller.Exploded)
        {
            inrange = CheckRange();
            if (inrange && movement.Loops >= movement.PatrolLoops)
            {
                isJumping = true;
                yield return playKamikazeAnim(controller.myplayercontroller!);
            }
            else
                yield return Wait.Seconds(PollingFrequency);
        }
    }

    private IEnumerator playKamikazeAnim(PlayerControl player)
    {
        movement.PauseMovement();
        while (movement.locomotion.IsStopping)
            yield return null;
        CeaseFire();
        StartWarning();
        controller.Aim.AimTo(player.Object);
        movement.locomotion.HoldOnPosition(HoldTime, HoldTilt);
        yield return ShiftBody(CrouchDepth);
        yield return Wait.Seconds(AdditiveAnimTime - 2f * CrouchTime);
        controller.Aim.StopAim(false);
        Leap(Vector3.MoveTowards(Spider.Position, player.Hips.Position, Radius));
        yield return ShiftBody(StretchHeight);
        movement.locomotion.PlayMotorLegsScoopAnim();
        yield return Wait.Seconds(LegTuckTime);
        movement.locomotion.PlayMotorLegsNeutralAnim();
    }

    private void CeaseFire()
    {
        controller.EnableAlert(false);
        controller.StopAttack();
        controller.Aim.StopFire();
        controller.Aim.StopRotatingCanons();
        controller.Aim.EnableLeds(true);
    }

    private IEnumerator ShiftBody(float height) =>
        Timed.Over(CrouchTime, progress => movement.MoveBody(height * progress, height * progress));

    private void Leap(Vector3 finalPos)
    {
        var isDownward = Spider.Position.Y > finalPos.Y;
        Run(waitAndDestroy(DelayFactor * DownwardTime(finalPos)));
        Run(isDownward ? jumpDown(finalPos) : jumpUp(finalPos));
        Run(isDownward ? jumpDownRotation(finalPos) : jumpUpRotation(finalPos));
    }

    private float ShareOfRange(Vector3 finalPos) => Radius > 0f ? Vector3.Distance(Spider.Position, finalPos) / Radius : 0f;

    private float UpwardTime(Vector3 finalPos) => JumpTime * ShareOfRange(finalPos);

    private float DownwardTime(Vector3 finalPos) => UpwardTime(finalPos) * ShareOfRange(finalPos);

    private IEnumerator jumpDown(Vector3 finalPos)
    {
        var start = Spider.Position;
        return Timed.Over(DownwardTime(finalPos), progress => Spider.Position = Vector3.Blend(start, finalPos, progress));
    }

    private IEnumerator jumpUp(Vector3 finalPos)
    {
        var start = Spider.Position;
        var control = start + Vector3.Up * Vector3.Distance(start, finalPos) * JumpFactor;
        return Timed.Over(
            UpwardTime(finalPos),
            progress => Spider.Position = BezierUtils.GetPoint(start, control, finalPos, progress)
        );
    }

    private IEnumerator jumpDownRotation(Vector3 finalPos)
    {
        var half = DownwardTime(finalPos) / 2f;
        var turn = TurnBody(finalPos, half);
        yield return Wait.Seconds(half);
        yield return turn;
    }

    private IEnumerator jumpUpRotation(Vector3 finalPos) => TurnBody(finalPos, UpwardTime(finalPos) / 2f);

    /// <summary>Turns the body's up away from the landing point, as things stand when this is called.</summary>
    private IEnumerator TurnBody(Vector3 finalPos, float seconds)
    {
        var (from, up) = (movement.upperBody.LocalRotation, movement.upperBody.Up);
        var to = Quaternion.FromTo(up, Spider.Position - finalPos);
        return Timed.Over(seconds, progress => movement.AlignBodyUp(Quaternion.Lerp(from, to, progress) * up));
    }

    private IEnumerator waitAndDestroy(float wait)
    {
        yield return Wait.Seconds(wait);
        controller.Destroy();
        isCancelable = false;
        controller.FreeMarker();
        controller.AudioStartDestroyed();

        // Stepped by hand: its last step switches the spider off, which would end a routine that was waiting for it.
        var explosion = controller.SpiderBoom(0f, ExplosionRadius, controller.LayerHit);
        while (explosion.MoveNext())
            yield return explosion.Current;
        movement.SetDeadState();
        movement.locomotion.Destroy();
        StopAllRoutines();
    }
}
