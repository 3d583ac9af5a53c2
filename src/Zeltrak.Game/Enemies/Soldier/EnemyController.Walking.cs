/*
 * Carries him along his curve. FollowPath advances the clock actualtime, takes the share of the
 * curve covered, has MoveAlongCurve place and turn him, and at share 1 calls ReachCurveEnd, which
 * starts another lap or ends the walk. EaseSpeed draws actualspeed towards Targetspeed for the
 * animation, and HoldCover acts only once that speed is exactly zero.
 */
namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    /// <summary>From this share of a curve on, the walk counts as all but done.</summary>
    private const float NearlyThere = 0.9f;

    private const float ClimbLookAhead = 0.2f;
    private const float RunningSpeed = 1.5f;
    private const float EngageAfterForcedWalk = 0.5f;

    /// <summary>He finishes his curve although he is aware.</summary>
    public bool ForceToMoveFinalPoint;

    private void FollowPath()
    {
        if (!HasCurve || (isAware && !isMovingToCover && !ForceToMoveFinalPoint))
            return;
        // While he is held, actualtime stands still, so the walk resumes where it stopped. A
        // flinch does not hold a tournament boss.
        var held = anim.IsInTransition() || IsClimbing || (IsFlinching && !IsTournamentBoss);
        if (isZombie && !isidletoactionstep2)
            CountZombieIdle();
        else if (!held)
            actualtime += Time.Delta;

        var t = CurveShare;
        MoveAlongCurve(t);
        if (t >= NearlyThere && AwarePostInitialWalking && MovingToCoverOnShoot)
        {
            // Cleared before Engage, so that the remaining frames between 0.9 and 1 do not engage
            // again.
            AwarePostInitialWalking = false;
            Engage();
        }
        if (t >= 1f)
            ReachCurveEnd();
    }

    private void MoveAlongCurve(float t)
    {
        Targetpos = CurveAt(t);
        Vector3 heading;
        if (IsClimbing)
            heading = CurveAt(t + ClimbLookAhead) - Targetpos;
        else
        {
            // actualpos trails the curve point, and the gap between them gives the heading. When
            // he stops, the gap closes and the Near test below keeps his last rotation.
            actualpos = Vector3.Blend(actualpos, Targetpos, 5f * Time.Delta);
            tr.LocalPosition = isZombie ? Targetpos + ZombieOffsetAt(t) : Targetpos;
            heading = Targetpos - actualpos;
        }
        if (!Vector3.Near(heading, Vector3.Zero))
            tr.LocalRotation = Quaternion.Blend(tr.LocalRotation, Quaternion.Look(heading), 8f * Time.Delta);
    }

    private void ReachCurveEnd()
    {
        if (ForceToMoveFinalPoint)
            CallAfter(EngageAfterForcedWalk, ActiveDisparar);
        ForceToMoveFinalPoint = false;
        if (isloopingway)
            StartNextLap();
        else
            EndWalk();
        if (isMovingToCover)
            anim.SetBool("IsCover", true);
        // After a knock-back this only clears isZombieKnockBack, which ActionZombieKnockBack is
        // waiting for.
        if (isZombie)
            StartZombieAttack();
    }

    private void StartNextLap()
    {
        // Only the first lap drops the lead-in: InitialPath is overwritten, so a second cut would
        // remove points of the loop itself. With five points and isloopingwayfirstPath 2, points 2
        // to 4 remain and become 0 to 2.
        if (counterloopingWays == 0 && HasLeadIn)
        {
            InitialPath = InitialPath[isloopingwayfirstPath..];
            SetWalk(Bezier.GetBezierCurve(InitialPath[0], InitialPath, InitialPath[^1], isLoop: true), speed_interpoints);
        }
        counterloopingWays++;
        actualtime = 0f;
    }

    private void EndWalk()
    {
        waypoints_bezier.Clear();
        Targetspeed = 0f;
        anim.SetBool("ReadyToWalk", true);
        var engages = AwarePostInitialWalking && !MovingToCoverOnShoot;
        AwarePostInitialWalking = false;
        if (engages)
            ActiveDisparar();
        if (isMovingToCover)
            ArriveAtCover();
        else
        {
            PlayStop();
            anim.SetBool("ReadyToWalk", false);
        }
    }

    private void PlayStop() => Anim?.SetTrigger(actualspeed > RunningSpeed ? "RunOutTrigger" : "WalkOutTrigger");

    private void HoldCover()
    {
        if (!cover_Actual.IsAlive || actualspeed != 0f || ObjetoPadre.IsAlive)
            return;
        (Targetpos, actualpos) = (cover_Actual.Object.Position, tr.LocalPosition);
        tr.LocalPosition = Vector3.Blend(actualpos, Targetpos, 2f * Time.Delta);
    }

    private void EaseSpeed()
    {
        actualspeed = float.Blend(actualspeed, Targetspeed, Time.Delta * (Targetspeed > 0.1f ? 2f : 5f));
        anim.SetFloat("InputSpeed", actualspeed);
        // A blend only approaches zero, while HoldCover tests for exactly zero, so the last
        // remnant is cut off.
        if (Targetspeed == 0f && actualspeed < 0.05f)
            actualspeed = 0f;
    }
}
