/*
 * Turns a dealt entry into what the player owns and marks its card with what was given. Apply
 * credits a currency by the entry's rarity code, then handles perk charges and duplicate
 * characters or weapons, then adds to the collection, and updates the card last. The Credit
 * methods go through the top bar held in UpperUI while it is alive, and change the Garrovar
 * balances directly when it is not. PrepareTopBar and LockTopBar fill that shared field and hold
 * the bar still.
 */
using System.Globalization;

namespace Zeltrak.Game.Economy.Rewards;

// Applying one entry to the player: currencies to the balances, perks to their charge, cards to the collection.
public sealed partial class CanvasUIRecompensa
{
    /// <summary>
    /// Upper bound of DuplicateGold: 3 copies give ceil(1.5) = 2 gold, 9 give 5, and 20 would give
    /// 10 but stop at 5. The lower bound makes even a count of 0 give 1.
    /// </summary>
    private const int MostGoldForADuplicate = 5;

    /// <summary>What a copy of an unlocked character or weapon becomes: half its count in gold, between 1 and 5.</summary>
    public static int DuplicateGold(int count) => Math.Clamp((int)MathF.Ceiling(count * 0.5f), 1, MostGoldForADuplicate);

    /// <summary>
    /// The order matters: the unlocked test must see the collection as it was before this entry, so
    /// it runs before AddSpecificCard and before the card's unlocked flag is saved.
    /// </summary>
    private void Apply(_SortedCards entry, CartaUI card)
    {
        var (data, n) = (entry.card_info, entry.num_cards);
        CreditCurrency(data.rareza, n, card);
        if (data.categoria == DataCard._categoria.carta_temporal && data.perkability is { } perk)
        {
            var key = SceneController.StockKey(perk);
            // Adds to the charge already saved: a value of 0.5 with 3 copies raises it by 1.5. It
            // is saved before the strip is refreshed.
            SavedData.SaveFloat(key, SavedData.LoadFloat(key, 0f) + data.perkability_valueToApply * n);
            RefreshPerkStrip();
        }
        else if (
            data.categoria is DataCard._categoria.carta_personaje or DataCard._categoria.carta_weapon
            && LoadCartas.isCharacterOrWeaponUnlocked(data)
        )
        {
            // The gold does not replace the copies: JoinsCollection looks at the rarity code
            // alone, so a duplicate can still reach AddSpecificCard below.
            var gold = DuplicateGold(n);
            card.ActivateConversionToCash(gold, data.categoria);
            CreditGold(gold);
        }
        if (JoinsCollection(data.rareza))
            LoadCartas.AddSpecificCard(data, n);
        if (!SavedData.VAR_GET_BOOL_CARDUNLOCKED(data.id))
            SavedData.VAR_SET_BOOL_CARDUNLOCKED(data.id, true, false);
        card.UpdateCarta(data, false, n, entry.intwotimes, entry.inpremium);
    }

    /// <summary>
    /// Sets the card's kind and count and credits the same number. A code without a case, such as
    /// an ordinary card's rarity, passes through unchanged.
    /// </summary>
    private void CreditCurrency(DataCard._tiposrareza code, int n, CartaUI card)
    {
        switch (code)
        {
            case DataCard._tiposrareza.money:
                (card.isCardMoney, card.reward_money) = (true, n);
                CreditMoney(n);
                break;
            case DataCard._tiposrareza.gold:
                (card.isCardGold, card.reward_gold) = (true, n);
                CreditGold(n);
                break;
            case DataCard._tiposrareza.cups:
                (card.isCardCups, card.reward_cups) = (true, n);
                CreditCups(n);
                break;
            case DataCard._tiposrareza.energy:
                (card.isCardEnergy, card.reward_energy) = (true, n);
                CreditEnergy(n);
                break;
            case DataCard._tiposrareza.tickets:
                (card.isCardTickets, card.reward_tickets) = (true, n);
                CreditTickets(n);
                break;
            case DataCard._tiposrareza.vip:
                (card.isCardVips, card.reward_vips) = (true, n);
                CreditVipPoints(n);
                break;
            // Marks the card without touching a balance; a perk's charge is added in Apply, which
            // goes by category and perkability instead of this code.
            case DataCard._tiposrareza.boosts:
                (card.isCardBoost, card.reward_boost) = (true, n);
                break;
            case DataCard._tiposrareza.eventtickets:
                (card.isCardEventTickets, card.reward_eventtickets) = (true, n);
                CreditEventTickets(n);
                break;
        }
    }

    /// <summary>
    /// A list of exclusions: a code that is not named here joins the collection, so a new code that
    /// must stay out has to be added.
    /// </summary>
    private static bool JoinsCollection(DataCard._tiposrareza code) =>
        code
            is not (
                DataCard._tiposrareza.money
                or DataCard._tiposrareza.gold
                or DataCard._tiposrareza.cups
                or DataCard._tiposrareza.energy
                or DataCard._tiposrareza.tickets
                or DataCard._tiposrareza.boosts
                or DataCard._tiposrareza.eventtickets
            );

    private void PrepareTopBar()
    {
        // When no bar is found the field stays null, and later credits go straight to the balances
        // unless LockTopBar supplies one.
        UpperUI = Scene.Find<CanvasUIUpper>();
        if (UpperUI is null)
        {
            Log.Warning("No se ha encontrado el canvasuiuupper!!!!");
            return;
        }
        UpperUI.temporalDisabled(true);
        UpperUI.hide_temporalbackButton();
        if (UpperUI.GoldPanel is { Object.Active: true })
            UpperUI.CloseGoldPanel(true);
    }

    /// <summary>The top bar, made when the scene has none, held still while the cards are dealt.</summary>
    private void LockTopBar()
    {
        UpperUI ??= Scene.Find<CanvasUIUpper>() ?? AssetStore.Find<Template>(CanvasUIUpper.TemplatePath)?.Make<CanvasUIUpper>();
        UpperUI.IfAlive()?.temporalDisabled(true);
    }

    /// <summary>
    /// Checked at each use, because the field can still hold a bar that has since been destroyed.
    /// </summary>
    private CanvasUIUpper? Bar => UpperUI.IfAlive();

    private void CreditMoney(int n)
    {
        if (Bar is { } bar)
            bar.AddMoney(n);
        else
            Garrovar.addcoins(n);
    }

    // The bar reports the gold that it adds itself, so that each grant is reported once.
    private void CreditGold(int n)
    {
        if (Bar is { } bar)
        {
            bar.AddGold(n);
            return;
        }
        Garrovar.addgold(n);
        FirebaseMetrics.earn_virtual_currency("Gold", n);
    }

    private void CreditCups(int n)
    {
        if (Bar is { } bar)
            bar.AddCups(n);
        else
            Garrovar.addcups(n);
    }

    private void CreditEnergy(int n)
    {
        if (Bar is { } bar)
            bar.AddEnergy(n, false);
        else
            Garrovar.player_energy += n;
    }

    private void CreditTickets(int n)
    {
        if (Bar is { } bar)
            bar.AddTickets(n, false);
        else
            Garrovar.player_tickets += n;
    }

    private void CreditEventTickets(int n)
    {
        if (Bar is { } bar)
            bar.AddeventTickets(n, false);
        else
            Garrovar.player_eventtickets += n;
    }

    private void CreditVipPoints(int n)
    {
        if (Bar is { } bar)
            bar.AddVIPPoints(n);
        else
            Garrovar.addVIPPoints(n);
    }

    private void RefreshPerkStrip() => Bar?.RefreshTwoPerks();
}
