namespace Zeltrak.Game.Menus.Campaign;

/// <summary>What the results ask of the top bar, the offers, the videos and the reward screen.</summary>
public sealed partial class CanvasUIFinal
{
    private bool HasTopBar => true;

    private void FindTopBar()
    {
        // SURFACE
    }

    private void HideTopBarPerks()
    {
        // SURFACE
    }

    private void HideTopBarBack()
    {
        // SURFACE
    }

    private void LockTopBarMenus(bool locked)
    {
        // SURFACE
    }

    private void ShowSkillsBadge()
    {
        // SURFACE
        notif_cofres.IfAlive()?.Active = false;
        notif_skills.IfAlive()?.Active = false;
    }

    private void ShowRankProgress(float fill)
    {
        // SURFACE
    }

    private bool SpendEnergy(int amount)
    {
        // SURFACE
        if (Garrovar.player_energy < amount)
            return false;
        Garrovar.player_energy -= amount;
        return true;
    }

    private void ConsumeEventTicket()
    {
        // SURFACE
        Garrovar.player_eventtickets -= 1;
    }

    private void SpendGold(int amount)
    {
        // SURFACE
        Garrovar.quitagold(amount);
    }

    private void OpenFillEnergyPanel()
    {
        // SURFACE
    }

    private void OpenFillEventTicketsPanel()
    {
        // SURFACE
    }

    private void ShowGoldPanel()
    {
        // SURFACE
    }

    private void OpenNotEnoughGold(int missing)
    {
        // SURFACE
    }

    private void ClearNativePopup()
    {
        // SURFACE
    }

    private void ShowRecording()
    {
        // SURFACE
        ShareBt.IfAlive()?.Active = false;
        MissionTempData.RecordGame = false;
    }

    private void ActivateOffers()
    {
        // SURFACE
    }

    public void Press_OpenRevengePack() => ShowGoldPanel();

    public IEnumerator ShowRewardedVideo()
    {
        // SURFACE
        yield break;
    }

    private void OpenRewards()
    {
        // SURFACE
        Garrovar.Navigate(SCREENS.battleMap);
        Scene.Find<SceneController>()?.LoadNextMission();
    }
}
