/*
 * Sells the featured character and weapon as one pack, or puts a store offer in the panel.
 * UpdateHeroPack picks the pack and shows its price, at once or when the store has localized it. A
 * click runs from Purchase_Click through PurchaseProduct to the store, whose answer comes back to
 * Purchase_OnResult; that grants the pair's cards or offers a retry. UpdateManualPack is a
 * separate routine that adds the offer's widget and sets IsOfferActive.
 */
using System.Globalization;

namespace Zeltrak.Game.Menus.Cards;

// Selling the featured pair, and the store offer shown in its place.
public sealed partial class canvasuimenupersonaje
{
    public CanvasUIUpper? UIUpper;

    /// <summary>The pack sold for the pair, and the pack asset that the panel holds.</summary>
    public IPurchaseablePack? pack;

    /// <summary>
    /// UpdateHeroPack copies this into pack, and Purchase_Click does so if pack is still empty.
    /// </summary>
    public PurchaseablePack? ManualPack;

    /// <summary>The chain of offers that the panel may show instead of the pair.</summary>
    public OfferPack? offerPack;

    public OfferPopUp? offerpopup;

    /// <summary>The store's answer gives a new pair this soon after a purchase, in seconds.</summary>
    private const int NewPairAfterPurchase = 10;

    public IEnumerator UpdateManualPack()
    {
        // The wrapper keeps the routine's result so that it can be read after the yield. With no
        // result, the time falls back to WallClock.UtcNow and the internet counts as absent.
        var time = new CoroutineWrapper<TimeRequestResponse>(InternetReachability.GetUTCTimeCoroutine(), this);
        yield return time.coroutine;
        var (now, internet) = (time.Result?.time ?? WallClock.UtcNow, time.Result?.internet ?? false);
        // This and the later early exits come before any widget is made, so IsOfferActive is not
        // touched by them.
        if (offerPack is not { } chain || !Purchaser.HasInstance || !Purchaser.Instance.ExistsProduct(chain.GetId))
            yield break;
        if (!PurchaseablePackUtils.IsPackUnlocked(chain) || chain.IsNextPackAvailable())
            yield break;
        var offer = chain.ObtainPack(now, internet);
        if (
            !PurchaseablePackUtils.IsOfferAvailable(offer, now, internet)
            || offer.PrefabUIItem is not { } widget
            || infoPackTR is null
        )
            yield break;
        var made = widget.Make(infoPackTR);
        (made.LocalScale, made.LocalPosition) = (Vector3.One, Vector3.Zero);
        if (made.Get<PurchaseableItemUI>() is { } item)
        {
            if (item is OfferPackItemUI offerItem)
                offerItem.DefaultPopUp = offerpopup;
            item.SetPurchaseableItem(offer);
            item.OnPurchase += PurchaseableItem_OnSelected;
        }
        // The widget is already counted among the children, so Count - 1 is the last place: with 4
        // children it gets index 3.
        made.SiblingIndex = infoPackTR.Children.Count - 1;
        IsOfferActive = true;
    }

    public void PurchaseableItem_OnSelected(PurchaseableItemUI item) => mycanvasuipack?.SetShown(false);

    public void UpdateHeroPack()
    {
        if (ManualPack is null)
            return;
        pack = ManualPack;
        if (pack.Metadata is not { } data)
        {
            // The price is not known yet, so the label is blanked and OnLocalizedProduct fills it
            // in later.
            pack.OnLocalize_Product += OnLocalizedProduct;
            PrizeBtText?.Text = "";
        }
        else
            PrizeBtText?.Text = PriceOf(data, " ");
        // Runs after the handler is attached, so a product localized from here on finds it in
        // place.
        Run(connect());
    }

    public void OnLocalizedProduct()
    {
        if (pack?.Metadata is not { } data)
        {
            Log.Info("[Featured Hero] OnLocalizedProduct: pack.Metadata NULL");
            return;
        }
        Log.Info("[Featured Hero] OnLocalizedProduct:" + data.localizedPrice);
        PrizeBtText?.Text = PriceOf(data, "");
    }

    public void Purchase_Click()
    {
        if (pack is null && ManualPack is not null)
            pack = ManualPack;
        PurchaseProduct(pack);
    }

