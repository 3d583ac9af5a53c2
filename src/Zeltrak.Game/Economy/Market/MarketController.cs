using System.Globalization;

namespace Zeltrak.Game.Economy.Market;

/// <summary>
/// The crate shop of the black market: classic, rare and epic crates, a classic crate for a video three times a day,
/// the featured hero, and the way to the scrap card market with its refresh countdown.
/// </summary>
public sealed partial class MarketController : Component
{
    public const string SceneName = "market";
    public const int VIDEOS_PER_DAY = 3;

    /// <summary>The saved key of the player's scrap.</summary>
    public const string ScrapKey = "scrap";
    private const string MetricsName = "blackmarket";

    /// <summary>Seconds of the shop's own refresh of the scrap market's countdown.</summary>
    private const long ShopRefreshSeconds = 14400;

    /// <summary>A featured weapon with this index or less is not shown.</summary>
    private const int LastHiddenWeapon = 3;

    /// <summary>How often each crate object is picked for the two display slots.</summary>
    private static readonly float[] DisplayWeights = [0.85f, 0.10f, 0.05f];

    public enum _tipoPremio
    {
        Classic = 0,
        Rare = 1,
        Epic = 2,
    }

    public enum CrateOpenType
    {
        FREE = 0,
        VIDEO = 1,
        PAID = 2,
    }

    public _tipoPremio tipoPremio = _tipoPremio.Classic;

    /// <summary>The crate type to open: 0 classic, 1 rare, 2 epic.</summary>
    public int idcofre;

    /// <summary>The crate display objects, and the two places where two of them stand.</summary>
    public List<SceneObject> Crates = [];
    public List<SceneObject> Slots = [];

    public List<DataCard> resultcards = [];

    /// <summary>The crate buttons; hidden while a crate is selected or opening.</summary>
    public SceneObject? buttonboxcanvas;

    public Label? price_5_classicpay_text,
        price_5_rarepay_text,
        price_5_epicpay_text;
    public SceneObject? classic_premiumobj,
        rare_premiumobj,
        epic_premiumobj;
    public Label? price_5_classicpay_text_premium,
        price_5_rarepay_text_premium,
        price_5_epicpay_text_premium;
    public Label? price_5_classicpay_text_premiumsim,
        price_5_rarepay_text_premiumsim,
        price_5_epicpay_text_premiumsim;

    /// <summary>
    /// The classic, rare and epic buy buttons. One whose crate the gold does not pay for looks switched off, and a press on it
    /// still asks for the gold that is missing.
    /// </summary>
    public Button?[] buy_buttons = [];

    public SceneObject? btn_scrapmarket;

    /// <summary>The screen's title: the crate shop's one name, whichever way the player came in by.</summary>
    public Label? title_text;

    public SceneObject? VideoButton,
        VideoRequesting,
        VideoNotification;
    public required UiGroup RootCanvas;

    public int VideosPerDay = VIDEOS_PER_DAY;
    public int videosLeft;

    public SceneObject? popup_confirm;
    public Label? popup_costrefresh,
        costrefresh,
        counterTime_refresh;

    /// <summary>The question asked before a crate is paid for in gold: the crate's name, the question and the price.</summary>
    public SceneObject? popup_buycrate;
    public Label? popup_buycrate_title,
        popup_buycrate_text,
        popup_buycrate_cost;

    public long TimeStampNextRefresh;
    public SceneObject? lootinfoobj;

    /// <summary>The contents panel's heading and text, which name the crate chosen and what it holds.</summary>
    public Label? lootinfo_title,
        lootinfo_text;
    private int counter;

    public SceneObject? FeaturedHeroObj;
    public Image? FeaturedHeroImage,
        FeaturedWeaponImage;

    public static readonly DailyVideoAllowance Allowance = new("cvpd", "cvpdl");

    /// <summary>Set from an accepted payment until its crate has opened, so that a second press pays nothing.</summary>
    private bool isBuying;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => true;

    /// <summary>Back closes the shop's open pop-up first; with none open it leaves the shop.</summary>
    public void OnBack()
    {
        if (CloseOpenPopUp())
            return;
        counter--;
        PressBackButton();
    }

    /// <summary>Closes the topmost pop-up of the shop: the scrap prize, the refresh question or a crate's contents.</summary>
    private bool CloseOpenPopUp()
    {
        if (ConversionUI is { Object.ActiveInTree: true } conversion)
        {
            conversion.Close();
            checkIfHaveScrap();
            return true;
        }
        if (popup_confirm is { ActiveInTree: true } confirm)
        {
            confirm.Active = false;
            SetTopBarInteractable(true);
            return true;
        }
        if (popup_buycrate is { ActiveInTree: true })
        {
            CancelBuyCrate();
            return true;
        }
        if (lootinfoobj is { ActiveInTree: true })
        {
            CloseLootInfo();
            CloseSelectCrate();
            return true;
        }
        return false;
    }

