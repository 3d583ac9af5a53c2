/*
 * Sells cards for cups from five slots whose item index and sold mark are kept in SavedData under
 * per-slot keys. CreateItems turns those saved values into offers on screen, so a change of
 * selection is first written to SavedData and then shown by building the offers again.
 * GenerateNewList does this, called either by the one-second countdown once the saved time has
 * passed or by ConfirmNewItems after gold is paid. PressThisItem buys from a slot and leaves its
 * offer in place, marked as sold.
 */
using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>
/// The cups market of the tournament: five cards for cups, drawn anew every eight hours or at once for gold; each can be
/// bought once per selection.
/// </summary>
public sealed class CanvasTournamentMarket : Component
{
    public const string NextRefreshKey = "nextRefreshTournamentMarket";

    /// <summary>Seconds from one selection to the next.</summary>
    public const long RefreshSeconds = 28800;

    public const int Slots = 5;

    /// <summary>Offers made from the template stand this far apart, in UI units.</summary>
    public const float ItemSpacing = 190f;

    private const float RevealInterval = 0.1f;

    /// <summary>
    /// Payments go through this when it is alive and straight to Garrovar otherwise; one of the two
    /// paths runs, so a price is taken once.
    /// </summary>
    public CanvasUIUpper? UIUpper;

    /// <summary>One offer: a button, a card among its children, and children named "price", "sold" and "iconcup".</summary>
    public SceneObject? item_template;

    public SceneObject? popup_confirm;
    public Label? popup_costrefresh;
    public Label? counterTime_refresh;

    public DataTournametItemsList? items_list_data;
    /// <summary>
    /// Runs parallel to items_generated_obj: entry n of both lists belongs to slot n. Buying and
    /// marking as sold index them by slot, so add to or clear both together.
    /// </summary>
    public List<DataTournamentItems> items_generated = [];
    public List<SceneObject> items_generated_obj = [];

    /// <summary>Next refresh, in seconds since 1970 on the device's clock.</summary>
    public long TimeStampNextRefresh;

    /// <summary>
    /// The keys name the slot, not the item: slot 2 uses "TournamentStoreItemId_2" and
    /// "TournamentStoreItemId_2_sold". A new draw must therefore remove the sold mark, or the new
    /// item would inherit it.
    /// </summary>
    public static string IdKey(int slot) => "TournamentStoreItemId_" + slot.ToString(CultureInfo.InvariantCulture);

    public static string SoldKey(int slot) => IdKey(slot) + "_sold";

    /// <summary>Built at the panel's first activation.</summary>
    protected override void OnStart()
    {
        UIUpper = UIUpper.IfAlive() ?? Scene.Find<CanvasUIUpper>();
        // Must come before the first countdown check, because that check may call GenerateNewList,
        // which takes the item count from the list loaded here.
        CreateItems();
        // On a first visit the eight hours start now. Without this the load below would give 0, a
        // time long past, and the first offers would be replaced at once.
        if (!SavedData.HasData(NextRefreshKey))
            SavedData.SaveLong(NextRefreshKey, ConvertTime.convert_seconds_timenow() + RefreshSeconds);
        TimeStampNextRefresh = SavedData.LoadLong(NextRefreshKey, 0);
        CheckCounterRefreshItems();
        CallEvery(1f, CheckCounterRefreshItems, firstAfter: 1f);
    }

    public void CheckCounterRefreshItems()
    {
        var left = ConvertTime.diference_inseconds_to_timefuture(TimeStampNextRefresh);
        // Zero still counts as waiting; the draw happens once the difference is negative.
        // GenerateNewList moves TimeStampNextRefresh, so the remaining time is worked out again
        // before it is shown.
        if (left < 0)
        {
            GenerateNewList();
            left = ConvertTime.diference_inseconds_to_timefuture(TimeStampNextRefresh);
        }
        counterTime_refresh?.Text = ConvertTime.convertLongToTimeString(left);
    }

