/*
 * Runs the market panel: its countdown, its saved offer and the widgets that show it.
 * generate_new_cards selects an offer, saves it and calls create_cards, which builds from the
 * saved data alone; OnStart can therefore take the same path after a restart. BuildSlot adds to
 * items_generated_obj, cards_generated, slots and items_cards together, so one position means the
 * same item in all four. That position can differ from the slot number used in the save keys,
 * because a slot without a widget, card face or product is skipped.
 */
using System.Globalization;

namespace Zeltrak.Game.Economy.Market;

/// <summary>
/// The scrap card market: a small offer of cards, each sold in one currency, that is made anew every eight hours or at
/// once for gold. The offer, its quantities, currencies and sold marks are saved, so a restart shows the same offer.
/// </summary>
public sealed partial class CanvasCardsMarket : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUICardMarket";
    public const string ItemsKey = "ScrapStoreItems";
    public const string NextRefreshKey = "nextRefreshScrapMarket";

    /// <summary>Seconds from one offer to the next.</summary>
    public const long RefreshSeconds = 28800;

    /// <summary>Item widgets made from the template stand this far apart, in UI units.</summary>
    private const float ItemSpacing = 190f;
    /// <summary>
    /// Seconds before each widget appears, so eight items are all visible after about 0.8 seconds.
    /// </summary>
    private const float RevealInterval = 0.1f;

    /// <summary>Everything that the market can offer.</summary>
    public ShopCardsList? Products;

    /// <summary>Items per offer sold for a video, cash, gold, scraps and in the store.</summary>
    public int VideosPerRefresh = 1;
    public int MoneyItemsPerRefresh = 2;
    public int GoldItemsPerRefresh = 3;
    public int ScrapItemsPerRefresh = 2;
    public int IAPsPerRefresh = 1;

    /// <summary>Items per offer, and how many of them are energy-type, perk and skill items, and at least characters and weapons.</summary>
    public int NumCards = 8;
    public int NumEnergies = 1;
    public int NumPerks = 1;
    public int NumSkills = 1;
    public int NumCharacters = 1;
    public int NumWeapons = 1;

    /// <summary>The offer expires and is made anew by time.</summary>
    public bool autorefresh = true;

    /// <summary>
    /// Hidden while the reward screen shows a bought item, and shown again by
    /// PostCanvasUIRecompensa.
    /// </summary>
    public required SceneObject rootmarket;

    /// <summary>The item widget; its copies stand in a row beside it.</summary>
    public SceneObject? item_template;

    public SceneObject? popup_confirm;
    public Label? popup_costrefresh,
        costrefresh,
        counterTime_refresh,
        Scraps;

    /// <summary>The panel's root, switched between taking and refusing touches.</summary>
    public required UiGroup rootCanvas;

    /// <summary>Item widgets already placed in the scene; when there are any, no widget is made from the template.</summary>
    public List<SceneObject> precreated_cards = [];

    /// <summary>
    /// Places per currency for the next selection. SetQuotas resets them and AssignCurrencies moves
    /// places between them; a sale does not change them.
    /// </summary>
    public int videosLeft,
        moneyItemsLeft,
        goldItemsLeft,
        scrapItemsLeft,
        iapsItemsLeft;

    public List<SceneObject> items_generated_obj = [];
    public List<RuntimeItemShop> cards_generated = [];

    /// <summary>Slot number of each entry of <see cref="cards_generated"/>.</summary>
    public List<int> slots = [];

    /// <summary>
    /// The item whose video or store answer is awaited. The store callback sells nothing when this
    /// is null.
    /// </summary>
    public RuntimeItemShop? pendingItem;
    public long TimeStampNextRefresh;
    private int counter;

    /// <summary>Set while a press is being answered, so that a second press cannot start another purchase.</summary>
    private bool isBusy;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        PressBackButton();
    }

    protected override void OnStart()
    {
        AttachTopBar();
        Scraps?.Text = Garrovar.scrap().ToString(CultureInfo.InvariantCulture);
        // Without autorefresh no saved offer is built and no countdown starts here;
        // ConfirmNewItems can still make an offer.
        if (!autorefresh)
            return;
        TimeStampNextRefresh = SavedData.LoadLong(NextRefreshKey, 0);
        if (TimeStampNextRefresh > 0)
        {
            // If this check fails the saved offer is not shown, and the zero time stamp lets the
            // countdown make a new one.
            if (ShopCardsUtils.IsUpdatedToNewStore())
                create_cards();
            else
                TimeStampNextRefresh = 0;
        }
        CallEvery(1f, CheckCounterRefreshItems);
        costrefresh?.Text = Garrovar.coste_refresh_card_market.ToString(CultureInfo.InvariantCulture);
    }

    public void CheckCounterRefreshItems()
    {
        var left = ConvertTime.diference_inseconds_to_timefuture(TimeStampNextRefresh);
        // At exactly 0 seconds left the offer still stands; it is replaced by the first check that
        // finds the time past.
        if (left < 0)
            generate_new_cards();
        counterTime_refresh?.Text = ConvertTime.convertLongToTimeString(left);
    }

    public void generate_new_cards()
    {
        // Comes first, because both the weights and the appearance marks saved with the offer use
        // the current round.
        ShopCardsUtils.NewRound();
        // The last selection may have moved places between currencies, so the quotas start again
        // from the settings.
        SetQuotas();
        var offer = SelectCandidates(NumCards, NumEnergies, NumPerks, NumSkills, NumCharacters, 3, NumWeapons, 3);
        SaveOffer(offer);
        if (autorefresh)
        {
            // Counted from now and not from the old deadline, so a refresh bought with gold also
            // restarts the full eight hours.
            SavedData.SaveLong(NextRefreshKey, ConvertTime.convert_seconds_timenow() + RefreshSeconds);
            TimeStampNextRefresh = SavedData.LoadLong(NextRefreshKey, 0);
        }
        SavedData.saveAllDataLocal();
        // Must come before create_cards, which appends to the lists and would otherwise leave the
        // old items in front.
        ClearWidgets();
        create_cards();
    }

    /// <summary>Builds the item widgets from the saved offer.</summary>
    public void create_cards()
    {
        Metricas.AddUIInteraction("ScrapMarket", "show");
        var count = SavedData.LoadInt(ItemsKey, NumCards);
        for (var i = 0; i < count; i++)
            BuildSlot(i);
        // An offer can be shorter than the row of placed widgets; the ones left over are hidden.
        for (var i = count; i < precreated_cards.Count; i++)
            precreated_cards[i].Active = false;
        // Hidden once the copies are made; ClearWidgets switches it on again before the next offer
        // is built.
        item_template?.Active = false;
        Run(showitems());
    }

    public void MarkAsSold(int indexpress) => SetOverlay(indexpress, "sold", 1f);

    public void MarkAsNotAvailable(int indexpress) => SetOverlay(indexpress, "notavailable", 1f);

    /// <summary>
    /// Clears the overlays but leaves the card's active flag alone; FillCard has already set that
    /// for the new item.
    /// </summary>
    public void CleanSoldAndAvailable(int index)
    {
        if (index < 0 || index >= items_generated_obj.Count)
            return;
        SetGroupAlpha(items_generated_obj[index], "sold", 0f);
        SetGroupAlpha(items_generated_obj[index], "notavailable", 0f);
    }

    /// <summary>
    /// Shows the price without charging it; ConfirmNewItems reads it again and pays. The top bar
    /// stays disabled until the pop-up is confirmed or hidden.
    /// </summary>
    public void PressNewItems()
    {
        popup_costrefresh?.Text = Garrovar.coste_refresh_card_market.ToString(CultureInfo.InvariantCulture);
        popup_confirm?.Active = true;
        SetTopBarInteractable(false);
    }

    public void HideConfirm()
    {
        popup_confirm?.Active = false;
        RestoreTopBarIcons();
        SetTopBarInteractable(true);
    }

    /// <summary>
    /// These keys take slot numbers and name entries in the player's saved data, so changing their
    /// text would orphan offers already saved.
    /// </summary>
    public static string SoldKey(int slot) => $"ScrapStoreItemId_{slot}_sold";

    public static string IdKey(int slot) => $"ScrapStoreItemId_{slot}";

    public static string QuantityKey(int slot) => $"ScrapStoreItemQty_{slot}";

    public static string CurrencyKey(int slot) => $"ScrapStoreItemCur_{slot}";

    private void SetQuotas() =>
        (videosLeft, moneyItemsLeft, goldItemsLeft, scrapItemsLeft, iapsItemsLeft) = (
            VideosPerRefresh,
            MoneyItemsPerRefresh,
            GoldItemsPerRefresh,
            ScrapItemsPerRefresh,
            IAPsPerRefresh
        );

    private void SaveOffer(List<RuntimeItemShop> offer)
    {
        // create_cards stops at this count, so entries left in higher slots by a longer offer are
        // not read.
        SavedData.SaveInt(ItemsKey, offer.Count);
        for (var i = 0; i < offer.Count; i++)
        {
            var item = offer[i].Item!;
            SavedData.SaveInt(IdKey(i), item.Card.Card.id);
            SavedData.SaveInt(QuantityKey(i), item.Card.Quantity);
            // Saved as the enum's number, so renumbering Currency would change the meaning of
            // saved offers.
            SavedData.SaveInt(CurrencyKey(i), (int)offer[i].ItemCurrency);
            // A mark left by the slot's previous item would show the new one as sold.
            if (SavedData.HasData(SoldKey(i)))
                SavedData.RemoveData(SoldKey(i));
            // Starts the card's absence anew, which lowers its age in the next rounds' weights.
            ShopCardsUtils.SetLastRoundAppearance(item.Card.Card, ShopCardsUtils.GetCurrentRound());
        }
    }

    private void ClearWidgets()
    {
        // Placed widgets are kept for the next offer and merely hidden, while copies of the
        // template are destroyed.
        if (precreated_cards.Count > 0)
            foreach (var widget in precreated_cards)
                widget.Active = false;
        else
        {
            foreach (var widget in items_generated_obj)
                widget.Destroy();
            item_template?.Active = true;
        }
        items_generated_obj.Clear();
        cards_generated.Clear();
        slots.Clear();
        ClearCardWidgets();
    }

    /// <summary>A slot whose card has no product any more gets a product of its own kind, so that no press lands on another slot.</summary>
    private void BuildSlot(int i)
    {
        // With nothing saved, the slot number serves as the card id and -1 as the quantity; an id
        // without a product then goes to ReplacementFor.
        var id = SavedData.LoadInt(IdKey(i), i);
        var quantity = SavedData.LoadInt(QuantityKey(i), -1);
        var currency = (RuntimeItemShop.Currency)SavedData.LoadInt(CurrencyKey(i), 0);
        var widget = WidgetFor(i);
        if (widget is null)
            return;
        // Checked before anything is added, because FillCard adds no face to such a widget and the
        // lists would fall out of step.
        if (widget.GetInChildren<CartaUI>(includeInactive: true) is null)
        {
            widget.Active = false;
            return;
        }
        var product = Products?.Cards.FirstOrDefault(p => p.Card.Card.id == id) ?? ReplacementFor(i);
        if (product is null)
        {
            widget.Active = false;
            return;
        }
        // The saved quantity tells which level was offered: with levels of 5, 10 and 20 copies, a
        // saved 10 finds the second. Without a match the first level is used.
        var item =
            product.Levels.Count == 0
                ? product
                : product.Levels.LastOrDefault(v => v.Card.Quantity == quantity) ?? product.Levels[0];
        cards_generated.Add(new RuntimeItemShop(item, currency));
        slots.Add(i);
        FillCard(widget, item);
        ShowPrice(widget, item, currency);
        items_generated_obj.Add(widget);
        // The click handler below captures this list position and not i, since PressThisItem
        // expects a position.
        var index = items_generated_obj.Count - 1;
        if (precreated_cards.Count > 0)
            CleanSoldAndAvailable(index);
        else if (widget.GetInChildren<Button>(includeInactive: true) is { } button)
            button.Clicked = () => PressThisItem(index);
        // Stays hidden until showitems reveals it in turn.
        widget.Active = false;
        // Has to follow FillCard, which sets the card active and would undo the mark.
        if (SavedData.LoadBool(SoldKey(i), false))
            MarkAsSold(index);
        var card = item.Card.Card;
        // Tested at each build, so a card completed since the offer was saved can no longer be
        // bought.
        if (IsOwnedOutright(card) || card.porcentajeAparicion == 0f)
            MarkAsNotAvailable(index);
    }

    /// <summary>Makes a fresh product for a slot whose saved card is no longer sold, and saves it in the slot's place.</summary>
    private CardItemShop? ReplacementFor(int slot)
    {
        // Covers the slots built so far, as later ones have not been read yet.
        var taken = cards_generated.Select(c => c.Item!.Card.Card.id).ToHashSet();
        SetQuotas();
        var offer = SelectCandidates(NumCards, NumEnergies, NumPerks, NumSkills, NumCharacters, 3, NumWeapons, 3);
        // Prefers a card not yet on show, but repeats one rather than leave the slot empty.
        var fresh = offer.FirstOrDefault(c => !taken.Contains(c.Item!.Card.Card.id)) ?? offer.FirstOrDefault();
        if (fresh?.Item is not { } item)
            return null;
        Log.Warning($"[CanvasCardsMarket] slot {slot} held a card that is no longer sold; it gets a new offer");
        SavedData.SaveInt(IdKey(slot), item.Card.Card.id);
        SavedData.SaveInt(QuantityKey(slot), item.Card.Quantity);
        SavedData.SaveInt(CurrencyKey(slot), (int)fresh.ItemCurrency);
        // The old mark belonged to the card that is gone.
        if (SavedData.HasData(SoldKey(slot)))
            SavedData.RemoveData(SoldKey(slot));
        return item;
    }

    /// <summary>
    /// Applies to weapons and characters alone. Without ownership data the answer is false;
    /// otherwise holding exactly the number needed, such as 30 of 30, is enough.
    /// </summary>
    private static bool IsOwnedOutright(DataCard card)
    {
        if (card.categoria is not (DataCard._categoria.carta_weapon or DataCard._categoria.carta_personaje))
            return false;
        var needed =
            card.categoria == DataCard._categoria.carta_weapon
                ? card.weapon_owned?.numCardsToUnlock
                : card.character_owned?.numCardsToUnlock;
        return needed is { } n && LoadCartas.GetCombinedDataCard(card).count >= n;
    }

    private SceneObject? WidgetFor(int i)
    {
        // Placed widgets are not topped up with copies: a slot beyond their number gets null, and
        // BuildSlot skips it.
        if (precreated_cards.Count > 0)
            return i < precreated_cards.Count ? precreated_cards[i] : null;
        if (item_template is not { } template)
            return null;
        var widget = template.Copy(template.Parent);
        // Slot 0 stands on the template's own place and slot 2 stands 380 units to the right.
        widget.LocalPosition = template.LocalPosition + new Vector3(ItemSpacing * i, 0f, 0f);
        widget.LocalScale = template.LocalScale;
        return widget;
    }

    private static void ShowPrice(SceneObject widget, CardItemShop item, RuntimeItemShop.Currency currency)
    {
        var price = widget.FindDeep("price")?.Get<Label>();
        switch (currency)
        {
            case RuntimeItemShop.Currency.MONEY:
                SetPrice(price, item.Money, new Color(67 / 255f, 165 / 255f, 96 / 255f));
                ShowIcons(widget, "iconmoney", "icongold", "iconcup", "see_a_video");
                break;
            case RuntimeItemShop.Currency.GOLD:
                SetPrice(price, item.Gold, new Color(1f, 179 / 255f, 0f));
                ShowIcons(widget, "icongold", "iconcup", "iconmoney", "see_a_video");
                break;
            case RuntimeItemShop.Currency.IAP:
                // The store's localized price text is preferred; DefaultCurrency stands in when
                // there is no metadata or no such text.
                price?.Text = item.Metadata?.localizedPriceString ?? item.DefaultCurrency;
                price?.Color = Color.White;
                break;
            case RuntimeItemShop.Currency.VIDEO:
                price?.Text = "";
                ShowIcons(widget, "see_a_video", "iconmoney", "icongold", "iconcup");
                break;
            default:
                SetPrice(price, item.Scraps, new Color(250 / 255f, 125 / 255f, 20 / 255f));
                ShowIcons(widget, "iconcup", "icongold", "iconmoney", "see_a_video");
                break;
        }
    }

    private static void SetPrice(Label? price, int amount, Color colour)
    {
        if (price is null)
            return;
        price.Text = amount.ToString(CultureInfo.InvariantCulture);
        price.Color = colour;
    }

    /// <summary>
    /// Callers name the other icons too, because a reused widget may still show the icon of its
    /// last item.
    /// </summary>
    private static void ShowIcons(SceneObject widget, string shown, params string[] hidden)
    {
        widget.FindDeep(shown)?.Active = true;
        foreach (var name in hidden)
            widget.FindDeep(name)?.Active = false;
    }

    /// <summary>
    /// Turns the card inactive whatever the overlay or alpha, so an overlay on an item that stays
    /// buyable has to go through SetGroupAlpha.
    /// </summary>
    private void SetOverlay(int index, string overlay, float alpha)
    {
        if (index < 0 || index >= items_generated_obj.Count)
            return;
        SetGroupAlpha(items_generated_obj[index], overlay, alpha);
        SetCardActive(index, false);
    }

    private static void SetGroupAlpha(SceneObject widget, string child, float alpha)
    {
        if (widget.FindDeep(child)?.Get<UiGroup>() is { } group)
            group.Alpha = alpha;
    }

    private IEnumerator showitems()
    {
        // Walks over a copy, because a new offer may clear the list between two waits and changing
        // a list during its enumeration throws.
        foreach (var widget in items_generated_obj.ToList())
        {
            yield return Wait.Seconds(RevealInterval);
            // A copy of the template may have been destroyed by a newer offer during the wait.
            if (widget.IsAlive)
                widget.Active = true;
        }
    }

    /// <summary>
    /// Sets both together: the root stops taking touches, and isBusy also stops a call that reaches
    /// PressThisItem another way.
    /// </summary>
    private void TakeTouches(bool takes)
    {
        rootCanvas.Interactable = takes;
        isBusy = !takes;
    }
}