    /// <summary>
    /// The room is the crate shop under the CRATES tab that is lit over it, so it bears that name by every way in: the tab, the
    /// hub's tiles, a call for cards, the characters' and a card's links to the market.
    /// </summary>
    public const string TitleKey = "HUB_CRATES";

    protected override void OnStart()
    {
        title_text?.Text = LoadLanguage.gettext(TitleKey);
        Metricas.AddUIInteraction(MetricsName, "show");
        AttachTopBar();
        LoadCartas.initializeCards();
        buttonboxcanvas?.Active = true;
        ShowPrices();
        TimeStampNextRefresh = SavedData.LoadLong(CanvasCardsMarket.NextRefreshKey, 0);
        if (TimeStampNextRefresh >= 1 && !ShopCardsUtils.IsUpdatedToNewStore())
            TimeStampNextRefresh = 0;
        CallEvery(1f, CountDown);
        costrefresh?.Text = Garrovar.coste_refresh_card_market.ToString(CultureInfo.InvariantCulture);
        // The scrap stays until the player takes the prize; closing the conversion pop-up leaves it for the market.
        if (Garrovar.scrap() > 0)
            ShowScrapConversion(Garrovar.scrap());
        CheckFeaturedHero();
        checkVideos();
        load_crates();
        checkIfHaveScrap();
    }

    protected override void OnFrame() => ShowAffordable();

    private void ShowAffordable()
    {
        for (var kind = 0; kind < buy_buttons.Length; kind++)
            if (buy_buttons[kind] is { } button)
                button.Interactable = Garrovar.gold() >= PriceToPay((_tipoPremio)kind);
    }

    public void SelectCrateClassic() => Select(_tipoPremio.Classic, "crateclassic");

    public void SelectCrateRare() => Select(_tipoPremio.Rare, "craterare");

    public void SelectCrateEpic() => Select(_tipoPremio.Epic, "crateepic");

    public void CloseSelectCrate()
    {
        Metricas.AddUIInteraction(ControlName(tipoPremio), "cancel");
        // The crate buttons come back at once unless a crate is opening; the reward screen's continue brings them back then.
        buttonboxcanvas?.Active = !isBuying;
        tipoPremio = _tipoPremio.Classic;
        HideBackButton();
        checkIfHaveScrap();
    }

    public void Button_Buy_5_DirectClassic() => BuyDirect(_tipoPremio.Classic);

    public void Button_Buy_5_DirectRare() => BuyDirect(_tipoPremio.Rare);

    public void Button_Buy_5_DirectEpic() => BuyDirect(_tipoPremio.Epic);

    /// <summary>
    /// A crate's buy button. Gold is the game's premium currency, so a crate that costs gold the player holds is asked
    /// about first, as the scrap market's paid refresh is; a crate owed for free opens at once, and a shortfall asks for
    /// gold without a question before it.
    /// </summary>
    public void AskBuyCrate(_tipoPremio kind)
    {
        if (isBuying)
            return;
        (tipoPremio, idcofre) = (kind, (int)kind);
        var price = PriceToPay(kind);
        if (price == 0 || Garrovar.gold() < price || popup_buycrate is null)
        {
            Button_Buy_5();
            return;
        }
        popup_buycrate_title?.Text = LoadLanguage.gettext(ContentsTexts(kind).Name);
        popup_buycrate_text?.Text = string.Format(
            CultureInfo.InvariantCulture,
            LoadLanguage.gettext("BUY_CRATE_QUESTION"),
            price
        );
        popup_buycrate_cost?.Text = price.ToString(CultureInfo.InvariantCulture);
        popup_buycrate.Active = true;
        SetTopBarInteractable(false);
    }

    /// <summary>The question's yes: the crate asked about is bought.</summary>
    public void ConfirmBuyCrate()
    {
        if (popup_buycrate is not { ActiveInTree: true } question)
            return;
        question.Active = false;
        SetTopBarInteractable(true);
        Button_Buy_5();
    }

    /// <summary>The question's no: nothing is spent.</summary>
    public void CancelBuyCrate()
    {
        popup_buycrate?.Active = false;
        SetTopBarInteractable(true);
        tipoPremio = _tipoPremio.Classic;
    }

    /// <summary>What the crate costs this time: a classic crate owed for free costs nothing.</summary>
    private static int PriceToPay(_tipoPremio kind) =>
        kind == _tipoPremio.Classic && SavedData.LoadInt("frc", 0) > 0 ? 0 : PriceOf(kind);

