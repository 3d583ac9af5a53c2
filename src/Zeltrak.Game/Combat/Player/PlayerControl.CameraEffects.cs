/*
 * Turns combat events into small per-frame offsets for the player's camera and aim, and into
 * settings of the picture filter. Three separate shakes each keep a strength, which fades, grows
 * or resets by its own rule, and draw a fresh random offset from it on each update. A struggle
 * takes over the rig's placement and feeds the hit shake through the shared strength and flag.
 * Outside those moments, the filter eases towards the values of the cover in `myspawnplayer`. A
 * missing filter is tolerated throughout.
 */
namespace Zeltrak.Game.Combat.Player;

// Shakes, tremor and overlays, the framing of a struggle, and the look that each cover gives the picture.
public sealed partial class PlayerControl
{
    private const float TremorSpeed = 0.5f;
    private const float TremorSmoothingRate = 0.2f;
    private const float HitShakeDecay = 5f;
    private const float ExternalShakeDecay = 2.5f;
    private const float ExternalShakeHaste = 10f;
    private const float RecoilGrowth = 0.5f;
    private const float LeastRecoil = 0.5f;
    private const float MostRecoil = 3f;
    private const float CoverOverlayPerShake = 0.4f;
    private const float StruggleOverlay = 0.6f;
    private const float StruggleOverlayPerShake = 0.2f;
    private const float StruggleShake = 0.7f;

    /// <summary>The rig stands back from a point this high between the two fighters, so that both are in the picture.</summary>
    private const float StruggleHeight = 0.6f,
        StruggleRoom = 1.2f;

    private const float DefaultFocusDistance = 20f;
    private const float DefaultFogThickness = 0.87f;
    private const float FiringNearBlur = 2f;

    // How far each shake reaches at strength 1, in degrees or metres.
    private static readonly Vector3 HitShakeAngles = new(1.5f, 4.5f, 4.5f);
    private static readonly Vector3 HitShakeReach = new(0.1f, 0.1f, 0.3f);
    private static readonly Vector3 ExternalShakeReach = new(0.35f, 0.75f, 0.35f);
    private static readonly Vector3 RecoilAngles = new(1.5f);

    // The view of a struggle with an empty gauge, with a full one, and of its outcome.
    private static readonly (Vector3 Offset, Vector3 Angles) LosingView = (new(0.6f, 0.6f, -0.7f), new(15f, 310f, -52f));
    private static readonly (Vector3 Offset, Vector3 Angles) WinningView = (new(0.1f, 0.6f, -0.7f), new(50f, 310f, 20f));
    private static readonly Vector3 OutcomeOffset = new(0.47f, 0.6f, -0.8f);
    private static readonly Vector3 OutcomeLookOffset = new(2f, -1f, 0f);

    /// <summary>"Affected by footsteps": a mech's steps shake the camera.</summary>
    public bool affectpisadas = true;

    /// <summary>
    /// Gates the hit shake alone: a strength without this flag moves nothing. It clears itself once
    /// the strength has run out.
    /// </summary>
    public bool isShakingCamera;

    /// <summary>Strengths of the shakes from a hit, from something else in the world and from recoil.</summary>
    public float shakeEffectValue,
        externalShakeEffectValue,
        shakeFiringEffectValue;

    /// <summary>The red overlay is showing.</summary>
    public bool isDamagingToPlayer,
        isShownDamageOnCamera;

    /// <summary>Seconds that the overlay has left.</summary>
    public float damagingEffectValue;

    public Vector3 offsetShakeCamera,
        offsetShakeCameraRotation,
        offsetShakeShootingCameraRotation,
        externaloffsetShakeCamera;

    /// <summary>"Pulse": the tremor of his hands, and where it is drifting, in degrees.</summary>
    public Vector2 actual_pulso,
        target_pulso;

    /// <summary>
    /// Progress through the current drift from 0 to 1, not seconds. At `TremorSpeed` 0.5 a drift
    /// lasts two seconds.
    /// </summary>
    public float time_pulso;

    /// <summary>"Stability": the smoothed tremor that is added to the aim.</summary>
    public Vector3 stabilidad;

