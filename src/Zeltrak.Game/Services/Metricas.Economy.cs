/*
 * Reports what the player buys, earns and spends, in two separate ways. Purchases, trades,
 * transactions and rewards go through PostToEach to the registered back ends, where a failing one
 * stops neither the others nor the caller. Card and balance changes go only to the text file, as a
 * line for Add_Metrica_LocalFile, which drops it unless its switch is on. FillTransaction reports
 * nothing itself: it fills a MyTransaction that can then be passed to one of the reporting
 * methods.
 */
using Zeltrak.Platform.Purchases;

namespace Zeltrak.Game.Services;

public static partial class Metricas
{
    /// <summary>Reports a completed purchase of gold; the other families are reported from the store's product.</summary>
    public static void AddPurchaseTransaction(PurchaseEvent purchase, IPurchaseableProduct p)
    {
        // Tested once, before any back end is told. The cast with "as" hands on null instead of
        // throwing if p calls itself gold but is not a GoldPurchase.
        if (p.GetProductType() == ProductTypeHelper.GOLD)
            PostToEach(backEnd => backEnd.PostGoldPurchaseTransactionEvent(purchase, p as GoldPurchase));
    }

    /// <summary>Reports a bought product by its family.</summary>
    public static void AddPurchaseTransaction(StoreProduct purchased, IPurchaseableProduct p) =>
        PostToEach(backEnd =>
        {
            // Runs anew for each back end. A type outside these four cases posts nothing and
            // raises no error, so a new product family needs its own case. The type and the class
            // of p must agree, or the back end receives null for the product.
            switch (p.GetProductType())
            {
                case ProductTypeHelper.GOLD:
                    backEnd.PostGoldPurchaseTransactionEvent(purchased, p as GoldPurchase);
                    break;
                case ProductTypeHelper.PACK:
                    backEnd.PostPackPurchaseTransactionEvent(purchased, p as IPurchaseablePack);
                    break;
                case ProductTypeHelper.SUBSCRIPTION:
                    backEnd.PostSubscriptionPurchaseTransactionEvent(purchased, p as Subscription);
                    break;
                case ProductTypeHelper.AU:
                    backEnd.PostAUPurchaseTransactionEvent(purchased, p as AdvancedUserIAP);
                    break;
            }
        });

    public static void AddTradeTransaction(string type, Trade t) =>
        PostToEach(backEnd => backEnd.PostTransactionTradeEvent(type, t));

    /// <summary>
    /// Each back end gets the same MyTransaction object, so it must be filled before the call, and
    /// a change made by one back end is seen by the next.
    /// </summary>
    public static void AddTransaction(string name, string area, string type, MyTransaction t) =>
        PostToEach(backEnd => backEnd.PostTransaction(name, area, type, t));

    public static void AddExtraTransactionMissionRewards(string name, string type, int initialstars, MyTransaction t) =>
        PostToEach(backEnd => backEnd.PostCampaignTransaction(name, type, initialstars, t));

    public static void AddMissionReward(string source, string name, int stars, MyTransaction t) =>
        PostToEach(backEnd => backEnd.PostCampaignReward(source, name, stars, t));

    public static void AddReward(string source, string name, MyTransaction t) =>
        PostToEach(backEnd => backEnd.PostReward(source, name, t));

    /// <summary>Adds the first reward cards of a list to what a transaction received.</summary>
    public static void FillTransaction(IReadOnlyList<_SortedCards> cards, int numCards, MyTransaction t)
    {
        // Takes cards in list order. numCards must not exceed cards.Count: with 3 cards and
        // numCards 4, three are added and then the index throws. Zero or less adds nothing.
        for (var i = 0; i < numCards; i++)
        {
            // Ids 991 to 999 are currencies, with the copies as the amount: id 995 with 50 copies
            // adds a currency of 50, while id 150 with 2 copies adds an item of type SKILL and
            // quantity 2. Entries are appended and equal cards are not merged.
            var (card, copies) = (cards[i].card_info, cards[i].num_cards);
            if (card.id is >= 991 and <= 999)
                t.currencies.Add(TradeCurrency.Of(card.name, copies));
            else
                t.items.Add(
                    new TradeItem
                    {
                        name = card.name,
                        type = ItemType(card.id),
                        quantity = copies,
                    }
                );
        }
    }