    /// <summary>Builds the five offers of the saved selection.</summary>
    public void CreateItems()
    {
        Metricas.AddUIInteraction("tournamentMarket", Garrovar.CurrentScreen.ToString(), "show");
        items_list_data = AssetStore.Find<DataTournametItemsList>(DataTournametItemsList.AssetPath);
        items_generated = [];
        items_generated_obj = [];
        if (items_list_data is not { } list || !item_template.IsAlive)
            return;
        var template = item_template!;
        template.Active = true;
        for (var slot = 0; slot < Slots; slot++)
        {
            // A selection saved before the list shrank falls back to the slot's first offer. Offers stay in slot order, so
            // that a slot's button buys the card that it shows.
            var index = SavedData.LoadInt(IdKey(slot), slot);
            // With 8 items left in the list, a saved index of 9 in slot 3 becomes 3. If the slot
            // number is itself past the end, the loop stops instead of skipping, which keeps list
            // positions equal to slot numbers.
            if (index < 0 || index >= list.storeitems.Count)
                index = slot;
            if (index >= list.storeitems.Count)
                break;
            var item = list.storeitems[index];
            var offer = template.Copy(template.Parent);
            offer.LocalPosition = template.LocalPosition + new Vector3(ItemSpacing * slot, 0f, 0f);
            offer.LocalScale = template.LocalScale;
            if (offer.GetInChildren<CartaUI>(includeInactive: true) is { } card)
            {
                card.isActiva = true;
                card.UpdateCarta(item.mycard, true, item.counter_cards);
            }
            if (offer.FindDeep("price")?.GetInChildren<Label>(includeInactive: true) is { } price)
                price.Text = Number(item.price_cups);
            items_generated.Add(item);
            items_generated_obj.Add(offer);
            // A for loop has one variable shared by its iterations, so a handler capturing slot
            // itself would see its final value. The copy gives each button its own number.
            var pressed = slot;
            if (offer.Get<Button>() is { } button)
                button.Clicked = () => PressThisItem(pressed);
            // Hidden until Reveal reaches it. The offer is already in items_generated_obj here,
            // which MarkAsSold needs to find it.
            offer.Active = false;
            if (SavedData.LoadBool(SoldKey(slot), false))
                MarkAsSold(slot);
        }
        template.Active = false;
        Run(Reveal());
    }

    private IEnumerator Reveal()
    {
        // Loops over a copy because GenerateNewList can clear the list during a wait, and changing
        // a list while it is enumerated throws. Offers destroyed meanwhile are skipped by the
        // IfAlive check.
        foreach (var offer in items_generated_obj.ToList())
        {
            yield return Wait.Seconds(RevealInterval);
            offer.IfAlive()?.Active = true;
        }
    }

    /// <summary>Draws five different items, clears the sold marks and starts the next eight hours.</summary>
    public void GenerateNewList()
    {
        var count = items_list_data?.storeitems.Count ?? 0;
        // The redraw loop below ends only if enough different indexes exist, hence the minimum of
        // five. With fewer, the saved selection and its sold marks stay.
        if (count >= Slots)
        {
            var taken = new List<int>();
            for (var slot = 0; slot < Slots; slot++)
            {
                int index;
                // Draws again until the index is new to this selection: after 4 and 7, another 4
                // is thrown away.
                do index = Dice.Range(0, count);
                while (taken.Contains(index));
                taken.Add(index);
                SavedData.SaveInt(IdKey(slot), index);
                SavedData.RemoveData(SoldKey(slot));
            }
        }
        else
            Log.Warning("[CanvasTournamentMarket] the market needs at least " + Slots + " items, it has " + count);
        // Moved on even when nothing could be drawn; otherwise the countdown would find the time
        // passed and come back here every second.
        SavedData.SaveLong(NextRefreshKey, ConvertTime.convert_seconds_timenow() + RefreshSeconds);
        TimeStampNextRefresh = SavedData.LoadLong(NextRefreshKey, 0);
        SavedData.saveAllDataLocal();
        foreach (var offer in items_generated_obj)
            offer.IfAlive()?.Destroy();
        items_generated_obj.Clear();
        items_generated.Clear();
        // Reads back the indexes saved above, so it has to follow both the saving and the removal
        // of the old offers.
        CreateItems();
    }

