namespace Zeltrak.Game.Enemies.Lasers;

public sealed partial class LaserTurret
{
    private const float FlashSeconds = 0.3f;
    private const float FlashPeak = 2f;

    /// <summary>The glow that warns of an attack.</summary>
    public Renderer? HeatHint;

    /// <summary>What flashes when it is hit.</summary>
    public Renderer? HitHint;

    /// <summary>The effect of charging.</summary>
    public SceneObject? LaserCharge;

    /// <summary>The heat shows as the glow's opacity; otherwise as a hit flash does.</summary>
    public bool UseHintColor = true;

    /// <summary>Seconds that it takes to heat up and to cool down.</summary>
    public float HeatTime,
        CooldownTime;

    /// <summary>The heat that the last fade reached, 0 to 1.</summary>
    public float currentHeatFactor;

    public Routine? hitRoutine;

    public void Heat()
    {
        LaserBeamAudio?.PlayOnce(LaserBeamChargeAudioClip);
        if (HeatHint is not null)
            Heat(HeatTime);
    }

    public void Cooldown()
    {
        if (HeatHint is not null)
            Cooldown(CooldownTime);
    }

    public Routine HeatC(float time) => Run(animate_heat(1f, time));

    public Routine CooldownC(float time) => Run(animate_heat(0f, time));

    public void Heat(float time) => HeatC(time);

    public void Cooldown(float time) => CooldownC(time);

    /// <summary>Fades the glow to a heat. A head without a glow takes the same time over it.</summary>
    public IEnumerator animate_heat(float factor, float time)
    {
        for (var left = time; left > 0f; )
        {
            left -= Time.Delta;
            ShowHeat(float.Blend(factor, currentHeatFactor, left / time));
            yield return null;
        }
        ShowHeat(currentHeatFactor = factor);
    }

    public void ChargeLaser()
    {
        Visibility.Show(LaserCharge);
        LaserBeamAudio?.PlayOnce(LaserBeamChargeAudioClip);
    }

    public void StopChargeLaser() => Visibility.Hide(LaserCharge);

    /// <summary>Flashes, to show that it has been hit.</summary>
    public void Hit()
    {
        if (HitHint is null)
            return;
        hitRoutine?.Stop();
        hitRoutine = Run(Flash());
    }

    /// <summary>Ends every effect and sound but the beam itself.</summary>
    public void Clear()
    {
        EndMarks();
        HitFlash.Set(HitHint, 0f);
        StopChargeLaser();
        TurretAudio?.Stop();
        LaserBeamAudio?.Stop();
        StopLaserAudio();
    }

    /// <summary>Cuts off whatever it is doing, puts out the beam and lets it cool.</summary>
    public void Interrupt()
    {
        StopAllRoutines();
        HitFlash.Set(HitHint, 0f);
        Cooldown();
        HideLaserLine();
    }

    private void ShowHeat(float heat)
    {
        if (!UseHintColor)
            HitFlash.Set(HeatHint, heat);
        else if (HeatHint?.OwnMaterial is { } glow)
            glow.Color = glow.Color.WithAlpha(heat);
    }

    private IEnumerator Flash()
    {
        for (var elapsed = 0f; elapsed < FlashSeconds; elapsed += Time.Delta)
        {
            HitFlash.Set(HitHint, FlashPeak * elapsed / FlashSeconds);
            yield return null;
        }
        HitFlash.Set(HitHint, 0f);
    }
}
