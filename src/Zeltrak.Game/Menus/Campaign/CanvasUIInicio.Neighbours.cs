namespace Zeltrak.Game.Menus.Campaign;

/// <summary>What the briefing asks of the top bar and of the reward tiles.</summary>
public sealed partial class CanvasUIInicio
{
    private const int UpgradeHintRankPoints = 4000;

    private bool HasTopBar => true;

    private void OpenUpperMenu()
    {
        // SURFACE
    }

    public void CheckUpperMenu()
    {
        // SURFACE
    }

    private void HideTopBarPerks()
    {
        // SURFACE
    }

    private void DestroyTopBar()
    {
        // SURFACE
    }

    private void PressTopBarBack()
    {
        // SURFACE
    }

    private void ShowGoldPanel()
    {
        // SURFACE
    }

    private void OpenFillEnergyPanel()
    {
        // SURFACE
    }

    private void OpenFillEventTicketsPanel()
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

    private void SpendGold(int amount)
    {
        // SURFACE
        Garrovar.quitagold(amount);
    }

    private void OpenNotEnoughGold(int missing)
    {
        // SURFACE
    }

    private void ShowLockBadges()
    {
        // SURFACE
        locked_obj_cofres.IfAlive()?.Active = true;
    }

    private void ShowUpgradeHints(bool fromConfig)
    {
        // SURFACE
        var upgradable = LoadCartas.numcardsAvailableToUpgrade() - LoadCartas.NCardsUpgradedPendingTime() > 0;
        btn_upgradeSkills.IfAlive()?.Active = upgradable;
        btn_moreCrates.IfAlive()?.Active = !upgradable;
    }

    public void fillCardInfo(DataCard card, SceneObject tile)
    {
        // SURFACE
    }
}
