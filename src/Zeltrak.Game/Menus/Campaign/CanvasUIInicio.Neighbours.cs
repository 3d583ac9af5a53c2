/*
 * Ties the mission briefing to the top bar and fills in its reward tiles and upgrade hints. The
 * calls to the bar go through TopBar, so a plain request does nothing when no bar exists, while
 * OpenUpperMenu and CheckUpperMenu make one from the template. ShowCanvas opens the bar, and a
 * closing fade that destroys the panel ends in DestroyTopBar. The start and refill buttons spend
 * energy and gold here, and the state of the upgrade buttons set here later decides where
 * Press_Goto leads.
 */
namespace Zeltrak.Game.Menus.Campaign;

/// <summary>What the briefing asks of the top bar and of the reward tiles.</summary>
public sealed partial class CanvasUIInicio : IBackButtonHandler
{
    /// <summary>
    /// The comparison is strict, so a player with exactly 4000 rank points sees no upgrade hint on
    /// the tiles yet.
    /// </summary>
    private const int UpgradeHintRankPoints = 4000;

    /// <summary>The top bar; found in the scene, else made from its template.</summary>
    public CanvasUIUpper? canvasuiupper;

    private bool HasTopBar => TopBar is not null;

    /// <summary>
    /// Looks up CanvasUIUpper.instance again whenever the held bar is no longer alive, and keeps
    /// the result. It can still be null, which each caller has to handle.
    /// </summary>
    private CanvasUIUpper? TopBar => canvasuiupper.IsAlive ? canvasuiupper : canvasuiupper = CanvasUIUpper.instance;

    /// <summary>
    /// True in a mission scene until the first objective of mission_4 is saved as 1; until then the
    /// bar gets no back button from this panel.
    /// </summary>
    private bool IsHeldInMission => myscenecontroller.IsAlive && SavedData.LoadInt("mission_4_obj_0", 0) != 1;

    private void OpenUpperMenu()
    {
        var bar = TopBar ?? (canvasuiupper = Template.At(CanvasUIUpper.TemplatePath).Make<CanvasUIUpper>());
        if (!bar.Object.Active)
            bar.Object.Active = true;
        // A counter above zero means the panel is already on the bar's back stack, so showing the
        // briefing again does not register it twice.
        if (!IsHeldInMission && counter == 0)
            bar.show_backButton(this);
        if (SavedData.LoadInt("mission_6_obj_0", 0) == 1)
            bar.UpdateTwoPerks();
    }

    /// <summary>
    /// Does the same as OpenUpperMenu but leaves the two perks as they are.
    /// </summary>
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

    /// <summary>
    /// Gives false both when the bar refuses and when there is no bar, so StartInMissionScene asks
    /// HasTopBar first to tell the two apart.
    /// </summary>
    private bool SpendEnergy(int amount) => TopBar?.QuitaEnergy(amount) ?? false;

    /// <summary>
    /// The gold is taken even without a bar; the bar is only the preferred way to take it.
    /// </summary>
    private void SpendGold(int amount)
    {
        if (TopBar is { } bar)
            bar.QuitaGold(amount);
        else
            Garrovar.quitagold(amount);
    }

    private static void OpenNotEnoughGold(int missing)
    {
        if (AssetStore.Find<Template>(canvasuinogold.TemplatePath) is { } template)
            template.Make<canvasuinogold>().UpdateInfo(missing);
    }

