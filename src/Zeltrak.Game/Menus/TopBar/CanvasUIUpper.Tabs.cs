namespace Zeltrak.Game.Menus.TopBar;

public sealed partial class CanvasUIUpper
{
    public const string ToastPath = CanvasUISMS.TemplatePath;
    public const string PerksPopupPath = "GarrovarPrefabs/CanvasUIPerks";
    public const string NotAvailableText = "OPTION NOT AVAILABLE IN THIS BUILD";

    private const float HomeSwitchDelay = 0.21f;
    private const float TabSwitchDelay = 0.31f;
    private const float DailyTabGap = 0.45f;
    private const float ShownStripAlpha = 1f;
    private const float MissingPerksAlpha = 0.15f;

    /// <summary>A perk that the briefing's hero does not take into the fight stands faint beside those that he does.</summary>
    public const float OtherHerosPerkAlpha = 0.3f;

    /// <summary>The perks that the hero of the briefing's mission takes into the fight, or null when no hero is named.</summary>
    private IReadOnlyCollection<DataPerk>? herosPerks;
    private const int NeedGoldRestart = 10;
    private const int NeedGoldShowsAt = 3;
    private const int NeedGoldAtMost = 4;
    private const string NeedGoldKey = "counter_need_gold";
    private const string PreviousOfferKey = "previousoffer";

    private static bool IsMissionDone(int mission) => SavedData.LoadInt($"mission_{mission}_obj_0", 0) == 1;

    private bool IsOnMainMenu => MMController.IsAlive;

    /// <summary>The get-more-gold tag was called for on this scene: shown whenever the bar is not held.</summary>
    private bool needsGold;

    /// <summary>
    /// On the crate market the tag calls for gold while the balance is short of the dearest crate, so it follows the balance:
    /// gold bought or spent there brings it or takes it away.
    /// </summary>
    private bool cratesWantGold;

    private bool WantsGold => needsGold || (cratesWantGold && Garrovar.gold() < Garrovar.coste_5_cofre_epic_gold);

    /// <summary>Shows or hides the get-more-gold tag by the balance now, unless a panel holds the bar.</summary>
    private void RefreshGoldTag()
    {
        if (!istemporaldisabled)
            Show(tag_get_more_gold, WantsGold);
    }

    public void OpenHome()
    {
        // From the store, home closes the store, and leaves for the hub unless the store was open over it.
        if (CloseStoreUnderTab() && IsOnMainMenu)
            return;
        if (IsShown(btn_missions_selected))
            return;
        OnPressChangeScene?.Invoke();
        MenuScenes.ShowLoadingScreen();
        Show(btn_home, false);
        CallAfter(HomeSwitchDelay, OpenHome_2);
    }

    /// <summary>
    /// The store holds the bar, with every tab marked; a tab pressed over it (or over the VIP levels that it opened) closes it
    /// first, and then leads to its screen unless that is the screen under the store. True when the store was open.
    /// </summary>
    private bool CloseStoreUnderTab()
    {
        if (IsGoldPanelShown)
        {
            CloseGoldPanel(false);
            return true;
        }
        // The VIP levels, opened from the store, keep the store's hold on the bar until they close.
        if (!StoreHoldsBar)
            return false;
        CloseVIPPanel();
        return true;
    }

    public void OpenHome_2() => MenuScenes.Open(SCREENS.menu, MenuScenes.Main, saveToCloud: true);

    /// <summary>Opens the crate shop: the CRATES tab, and the calls for cards that lead there.</summary>
    public void OpenMarket()
    {
        if (TabRefuses(MenuLocks.MarketKey, btn_perkcards))
            return;
        CloseStoreUnderTab();
        if (ispressOpenMarket || IsShown(btn_perkcards_selected))
            return;
        OnPressChangeScene?.Invoke();
        ispressOpenMarket = true;
        MenuScenes.ShowLoadingScreen();
        CallAfter(TabSwitchDelay, OpenMarket_step2);
    }

    public void OpenMarket_step2() => MenuScenes.Open(SCREENS.blackMarket, MenuScenes.Market);

    public void OpenPerkCards()
    {
        if (MenuLocks.Refuses(MenuLocks.CardsKey))
            return;
        if (IsShown(btn_perkcards_selected))
            return;
        OnPressChangeScene?.Invoke();
        MenuScenes.ShowLoadingScreen();
        CallAfter(TabSwitchDelay, OpenPerkCards_step2);
    }

