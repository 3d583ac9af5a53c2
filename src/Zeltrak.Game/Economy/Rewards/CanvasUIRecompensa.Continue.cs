/*
 * Opens extra face-down cards for a video or gold, and takes the player from the reward screen to
 * whatever comes next. PressContinue hands mission rewards to continue_playing; otherwise it
 * announces waiting unlocks, or leaves according to the current scene. Unlocks wait in
 * newCharacterWeaponUnlocked: AnnounceUnlock shows the announcement, and after a delay
 * ShowDetailNewCharacter takes the first one off and opens its detail. A retry pays energy once,
 * sets isreloading and loads the mission again shortly after. The top bar is shared with the rest
 * of the class through UpperUI.
 */
namespace Zeltrak.Game.Economy.Rewards;

// Extra cards for a video or gold, and leaving the screen for whoever opened it.
public sealed partial class CanvasUIRecompensa
{
    public const string NewWeaponPath = "GarrovarPrefabs/CanvasUINewWeapon";
    public const string NewCharacterPath = "GarrovarPrefabs/CanvasUINuevoPersonaje";
    public const string CharacterDetailPath = "GarrovarPrefabs/CanvasUIDetailPersonaje";

    private const float ButtonHold = 2f;
    private const float DetailDelay = 1.2f;
    private const float ReloadDelay = 0.25f;

    /// <summary>A face-down card's video was watched to the end: it opens.</summary>
    public void OpenByVideo(CartaUI cardSelected)
    {
        // Ignores a repeated callback: once the card is in CartasElegidas, IsUnopened is false for
        // it.
        if (!IsUnopened(cardSelected))
            return;
        var record = new MyTransaction { paid = Currency("Video", "GRIND", 1) };
        // Must come before Card_Accepted, while indexSorteCardsAccepted still points at the entry
        // this card is about to give.
        AddReceived(record);
        CartasElegidas.Add(cardSelected);
        cardSelected.Card_Accepted();
        foreach (var card in Unopened())
            card.ShowVideoRequest();
        Report(record, "REWARD");
    }

    /// <summary>The card has taken the gold for a face-down card: it opens.</summary>
    public void OpenByGold(CartaUI cardSelected)
    {
        if (!IsUnopened(cardSelected))
            return;
        // Keeps the player from leaving for ButtonHold seconds while the bought card opens.
        HoldContinue();
        SavedData.SaveInt("num_veces_openbygold", SavedData.LoadInt("num_veces_openbygold", 0) + 1);
        // Used for the report alone; nothing is deducted here, since the card has already taken
        // the gold.
        var price = Garrovar.DEFAULT_OPEN_CARD_BYGOLD * MultiplierOpenedByGold;
        var record = new MyTransaction { paid = Currency("Gold", "PREMIUM", price) };
        AddReceived(record);
        CartasElegidas.Add(cardSelected);
        cardSelected.Card_Accepted();
        foreach (var card in Unopened())
            card.UpdatePriceOpenByGold();
        Report(record, "PURCHASE");
    }

    public void PressContinue()
    {
        // Both continue buttons go dead at once, so a second press cannot start a second exit.
        btncontinue?.Interactable = false;
        retrybutton_continue?.Interactable = false;
        hideoncanvasrecompensa?.cam?.Enabled = true;
        Metricas.FlushEvents();
        // Branches before RestoreTopBar because continue_playing unlocks the bar itself, without
        // restoring its icons or showing its canvas.
        if (MissionRewards)
        {
            continue_playing();
            return;
        }
        RestoreTopBar();
        if (newCharacterWeaponUnlocked.Count > 0)
        {
            // The first waiting unlock decides between the weapon and character announcements.
            // This screen stays open, as it still has to open the detail.
            AnnounceUnlock(newCharacterWeaponUnlocked.First!.Value.weapon_owned is not null ? NewWeaponPath : NewCharacterPath);
            return;
        }
        LeaveByScene(Garrovar.GetCurrentScene());
    }

