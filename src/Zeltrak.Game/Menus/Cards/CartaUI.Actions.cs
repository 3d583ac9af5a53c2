namespace Zeltrak.Game.Menus.Cards;

// What the card does when it is picked, bought, opened for a video or pressed to upgrade.
public sealed partial class CartaUI
{
    public const string CardVideosLeftKey = "cardsvpdl";

    private const float RevealTime = 1f;
    private const float GoldOfferGuard = 1f;
    private const float VideoNoticeTime = 3f;
    private const float EquipmentDelay = 0.31f;

    public void OnPointerDown(PointerEvent pointer) { }

    // A card is picked only on the reward screen; elsewhere a press on it is the press of what holds it, as a market's item.
    // There, a card already open, or one that no pick is left for, has nothing to answer either and lets the press through.
    bool IPassesPresses.TakesPresses =>
        OnRewardScreen && (ShowsTrainingLock || (isActiva && RewardsUI.IfAlive() is { } screen && screen.CanPick(this)));

    /// <summary>The card is shut by the tutorials after the picks, and a press on it says so.</summary>
    private bool ShowsTrainingLock => blocked_obj is { Active: true } && !iscardacepted && RewardsUI.IsAlive;

    public void OnPointerClick(PointerEvent pointer) => ForceOnPointerClick(1);

    public void ForceOnPointerClick(int numeroclicks)
    {
        if (ShowsTrainingLock)
        {
            // A card that the tutorials keep shut after the picks says why, where a press on it would otherwise do nothing.
            CanvasUISMS.Show(LoadLanguage.gettext(LockedCardTextKey)).Under((blocked_obj ?? Object).Rect);
            return;
        }
        if (isActiva && RewardsUI.IfAlive() is { } screen)
            screen.SelectCard(this);
    }

    /// <summary>The text that a press on a card left shut by the tutorials shows.</summary>
    public const string LockedCardTextKey = "MORE CARDS IN LATER MISSIONS";

    /// <summary>Opens the card, once. A face-down card first takes the next reward of its screen.</summary>
    public void Card_Accepted()
    {
        if (iscardacepted)
            return;
        containercard?.Get<Animator>()?.SetTrigger("action_open");
        animCanvasOnClick?.Enabled = true;
        iscardacepted = true;
        if (mycartadata is null && RewardsUI.IfAlive() is { } screen)
            Run(screen.GetSortedCard(this));
        if (mycartadata is { } card)
            MakeUnder(ParticlesOnOpenCardRoot, OpeningParticles(card.rareza));
        CallAfter(RevealTime, Card_Accepted_step2);
        if (myaudiosource is not null && mycartadata is { } opened)
        {
            var special = opened.rareza is DataCard._tiposrareza.dorada or DataCard._tiposrareza.morada;
            if ((special ? audio_cardpack_special : audio_cardpack_normal) is { } clip)
                myaudiosource.Clip = clip;
            myaudiosource.Play();
        }
    }

    /// <summary>Ends the reveal: the kind label, the border and the particles of the card's rarity.</summary>
    public void Card_Accepted_step2()
    {
        if (!OnRewardScreen || mycartadata is not { } card)
        {
            isActiva = false;
            return;
        }
        Log.Info("[Card_Accepted_step2] " + card.categoria);
        switch (card.categoria)
        {
            case DataCard._categoria.carta_habilidad:
                ShowKind("SKILL");
                borde_card_skill?.Active = true;
                break;
            case DataCard._categoria.carta_temporal:
                ShowKind("PERK");
                break;
            case DataCard._categoria.carta_personaje or DataCard._categoria.carta_weapon or DataCard._categoria.carta_rara:
                ShowKind(KindKey(card.categoria)!);
                borde_card_team?.Active = true;
                break;
        }
        if (vshort is not null && conversionCash_obj is not { Active: true } && !isCardMoney)
            vshort.Active = true;
        if (isCardMoney || isCardGold || isCardCups || isCardVips)
        {
            vnamemoney?.Active = true;
            perkorteamobj?.Active = false;
            vshort?.Active = false;
        }
        if (isCardEnergy || isCardEventTickets || isCardTickets || isCardPerks)
        {
            vnamemoney?.Active = false;
            perkorteamobj?.Active = false;
            vshort?.Active = false;
        }
        if (isCardBoost)
            num_cartas_text?.Object.Active = false;
        Card_EndAnimation();
        MakeUnder(ParticlesCardRoot, ParticlesOnFireAsset);
        var labelShown = perkorteamobj is { Active: true };
        (enumcolores? backdrop, Template? lasting) = card.rareza switch
        {
            DataCard._tiposrareza.azul => (enumcolores.azul, ParticlesCardBlueAsset),
            DataCard._tiposrareza.dorada => (enumcolores.dorado, ParticlesCardGoldAsset),
            DataCard._tiposrareza.morada => (enumcolores.morado, ParticlesCardMoradaAsset),
            DataCard._tiposrareza.gris or DataCard._tiposrareza.roja => (enumcolores.gris, null),
            _ => ((enumcolores?)null, (Template?)null),
        };
        if (labelShown && backdrop is { } colourOfLabel)
            perkorteambg?.Color = Garrovar._color(colourOfLabel);
        MakeUnder(ParticlesCardRoot, lasting);
        isActiva = false;
    }

