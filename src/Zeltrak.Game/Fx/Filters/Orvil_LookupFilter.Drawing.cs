/*
 * Decides once per filter call whether the picture needs a pass, and which one. OnFilter first
 * refreshes the values that slow motion and the sun drive, sends all values to the material, and
 * then tests Tints, Bends and Blurs; if none holds, it returns without drawing. Otherwise
 * ChooseVariant sets the shader keywords from the same tests and the chosen pass is drawn. The
 * flash, shock wave and front assault steps in the class's other part change fields that are read
 * here, so a new effect needs both its values sent and a place in one of the three tests.
 */
namespace Zeltrak.Game.Fx.Filters;

// What is sent to the shader each frame, and whether any of it would show.
public sealed partial class Orvil_LookupFilter
{
    // Passes 3 and 4 are these two full ones for reversed depth, which our cameras never use.
    public const int DepthPass = 0;
    public const int LowPass = 1;
    /// <summary>
    /// Without kept depth, fog and the two depth-based blurs count as off, whatever their settings.
    /// </summary>
    public const int NoDepthPass = 2;

    private const float SlowMotionTilt = 0.25f;
    private const float SlowMotionRise = 0.005f;
    private const float FullSlowMotion = 0.2f;
    private const float BloomSpread = 0.475f;

    // Eased values never quite reach 0, so below these they count as off.
    private const float FaintestEffect = 0.01f;
    /// <summary>
    /// Near blur must pass a higher bar than the other effects: 0.1 would show elsewhere but does
    /// not count here.
    /// </summary>
    private const float FaintestNearBlur = 0.2f;
    private const float FaintestWave = 0.0005f;

    /// <summary>The pass that draws the picture whenever an effect shows.</summary>
    public int Pass =>
        isLow ? LowPass
        : OwnCamera.KeepsDepth ? DepthPass
        : NoDepthPass;

    /// <summary>
    /// Stretches DepthProfundidad by the mission's player mode: a value of 5 is sent as 10 for a
    /// sniper and 7.5 for a bazooka. With no mission loaded the factor is 1.
    /// </summary>
    private static float DepthFactor =>
        MLoadMission.missionconfigData?.mode_player switch
        {
            MissionConfigData.list_modes_player.sniper => 2f,
            MissionConfigData.list_modes_player.bazooka => 1.5f,
            _ => 1f,
        };

    /// <summary>
    /// Trailer mode zeroes this both in the tests and in what is sent, while the field keeps its
    /// value.
    /// </summary>
    private float ShownRadialBlur => Garrovar.MODE_TRAILER ? 0f : RadialBlur;
    private float ShownBubble => Garrovar.MODE_TRAILER ? 0f : bubblemultiplier;
    private bool Grades => amount > 0f && lookupTexture != ColorLookup.Neutral;
    /// <summary>
    /// The product is 0 when the density, the alpha or all three colour channels are 0, so black
    /// fog counts as none. Density 1, alpha 0.5 and channels of 0.1 give 0.15, which shows.
    /// </summary>
    private bool Fogs => Pass == DepthPass && Shows(DepthFog * fogColor.A * (fogColor.R + fogColor.G + fogColor.B));

    private bool Streaks => Shows(ShownRadialBlur) || Shows(frontAssaultAmount) || isMotionBlur;

    private bool Blurs =>
        !isLow
        && (
            Bloom_intensity > RestingBloom
            || Shows(TiltFactor)
            || (Pass == DepthPass && (FactorNearBlur > FaintestNearBlur || Shows(BlurProfundidad)))
        );

    /// <summary>
    /// Fx_amount counts only off the low path, because SendFullPath, which sends it, is skipped
    /// there.
    /// </summary>
    private bool Tints =>
        Grades
        || Fogs
        || Shows(Grey_amount)
        || Shows(Damage_amount)
        || Shows(DamageCover_amount)
        || Shows(positionSun.Z)
        || gradientCircle > 1f
        || (!isLow && Shows(Fx_amount));

    /// <summary>
    /// The wave's bar is far lower than the usual 0.01: an amplitude of 0.005 still bends the
    /// picture.
    /// </summary>
    private bool Bends => Streaks || Shows(ShownBubble) || (!isLow && isShockWaving && MathF.Abs(AmplitudeWave) > FaintestWave);