    public void OpenPerkCards_step2() => MenuScenes.Open(SCREENS.perks, MenuScenes.Perks);

    public void OpenEquipo()
    {
        if (TabRefuses(MenuLocks.TeamKey, btn_equipo))
            return;
        CloseStoreUnderTab();
        if (IsShown(btn_equipo_selected) || ispressopenequipo)
            return;
        ispressopenequipo = true;
        OnPressChangeScene?.Invoke();
        MenuScenes.ShowLoadingScreen();
        CallAfter(TabSwitchDelay, OpenEquipo_step2);
    }

    public void OpenEquipo_step2() => MenuScenes.Open(SCREENS.teamCards, MenuScenes.Team);

    public void OpenCampaign()
    {
        MenuScenes.ShowLoadingScreen();
        CallAfter(TabSwitchDelay, OpenCampaign2);
    }

    public void OpenCampaign2() => MenuScenes.Open(SCREENS.battleMap, MenuScenes.Campaign);

    /// <summary>From a mission or the skills menu, back to where the player came from; on the map, leaves the chosen mission.</summary>
    public void PressMenuMissions()
    {
        if (RunningMission.Director is not null || IsOnSkillsMenu)
        {
            MenuScenes.ShowLoadingScreen();
            CallAfter(TabSwitchDelay, PressMenuMissions_step2);
            return;
        }
        DeselectMapMission();
        hide_backButton();
    }

    public void PressMenuMissions_step2()
    {
        if (SceneNameLogger.instance is { } log && log.getlastscene() == MenuScenes.Campaign)
            MenuScenes.Open(SCREENS.battleMap, MenuScenes.Campaign);
        else
            MenuScenes.Open(SCREENS.menu, MenuScenes.Main);
    }

    public void RestoreIcons() => checkBtns();

    /// <summary>Sets the tabs' markers, the counters of the shared places and the buttons for this scene and this player.</summary>
    public void checkBtns()
    {
        if (istemporaldisabled)
            return;
        if (!IsOnSkillsMenu && IsMissionDone(4))
        {
            checkEquipoNotifications();
            Show(btn_equipo_selected, false);
        }
        else
            Show(btn_equipo_selected, true);
        if (IsMissionDone(5) && !IsOnMarket)
        {
            Show(btn_perkcards_selected, false);
            CheckNotifFreeCrates();
        }
        else
            Show(btn_perkcards_selected, true);
        Show(btn_missions_selected, IsOnMainMenu);
        ShowCountersForScene();
        if (!IsMissionDone(4))
            Show(btn_tienda_selected, true);
        if (IsMissionDone(6))
        {
            checkAchievements();
            Show(btn_logros_selected, false);
        }
        else
            Show(btn_logros_selected, true);
        if (IsShown(obj_scrap))
            Show(obj_vip, false);
        SetBarButtons(true, goldToo: true);
        if (onecheckoffer)
            Run(checkOffers());
    }

    private void ShowCountersForScene()
    {
        if (IsOnTournamentScreen)
        {
            Show(obj_tickets, true);
            Show(obj_energy, false);
            Show(obj_eventtickets, false);
        }
        else
        {
            Show(obj_tickets, false);
            Show(obj_energy, true);
            Show(obj_money, true);
            Show(obj_cups, false);
        }
        // The mission's record outlives the mission, so only a bar inside one asks whether it is an event's.
        var inEventMission = IsInMission && MLoadMission.missionconfigData is { IsEventMission: true };
        if (IsOnEventsScreen || inEventMission)
        {
            Show(obj_eventtickets, true);
            Show(obj_tickets, false);
            Show(obj_energy, false);
        }
        else
            Show(obj_eventtickets, false);
    }

    private void SetBarButtons(bool interactable, bool goldToo)
    {
        foreach (var button in new[] { fill_energy_btn, fill_tickets_btn, fill_eventstickets_btn, vip_btn })
            if (button.IsAlive)
                button!.Interactable = interactable;
        if (goldToo && gold_btn.IsAlive)
            gold_btn!.Interactable = interactable;
    }

    /// <summary>Locks the whole bar, or gives it back its state.</summary>
    public void temporalDisabled(bool actived) => Lock(actived, goldStays: false);

