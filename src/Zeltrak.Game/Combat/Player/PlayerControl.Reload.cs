namespace Zeltrak.Game.Combat.Player;

public sealed partial class PlayerControl
{
    /// <summary>How long the reload animation takes at "ReloadSpeed" 1.</summary>
    public const float ReloadAnimationSeconds = 2f;

    private const float SniperReloadDelay = 0.5f;
    private const float ReloadHeadStart = 0.1f;

    public bool is_reloading;

    /// <summary>"Deaths per clip": the mission's kills when the current clip went in.</summary>
    public int temp_muertesporcargador;

    /// <summary>An empty clip is left alone during the kill camera.</summary>
    public bool NeedReloading() =>
        CurrentWeapon.CurrentClip <= 0 && myscenecontroller.IfAlive()?.estadoescena != SceneController.EstadosEscena.prefinal;

    /// <summary>The reload's label runs from the press, ahead of the clip's change, which comes a moment later.</summary>
    private bool isReloadShownAhead;

    /// <summary>
    /// A heavy weapon changes its clip a moment after the press (a sniper's scope goes down only then): the label says
    /// "RELOADING" from the press on, over the scope still up, so that every press is answered at once the same way.
    /// </summary>
    public void ActionReload()
    {
        if (is_reloading)
            return;
        is_reloading = true;
        if (!HasHeavyWeapon)
        {
            accion_recarga();
            return;
        }
        var lead = FiresProjectiles ? Figures.Cadency : SniperReloadDelay;
        InvokeAfter(lead, accion_recarga);
        Hud.ShowReloadingAnimation((lead + CurrentWeapon.CalculateReloadTime()) * SlowMotionFactor);
        isReloadShownAhead = true;
    }

    private float SlowMotionFactor => mytimescaling.IfAlive()?.factorSlowMotion ?? 1f;

    /// <summary>Starts to change the clip.</summary>
    public void accion_recarga()
    {
        HoldForegrip(false);
        is_reloading = true;
        end_disparar();
        MissionTempData.num_clips_consumed++;
        if (LevantadoForzado || hasbazooka || hasfrancotirador)
            end_levantarse();
        var seconds = CurrentWeapon.CalculateReloadTime();
        // The end of the animation ends the reload too, so it has to last as long.
        anim.SetFloat("ReloadSpeed", ReloadAnimationSeconds / MathF.Max(seconds, ReloadHeadStart));
        anim.SetTrigger("ReloadTrigger");
        InvokeAfter(seconds - ReloadHeadStart, end_accion_recarga);
        var gameSeconds = seconds * SlowMotionFactor;
        if (!isReloadShownAhead)
            Hud.ShowReloadingAnimation(gameSeconds);
        isReloadShownAhead = false;
        ControlsUI.Reload(gameSeconds);
    }

    /// <summary>
    /// Ends the reload: its timer and the exit of its animation both call it, and whichever comes second finds it over and
    /// leaves alone the clip, which may have been fired from since.
    /// </summary>
    public void end_accion_recarga()
    {
        if (!is_reloading)
            return;
        cancelInvoke(end_accion_recarga);
        if (!isMovingBetweenSpawns)
            HoldForegrip(true);
        is_reloading = false;
        CurrentWeapon.Reload();
        UpdateDeathsByClips();
        ShowBullets();
        if (LevantadoForzado || hasbazooka)
            levantarse();
        if (CurrentWeapon.IsProjectileVisible)
            ShowLoadedProjectile();
    }

    public void UpdateDeathsByClips()
    {
        ShotTally.CountClip(temp_muertesporcargador);
        temp_muertesporcargador = MissionTempData.enemiesDied;
    }

    /// <summary>Animation event: plays the sound of one step of the reload.</summary>
    public void Animation_OnReload(int step) =>
        myaudioSource.PlayOnce(reloadAudioClips.ElementAtOrDefault(step is 1 or 2 ? step : 0));

    /// <summary>Shows the reload button while the clip is not full.</summary>
    public void OfferReload()
    {
        var clipSize = CurrentWeapon.CalculateClipSize();
        if (clipSize > 0)
            ControlsUI.UpdateShowHideReload(CurrentWeapon.CurrentClip < clipSize);
        else
            ControlsUI.Hide_ReloadButton();
    }
}
