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

    /// <summary>Nothing solid may stand nearer the lens than this, in metres, over more of its resting picture than <see cref="EndView.MostBlocked"/>.</summary>
    public const float ClearAhead = 3.5f;

    /// <summary>How far the lens keeps from any wall or prop where it rests, in metres.</summary>
    private const float LensRoom = 0.3f;

    /// <summary>The turns round the victim, in degrees from the side it was set for, the distances from him and the heights over him, in metres, of its places of rest.</summary>
    private static readonly float[] RestTurns = [0f, 30f, -30f, 60f, -60f, 95f, -95f, 130f, -130f, 180f],
        RestDistances = [4.5f, 6f, 3.5f, 8f],
        RestHeights = [0.8f, 1.8f, 0.2f, 3f];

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
        // He may fall behind a wall or a prop once its place is chosen: it moves to one from which it still sees him. The place
        // is judged as it will see him from there, not from the way to it, which may pass behind his cover.
        else if (Time.RealNow >= lookedAt + LookEvery)
        {
            lookedAt = Time.RealNow;
            if (ObstructionFrom(camera, finalPosCamTr) > EndView.MostBlocked)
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
    /// Where it comes to rest: at the victim's side that it was set for, as it stopped following the bullet, where that is
    /// clear; else the nearest to it of the places round the victim, a few metres off him, level with him and above him,
    /// from which he shows and nothing solid stands within <see cref="ClearAhead"/> of the lens over more of the picture than
    /// <see cref="EndView.MostBlocked"/>, nor a wall so close behind it that it would be pushed on toward him, and which it
    /// reaches from where it stands without passing through anything; else the clearest of them. Where it stopped is most
    /// often on the shooter's side of the victim's cover, looking through it at him: a wall or a stack of sandbags would be
    /// all the picture shows as the results come over it.
    /// </summary>
    private Vector3 RestingPlace(SceneObject camera)
    {
        var wasAt = MainCamTr.Position;
        var lens = camera.Position - MainCamTr.Position;
        var victim = LookAtObj.Position;
        var set = stoppedAt + MainCamTr.DirectionToWorld(CamOffsetFinal with { X = CamOffsetFinal.X * randFinalCam }) + lens;
        var (best, fewest) = (wasAt, float.MaxValue);
        foreach (var place in PlacesRound(set, victim))
        {
            var blocked = ObstructionFrom(camera, place - lens);
            var clear =
                blocked <= EndView.MostBlocked
                && !Cast.Ray(place, (place - victim).Normalized, out _, WallProbeLength, hitCam)
                && IsOpenWay(place, wasAt + lens);
            if (clear)
                return place - lens;
            if (blocked < fewest)
                (best, fewest) = (place - lens, blocked);
        }
        return best;
    }

    /// <summary>
    /// The places it may rest at, the nearest to the one it was set for first: that one, then round the victim at the
    /// distances and heights below, turned from its side of him by ever more.
    /// </summary>
    private static IEnumerable<Vector3> PlacesRound(Vector3 set, Vector3 victim)
    {
        yield return set;
        var from = (set - victim) with { Y = 0f };
        from = from.Length() > 0.01f ? from.Normalized : Vector3.Back;
        var order =
            from turn in RestTurns
            from distance in RestDistances
            from up in RestHeights
            orderby MathF.Abs(turn) / 45f + MathF.Abs(distance - RestDistances[0]) / 2f + MathF.Abs(up - RestHeights[0])
            select (turn, distance, up);
        foreach (var (turn, distance, up) in order)
            yield return victim + Vector3.Transform(from, Quaternion.Around(Vector3.Up, turn)) * distance + Vector3.Up * up;
    }

    /// <summary>Whether the lens can glide from where it stands to that place without passing through a wall or a prop.</summary>
    private bool IsOpenWay(Vector3 place, Vector3 standing)
    {
        var way = place - standing;
        return Cast.Overlap(place, LensRoom, clearOf).Count == 0
            && (way.Length() < 0.01f || !Cast.Sphere(standing, LensRoom, way, out _, way.Length(), clearOf));
    }

    /// <summary>How much of the picture would be blocked with the camera's carrier at that place and the lens on the victim.</summary>
    private float ObstructionFrom(SceneObject camera, Vector3 carrierAt)
    {
        var (wasAt, turnWas) = (MainCamTr.Position, camera.Rotation);
        MainCamTr.Position = carrierAt;
        camera.LookAt(LookAtObj.Position);
        var blocked = Obstruction(camera);
        (MainCamTr.Position, camera.Rotation) = (wasAt, turnWas);
        return blocked;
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
            return 1f + EndView.BlockedShare(MainCam, clearOf, ClearAhead);
        return EndView.BlockedShare(MainCam, clearOf, ClearAhead);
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