    /// <summary>Buys the selected crate. A classic crate costs gold too, so a shortfall asks for gold, not for cash.</summary>
    public void Button_Buy_5()
    {
        if (isBuying)
            return;
        if (tipoPremio == _tipoPremio.Classic)
        {
            var price = Garrovar.coste_5_cofre_classic_money;
            var free = SavedData.LoadInt("frc", 0) > 0;
            if (free)
                price = 0;
            if (Garrovar.gold() < price)
            {
                ShowNoGold(price - Garrovar.gold());
                return;
            }
            if (free)
                SavedData.SaveInt("frc", SavedData.LoadInt("frc", 0) - 1);
            isBuying = true;
            SpendGold(price);
            OpenObtenerCartas(price == 0 ? CrateOpenType.FREE : CrateOpenType.PAID, price);
            return;
        }
        var cost = tipoPremio == _tipoPremio.Rare ? Garrovar.coste_5_cofre_rare_gold : Garrovar.coste_5_cofre_epic_gold;
        if (Garrovar.gold() < cost)
        {
            ShowNoGold(cost - Garrovar.gold());
            return;
        }
        isBuying = true;
        SpendGold(cost);
        OpenObtenerCartas(CrateOpenType.PAID, cost);
        FirebaseMetrics.spend_virtual_currency(
            tipoPremio == _tipoPremio.Rare ? "buy_crate_rare" : "buy_crate_epic",
            "Gold",
            cost
        );
    }

    /// <summary>The reward screen's continue in this scene.</summary>
    public void PressContinueRecompensa()
    {
        buttonboxcanvas?.Active = true;
        tipoPremio = _tipoPremio.Classic;
        isBuying = false;
        // A grant of the scrap market returns to it.
        if (Scene.Find<CanvasCardsMarket>() is { } market && market.IsAlive)
            market.PostCanvasUIRecompensa();
    }

    public void checkIfHaveScrap() => btn_scrapmarket?.Active = Garrovar.scrap() > 0;

    public void RefreshShop()
    {
        popup_costrefresh?.Text = Garrovar.coste_refresh_card_market.ToString(CultureInfo.InvariantCulture);
        popup_confirm?.Active = true;
        SetTopBarInteractable(false);
    }

    /// <summary>A paid refresh: the scrap market makes a new offer the next time it opens.</summary>
    public void ConfirmNewItems()
    {
        var price = Garrovar.coste_refresh_card_market;
        if (Garrovar.gold() < price)
        {
            if (!HasTopBar)
                return;
            popup_confirm?.Active = false;
            SetTopBarInteractable(true);
            OpenGoldProducts();
            return;
        }
        SpendGold(price);
        popup_confirm?.Active = false;
        SetTopBarInteractable(true);
        SavedData.SaveLong(CanvasCardsMarket.NextRefreshKey, 0);
        TimeStampNextRefresh = 0;
        SavedData.saveAllDataLocal();
    }

    /// <summary>
    /// Follows the scrap market's next offer. Only the market's own generation moves the stamp on, so an expired stamp is
    /// left as it is for the market to act on at its next opening.
    /// </summary>
    public void refresh()
    {
        TimeStampNextRefresh = SavedData.LoadLong(CanvasCardsMarket.NextRefreshKey, 0);
    }

    public void OpenLootInfo()
    {
        var (name, contents) = ContentsTexts(tipoPremio);
        lootinfo_title?.Text = LoadLanguage.gettext(name);
        lootinfo_text?.Text = LoadLanguage.gettext(contents);
        lootinfoobj?.Active = true;
    }

    /// <summary>The text keys of a crate's name and of what it holds.</summary>
    public static (string Name, string Contents) ContentsTexts(_tipoPremio crate) =>
        crate switch
        {
            _tipoPremio.Rare => ("RARE CRATE", "CRATE_CONTENTS_RARE"),
            _tipoPremio.Epic => ("EPIC CRATE", "CRATE_CONTENTS_EPIC"),
            _ => ("CLASSIC CRATE", "CRATE_CONTENTS_CLASSIC"),
        };

    public void CloseLootInfo() => lootinfoobj?.Active = false;

    public void load_crates()
    {
        foreach (var crate in Crates)
            crate.Active = false;
        if (Crates.Count < 2 || Slots.Count < 2)
            return;
        int first,
            second;
        if (!SavedData.HasData("s_cs_1"))
        {
            var picked = MiscUtils.SUS(DisplayWeights.Take(Crates.Count).ToList(), 2);
            (first, second) = (picked[0], picked[1]);
            SavedData.SaveInt("s_cs_1", first);
            SavedData.SaveInt("s_cs_2", second);
        }
        else
            (first, second) = (SavedData.LoadInt("s_cs_1", 0), SavedData.LoadInt("s_cs_2", 1));
        Place(Crates[Math.Clamp(first, 0, Crates.Count - 1)], Slots[0]);
        Place(Crates[Math.Clamp(second, 0, Crates.Count - 1)], Slots[1]);
    }

