namespace Zeltrak.Game.Menus.Campaign;

/// <summary>What the briefing asks of the top bar and of the reward tiles.</summary>
public sealed partial class CanvasUIInicio : IBackButtonHandler
{
    private const int UpgradeHintRankPoints = 4000;

    /// <summary>The top bar; found in the scene, else made from its template.</summary>
    public CanvasUIUpper? canvasuiupper;

    private bool HasTopBar => TopBar is not null;

    private CanvasUIUpper? TopBar => canvasuiupper.IsAlive ? canvasuiupper : canvasuiupper = CanvasUIUpper.instance;

    private bool IsHeldInMission => myscenecontroller.IsAlive && SavedData.LoadInt("mission_4_obj_0", 0) != 1;

    private void OpenUpperMenu()
    {
        var bar = TopBar ?? (canvasuiupper = Template.At(CanvasUIUpper.TemplatePath).Make<CanvasUIUpper>());
        if (!bar.Object.Active)
            bar.Object.Active = true;
        if (!IsHeldInMission && counter == 0)
            bar.show_backButton(this);
        if (SavedData.LoadInt("mission_6_obj_0", 0) == 1)
            bar.UpdateTwoPerks();
    }

    public void CheckUpperMenu()
    {
        var bar = TopBar ?? (canvasuiupper = Template.At(CanvasUIUpper.TemplatePath).Make<CanvasUIUpper>());
        if (!bar.Object.Active)
            bar.Object.Active = true;
        if (!IsHeldInMission && counter == 0)
            bar.show_backButton(this);
    }

    private void HideTopBarPerks() => TopBar?.HideTwoPerks();

    private void DestroyTopBar()
    {
        if (TopBar is not { } bar)
            return;
        if (myscenecontroller.IsAlive)
            bar.hide_backButton();
        bar.Destroy();
    }

    private void PressTopBarBack() => TopBar?.Press_backButton();

    private void ShowGoldPanel() => TopBar?.ShowGoldPanel();

    private void OpenFillEnergyPanel() => TopBar?.OpenFillEnergyPanel();

    private void OpenFillEventTicketsPanel() => TopBar?.OpenFillEventsTicketsPanel();

    private bool SpendEnergy(int amount) => TopBar?.QuitaEnergy(amount) ?? false;

    private void SpendGold(int amount)
    {
        if (TopBar is { } bar)
            bar.QuitaGold(amount);
        else
            Garrovar.quitagold(amount);
    }

    private void OpenNotEnoughGold(int missing)
    {
        // SURFACE
    }

    private void ShowLockBadges()
    {
        if (TopBar is not { } bar || mission_locked is not { Active: true })
            return;
        notif_cofres.IfAlive()?.Active = bar.notif_chest is { Active: true };
        var teamBadge = bar.bnt_equipo_notifs is { Active: true };
        notif_upgrades.IfAlive()?.Active = teamBadge;
        locked_obj_cofres.IfAlive()?.Active = !teamBadge;
    }

    private void ShowUpgradeHints(bool fromConfig)
    {
        var upgradable = LoadCartas.numcardsAvailableToUpgrade() - LoadCartas.NCardsUpgradedPendingTime() > 0;
        if (fromConfig)
        {
            if (TopBar is { } bar && tip_upgradeNC is { Active: true })
                tip_upgrade_notif.IfAlive()?.Active = bar.bnt_equipo_notifs is { Active: true };
            if (btn_upgradeSkills.IsAlive && btn_moreCrates.IsAlive)
                (btn_upgradeSkills!.Active, btn_moreCrates!.Active) = (upgradable, !upgradable);
            return;
        }
        btn_upgradeSkills.IfAlive()?.Active = upgradable;
        tip_upgrade_notif.IfAlive()?.Active = upgradable;
        btn_moreCrates.IfAlive()?.Active = !upgradable;
    }

    public void fillCardInfo(DataCard card, SceneObject tile)
    {
        // SURFACE
    }
}