    /// <summary>As <see cref="temporalDisabled"/>, but the store stays open while the bar is locked.</summary>
    public void GamblingMode(bool actived) => Lock(actived, goldStays: true);

    private void Lock(bool actived, bool goldStays)
    {
        istemporaldisabled = actived;
        HoldTabs(actived && !storeHoldsBar);
        if (actived)
        {
            foreach (var marker in TabMarkers)
                Show(marker, true);
            SetBarButtons(false, goldToo: !goldStays);
            Show(crate_available_tag, false);
            // A call to buy gold does not hang over a panel that holds the bar; it comes back with the bar.
            Show(tag_get_more_gold, false);
            Show(tag_get_more_cards, false);
            return;
        }
        Show(tag_get_more_gold, WantsGold);
        Show(tag_get_more_cards, wantsMoreCards);
        checkBtns();
        if (scriptsToPressBack.Count > 0)
            show_backButton();
    }

    /// <summary>
    /// While a panel holds the bar every tab that leads somewhere takes no press, and so looks it: the store, too, would open
    /// under the panel, out of sight, and the map's tab would leave a reward screen with its cards unopened. A tab that the
    /// campaign keeps shut leads nowhere, so it still answers with the mission that opens it, as it does on every screen. Over
    /// the store they stay pressable, since each leads away from it. A press of a held tab says what lets it go: every panel
    /// that holds the bar gives rewards, and lets it go once they are taken.
    /// </summary>
    private void HoldTabs(bool held)
    {
        foreach (var (marker, key) in TabMarkersWithLocks)
            if (marker.IsAlive && marker!.GetInParents<Button>() is { } tab)
                Hold(tab, held && (key is null || MenuLocks.IsOpen(key)));
        if (btn_campaign.IsAlive && btn_campaign!.Get<Button>() is { } map)
            Hold(map, held);
    }

    public const string TabHeldKey = "TOPBAR_TAB_HELD";

    private static void Hold(Button tab, bool held)
    {
        tab.Interactable = !held;
        tab.PressedWhileOff = held ? () => TellTabHeld(tab) : null;
    }

    /// <summary>The answer stands under the tab pressed, where a shut tab's answer stands, and not out over the panel.</summary>
    private static void TellTabHeld(Button tab) => CanvasUISMS.Show(LoadLanguage.gettext(TabHeldKey)).Beside(tab.Object.Rect);

    /// <summary>True while a panel holds the bar, out of the store.</summary>
    private bool TabsHeld => istemporaldisabled && !storeHoldsBar;

    /// <summary>
    /// True when a press of the tab that <paramref name="key"/> opens goes nowhere: the campaign keeps it shut (a notice then
    /// names the mission that opens it), or a panel holds the bar, and the tab, opened since the bar was held, is switched off.
    /// </summary>
    private bool TabRefuses(string key, SceneObject? tab)
    {
        // The answer stands under the tab that was pressed, as every tab's does.
        if (MenuLocks.Refuses(key, tab?.Rect))
            return true;
        if (!TabsHeld)
            return false;
        HoldTabs(true);
        return true;
    }

    /// <summary>The tab that a marker lies on.</summary>
    private static SceneObject? TabOf(SceneObject? marker) => marker?.GetInParents<Button>()?.Object;

    private SceneObject?[] TabMarkers => [.. TabMarkersWithLocks.Select(tab => tab.Marker)];

    private (SceneObject? Marker, string? OpenedBy)[] TabMarkersWithLocks =>
        [
            (btn_missions_selected, null),
            (btn_equipo_selected, MenuLocks.TeamKey),
            (btn_perkcards_selected, MenuLocks.MarketKey),
            (btn_logros_selected, MenuLocks.TasksKey),
            (btn_tienda_selected, MenuLocks.StoreKey),
        ];

    /// <summary>The daily-tasks tab: opens the panel, or closes it through the back stack.</summary>
    public void ShowAchievements()
    {
        if (TabRefuses(MenuLocks.TasksKey, TabOf(btn_logros_selected)))
            return;
        // The tasks are a pop-up over whatever shows: over the store, which marks every tab, they open on top of it, and their
        // closing goes back to it. While they show, their tab's marker says "here", and a press of it closes them.
        if (IsShown(btn_logros_selected) && !StoreHoldsBar && !IsDailyPanelShown)
            return;
        if (Time.RealNow - timepressshowAchievements < DailyTabGap)
            return;
        timepressshowAchievements = Time.RealNow;
        if (IsDailyPanelShown)
        {
            Press_backButton();
            checkAchievements();
            return;
        }
        OpenDailyPanel();
        Show(AchievementsNotification, false);
    }