    public void load_shop_items() { }

    public static List<T> Randomize<T>(List<T> list)
    {
        var result = new List<T>();
        while (list.Count > 0)
        {
            var k = Dice.Range(0, list.Count);
            result.Add(list[k]);
            list.RemoveAt(k);
        }
        return result;
    }

    private static void Place(SceneObject crate, SceneObject slot)
    {
        crate.Active = true;
        crate.Position = slot.Position;
        crate.Rotation = slot.Rotation;
    }

    private void Select(_tipoPremio kind, string control)
    {
        (tipoPremio, idcofre) = (kind, (int)kind);
        buttonboxcanvas?.Active = false;
        ShowBackButton();
        Metricas.AddUIInteraction(control, "swapMenu");
    }

    private void BuyDirect(_tipoPremio kind)
    {
        (tipoPremio, idcofre) = (kind, (int)kind);
        Button_Buy_5();
    }

    private static string ControlName(_tipoPremio kind) =>
        kind switch
        {
            _tipoPremio.Rare => "craterare",
            _tipoPremio.Epic => "crateepic",
            _ => "crateclassic",
        };

    private void ShowPrices()
    {
        price_5_classicpay_text?.Text = Text(Garrovar.coste_5_cofre_classic_money);
        price_5_rarepay_text?.Text = Text(Garrovar.coste_5_cofre_rare_gold);
        price_5_epicpay_text?.Text = Text(Garrovar.coste_5_cofre_epic_gold);
        var subscribed = Garrovar.IsPremiumSubscriptionActive();
        classic_premiumobj?.Active = subscribed;
        rare_premiumobj?.Active = subscribed;
        epic_premiumobj?.Active = subscribed;
        if (!subscribed)
            return;
        price_5_classicpay_text_premiumsim?.Text = "20";
        price_5_epicpay_text_premiumsim?.Text = Text(SavedData.LoadInt("cceg", 100));
        price_5_rarepay_text_premiumsim?.Text = Text(SavedData.LoadInt("ccrg", 50));
        price_5_classicpay_text_premium?.Text = Text(Garrovar.coste_5_cofre_classic_money);
        price_5_rarepay_text_premium?.Text = Text(Garrovar.coste_5_cofre_rare_gold);
        price_5_epicpay_text_premium?.Text = Text(Garrovar.coste_5_cofre_epic_gold);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The time to the scrap market's next offer, as the market itself counts it. Once that time has passed (or a paid refresh
    /// cleared it) the market makes the new offer when it next opens, and the tile says that a new offer waits there: a bare
    /// 00:00:00 beside the market's own count of the offer it then makes would give two times for one thing.
    /// </summary>
    private void CountDown()
    {
        var left = ConvertTime.diference_inseconds_to_timefuture(TimeStampNextRefresh);
        if (left < 0)
        {
            refresh();
            left = ConvertTime.diference_inseconds_to_timefuture(TimeStampNextRefresh);
        }
        counterTime_refresh?.Text = left > 0 ? ConvertTime.convertLongToTimeString(left) : LoadLanguage.gettext("NEW OFFER");
    }

    public void CheckFeaturedHero()
    {
        if (
            SavedData.LoadInt("mission_5_obj_0", 0) != 1
            || !Garrovar.isUserWithABTest_FeaturedHero
            || !SavedData.HasData("feature_idhero")
        )
            return;
        FeaturedHeroObj?.Active = true;
        var heroIndex = SavedData.LoadInt("feature_idhero", 0);
        var weaponIndex = SavedData.LoadInt("feature_idweapon", 0);
        var heroes = LoadCartas.mycharacters.characterslist;
        var weapons = LoadCartas.myweapons.weaponslist;
        if (FeaturedHeroImage is not { } heroImage || FeaturedWeaponImage is not { } weaponImage)
        {
            FeaturedHeroImage?.Object.Active = false;
            FeaturedWeaponImage?.Object.Active = false;
            return;
        }
        var heroShown = TrySetPicture(heroImage, heroIndex < heroes.Count ? heroes[heroIndex].CardLinkedToUnlock : null);
        var weaponShown = TrySetPicture(
            weaponImage,
            weaponIndex < weapons.Count ? weapons[weaponIndex].CardLinkedToUnlock : null
        );
        if (!weaponShown && !heroShown)
        {
            heroImage.Object.Active = false;
            weaponImage.Object.Active = false;
        }
        if (weaponIndex <= LastHiddenWeapon)
            weaponImage.Object.Active = false;
    }

    private static bool TrySetPicture(Image image, DataCard? card)
    {
        if (card?.card_jpg_texture_delayed.Load() is not { } picture)
            return false;
        image.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture, 0, 0);
        return image.Sprite is not null;
    }
}
