namespace Zeltrak.Game.Combat.Cameras;

// The side view that the camera holds once it has stopped following the bullet.
public sealed partial class DisparoFinal
{
    private const float BubbleFadeRate = 3f;
    private const float DriftRate = 2f;
    private const float TurnRate = 4f;
    private const float ShakeDecay = 5f;
    private const float FaintestShake = 0.05f;
    private const float ShakeMetres = 0.25f;
    private const float ShakeDegrees = 0.5f;
    private const float WallProbeLength = 2f;
    private const float WallDodgeRate = 2.1f;

    /// <summary>"Stop camera": it no longer follows the bullet.</summary>
    public bool pararCamara;

    /// <summary>How often, in real seconds, it looks whether its view of him is still clear.</summary>
    private const float LookEvery = 0.2f;

    /// <summary>What solid may not stand close before the lens as it comes to rest: the fight's walls and props.</summary>
    public LayerMask clearOf;

    private float lookedAt;

    /// <summary>How far round the point it looks at the victim's own body reaches, in metres.</summary>
    private const float VictimBody = 0.6f;

    private bool isFinalposGet;

    /// <summary>Where it stopped following the bullet, which its places of rest are reckoned from.</summary>
    private Vector3 stoppedAt;
    private Vector3 finalPosCamTr;
    private Vector3 finalPosCamLocalPos;

    /// <summary>Real time up to which the shake has decayed.</summary>
    private float lastTime;

    private void HoldEndView()
    {
        var camera = MainCam.Object;
        lookupfiltercam?.bubblemultiplier = Approach.To(lookupfiltercam.bubblemultiplier, 0f, BubbleFadeRate);
        if (!isFinalposGet)
        {
            isFinalposGet = true;
            stoppedAt = MainCamTr.Position;
            finalPosCamTr = RestingPlace(camera);
            finalPosCamLocalPos = camera.LocalPosition;
        }
        // He may fall behind a wall or a prop after it has come to rest: it moves to a place from which it still sees him.
        else if (Time.RealNow >= lookedAt + LookEvery)
        {
            lookedAt = Time.RealNow;
            if (Obstruction(camera) > EndView.MostBlocked)
                finalPosCamTr = RestingPlace(camera);
        }
        MainCamTr.Position = Approach.To(MainCamTr.Position, finalPosCamTr, DriftRate);
        if (HasVictimsAhead)
            camera.LookAt(LookAtObj.Position);
        else
            ShakeOut(camera);
        if (Cast.Ray(camera.Position, -camera.Forward, out _, WallProbeLength, hitCam))
            finalPosCamLocalPos = camera.LocalPosition + MainCamTr.DirectionToLocal(camera.Forward);
        camera.LocalPosition = Approach.To(camera.LocalPosition, finalPosCamLocalPos, WallDodgeRate);
    }

    /// <summary>
    /// Where it comes to rest from where it stopped following the bullet: at the victim's side that it was set for, else at
    /// the other, else on the bullet's line, each as it is or drawn back along the round's way and up over his cover, the first from which nothing solid stands
    /// close before the lens over more of the picture than <see cref="EndView.MostBlocked"/>, or else the clearest. A wall's
    /// poster or a barrel right before the lens would be all that the picture shows as the results come over it.
    /// </summary>
    private Vector3 RestingPlace(SceneObject camera)
    {
        var (wasAt, turnWas) = (MainCamTr.Position, camera.Rotation);
        var (best, fewest) = (wasAt, float.MaxValue);
        ReadOnlySpan<float> sides = [randFinalCam, -randFinalCam, 0f];
        ReadOnlySpan<float> back = [0f, 1.5f, 3f];
        // Back along the way the round came, which it flew through clear, and a little up, to look over the cover he fell in.
        var away = (stoppedAt - LookAtObj.Position) with
        {
            Y = 0f,
        };
        away = away.Length() > 0.01f ? away.Normalized : -MainCamTr.Forward;
        for (var tried = 0; tried < sides.Length * back.Length && fewest > EndView.MostBlocked; tried++)
        {
            var (side, off) = (sides[tried % sides.Length], back[tried / sides.Length]);
            MainCamTr.Position =
                stoppedAt
                + MainCamTr.DirectionToWorld(CamOffsetFinal with { X = CamOffsetFinal.X * side })
                + (away + Vector3.Up * 0.3f) * off;
            camera.LookAt(LookAtObj.Position);
            if (Obstruction(camera) is var blocked && blocked < fewest)
                (best, fewest) = (MainCamTr.Position, blocked);
        }
        (MainCamTr.Position, camera.Rotation) = (wasAt, turnWas);
        return best;
    }

    /// <summary>
    /// How much of the picture something solid takes close before the lens (<see cref="EndView.BlockedShare"/>), and one more
    /// where something stands between the lens and the victim, short of his own body, as a crate that hides him: a view of
    /// him comes before a view of the props, and of two that do not see him the one with less right before the lens.
    /// </summary>
    private float Obstruction(SceneObject camera)
    {
        var toVictim = LookAtObj.Position - camera.Position;
        var distance = toVictim.Length();
        if (
            distance > VictimBody
            && Cast.Ray(camera.Position, toVictim / distance, out _, distance - VictimBody, clearOf.Without(LookAtObj.Layer))
        )
            return 1f + EndView.BlockedShare(MainCam, clearOf);
        return EndView.BlockedShare(MainCam, clearOf);
    }

    private void ShakeOut(SceneObject camera)
    {
        shakeEffectValue -= ShakeDecay * (Time.RealNow - lastTime);
        lastTime = Time.RealNow;
        if (shakeEffectValue <= FaintestShake)
            shakeEffectValue = 0f;
        MainCamTr.Position += Dice.InBall * (ShakeMetres * shakeEffectValue);
        camera.Rotation = Quaternion.Blend(
            camera.Rotation,
            Quaternion.Look(LookAtObj.Position - camera.Position),
            TurnRate * Time.Delta
        );
        camera.Turn(Dice.InBall * (ShakeDegrees * shakeEffectValue));
    }
}