    public void Card_EndAnimation()
    {
        var particles = mycartadata?.rareza switch
        {
            DataCard._tiposrareza.azul => ParticlesOnEndAnimationBlueAsset,
            DataCard._tiposrareza.dorada => ParticlesOnEndAnimationGoldAsset,
            DataCard._tiposrareza.morada => ParticlesOnEndAnimationMoradaAsset,
            _ => ParticlesOnEndAnimationGreyAsset,
        };
        MakeUnder(ParticlesCardRoot, particles);
    }

    public void Card_ActivateAnimation() => animCanvasOnClick?.Enabled = true;

    /// <summary>The opening animation's relay: every event but the last keeps the card shaking.</summary>
    public void cardopenEvent(int idevent) => tembleque = idevent != 5;

    /// <summary>Offers to open a card that was not picked, for gold or a video, once the tutorials allow it.</summary>
    public void ShowOpenByGold()
    {
        var menuTutorial = SavedData.LoadInt("tutorialMenuActivated", -1);
        if (SavedData.LoadInt("tutorialActivated", -1) > 1 && (menuTutorial > 1 || !MenuTutorialRunning()))
        {
            openbygold_obj?.Active = true;
            ShowVideoRequest();
            UpdatePriceOpenByGold();
            countertimeuntipress = Time.UnscaledNow;
        }
        else
            blocked_obj?.Active = true;
    }

    public void UpdatePriceOpenByGold() => openbygold_price?.Text = Digits(GoldPrice);

    public void OpenByGold()
    {
        if (Time.UnscaledNow - countertimeuntipress < GoldOfferGuard)
            return;
        hideVideoRequest();
        var price = GoldPrice;
        if (Garrovar.gold() < price)
        {
            AskForGold(price - Garrovar.gold());
            return;
        }
        // A card already opened, or with no screen to open it, would take the gold and give nothing.
        if (openbygold_once || iscardacepted || !RewardsUI.IsAlive)
            return;
        openbygold_once = true;
        openbygold_obj?.Active = false;
        SpendGold(price);
        RewardsUI.IfAlive()?.OpenByGold(this);
        FirebaseMetrics.spend_virtual_currency("open_card", "Gold", price);
    }

    public void ShowVideoRequest()
    {
        checkVideo();
        var left = SavedData.LoadInt(CardVideosLeftKey, CardsVideoPerDay);
        Log.Info("[ShowVideoRequest]");
        VideoRequesting?.Active = false;
        var videos = RewardedAdsHandler.Instance;
        var available = videos?.IsVideoAvailable() ?? false;
        var hasVideo = videos?.HasVideo() ?? false;
        var showing = videos?.IsShowingVideo() ?? false;
        var multiplier = RewardsUI.IfAlive()?.MultiplierOpenedByGold ?? 1;
        Log.Info(
            $"[CartaUI:ShowVideoRequest] isActiva={isActiva} IsVideoAvailable={available} isShowingVideo={showing} HasVideo={hasVideo} MultiplierOpenedByGold={multiplier}"
        );
        buttonvideo?.Active = !showing && left > 0 && isActiva && available && hasVideo && multiplier <= 1;
    }

    public void hideVideoRequest() => buttonvideo?.Active = false;

    public void RequestVideo()
    {
        if (RewardedAdsHandler.Instance is { } videos && videos.HasVideo())
        {
            Garrovar.Ads_LastClick = "VideoPerCard";
            Run(WatchingVideo(videos));
        }
        RewardsUI.IfAlive()?.HideButtonsVideo();
    }

    public void VideoCallback(bool success, string msg)
    {
        if (success)
            OpenByVideo();
        else
            ShowVideoRequest();
    }

    public void OpenByVideo()
    {
        SavedData.SaveInt(CardVideosLeftKey, SavedData.LoadInt(CardVideosLeftKey, CardsVideoPerDay) - 1);
        buttonvideo?.Active = false;
        openbygold_obj?.Active = false;
        RewardsUI.IfAlive()?.OpenByVideo(this);
    }

    public void showVideoError()
    {
        VideoNotification?.Active = true;
        CallAfter(VideoNoticeTime, HideVideoError);
    }

    /// <summary>A new local day gives the card videos of a day again.</summary>
    public void checkVideo()
    {
        var last = SavedData.HasData(CanvasUIRecompensa.CardVideosDayKey)
            ? DateTime.FromFileTimeUtc(SavedData.LoadLong(CanvasUIRecompensa.CardVideosDayKey, 0)).ToLocalTime()
            : WallClock.Now;
        var today = WallClock.Now;
        Log.Info($"[CartaUI:checkVideos] Last day: {last:T}, {last:D}");
        Log.Info($"[CartaUI:checkVideos] Today: {today:T}, {today:D}");
        if (last.DayOfYear != today.DayOfYear || last.Year != today.Year)
        {
            SavedData.SaveLong(CanvasUIRecompensa.CardVideosDayKey, WallClock.UtcNow.ToFileTimeUtc());
            SavedData.SaveInt(CardVideosLeftKey, CardsVideoPerDay);
        }
    }