    /// <summary>
    /// Runs only while the locked-mission block is showing. The chest lock and the upgrades badge
    /// are opposites: when the team button carries a notification the badge shows and the lock
    /// goes, otherwise the reverse.
    /// </summary>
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
        // Cards whose upgrade is already waiting on its timer are taken off: 3 upgradable with 3
        // pending gives 0, so no hint, while 3 with 2 pending gives one.
        var upgradable = LoadCartas.numcardsAvailableToUpgrade() - LoadCartas.NCardsUpgradedPendingTime() > 0;
        if (fromConfig)
        {
            if (TopBar is { } bar && tip_upgradeNC is { Active: true })
                tip_upgrade_notif.IfAlive()?.Active = bar.bnt_equipo_notifs is { Active: true };
            // The two buttons share one role and are swapped together, so this path changes
            // neither unless both exist. Press_Goto reads which one is active.
            if (btn_upgradeSkills.IsAlive && btn_moreCrates.IsAlive)
                (btn_upgradeSkills!.Active, btn_moreCrates!.Active) = (upgradable, !upgradable);
            return;
        }
        btn_upgradeSkills.IfAlive()?.Active = upgradable;
        tip_upgrade_notif.IfAlive()?.Active = upgradable;
        btn_moreCrates.IfAlive()?.Active = !upgradable;
    }

    private const int TileWidth = 127;
    private const int TileHeight = 160;
    private const int FewMissing = 5;
    private const float NearFrom = 0.6f;

    public void fillCardInfo(DataCard card, SceneObject tile)
    {
        if (tile.Get<canvasuiinicio_card>() is not { } face)
            return;
        face.mycard = card;
        if (face.card_image.IsAlive && card.minicard_jpg_texture_delayed.Load() is { } picture)
            (face.card_image!.Sprite, face.card_image.Fit) = (
                TextureSpriteManager.GetSpriteFromAsset(picture, TileWidth, TileHeight),
                ImageFit.Stretch
            );
        face.cardname_text.IfAlive()?.Text = CartaUI.ShownName(card);
        // Both hints are cleared first because ShowUpgradeHint only ever turns one on, and a
        // skipped or unmet check must leave none showing.
        face.morecardtoupgrade.IfAlive()?.Active = false;
        face.availablecardtoupgrade.IfAlive()?.Active = false;
        if (SavedData.LoadInt("rankpoints", 0) > UpgradeHintRankPoints && card.categoria == DataCard._categoria.carta_habilidad)
            ShowUpgradeHint(face, card);
        var kind = card.categoria switch
        {
            DataCard._categoria.carta_habilidad => "SKILL",
            DataCard._categoria.carta_personaje => "CHARACTER",
            DataCard._categoria.carta_weapon => "WEAPON",
            DataCard._categoria.carta_temporal => "PERK",
            DataCard._categoria.carta_rara => "RARE",
            _ => null,
        };
        // A category outside the list leaves the label's text as it was.
        if (kind is not null)
            face.tipocard_text.IfAlive()?.Text = LoadLanguage.gettext(kind);
        face.countermaxObj.IfAlive()?.Active = false;
    }

    private void ShowUpgradeHint(canvasuiinicio_card face, DataCard card)
    {
        var owned = LoadCartas.GetCombinedDataCard(card);
        // The out argument is the panel's own timeleft field, which each timed card overwrites;
        // the tile therefore gets its own copy in timelefttoupgrade.
        if (LoadCartas.UpdateTimeCountdownOro(card, out timeleft))
        {
            face.availablecardtoupgrade.IfAlive()?.Active = true;
            face.availablecardtoupgrade_txt.IfAlive()?.Text =
                $"{LoadLanguage.gettext("RECEIVE NOW")}\n{ConvertTime.convertLongToTimeString(timeleft)}";
            face.timelefttoupgrade = timeleft;
            return;
        }
        var ratio = (float)owned.num_cards_actual_thislevel / owned.num_cards_needed_thislevel;
        var missing = owned.num_cards_needed_thislevel - owned.num_cards_actual_thislevel;
        // Both limits must hold. With 7 of 10 cards the ratio is 0.7 and 3 are missing, so the
        // hint shows; with 14 of 20 the ratio is also 0.7 but 6 are missing, so nothing shows.
        if (ratio is >= NearFrom and < 1f && missing <= FewMissing)
        {
            face.morecardtoupgrade.IfAlive()?.Active = true;
            face.morecardtoupgrade_text.IfAlive()?.Text = string.Format(
                LoadLanguage.gettext("Only {0} more to upgrade!"),
                missing
            );
        }
        else if (ratio >= 1f)
        {
            face.availablecardtoupgrade.IfAlive()?.Active = true;
            face.availablecardtoupgrade_txt.IfAlive()?.Text = LoadLanguage.gettext("Press to upgrade now!");
        }
    }
}
