/*
 * Turns a press on an item into a purchase, and the refresh pop-up's confirmation into a new
 * offer. PressThisItem locks the panel, refuses sold or inactive items and then branches on the
 * currency. Cash, gold and scraps are taken at once and lead straight to sellCard; a video or
 * store purchase leaves the panel locked, and its later answer calls sellCard on success. sellCard
 * hands over, marks, reports and saves the sale, then unlocks the panel.
 */
namespace Zeltrak.Game.Economy.Market;

public sealed partial class CanvasCardsMarket
{
    /// <summary>The notice of a scrap item pressed with too little scrap to pay for it.</summary>
    public const string NotEnoughScrapKey = "NOT ENOUGH SCRAP";

    /// <summary>A press on slot <paramref name="indexpress"/>: one purchase at a time, and never of a sold item.</summary>
    public void PressThisItem(int indexpress)
    {
        if (isBusy || indexpress < 0 || indexpress >= cards_generated.Count)
            return;
        // From here on every way out must unlock the panel, directly or through the sale, video or
        // store path it hands over to; otherwise isBusy would refuse all later presses.
        TakeTouches(false);
        Log.Info($"Press item: {indexpress}");
        // The sold mark is saved by slot number, while indexpress is a list position; the two
        // differ once BuildSlot has skipped a slot.
        if (SavedData.LoadBool(SoldKey(slots[indexpress]), false) || !IsCardActive(indexpress))
        {
            TakeTouches(true);
            return;
        }
        pendingItem = null;
        var item = cards_generated[indexpress];
        var product = item.Item!;
        switch (item.ItemCurrency)
        {
            case RuntimeItemShop.Currency.MONEY:
                if (Garrovar.monedas() < product.Money)
                {
                    // The pop-up gets the shortfall alone: a price of 500 with 320 in cash passes
                    // 180. The press ends unpaid.
                    OfferCashForGold(product.Money - Garrovar.monedas());
                    TakeTouches(true);
                    return;
                }
                SpendMoney(product.Money);
                break;
            case RuntimeItemShop.Currency.GOLD:
                if (Garrovar.gold() < product.Gold)
                {
                    OpenGoldProducts();
                    TakeTouches(true);
                    return;
                }
                SpendGold(product.Gold);
                break;
            case RuntimeItemShop.Currency.IAP:
                BuyInStore(item);
                // Returns instead of breaking, because sellCard may run only after the store has
                // reported success.
                return;
            case RuntimeItemShop.Currency.VIDEO:
                pendingItem = item;
                Run(requestAndSeeVideo(item));
                return;
            // Takes SCRAPS and also a saved currency number that matches no other case, just as
            // ShowPrice does.
            default:
                if (Garrovar.scrap() < product.Scraps)
                {
                    // Scrap is sold nowhere, so there is nothing to offer for it: the notice says why nothing is bought.
                    CanvasUISMS.Show(LoadLanguage.gettext(NotEnoughScrapKey));
                    TakeTouches(true);
                    return;
                }
                SpendScraps(product.Scraps);
                break;
        }
        sellCard(item);
    }

    public void ConfirmNewItems()
    {
        var price = Garrovar.coste_refresh_card_market;
        if (Garrovar.gold() < price)
        {
            Log.Warning("BUY MONEY!!");
            OpenGoldProducts();
            return;
        }
        // Reached only with enough gold; when it is short, the early return leaves the pop-up
        // open.
        SpendGold(price);
        popup_confirm?.Active = false;
        SetTopBarInteractable(true);
        generate_new_cards();
    }

    /// <summary>Hands the item over on the reward screen and marks its slot sold, for good.</summary>
    private void sellCard(RuntimeItemShop item)
    {
        var index = cards_generated.IndexOf(item);
        var product = item.Item!;
        // The reward screen shows the item; the market comes back with its continue.
        if (GrantOnRewardScreen(product))
            rootmarket.Active = false;
        else
            GrantWithoutRewardScreen(product);
        var card = product.Card.Card;
        if (!SavedData.VAR_GET_BOOL_CARDUNLOCKED(card.id))
            SavedData.VAR_SET_BOOL_CARDUNLOCKED(card.id, true, false);
        // Takes the list position and also turns the card inactive; the saved mark below needs the
        // slot number instead.
        MarkAsSold(index);
        SavedData.SaveBool(SoldKey(slots[index]), true);
        ReportSale(item);
        SavedData.saveAllDataLocal();
        TakeTouches(true);
        Scraps?.Text = Garrovar.scrap().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void ReportSale(RuntimeItemShop item)
    {
        var product = item.Item!;
        // The quantity is the price paid, with a watched video counted as 1. A store sale falls to
        // the last arm and is reported with no paid entry.
        TradeCurrency? paid = item.ItemCurrency switch
        {
            RuntimeItemShop.Currency.MONEY => new TradeCurrency
            {
                name = "MONEY",
                type = "GRIND",
                quantity = product.Money,
            },
            RuntimeItemShop.Currency.GOLD => new TradeCurrency
            {
                name = "GOLD",
                type = "PREMIUM",
                quantity = product.Gold,
            },
            RuntimeItemShop.Currency.VIDEO => new TradeCurrency
            {
                name = "VIDEO",
                type = "GRIND",
                quantity = 1,
            },
            RuntimeItemShop.Currency.SCRAPS => new TradeCurrency
            {
                name = "SCRAPS",
                type = "GRIND",
                quantity = product.Scraps,
            },
            _ => null,
        };
        var transaction = new MyTransaction { paid = paid };
        transaction.items.Add(
            new TradeItem
            {
                name = product.Card.Card.name,
                type = "Card",
                quantity = product.Card.Quantity,
            }
        );
        Metricas.AddTransaction("scrapmarket", "scrapmarket", "PURCHASE", transaction);
    }
}
