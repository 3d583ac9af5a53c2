using System.Globalization;

namespace Zeltrak.Game.Mission.Hud;

/// <summary>Holds the mission's panels for everybody who drives them, and runs the counters and bars itself.</summary>
public sealed partial class InGameHUD : Component
{
    private const float CriticalLife = 0.1f;

    /// <summary>How long the note of a full clip stands, and then fades, in seconds.</summary>
    private const float ClipFullSeconds = 0.8f;
    private const float ClipFullFadeSeconds = 0.3f;

    /// <summary>The tutorial keeps the bullet counters hidden.</summary>
    public bool forceHideTxt;

    public void SetPlayerControl(PlayerControl p) => MHUD.IfAlive()?.SetPlayer(p);

    public void SetSpawnPointData(SpawnPlayerValues sp) => MHUD.IfAlive()?.SetSpawn(sp);

    public void ShowMovementHUD() => MHUD.IfAlive()?.ShowHUD();

    public void HideMovementHud() => MHUD.IfAlive()?.HideHUD();

    public void UpdateBulletsInfo(int remaining, int total)
    {
        if (Garrovar.ForceTouchActivated)
            txt_bulletsRemain_ForceTouch.Text = Rounds(remaining);
        else
            (txt_bulletsRemain.Text, txt_bulletsRemainT.Text) = (Rounds(remaining), Rounds(total));
    }

    public void UpdateLifeBar(float normValue)
    {
        life_slider.FillAmount = normValue;
        life_slider.Color = Garrovar._color(normValue < CriticalLife ? enumcolores.rojo : enumcolores.verde);
    }

    public void UpdateLifeBar(float currentLife, float total) => UpdateLifeBar(currentLife / total);

    public void UpdateCoverLifeBar(float normValue) => cover_slider.FillAmount = normValue;

    public void ShowReloadingAnimation(float reloadTime) => Run(AnimateReload(reloadTime));

    /// <summary>
    /// Answers a reload asked for with a full clip, which would otherwise change nothing on the screen. The note stands where the
    /// rounds counter does and speaks of it, so it says nothing while the training keeps the counter hidden.
    /// </summary>
    public void ShowClipFull()
    {
        if (!forceHideTxt)
            Run(AnimateClipFull());
    }

    public void HideRelodingAnimation()
    {
        StopAllRoutines();
        ShowReloadLeft(0f);
    }

    public void ForceHideAllTxtBullets() => forceHideTxt = true;

    public void DisableForceHidetxtBullets() => forceHideTxt = false;

    public void BuildTournamentProgressBar(int points, int crowns) => TournamentProgress.BuildProgressBar(points, crowns);

    public void UpdateTournamentProgress(float progress) => TournamentProgress.UpdateProgressBar(progress);

    protected override void OnFrame()
    {
        var pressureTouch = Garrovar.ForceTouchActivated;
        txt_bulletsRemain.Enabled = txt_bulletsRemainT.Enabled = !forceHideTxt && !pressureTouch;
        txt_bulletsRemain_ForceTouch.Enabled = !forceHideTxt && pressureTouch;
    }

    private static string Rounds(int count) => count < 1 ? "--" : count.ToString(CultureInfo.InvariantCulture);

    private IEnumerator AnimateReload(float seconds)
    {
        var left = seconds;
        while (left > 0f)
        {
            left -= Time.Delta;
            ShowReloadLeft(left / seconds);
            yield return null;
        }
        ShowReloadLeft(0f);
    }

    private IEnumerator AnimateClipFull()
    {
        panelClipFull.Alpha = 1f;
        yield return Wait.Seconds(ClipFullSeconds);
        for (var left = ClipFullFadeSeconds; left > 0f; left -= Time.Delta)
        {
            panelClipFull.Alpha = left / ClipFullFadeSeconds;
            yield return null;
        }
        panelClipFull.Alpha = 0f;
    }

    private void ShowReloadLeft(float share)
    {
        (imagebgreloadingCanvas.FillAmount, panelReloadingCanvas.Alpha) = (1f - share, share);
        panelReloadingNotice.Alpha = share > 0f ? 1f : 0f;
    }
}