    public void checkEquipoNotifications()
    {
        if (IsShown(btn_equipo_selected))
            return;
        var pending = LoadCartas.NCardsUpgradedPendingTime();
        Show(bnt_equipo_notifs_pendingtime, pending > 0);
        if (LoadCartas.numcardsAvailableToUpgrade() - pending > 0)
        {
            Show(bnt_equipo_notifs, true);
            return;
        }
        Show(bnt_equipo_notifs, false);
        if (IsShown(bnt_equipo_notifs_pendingtime) && bnt_equipo_notifs.IsAlive)
            bnt_equipo_notifs_pendingtime!.Position = bnt_equipo_notifs!.Position;
    }

    public void ActivateEquipoNotifications()
    {
        if (!IsOnSkillsMenu)
            Show(bnt_equipo_notifs, true);
    }

    /// <summary>Sets the crate badge and the crate-arrived tag.</summary>
    public void CheckNotifFreeCrates()
    {
        if (IsShown(btn_perkcards_selected))
            return;
        if (SavedData.LoadInt("mission_5_obj_0", 0) != 0)
        {
            if (PendingCrate() is { } size)
            {
                Show(notif_chest, true);
                if (!IsOnMainMenu)
                {
                    Show(crate_available_tag, true);
                    SetText(
                        crate_available_tag_text,
                        string.Format(LoadLanguage.gettext("{0} CRATE HAS ARRIVED! CLAIM IT NOW!"), CrateLabel(size))
                    );
                }
            }
            else
            {
                Show(notif_chest, false);
                Show(crate_available_tag, false);
            }
            if (!IsOnMainMenu)
                return;
        }
        Show(notif_chest, false);
    }

    /// <summary>The size of the crate that the timed crate stack holds, or none.</summary>
    public static string CrateLabel(int size) =>
        size switch
        {
            1 => "<b><color=#D014FAFF>" + LoadLanguage.gettext("BIG") + "</color></b>",
            2 => "<b><color=#FAAC13FF>" + LoadLanguage.gettext("EPIC") + "</color></b>",
            _ => "<b>" + LoadLanguage.gettext("SMALL") + "</b>",
        };

    public void checkAchievements()
    {
        if (!IsShown(btn_logros_selected))
            CheckDailyBadge();
    }

    /// <summary>Shows the store-tab notice once for each new offer.</summary>
    public IEnumerator checkOffers()
    {
        onecheckoffer = false;
        // The first bar of a run may start before the store has answered, and an offer that it does not list is on no sale.
        yield return Purchaser.Connect(StoreTimeout);
        var (time, internet) = (WallClock.UtcNow, false);
        yield return CurrentTime(answer => (time, internet) = answer);
        Show(shop_notification, false);
        if (!shop_text.IsAlive || IsShown(btn_tienda_selected))
            yield break;
        // An offer whose rules now hold opens here as the store and home's offers open it, so that the bar that first finds it
        // (home's too, whose own offers open it a moment later) tells of it.
        if (offers is not null)
            PurchaseablePackUtils.UnlockAvailableOffers(offers.offers, time, internet);
        shop_text!.Text = LoadLanguage.gettext("SPECIAL PACKS") + "!";
        if (NewOffer(time, internet) is not { } id || id == SavedData.LoadString(PreviousOfferKey, ""))
            yield break;
        SavedData.SaveString(PreviousOfferKey, id);
        Show(shop_notification, true);
        shop_text.Text = LoadLanguage.gettext("NEW OFFER") + "!";
    }

    /// <param name="cartaspendienteupgrade">How many cards wait for a timed upgrade.</param>
    public void Check_Need_Gold(int cartaspendienteupgrade)
    {
        var counter = SavedData.LoadInt(NeedGoldKey, NeedGoldRestart) - 1;
        if (counter < 1)
            counter = NeedGoldRestart;
        SavedData.SaveInt(NeedGoldKey, counter);
        if (SavedData.LoadInt("mission_5_obj_0", 0) != 1)
            return;
        if (cartaspendienteupgrade > 0 && counter <= NeedGoldShowsAt && Garrovar.gold() <= NeedGoldAtMost)
            needsGold = true;
        cratesWantGold = IsOnMarket;
        RefreshGoldTag();
    }

