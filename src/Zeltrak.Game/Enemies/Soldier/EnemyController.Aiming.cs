/*
 * Turns the soldier's body and feeds the aim angles to his animator. AimAndTurn is the way in: it
 * picks one behaviour from his speed and state, and the first branch that fits wins, with a target
 * aim ahead of idle glances. The eased angles and the look helper carry over from call to call, so
 * each call continues the last one's movement. Steps scale with Time.Delta, so it is meant to run
 * once per frame.
 */
namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    /// <summary>He stands this many degrees off his line of fire, as a rifle is held.</summary>
    private const float StanceAngle = 10f;

    private const float AimDrop = 0.5f;
    private const float ShuffleBeyond = 15f;
    private const float LowestAim = -35f;
    private const float HighestAim = 15f;
    private const float DownwardAimGain = 1.6f;

    // How far he twists to look around before his feet follow, in degrees.
    private const float LeftTwistLimit = -53f;
    private const float RightTwistLimit = 75f;

    private const int GlanceReach = 20;

    /// <summary>Stands where he stands and faces what he looks at.</summary>
    public SceneObject looktargetpersonaje = null!;

    /// <summary>
    /// Engaging and each new burst set this; the end of a burst and the start of a run to cover
    /// clear it.
    /// </summary>
    public bool isAimingPlayer;

    /// <summary>He keeps turning to his target even while he moves, as a turret gunner does.</summary>
    public bool forceRotation;

    /// <summary>His eased aim, sideways and up, in degrees.</summary>
    public float AproxAnguloY;
    public float AproxAnguloZ;

    private Vector3 AimedPoint => objetivoPlayer.Position + Vector3.Down * AimDrop;

    private void AimAndTurn()
    {
        if (actualspeed > 0f && !forceRotation && !canShootOnWalking)
        {
            AproxAnguloY = float.Blend(AproxAnguloY, 0f, 3f * Time.Delta);
            anim.SetFloat("HorAimAngle", AproxAnguloY);
            looktargetpersonaje.Position = tr.Position;
            return;
        }
        // No return follows, so when he is also aiming, AimAtTarget overwrites both angles in the
        // same call.
        if (actualspeed > 0f && canShootOnWalking)
            AimWhileWalking();
        // A live turret keeps him on target even between bursts or while he flinches.
        if ((isAimingPlayer && !IsFlinching && !IsDriving) || mytorreta.IsAlive)
            AimAtTarget();
        else if (lookRandomlyOnAware && !myjeep.IsAlive)
            LookAround();
        else if (anim.GetFloat("isHitting") > 0f)
        {
            FaceTarget(height: 1f);
            AproxAnguloZ = float.Blend(AproxAnguloZ, 0f, 5f * Time.Delta);
            anim.SetFloat("VerAimAngle", AproxAnguloZ);
        }
        else if (isZombie && z_id_attack == ClawAttack)
            FaceTarget(height: 0f);
    }

    private void AimWhileWalking()
    {
        var direction = (AimedPoint - tr.Position).Normalized;
        if (direction == Vector3.Zero)
            return;
        var angles = Quaternion.Look(direction).EulerAngles;
        var yaw = angles.Y - (ObjetoPadre.IsAlive ? tr.LocalEuler.Y : 0f);
        // The shift depends on the band: 350 becomes -10, 280 becomes 10, 180 becomes -20, and 90
        // stays as it is.
        yaw -= yaw switch
        {
            > 310f => 360f,
            > 270f => 270f,
            > 160f => 200f,
            _ => 0f,
        };
        anim.SetFloat("HorAimAngle", yaw + StanceAngle);
        anim.SetFloat("VerAimAngle", (angles.X > 270f ? angles.X - 360f : -angles.X) - StanceAngle);
    }

    private void AimAtTarget()
    {
        var point = AimedPoint;
        var flat = (point - tr.Position).Flat;
        // A target straight above or below leaves no level direction to look along, hence the
        // fallback.
        var goal = flat == Vector3.Zero ? Quaternion.Identity : Quaternion.Look(flat) * Quaternion.Euler(0f, StanceAngle, 0f);
        anim.SetFloat("Turn90", Quaternion.Angle(tr.Rotation, goal) > ShuffleBeyond ? 1f : 0f);
        TurnTo(goal, 6.5f);

        // This angle has no sign, so the height test below supplies it. With a lower target, 20
        // degrees becomes -32, and 25 becomes -40, which the limit holds at -35.
        var pitch = 180f - Vector3.Angle(tr.Forward, tr.Position - point);
        if (point.Y < tr.Position.Y)
            pitch *= -DownwardAimGain;
        AproxAnguloZ = float.Limit(float.Blend(AproxAnguloZ, pitch, 5f * Time.Delta), LowestAim, HighestAim);
        anim.SetFloat("VerAimAngle", AproxAnguloZ);
        anim.SetFloat("HorAimAngle", StanceAngle);

        if (!mytorreta.IsAlive || mytorreta.isDamaged)
            return;
        mytorreta.soporte.Rotation = Quaternion.Look(mytorreta.Object.Position - point);
        tr.Position = mytorreta.posenemypos.Position;
    }

    private void LookAround()
    {
        var here = looktargetpersonaje.Position = tr.Position;
        var twist = looktargetpersonaje.Euler.Y - tr.Euler.Y;
        // A new glance is drawn only once the eased twist has caught up; the twist was read
        // before, so the glance counts from the next call.
        if (MathF.Abs(AproxAnguloY - twist) < 1f)
            looktargetpersonaje.LookAt(
                here + new Vector3(Dice.Range(-GlanceReach, GlanceReach), 0f, Dice.Range(-GlanceReach, GlanceReach))
            );
        // While a first look point is set, it overrides the random glance.
        if (firstLookpoint != Vector3.Zero)
            looktargetpersonaje.LookAt(firstLookpoint with { Y = here.Y });

        AproxAnguloY = float.Blend(AproxAnguloY, twist, 5f * Time.Delta);
        // Within the limits only the upper body twists; past them the feet turn and HorAimAngle
        // keeps its last value.
        if (AproxAnguloY is > LeftTwistLimit and < RightTwistLimit)
        {
            anim.SetFloat("Turn90", 0f);
            anim.SetFloat("HorAimAngle", AproxAnguloY);
            return;
        }
        TurnTo(looktargetpersonaje.Rotation, 3.5f);
        anim.SetFloat("Turn90", MathF.Sign(AproxAnguloY));
    }

    private void FaceTarget(float height)
    {
        looktargetpersonaje.Position = tr.Position;
        // The target's own height is ignored, so a height of 0 keeps the turn level.
        looktargetpersonaje.LookAt(objetivoPlayer.Position with { Y = tr.Position.Y + height });
        TurnTo(looktargetpersonaje.Rotation, 7.5f);
    }

    /// <summary>
    /// Closes a share of the remaining angle, so he slows as he nears the goal: rate 6.5 at 0.02
    /// seconds covers 13 percent.
    /// </summary>
    private void TurnTo(Quaternion goal, float rate) => tr.Rotation = Quaternion.Blend(tr.Rotation, goal, rate * Time.Delta);
}