    /// <summary>
    /// Logs two interactions, one for the product and one for the pair's ids, then starts the
    /// purchase. The connecting panel and the pop-up flag are set before BuyProductID because its
    /// callback clears them; set afterwards, they could outlast an answer that came at once.
    /// </summary>
    public void PurchaseProduct(IPurchaseableProduct? product)
    {
        if (product is null)
        {
            Log.Info("[PurchaseProduct] Product NULL");
            return;
        }
        var screen = Garrovar.CurrentScreen.ToString();
        Metricas.AddUIInteraction(product.GetId, screen, "buy");
        Metricas.AddUIInteraction($"purchaseH{idhero}W{idweapon}", screen, "buy");
        AppExitManager.Instance.ShowConnectingPanel();
        AppExitManager.IsNativePopupOnForeground = true;
        Purchaser.Instance.BuyProductID(product.GetId, Purchase_OnResult);
    }

    /// <summary>
    /// A null or empty error means success. The panel and the flag are cleared first, so both
    /// outcomes release them.
    /// </summary>
    public void Purchase_OnResult(string? error)
    {
        AppExitManager.Instance.HideConnectingPanel();
        AppExitManager.IsNativePopupOnForeground = false;
        if (string.IsNullOrEmpty(error))
        {
            GrantPair();
            // Moves the start back so that TimeDown plus TimeToNewHero falls 10 seconds from now.
            // With now at 1000 and TimeToNewHero at 300, TimeDown becomes 710, and 710 + 300 is
            // 1010.
            TimeDown = ConvertTime.convert_seconds_timenow() + NewPairAfterPurchase - TimeToNewHero;
            return;
        }
        if (pack is not null && ErrorPopUp() is { } popUp)
        {
            // A retry buys through this panel again: through the top bar it would grant the pack but not the pair.
            popUp.Show(error, pack, PurchaseProduct);
        }
    }

    /// <summary>
    /// Builds two lists that must stay in step, since each count belongs to the card at the same
    /// index. A hero needing 10 cards and a weapon needing 5 give counts of 10 and 5, enough to
    /// unlock both. Either one is left out if it has no linked card.
    /// </summary>
    private void GrantPair()
    {
        var (character, weapon) = (FeaturedCharacter, FeaturedWeapon);
        List<DataCard> cards = [];
        List<int> counts = [];
        if (character?.CardLinkedToUnlock is { } hero)
            (cards, counts) = ([hero], [character.numCardsToUnlock]);
        if (weapon?.CardLinkedToUnlock is { } arm)
        {
            cards.Add(arm);
            counts.Add(weapon.numCardsToUnlock);
        }
        var rewards = Template.At(CanvasUIRecompensa.TemplatePath).Make().Get<CanvasUIRecompensa>();
        rewards?.CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, 0, 0, 0, 0, cards, counts);
    }

    /// <summary>
    /// Has nothing to wait for: it starts the store's set-up and ends in the same step.
    /// </summary>
    private IEnumerator connect()
    {
        Purchaser.Instance.InitializePurchasing();
        yield break;
    }

    // The top bar's pop-up, else one that the scene holds, else a fresh one (its pop-up lies below the template's canvas).
    private PurchaseErrorUI? ErrorPopUp() =>
        UIUpper.IfAlive()?.PErrorUI.IfAlive()
        ?? Scene.FindAll<PurchaseErrorUI>(includeInactive: true).FirstOrDefault()
        ?? AssetStore.Find<Template>(PurchaseErrorUI.TemplatePath)?.Make().GetInChildren<PurchaseErrorUI>(includeInactive: true);

    /// <summary>
    /// The store's own price text wins. Otherwise the amount and currency code are joined by the
    /// gap: 4.99 and EUR give "4.99 EUR" with a space and "4.99EUR" without. The gap becomes part
    /// of the format string, so it must not contain braces.
    /// </summary>
    private static string PriceOf(PurchaseableProductMetadata data, string gap) =>
        data.localizedPriceString.Length > 0
            ? data.localizedPriceString
            : string.Format(CultureInfo.InvariantCulture, "{0}" + gap + "{1}", data.localizedPrice, data.isoCurrencyCode);

    /// <summary>
    /// Searches only while UIUpper is null, then keeps what it found; false means there is still no
    /// top bar.
    /// </summary>
    private bool FindTopBar()
    {
        UIUpper ??= TopBarLinks.Find();
        return UIUpper is not null;
    }
}