    /// <summary>The continue of a mission's reward.</summary>
    public void continue_playing()
    {
        UnlockTopBar();
        var briefing = HasBriefing();
        if (briefing)
            Object.Destroy();
        // A completed mission leads to its unlocks, the next mission or the campaign map. An
        // uncompleted one is reloaded by the scene's director, or goes to the campaign scene when
        // no director is alive.
        if (iscompleted)
        {
            if (newCharacterWeaponUnlocked.Count > 0)
            {
                // Returning here skips the fade-out values at the end of the method, so the screen
                // remains to run the delayed detail.
                AnnounceUnlock(NewCharacterPath);
                return;
            }
            var mission = MLoadMission.missionconfigData?.missionstring ?? "";
            // For a mission string "m1" the key is "m1_actioncompleted_pro" in hard mode and
            // "m1_actioncompleted" otherwise. Both the saved key and a live director are needed to
            // go on to the next mission.
            var marker = mission + (MissionTempData.isModeHard ? "_actioncompleted_pro" : "_actioncompleted");
            if (SavedData.HasData(marker) && SceneController._instance.IfAlive() is { } director)
                director.LoadNextMission();
            else
            {
                SavedData.SaveBool("show_last_mission_selected", true);
                Garrovar.Navigate(SCREENS.battleMap);
                Garrovar.LoadScene(MenuScenes.Campaign, true);
            }
        }
        else if (SceneController._instance.IfAlive() is { } director)
            director.ReloadMission();
        else
            Garrovar.LoadScene(MenuScenes.Campaign, true);
        (HasDestroy, TargetAlpha) = (true, 0f);
    }

    /// <summary>The retry button.</summary>
    public void RetryMission() => retry_mission();

    /// <summary>Pays the mission's energy again and reloads it, or offers the energy refill.</summary>
    public void retry_mission()
    {
        retrybutton?.Interactable = false;

        // A reload is already paid for: a second press must not spend the energy again.
        if (isreloading)
            return;
        // SpendEnergy checks and pays in one step, so a true result means the energy is gone. A
        // missing mission configuration costs 0.
        if (!SpendEnergy(MLoadMission.missionconfigData?.energyneeded ?? 0))
        {
            Log.Error("no tienes sufiente energia!");
            OpenEnergyRefill();

            // The player may buy energy and press again.
            retrybutton?.Interactable = true;
            return;
        }
        // Set as soon as the energy is paid, so that presses during the ReloadDelay wait return
        // early.
        isreloading = true;
        CallAfter(ReloadDelay, Reloadmission);
    }

    public void Reloadmission()
    {
        var mission = MLoadMission.missionconfigData;
        // Without a configuration the earlier mission_load is kept, and the current scene is
        // loaded again below.
        Garrovar.mission_load = mission?.missionstring ?? Garrovar.mission_load;
        LoadCartas.forzarEmpezarSinCartas = true;
        MenuScenes.ShowLoadingScreen();
        Garrovar.Navigate(SCREENS.battleCampaign);
        Garrovar.LoadScene(mission?.scene ?? Garrovar.GetCurrentScene(), false);
    }

    /// <summary>Opens the detail of the next unlocked character or weapon.</summary>
    public void ShowDetailNewCharacter()
    {
        if (newCharacterWeaponUnlocked.First is not { } first)
            return;
        // Removed before the count is read: with two unlocks waiting, the first detail keeps the
        // bar locked and the second, finding the list empty, lets it go.
        newCharacterWeaponUnlocked.RemoveFirst();
        OpenDetail(first.Value, keepTopBarLocked: newCharacterWeaponUnlocked.Count > 0);
        // Lets AnnounceUnlock run again for the next unlock in the list.
        oncefix = false;
        Cameraui?.Enabled = false;
    }

    public void ShowDetailNewWeapon() => ShowDetailNewCharacter();

    private void AnnounceUnlock(string path)
    {
        // Blocks a second announcement until the detail of the current one has been opened;
        // otherwise two delayed routines would each take an unlock off the list.
        if (oncefix)
            return;
        oncefix = true;
        Garrovar.hasNewCharacterOrWeapon = true;
        AssetStore.Find<Template>(path)?.Make();
        Run(DetailAfterAnnouncement());
        HideTopBarBack();
    }

    private IEnumerator DetailAfterAnnouncement()
    {
        yield return Wait.Seconds(DetailDelay);
        ShowDetailNewCharacter();
    }

    /// <summary>
    /// Cases that break reach the Destroy at the end. Campaign returns without it and leaves
    /// through an asynchronous scene load, while Tournament destroys the screen itself before
    /// loading.
    /// </summary>
    private void LeaveByScene(string scene)
    {
        switch (scene)
        {
            case MenuScenes.Campaign:
                MenuScenes.ShowLoadingScreen();
                Garrovar.Navigate(SCREENS.battleMap);
                Garrovar.LoadSceneAsync(MenuScenes.Campaign, true);
                return;
            case MenuScenes.Market:
                TellMarket();
                break;
            case MenuScenes.Tournament:
                Object.Destroy();
                SceneLoader.Load(MenuScenes.Tournament);
                return;
            case GamblingScene:
                TellGamble();
                break;
            default:
                // A mission scene has a player camera and a perk strip; a menu scene has neither.
                MissionCamera()?.Enabled = true;
                Scene.Find<PerkCardGameUI>()?.OnCloseRecompensa();
                break;
        }
        Object.Destroy();
    }