    /// <summary>While every effect is at rest the picture takes no pass at all.</summary>
    public override void OnFilter(FilterChain chain)
    {
        // A lookup table is required even when no grading is wanted; the neutral one satisfies
        // this without turning Grades on.
        if (lookupTexture is null || shader is null)
            return;
        // These are set before the tests because Blurs reads TiltFactor and Tints reads the sun's
        // Z.
        TiltFactor = isMotionBlur ? SlowMotionTilt : 0f;
        // Climbs gradually to 0.2 while slow motion lasts, and drops to 0 at once when it ends.
        SlowFX_amount = isMotionBlur ? MathF.Min(SlowFX_amount + Time.PerFrame(SlowMotionRise), FullSlowMotion) : 0f;
        positionSun = FindSun();
        SendValues();
        if (!(Tints || Bends || Blurs))
            return;
        ChooseVariant();
        chain.Draw(material, Pass);
    }

    protected override void SendValues()
    {
        SendColors();
        SendLens();
        SendDepth();
        if (!isLow)
            SendFullPath();
    }

    private static bool Shows(float strength) => MathF.Abs(strength) > FaintestEffect;

    /// <summary>Leaves the costly effects that do not show out of the shader.</summary>
    private void ChooseVariant()
    {
        // Each keyword is set on or off at every draw, since the material would otherwise keep the
        // last choice.
        material.SetKeyword("BLURS", Blurs);
        material.SetKeyword("STREAKS", Streaks);
        material.SetKeyword("FOGS", Fogs);
        material.SetKeyword("GLARES", Shows(positionSun.Z));
        material.SetKeyword("GRADES", Grades);
    }

    private void SendColors()
    {
        material.SetTexture("_LookupTex", lookupTexture);
        material.SetFloat("_Amount", amount);
        // Packs the three channel weights with the strength of the greying in the last component.
        material.SetVector("_GreyScale", new Vector4(redLuminance, greenLuminance, blueLuminance, Grey_amount));
        material.SetTexture("_OverlayTex", DamagedTexture);
        material.SetFloat("_OverlayAmount", Damage_amount);
        material.SetFloat("_OverlayCoverAmount", DamageCover_amount);
        material.SetFloat("_SlowEffect", SlowFX_amount);
        material.SetFloat("_GradientCircle", gradientCircle);
    }

    private void SendLens()
    {
        material.SetFloat("_Screenfactor", proporcionScreen);
        material.SetTexture("_DirtinessTexture", DirtinessTexture);
        material.SetFloat("_DirtinessMultiplier", DirtinessMultiplier);
        material.SetTexture("_SunTex", SunTexture);
        material.SetVector("_SunPos", positionSun);
        material.SetFloat("_TiltFactor", TiltFactor);
        material.SetFloat("_FrontAssault", frontAssaultAmount);
        material.SetFloat("_RadialBlur", ShownRadialBlur);
        material.SetFloat("_factorblurNear", FactorNearBlur);
        material.SetFloat("_bubblemultiplier", ShownBubble);
    }

    private void SendDepth()
    {
        material.SetFloat("_DepthLevel", DepthLevel);
        material.SetFloat("_DepthProfundidad", DepthProfundidad * DepthFactor);
        material.SetFloat("_DepthFogMultiplier", DepthFog);
        material.SetColor("_fogColor", fogColor);
        material.SetFloat("_blurProfundidad", BlurProfundidad);
    }

    private void SendFullPath()
    {
        material.SetTexture("_EffectTex", FxTexture);
        material.SetFloat("_AmountEffect", Fx_amount);
        material.SetFloat("_CenterX", VectorCenterWave.X);
        material.SetFloat("_CenterY", VectorCenterWave.Y);
        // The fields keep their last values after a ring ends, so zeros are sent unless one is
        // running.
        material.SetFloat("_Radius", isShockWaving ? RadiusWave : 0f);
        material.SetFloat("_Amplitude", isShockWaving ? AmplitudeWave : 0f);
        material.SetVector("_Parameter", new Vector4(BloomSpread, 0f, Bloom_threshold, Bloom_intensity));
    }
}
