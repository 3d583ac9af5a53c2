namespace Zeltrak.Game.Menus.Store;

/// <summary>What a pack holds, what it would cost bought separately and, for an offer, the time it is still available.</summary>
public sealed partial class PackInfo : Component
{
    public Label? PrizeText;
    public Label? ProductTitle;
    public Label? PreviousFakePrize;

    /// <summary>The separate cost is shown in gold instead of money.</summary>
    public bool FakePrize_isGold;

    public int FakePrize_Gold;

    /// <summary>One label per card, whose key's text has {0} for the card's quantity.</summary>
    public Label[] CardsLbls = [];

    /// <summary>The language keys of the card labels, as the template wrote them.</summary>
    public string[] CardsKeys = [];

    public IPurchaseablePack? pack;
    public Image[] CardsImg = [];

    /// <summary>The card's name under each slot, parallel to <see cref="CardsLbls"/>, so that a weapon or a skill reads before a press.</summary>
    public Label[] CardsNames = [];

    /// <summary>What holds each card's picture and label, hidden with them beyond the last card.</summary>
    public SceneObject[] CardsSlots = [];
    public SceneObject? lastOpportunityObj;
    public SceneObject? OfertaExclusivaObj;
    public SceneObject? AvailableObj;
    public Label? TimeExpired;
    public TimeSpan mytimespan;

    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    public void FillPackInfo(IPurchaseablePack p, OfferPack? offerpack)
    {
        PriceText.Write(ProductTitle, LoadLanguage.gettext(p.DefaultDescription));
        pack = p;
        if (p.Metadata is { } metadata)
        {
            WritePrices(metadata);
        }
        else
        {
            PriceText.Write(PrizeText, PriceText.Of(p.DefaultPrize, p.DefaultCurrency));
            PriceText.Write(PreviousFakePrize, Separately($"{p.DefaultPrize * PriceText.OldPriceFactor}{p.DefaultCurrency}"));
            p.OnLocalize_Product += OnLocalizedProduct;
            Purchaser.Instance.LocalizeProduct(p);
        }
        WriteGoldCost();
        WriteCards(p);
        if (offerpack is null)
            return;
        mytimespan = PurchaseablePackUtils.GetExpirationDate(offerpack) - WallClock.Now;
        if (OfertaExclusivaObj.IsAlive && offerpack.isExclusiveOffer)
            OfertaExclusivaObj!.Active = true;
        else if (lastOpportunityObj.IsAlive && mytimespan <= TimeSpan.Zero)
            lastOpportunityObj!.Active = true;
    }

    public void OnLocalizedProduct()
    {
        if (pack?.Metadata is not { } metadata)
            return;
        Log.Info($"[PackItem:SetProduct] Metadata found: {metadata.localizedPrice} currency: {metadata.isoCurrencyCode}");
        WritePrices(metadata);
        WriteGoldCost();
    }

    protected override void OnStart()
    {
        if (mytimespan > TimeSpan.Zero)
            Run(updateCounterTime(mytimespan));
    }

    protected override void OnDestroy()
    {
        if (pack is not null)
            pack.OnLocalize_Product -= OnLocalizedProduct;
    }

    /// <summary>Counts the offer's time down; when it runs out, the offer pop-up becomes a last chance.</summary>
    public IEnumerator updateCounterTime(TimeSpan timecounter)
    {
        var left = timecounter;
        do
        {
            yield return Wait.Seconds(1f);
            left -= Tick;
            if (!lastOpportunityObj.IsAlive || !OfertaExclusivaObj.IsAlive || OfertaExclusivaObj!.Active)
                continue;
            if (left <= TimeSpan.Zero)
            {
                lastOpportunityObj!.Active = true;
                PriceText.Show(AvailableObj, false);
                if (Scene.Find<OfferPopUp>() is { } popup)
                    popup.isLastChance = true;
            }
            else if (AvailableObj.IsAlive && TimeExpired.IsAlive)
            {
                AvailableObj!.Active = true;
                TimeExpired!.Text = $"{LoadLanguage.gettext("Available")} {ConvertTime.TimeSpanToString(left)}";
            }
        } while (left > TimeSpan.Zero);
    }

    /// <summary>What the pack's contents cost bought one by one, after the words that say so.</summary>
    private static string Separately(string cost) => LoadLanguage.Then(LoadLanguage.gettext("PURCHASE IT SEPARATELY COST"), cost);

    private void WritePrices(PurchaseableProductMetadata metadata)
    {
        PriceText.Write(PrizeText, PriceText.Of(metadata));
        PriceText.Write(
            PreviousFakePrize,
            Separately($"{metadata.localizedPrice * PriceText.OldPriceFactor}{metadata.isoCurrencyCode}")
        );
    }

    private void WriteGoldCost()
    {
        if (FakePrize_isGold)
            PriceText.Write(PreviousFakePrize, Separately($"{FakePrize_Gold} {LoadLanguage.gettext("GOLD")}"));
    }

    /// <summary>
    /// A press on a slot of the contents says what it holds, the card's name and its count, as a picture and a count alone do
    /// not tell a player what a weapon or a skill of the pack is.
    /// </summary>
    public void PressCard(int index)
    {
        if (pack?.GetCards is { } cards && index >= 0 && index < cards.Count)
            CanvasUISMS.Show(Described(cards[index]));
    }

    /// <summary>"HORNET x15": the card's name as its card shows it, in capitals, and the count.</summary>
    public static string Described(PurchaseableCard card) =>
        $"{LoadLanguage.ToUpper(CartaUI.ShownName(card.Card))} x{card.Quantity}";

    // A label per card; with fewer labels than cards, the template's texts stay.
    private void WriteCards(IPurchaseablePack p)
    {
        var cards = p.GetCards;
        if (CardsLbls.Length < cards.Count)
            return;
        for (var i = 0; i < CardsLbls.Length; i++)
        {
            if (i < cards.Count)
            {
                var key = i < CardsKeys.Length ? CardsKeys[i] : CardsLbls[i].Text;
                CardsLbls[i].Text = string.Format(LoadLanguage.gettext(key), cards[i].Quantity);
                if (i < CardsNames.Length)
                    CardsNames[i].Text = LoadLanguage.ToUpper(CartaUI.ShownName(cards[i].Card));
                if (i < CardsImg.Length && CardsImg[i].Sprite is null)
                    CardsImg[i].Sprite = TextureSpriteManager.GetSpriteFromAsset(
                        cards[i].Card.minicard_jpg_texture_delayed.Load()
                    );
            }
            else
            {
                CardsLbls[i].Enabled = false;
                if (i < CardsImg.Length)
                    CardsImg[i].Object.Active = false;
                if (i < CardsSlots.Length)
                    CardsSlots[i].Active = false;
            }
        }
    }
}