    /// <summary>
    /// Holds whichever continue control is on screen; the retry layout has two buttons to hold. If
    /// neither is visible, nothing is held.
    /// </summary>
    private void HoldContinue()
    {
        if (buttoncontinue is { ActiveInTree: true })
            Hold(btncontinue);
        else if (btn_retrybutton is { ActiveInTree: true })
            Hold(retrybutton, retrybutton_continue);
    }

    private void Hold(params Button?[] buttons)
    {
        foreach (var button in buttons)
            button?.Interactable = false;
        // Ends the earlier hold, whose release would otherwise cut this one short: with cards
        // bought at 0 and 1.5 seconds, the buttons return at 3.5 and not at 2.
        enableBtnCoroutine?.Stop();
        enableBtnCoroutine = Run(Release(buttons));
    }

    private static IEnumerator Release(Button?[] buttons)
    {
        yield return Wait.Seconds(ButtonHold);
        foreach (var button in buttons)
            button?.Interactable = true;
    }

    private bool IsUnopened(CartaUI card) => CartasSinMostrar.Contains(card) && !CartasElegidas.Contains(card);

    /// <summary>What the next entry gives, as analytics count it.</summary>
    private void AddReceived(MyTransaction record)
    {
        // With no entry left, the record goes out with its payment and nothing received.
        if (indexSorteCardsAccepted >= RandomSortedCards.Count)
            return;
        var entry = RandomSortedCards[indexSorteCardsAccepted];
        var (name, count) = (entry.card_info.name, entry.num_cards);
        // The ids from 991 to 999 are counted as currencies; 990 or 1000 would be reported as a
        // card item.
        if (entry.card_info.id is >= 991 and <= 999)
            record.currencies.Add(Currency(name, name is "Gold" or "Cups" ? "PREMIUM" : "GRIND", count));
        else
            record.items.Add(
                new TradeItem
                {
                    name = name,
                    type = "Card",
                    quantity = count,
                }
            );
    }

    private void Report(MyTransaction record, string type)
    {
        if (InvokerScene == "CAMPAIGN")
            Metricas.AddExtraTransactionMissionRewards("card", type, MissionTempData.PreviousObjetivesCompleted, record);
        else
            Metricas.AddTransaction("card", "UNKNOWN", type, record);
    }

    private static TradeCurrency Currency(string name, string type, int quantity) =>
        new()
        {
            name = name,
            type = type,
            quantity = quantity,
        };

    private const string GamblingScene = "scene_DailyShooting";

    private static bool HasBriefing() => Scene.Find<CanvasUIInicio>().IsAlive;

    private void OpenDetail(DataCard card, bool keepTopBarLocked)
    {
        if (AssetStore.Find<Template>(CharacterDetailPath)?.Make<CanvasUINuevoPersonaje>() is not { } detail)
            return;
        detail.myuirecompensa = this;
        detail.cartalinked = card;
        (detail.show_btn_select, detail.show_btn_continue) = (true, true);
        // False while more unlocks wait, so the bar is given back when the last detail closes.
        detail.EnableUpperUIOnDestroy = !keepTopBarLocked;
    }

    private void RestoreTopBar()
    {
        if (Bar is not { } bar)
            return;
        bar.temporalDisabled(false);
        bar.RestoreIcons();
        bar.ShowCanvas();
    }

    private void UnlockTopBar() => Bar?.temporalDisabled(false);

    private void HideTopBarBack() => Bar?.hide_temporalbackButton();

    private bool SpendEnergy(int energy)
    {
        // Finds or makes a bar first, so the direct payment below is just for when none can be
        // had. There, 3 energy against a cost of 5 returns false and takes nothing, while 5
        // against 5 leaves 0.
        LockTopBar();
        if (Bar is { } bar)
            return bar.QuitaEnergy(energy);
        if (Garrovar.player_energy < energy)
            return false;
        Garrovar.player_energy -= energy;
        MissionFare.Pay(energy);
        return true;
    }

    private void OpenEnergyRefill() => Bar?.OpenFillEnergyPanel();

    private static void TellMarket() => Scene.Find<MarketController>()?.PressContinueRecompensa();

    private static void TellGamble() => Scene.Find<GamblingController>()?.PressCloseCanvasRecompensa();
}