    public void PressThisItem(int indexpress)
    {
        Log.Info("Press item:" + indexpress);
        if (SavedData.LoadBool(SoldKey(indexpress), false) || indexpress < 0 || indexpress >= items_generated.Count)
            return;
        var item = items_generated[indexpress];
        // Having exactly the price is enough. Nothing has been changed up to this point, so a
        // refused purchase leaves no trace in the save.
        if (Garrovar.cups() < item.price_cups)
        {
            Log.Warning("BUY cups!!");
            return;
        }
        if (UIUpper.IsAlive)
            UIUpper!.QuitaCups(item.price_cups);
        else
            Garrovar.quitacups(item.price_cups);
        LoadCartas.AddSpecificCard(item.mycard, item.counter_cards);
        // Owning copies and being unlocked are recorded separately, so a card bought for the first
        // time also needs its unlock flag.
        if (!SavedData.VAR_GET_BOOL_CARDUNLOCKED(item.mycard.id))
            SavedData.VAR_SET_BOOL_CARDUNLOCKED(item.mycard.id, true, false);
        MarkAsSold(indexpress);
        // MarkAsSold changes only the picture; this flag is what refuses a second purchase and
        // restores the mark when CreateItems runs again.
        SavedData.SaveBool(SoldKey(indexpress), true);
        var transaction = new MyTransaction { paid = TradeCurrency.Of("Cups", item.price_cups) };
        transaction.items.Add(
            new TradeItem
            {
                name = item.mycard.name,
                type = "Card",
                quantity = item.counter_cards,
            }
        );
        Metricas.AddTransaction("market", "tournament", "PURCHASE", transaction);
        SavedData.saveAllDataLocal();
        // The cups are spent on disk; the cards must be too, or a crash between two saves loses what was paid for.
        LoadCartas.Save_TusCartas_local();
    }

    public void MarkAsSold(int indexpress)
    {
        // CreateItems may build fewer than five offers when the item list is short, so a slot
        // number need not have an offer.
        if (indexpress < 0 || indexpress >= items_generated_obj.Count)
            return;
        var offer = items_generated_obj[indexpress];
        if (offer.FindDeep("sold")?.Get<UiGroup>() is { } sold)
            sold.Alpha = 1f;
        offer.FindDeep("price")?.Active = false;
        offer.FindDeep("iconcup")?.Active = false;
    }

    public void PressNewItems()
    {
        popup_costrefresh?.Text = Number(Garrovar.coste_refresh_market_tournament);
        popup_confirm?.Active = true;
        UIUpper.IfAlive()?.SetNotInteractable();
    }

    public void ConfirmNewItems()
    {
        var price = Garrovar.coste_refresh_market_tournament;
        // When gold is short the method returns with the popup still open and nothing charged;
        // HideConfirm is then the way to close it.
        if (Garrovar.gold() < price)
        {
            Log.Warning("BUY MONEY!!");
            return;
        }
        if (UIUpper.IsAlive)
            UIUpper!.QuitaGold(price);
        else
            Garrovar.quitagold(price);
        popup_confirm?.Active = false;
        UIUpper.IfAlive()?.SetInteractable();
        // Comes after the payment and also restarts the eight hours, so a paid refresh postpones
        // the next free one.
        GenerateNewList();
    }

    public void HideConfirm()
    {
        popup_confirm?.Active = false;
        UIUpper.IfAlive()?.RestoreIcons();
        UIUpper.IfAlive()?.SetInteractable();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