    public void AvailableToPressToUpgradeNow()
    {
        if (isupgradeAvailable && upgradeAvailable is not null)
            upgradeAvailable.Active = true;
    }

    /// <summary>Goes to the team's skills, once, while an upgrade mark shows.</summary>
    public void PressToUpgradeNow()
    {
        if (ispressungradenow)
            return;
        if (upgradeAvailable is not { ActiveInTree: true } && upgradeAvailableOro is not { ActiveInTree: true })
            return;
        Log.Info("Press Direct Upgrade Card:" + mycartadata?.name);
        SkillMenuController.CardToOpen = mycartadata?.id;
        MenuScenes.ShowLoadingScreen();
        CallAfter(EquipmentDelay, OpenEquipo_step2);
        ispressungradenow = true;
    }

    public void OpenEquipo_step2()
    {
        Garrovar.Navigate(SCREENS.teamCards);
        Garrovar.LoadSceneAsync(MenuScenes.Team, false);
    }

    public void PressToUnlockNow() => Log.Info("Press Unlock Card:" + mycartadata?.name);

    public void ShowDetailCardMissions() => OnOpenDetail?.Invoke();

    /// <summary>Opens the details of the card shown, for a holder that a press on the card reaches, as a tile of the perk board.</summary>
    public void OpenDetails()
    {
        if (mycartadata is { } card)
            CanvasUIMenuPerk.ShowDetails(card);
    }

    /// <summary>Counts a running upgrade down, and completes it when its time is up.</summary>
    public void UpdateTimeCountdownOro()
    {
        if (counterdownOro_obj is not { ActiveInTree: true } || mycartadata is not { } card)
            return;
        if (!LoadCartas.UpdateTimeCountdownOro(card, out var timeleft))
            return;
        if (timeleft <= 0)
        {
            // The upgrade may have been completed elsewhere in the second since the last look.
            if (SavedData.VAR_GET_BOOL_CARD_WAITTOUPGRADE(card.id, card.id))
                LoadCartas.MejoraNivelCartaNow(card, false, 0, 0);
            counterdownOro_obj.Active = false;
            isupgradeAvailable = false;
            upgradeAvailable?.Active = false;
            upgradeAvailableOro?.Active = false;
            obj_OnUpgradeCompleted?.Active = true;
            UpdateCarta(card, true, 0, false, false);
            return;
        }
        counterdownOro_time?.Text = LoadLanguage.gettext("RECEIVE NOW") + "\n" + ConvertTime.convertLongToTimeString(timeleft);
        CallAfter(1f, UpdateTimeCountdownOro);
    }

    private int GoldPrice => Garrovar.DEFAULT_OPEN_CARD_BYGOLD * (RewardsUI.IfAlive()?.MultiplierOpenedByGold ?? 1);

    private void ShowKind(string key)
    {
        perkorteamobj?.Active = true;
        perkorteamtext?.Text = LoadLanguage.gettext(key);
    }

    private IEnumerator WatchingVideo(RewardedAdsHandler videos)
    {
        SetNativePopup(true);
        var watching = new CoroutineWrapper<int>(videos.ShowAdCoroutine(RewardedAdsHandler.DefaultZone), this);
        yield return watching.coroutine;
        SetNativePopup(false);
        if (watching.Result == RewardedAdsHandler.Finished)
            OpenByVideo();
        else
            ShowVideoRequest();
    }

    private static bool MenuTutorialRunning() => Scene.Find<TutorialMenusController>().IsAlive;

    private void AskForGold(int missing) => (RewardsUI.IfAlive()?.UpperUI ?? UIUpper).IfAlive()?.AskForGold(missing);

    private void SpendGold(int price)
    {
        if ((RewardsUI.IfAlive()?.UpperUI ?? UIUpper).IfAlive() is { } bar)
            bar.QuitaGold(price);
        else
            Garrovar.quitagold(price);
    }

    // Cleared whatever the video's result, or the return from it would not be checked again.
    private static void SetNativePopup(bool inFront) => AppExitManager.IsNativePopupOnForeground = inFront;

    private void HideVideoError() => VideoNotification?.Active = false;

    private Template? OpeningParticles(DataCard._tiposrareza rarity) =>
        rarity switch
        {
            DataCard._tiposrareza.morada => ParticlesOnOpenCardMoradaAsset,
            DataCard._tiposrareza.dorada => ParticlesOnOpenCardGoldAsset,
            DataCard._tiposrareza.azul => ParticlesOnOpenCardBlueAsset,
            _ => null,
        };

    private static void MakeUnder(SceneObject? parent, Template? particles)
    {
        if (parent is not null && particles is not null)
            particles.Make(parent);
    }
}