    /// <summary>
    /// Each axis is drawn separately, so the result lies anywhere in a box of plus or minus the
    /// reach. A reach of 0.3 at strength 0.5 gives at most 0.15 either way.
    /// </summary>
    private static Vector3 Jitter(Vector3 reach) =>
        new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f), Dice.Range(-1f, 1f)) * reach;

    private void UpdateTremor()
    {
        time_pulso += TremorSpeed * Time.Delta;
        // A new random target is picked only when a drift completes; `actual_pulso` carries on
        // from where it is, so the aim does not jump.
        if (time_pulso >= 1f)
            (time_pulso, target_pulso) = (0f, Dice.InDisc * Figures.PulsoRatio);
        var share = EaseFunction.EaseValue(EaseFunction.tipoEase.easeInOutBack, time_pulso);
        actual_pulso = Vector2.Blend(actual_pulso, target_pulso, Time.PerFrameBlend(share));
        // The third-person view drops the tremor at once, while the drift itself keeps running
        // underneath.
        stabilidad = istercerapersona ? Vector3.Zero : Approach.To(stabilidad, actual_pulso.WithZ(), TremorSmoothingRate);
    }

    private void UpdateDamageOverlay()
    {
        var shows = isDamagingToPlayer && !Garrovar.MODE_TRAILER;
        if (shows)
        {
            damagingEffectValue -= Time.Delta;
            isDamagingToPlayer = damagingEffectValue >= 0f;
        }
        // Doubling before the clamp holds the overlay at full until half a second is left, then
        // fades it: 0.25 seconds left gives 0.5.
        Filter?.Damage_amount = shows ? float.Clamp01(damagingEffectValue * 2f) : 0f;
    }

    private void UpdateHitShake()
    {
        // Offsets must be zeroed here, or the last random one would stay on the camera after the
        // shake ends.
        if (!isShakingCamera || shakeEffectValue <= 0f || Garrovar.MODE_TRAILER)
        {
            offsetShakeCamera = offsetShakeCameraRotation = Vector3.Zero;
            Filter?.DamageCover_amount = 0f;
            return;
        }
        // Strength falls by 5 a second, so a hit of strength 1 is over in 0.2 seconds.
        var strength = shakeEffectValue = MathF.Max(0f, shakeEffectValue - HitShakeDecay * Time.Delta);
        // Writes the same filter value as `UpdateDamageOverlay`, so it has to run after that
        // method for the struggle's overlay to show. The red deepens as the gauge empties: 0 gives
        // 0.6 plus the shake's part, 1 leaves only the shake's part.
        if (isQuickAction)
            Filter?.Damage_amount = (1f - QuickAction_value) * StruggleOverlay + strength * StruggleOverlayPerShake;
        Filter?.DamageCover_amount = isQuickAction || isDamagingToPlayer ? 0f : strength * CoverOverlayPerShake;
        offsetShakeCameraRotation = Jitter(HitShakeAngles) * strength;
        offsetShakeCamera = Jitter(HitShakeReach) * strength;
        isShakingCamera = strength > 0f;
    }

    /// <returns>How much faster than usual the camera follows its offset.</returns>
    private float UpdateExternalShake()
    {
        if (externalShakeEffectValue <= 0f)
        {
            (externalShakeEffectValue, externaloffsetShakeCamera) = (0f, Vector3.Zero);
            return 1f;
        }
        // Strength 1 lasts 0.4 seconds. It can dip just below zero for one frame, which the next
        // call resets.
        externalShakeEffectValue -= ExternalShakeDecay * Time.Delta;
        externaloffsetShakeCamera = Jitter(ExternalShakeReach) * externalShakeEffectValue;
        return ExternalShakeHaste;
    }

    private void UpdateRecoilShake()
    {
        if (!isfiring && !hasJustFired)
        {
            (shakeFiringEffectValue, offsetShakeShootingCameraRotation) = (0f, Vector3.Zero);
            return;
        }
        // These two weapons do not build up recoil over a burst: outside the first frame of a shot
        // the strength returns to 0, which the limit below lifts to 0.5.
        if (hasfrancotirador || hasbazooka)
            shakeFiringEffectValue = IsFirstFrameOfShot ? shakeFiringEffectValue + Time.Delta : 0f;
        else
            shakeFiringEffectValue += RecoilGrowth * Time.Delta;
        // The lower limit makes recoil felt from the first frame. Sustained fire then grows by 0.5
        // a second and takes five seconds to go from 0.5 to 3.
        shakeFiringEffectValue = float.Limit(shakeFiringEffectValue, LeastRecoil, MostRecoil);
        offsetShakeShootingCameraRotation = Jitter(RecoilAngles) * shakeFiringEffectValue;
    }

    private void FrameStruggle()
    {
        if (!(isQuickAction || isQuickActionResult) || !QuickAction_enemy.IsAlive)
            return;
        var (root, zombie) = (Rig.CamaraPlayerRoot, QuickAction_enemy.Object);
        // The outcome is a still picture: the shake is cut and the camera turns to a point offset
        // in the enemy's own axes. During the struggle the strength is set again on each call, so
        // its decay never gets to end it.
        if (isQuickActionResult)
        {
            (isShakingCamera, shakeEffectValue, OffsetBetweenCamandPlayer) = (false, 0f, OutcomeOffset);
            root.LookAt(zombie.Position + zombie.DirectionToWorld(OutcomeLookOffset));
        }
        else
        {
            (isShakingCamera, shakeEffectValue) = (true, StruggleShake);
            // The gauge slides the view between losing and winning. At 0.5 the sideways offset is
            // 0.35 and the angles are 32.5, 310 and -16.
            OffsetBetweenCamandPlayer = Vector3.Blend(LosingView.Offset, WinningView.Offset, QuickAction_value);
            root.LocalEuler = tr.LocalEuler + Vector3.Blend(LosingView.Angles, WinningView.Angles, QuickAction_value);
        }
        // Uses `root.Forward`, so the rotation above has to be set first. Once he is dead the rig
        // turns but is no longer moved.
        if (!isDead)
            root.Position = (tr.Position + zombie.Position) / 2f + Vector3.Up * StruggleHeight - root.Forward * StruggleRoom;
        // Matching the target to the current offset leaves no easing that would pull the camera
        // out of this framing.
        Target_OffsetBetweenCamandPlayer = OffsetBetweenCamandPlayer;
        ZoomCamOffset = ZoomCamMultiplier = ZoomCamMultiplier2 = 0f;
    }

    private void ApplyCoverViewSettings()
    {
        if (!myspawnplayer.IsAlive || !myscenecontroller.IsAlive)
            return;
        if (Filter is { } filter)
        {
            BlendLens(filter, myspawnplayer);
            BlendDepth(filter, myspawnplayer);
        }
        if (CamaraPlayerCam.IsAlive)
            ViewDistances.Apply(CamaraPlayerCam, myspawnplayer);
    }

    private void BlendLens(Orvil_LookupFilter filter, SpawnPlayerValues cover)
    {
        var nearBlur = isfiring && HasAssaultWeapon ? cover.FactorNearBlur + FiringNearBlur : 0f;
        filter.FactorNearBlur = Approach.To(filter.FactorNearBlur, nearBlur, rate: 10f);
        // Zero means that the cover has no value of its own, so the blur stays as the previous
        // cover left it.
        if (cover.blurProfundidad != 0f)
            filter.BlurProfundidad = Approach.To(filter.BlurProfundidad, cover.blurProfundidad, rate: 0.5f);
        filter.RadialBlur = Approach.To(filter.RadialBlur, cover.RadialBlur, rate: 0.5f);
        // Here 1 is the value that means no setting, unlike the zeros elsewhere.
        if (cover.DirtinessMultiplier != 1f)
            filter.DirtinessMultiplier = Approach.To(filter.DirtinessMultiplier, cover.DirtinessMultiplier, rate: 1.5f);
    }

    private static void BlendDepth(Orvil_LookupFilter filter, SpawnPlayerValues cover)
    {
        const float Rate = 2f;
        if (cover.ChangeFogColor)
            filter.fogColor = Approach.To(filter.fogColor, cover.FogColor, Rate);
        // Depth and fog fall back to defaults when the cover gives 0, so these two do not carry
        // over from the last cover, whereas fog colour and `DepthLevel` do.
        filter.DepthProfundidad = Approach.To(
            filter.DepthProfundidad,
            GivenOr(cover.DepthProfundidad, DefaultFocusDistance),
            Rate
        );
        filter.DepthFog = Approach.To(filter.DepthFog, GivenOr(cover.DepthFogEspesor, DefaultFogThickness), Rate);
        if (cover.DepthLevel != 0f)
            filter.DepthLevel = Approach.To(filter.DepthLevel, cover.DepthLevel, Rate);
    }
}
