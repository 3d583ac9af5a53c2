namespace Zeltrak.Game.Fx.Filters;

// Flashes, shock waves and the front assault. They run in real time, so slow motion does not stretch them.
public sealed partial class Orvil_LookupFilter
{
    private const float FlashRiseShare = 0.3f;
    private const float FlashRiseRate = 4f;
    private const float RadiusLostPerMetre = 0.003f;
    private const float NearBlastDistance = 40f;
    private const float FullAmplitudeDistance = 50f;
    private const float NearPlayerBoost = 2f;
    private const float FastestRingGrowth = 0.1f;

    private static readonly Vector2 OffScreenWaveCentre = new(0.5f, 0f);

    public bool isShockWaving;

    /// <summary>The ring's centre in the viewport.</summary>
    public Vector2 VectorCenterWave = new(0.5f);

    public float RadiusWave,
        maxRadiusWave,
        AmplitudeWave;

    /// <summary>Seconds that the wave lasts.</summary>
    public float TimeWave_target = 2f;

    /// <summary>"Flash active": for the screen flash and for the bloom flash.</summary>
    public bool fogonazoActivo,
        fogonazoBloomActivo;

    public bool modeFrontAssault;

    /// <summary>The front-assault look is rising or held, and not fading.</summary>
    public bool isOn = true;

    // The length in seconds and the peak of each flash.
    private float tiempofx = 1f,
        intensidadmaxfx = 1f,
        tiempofxBloom = 1f,
        intensidadmaxfxBloom = 2f;

    private float previousValueBloom;
    private float frontAssaultAmount;

    // The seconds that each effect has run, and when it last read the clock.
    private float counterfogonazo,
        lastTimeFogonazo,
        counterfogonazoBloom,
        lastTimeFogonazoBloom,
        counterShockWave,
        lastTimeShockWave,
        countermodeFrontAssault,
        lastTimeFrontAssault;

    /// <summary>"Flash": starts one of some seconds and some strength, in place of any that runs.</summary>
    public void Fogonazo(float tiempofogonazo, float intensidad)
    {
        (counterfogonazo, lastTimeFogonazo) = (0f, Time.RealNow);
        (tiempofx, intensidadmaxfx, fogonazoActivo) = (tiempofogonazo, intensidad, true);
    }

    /// <summary>Starts a flash of bloom, unless one runs.</summary>
    public void FogonazoBloom(float tiempofogonazo, float intensidad)
    {
        if (fogonazoBloomActivo)
            return;
        previousValueBloom = Bloom_intensity;
        (counterfogonazoBloom, lastTimeFogonazoBloom) = (0f, Time.RealNow);
        (tiempofxBloom, intensidadmaxfxBloom, fogonazoBloomActivo) = (tiempofogonazo, intensidad, true);
    }

    /// <summary>Sends a ring out from a place in the world, unless one runs.</summary>
    public void StartShockWave(Vector3 position, float MaxRadius, float toTimeWave, float Amplitude, bool isNearPlayer = true)
    {
        if (isShockWaving)
            return;
        (counterShockWave, lastTimeShockWave) = (0f, Time.RealNow);
        (RadiusWave, TimeWave_target) = (Ripple.StartRadius, toTimeWave);

        var distance = Vector3.Distance(OwnCamera.Object.Position, position);
        maxRadiusWave = MaxRadius - RadiusLostPerMetre * distance;
        AmplitudeWave = Amplitude * MathF.Max(NearBlastDistance, distance) / FullAmplitudeDistance;
        var seen = OwnCamera.WorldToViewport(position).XY;
        VectorCenterWave = seen is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f } ? seen : OffScreenWaveCentre;
        isShockWaving = true;
        material.SetFloat("_AditiveNearPlayer", isNearPlayer ? NearPlayerBoost : 0f);
    }

    public void ActivateFrontAssault()
    {
        if (!modeFrontAssault)
            (modeFrontAssault, countermodeFrontAssault, isOn) = (true, 0f, true);
    }

    public void DeActivateFrontAssault()
    {
        if (modeFrontAssault)
            (countermodeFrontAssault, isOn) = (0f, false);
    }

    /// <returns>The seconds that the effect has now run.</returns>
    private static float Advance(ref float elapsed, ref float lastReading)
    {
        elapsed += Time.RealNow - lastReading;
        lastReading = Time.RealNow;
        return elapsed;
    }

    /// <summary>A flash overshoots its peak by a fifth, drops at once, and then fades.</summary>
    private static float FlashAt(float progress, float peak) =>
        peak * (progress <= FlashRiseShare ? FlashRiseRate * progress : 1f - progress);

    private void StepFlash()
    {
        var progress = Advance(ref counterfogonazo, ref lastTimeFogonazo) / tiempofx;
        if (progress >= 1f)
            (fogonazoActivo, Fx_amount) = (false, 0f);
        else if (progress > 0f)
            Fx_amount = FlashAt(progress, intensidadmaxfx);
    }

    private void StepBloomFlash()
    {
        var progress = Advance(ref counterfogonazoBloom, ref lastTimeFogonazoBloom) / tiempofxBloom;
        if (progress >= 1f)
            (fogonazoBloomActivo, Bloom_intensity) = (false, previousValueBloom);
        else if (progress > 0f)
            Bloom_intensity = FlashAt(progress, intensidadmaxfxBloom);
    }

    private void StepShockWave()
    {
        var progress = Advance(ref counterShockWave, ref lastTimeShockWave) / TimeWave_target;
        isShockWaving = progress < 1f;
        if (!isShockWaving)
            return;
        RadiusWave = float.Blend(RadiusWave, maxRadiusWave, Time.PerFrameBlend(FastestRingGrowth * progress));
        AmplitudeWave = Ripple.Weakened(AmplitudeWave, RadiusWave, maxRadiusWave);
    }

    private void StepFrontAssault()
    {
        var elapsed = MathF.Min(Advance(ref countermodeFrontAssault, ref lastTimeFrontAssault), 1f);
        TiltFactor = frontAssaultAmount = isOn ? elapsed : 1f - elapsed;
        modeFrontAssault = isOn || elapsed < 1f;
    }
}
