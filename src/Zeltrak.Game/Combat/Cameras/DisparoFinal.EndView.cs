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

    private bool isFinalposGet;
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
            finalPosCamTr =
                MainCamTr.Position + MainCamTr.DirectionToWorld(CamOffsetFinal with { X = CamOffsetFinal.X * randFinalCam });
            finalPosCamLocalPos = camera.LocalPosition;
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