    /// <summary>A daily task was claimed.</summary>
    public static void AddDailyRewardMetric(DailyReward reward) =>
        PostToEach(backEnd => backEnd.PostDailyRewardCompleted(reward));

    /// <summary>
    /// The total is looked up as the line is built, so it includes the new copies only if the
    /// caller has already added them. The lookup runs even when the text file is off, as the switch
    /// is tested later.
    /// </summary>
    public static void Add_Card(DataCard card, int cantidad) =>
        Add_Metrica_LocalFile(
            $"CARD ADDED: {card.name}  CANTIDAD:{cantidad} TOTALCARTAS:{LoadCartas.GetCombinedDataCard(card).count}"
        );

    public static void Add_CardAvailableToUpgrade(CombinedDataCards mycombinecard) =>
        Add_Metrica_LocalFile($"CARD AVAILABLE TO UPGRADE: {mycombinecard.datacard.name} LEVEL:{mycombinecard.level}");

    public static void Add_UpgradeCard(DataCard card, int moneycost, int actualmoney) =>
        Add_Metrica_LocalFile($"CARD PRESS UPGRADE: {NameAndLevel(card)}  MONEYCOST:{moneycost}  YOURMONEY:{actualmoney}");

    /// <summary>
    /// goldbefore is the caller's figure, while actual_state reads the balance now. If 120 of 500
    /// is already paid, the line shows YOURGOLD:500 and Oro:380.
    /// </summary>
    public static void Add_UpgradeCompletedByGold(DataCard card, int goldcost, int goldbefore) =>
        Add_Metrica_LocalFile(
            $"CARD UPGRADE BY GOLD: {NameAndLevel(card)}  GOLDCOST:{goldcost}  YOURGOLD:{goldbefore}{actual_state()}"
        );

    public static void Add_UpgradeCompletedByTime(DataCard card) =>
        Add_Metrica_LocalFile($"CARD UPGRADE BY TIME: {NameAndLevel(card)}{actual_state()}");

    public static void AddGold(string origen, int cantidadadd) => AddBalanceLine("GOLD ADDED: ", cantidadadd, origen);

    public static void AddMoney(string origen, int cantidadadd) => AddBalanceLine("MONEY ADDED: ", cantidadadd, origen);

    public static void ConsumeGold(string origen, int cantidadadd) => AddBalanceLine("GOLD CONSUMED: ", cantidadadd, origen);

    public static void consumeMoney(string origen, int cantidadadd) => AddBalanceLine("MONEY CONSUMED: ", cantidadadd, origen);

    /// <summary>
    /// Records the change without making it. The heading alone tells gain from loss, as the amount
    /// keeps the sign it was passed with.
    /// </summary>
    private static void AddBalanceLine(string heading, int amount, string origin) =>
        Add_Metrica_LocalFile($"{heading}{amount}  ORIGEN:{origin}");

    /// <summary>
    /// Shows the level at the time of the call, so it is the new one only once the upgrade has been
    /// applied.
    /// </summary>
    private static string NameAndLevel(DataCard card) => $"{card.name}  LEVEL:{LoadCartas.GetCombinedDataCard(card).level}";

    /// <summary>A card's kind, read off the range that its id lies in.</summary>
    private static string ItemType(int cardId) =>
        cardId switch
        {
            _ when cardId % 100 == 0 => "CHARACTER",
            >= 101 and <= 199 => "SKILL",
            >= 9951 and <= 9999 => "PERK",
            >= 5101 and <= 5199 => "WEAPON",
            >= 9910 and <= 9919 => "GAME_FEATURES",
            _ => "CARD",
        };
}
