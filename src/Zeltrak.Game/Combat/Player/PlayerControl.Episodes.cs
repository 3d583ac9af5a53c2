namespace Zeltrak.Game.Combat.Player;

// The front assault, the mission's final shot and story cut-scenes.
public sealed partial class PlayerControl
{
    private const float FrontAssaultDelay = 0.1f;
    private const float FrontAssaultMessageLinger = 0.5f;
    private const float FinalShotVolume = 0.65f;

    /// <summary>From the weapon to where the kill camera starts, in his own axes.</summary>
    private static readonly Vector3 KillCameraOffset = new(0.2f, 0.75f, 0f);

    public bool isFrontAssault;

    /// <summary>"Launch final bullet": the kill camera has taken over.</summary>
    public bool lanzarbalafinal;

    public IEnumerator ActivarFrontAssault()
    {
        bool wasReloading;
        do
        {
            wasReloading = is_reloading;
            yield return waitForSeconds(FrontAssaultDelay);
        } while (wasReloading);

        // A long reload can outlast the run, and nothing would end an assault begun after it.
        if (!canShootOnTransition)
            yield break;
        isFrontAssault = true;
        Filter?.ActivateFrontAssault();
        anim.SetBool("IsAim", true);
        var seconds = 2f * myspawnplayer.timeRunningMercenario + FrontAssaultMessageLinger;
        myscenecontroller.IfAlive()?.UpdateMensajeFrontAssault(LoadLanguage.gettext("FRONTAL ASSAULT"), seconds, Color.White);
    }

    /// <summary>Plays the shot that wins the mission: through the kill camera where there is one to follow.</summary>
    public void PlayFinalCutscene(Vector3 shootPoint, Vector3 shootDirection, WeaponShootResult result)
    {
        if (hasbazooka)
            return;
        if (hasfrancotirador && result.Hits.Count > 0)
            StartKillCamera("GarrovarPrefabs/DisparoFinal", result);
        else if (!hasfrancotirador && MLoadMission.missionconfigData.hasDisparoFinalAssault && result.Enemies.Count > 0)
            StartKillCamera("GarrovarPrefabs/DisparoFinalSCARL", result);
        else
            PlayOrdinaryShot(shootPoint, shootDirection, result);
    }

    private bool playingCutscene;

    public void StartCutscene(float time)
    {
        (franjas_activas, playingCutscene, Hud.ControlsUICanvasGroup.Alpha) = (true, true, 0f);
        InvokeAfter(time, EndCutscene);
    }

    public void EndCutscene() => (franjas_activas, playingCutscene, Hud.ControlsUICanvasGroup.Alpha) = (false, false, 1f);

    /// <summary>The assault goes on through a cover whose own front move allows firing too.</summary>
    private void EndFrontAssaultUnlessItGoesOn()
    {
        if (myspawnplayer.canShootOnTransition)
            return;
        activeShootOnTransition = isFrontAssault = false;
        Filter?.DeActivateFrontAssault();
    }

    private void StartKillCamera(string templatePath, WeaponShootResult result)
    {
        var place = weapon_spawn.Position + tr.DirectionToWorld(KillCameraOffset);
        if (Template.At(templatePath).Make(place, Quaternion.Identity).GetInChildren<DisparoFinal>() is not { } killCamera)
            return;
        (killCamera.temp_muertesporcargador, killCamera.myhitsCollector) = (temp_muertesporcargador, result.Hits);
        killCamera.enemyFinal = result.Enemies.LastOrDefault();
        killCamera.FrameFirstPicture();
        myscenecontroller.estadoescena = SceneController.EstadosEscena.prefinal;
        lanzarbalafinal = true;
        hide_muzzleFlash();
        (CamaraPlayerCam.Enabled, killCamera.MainCam.Enabled) = (false, true);
        if (hasfrancotirador)
            Rig.CameraSniper.IfAlive()?.Enabled = false;
        hide_CanvasUIPlayer();
        // The sights aim his own view, which the kill camera has taken: over its picture they stood in the middle of it,
        // beside the soldier it rests on.
        AimUI.OcultarMirilla();
        AimUI.SetNoTarget();
        FireSound(FinalShotVolume);
    }
}