    public void Show_Tag_More_Cards()
    {
        if (!tag_get_more_cards.IsAlive)
            return;
        wantsMoreCards = true;
        Show(tag_get_more_cards, !istemporaldisabled);
        Show(crate_available_tag, false);
    }

    /// <summary>
    /// The skills menu's call for cards belongs to that menu: it goes when the menu does, and while a panel such as the store
    /// holds the bar it stays hidden, so that it never covers the heading of another screen.
    /// </summary>
    public void Hide_Tag_More_Cards()
    {
        wantsMoreCards = false;
        Show(tag_get_more_cards, false);
    }

    /// <summary>The bar's fill button: the refill panel of the counter that shows.</summary>
    public void OpenFillEnergyTicketsOrEventPanel()
    {
        if (IsShown(obj_energy))
            OpenFillEnergyPanel();
        else if (IsShown(obj_tickets))
            OpenFillTicketsPanel();
        else if (IsShown(obj_eventtickets))
            OpenFillEventsTicketsPanel();
    }

    public void OpenFillEnergyPanel() => FillEnergyPanel.IfAlive()?.Open(null);

    public void OpenFillTicketsPanel() => FillTicketsPanel.IfAlive()?.Open(null);

    public void OpenFillEventsTicketsPanel() => FillEventsTicketsPanel.IfAlive()?.Open(null);

    public void CloseFillEnergyPanel() => FillEnergyPanel.IfAlive()?.Close();

    /// <summary>
    /// Fills the mission's perk strip with each perk's count, green while it has some and red while it has none: every count
    /// that the strip shows reads its own perk's value (perk ids start at 1, texts at 0).
    /// </summary>
    public void UpdateTwoPerks()
    {
        var perks = LoadCartas.myperks;
        if (perks is null)
        {
            foreach (var text in PerksUIValuesText)
                text.Text = "";
            if (PerksUIcanvas.IsAlive)
                (PerksUIcanvas!.Alpha, PerksUIcanvas.Interactable) = (MissingPerksAlpha, false);
            return;
        }
        if (perks.perkslist.Count != PerksUIValuesText.Length)
            return;
        Show(PerksUI, true);
        if (PerksUIcanvas.IsAlive)
            (PerksUIcanvas!.Alpha, PerksUIcanvas.Interactable) = (ShownStripAlpha, true);
        foreach (var (text, index) in PerksUIValuesText.Select((text, index) => (text, index)))
        {
            var value = SavedData.LoadFloat(SceneController.StockKey(index + 1), 0f);
            text.Text = string.Format("x{0}", (int)value);
            text.Color = Garrovar._color(value > 0 ? enumcolores.verde_radiactivo : enumcolores.rojo);
            if (index < PerksUICells.Length && PerksUICells[index].IsAlive)
                PerksUICells[index].Alpha = IsHerosPerk(index + 1) ? ShownStripAlpha : OtherHerosPerkAlpha;
        }
    }

    /// <summary>
    /// Names the perks that the hero of the briefing's mission takes into the fight, as the fight lays out its cards: the
    /// strip keeps every count, and those of other heroes' perks stand faint.
    /// </summary>
    public void ShowHerosPerks(IReadOnlyCollection<DataPerk>? perks)
    {
        herosPerks = perks;
        RefreshTwoPerks();
    }

    private bool IsHerosPerk(int id) => herosPerks is null || herosPerks.Any(perk => perk.id == id);

    /// <summary>
    /// New values for the strip where it shows. The strip belongs to the briefing that shows it: a reward screen elsewhere
    /// (a crate opened on home) refreshes nothing, or the strip would stay over every screen after it.
    /// </summary>
    public void RefreshTwoPerks()
    {
        if (IsShown(PerksUI))
            UpdateTwoPerks();
    }

    public void HideTwoPerks()
    {
        Show(PerksUI, false);
        if (PerksUIcanvas.IsAlive)
            (PerksUIcanvas!.Alpha, PerksUIcanvas.Interactable) = (0f, false);
    }

    public void OpenPopUpPerks() => Template.At(PerksPopupPath).Make();

    /// <summary>Tells that an option is not in this build.</summary>
    public void notavailable()
    {
        if (istemporaldisabled)
            return;
        CanvasUISMS.Show(NotAvailableText);
    }
}
