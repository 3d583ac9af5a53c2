using Zeltrak.Platform.Purchases;

namespace Zeltrak.Game.Economy.Store;

/// <summary>How a product is registered with the store, which has no catalogue of its own: ids, kind, texts and price.</summary>
public static class StoreListing
{
    public const string AppleStore = "AppleAppStore";
    public const string GoogleStore = "GooglePlay";
    public const string AmazonStore = "AmazonApps";

    public static StoreProduct Of(IPurchaseableProduct product)
    {
        var (title, description, price, currency) = TextsOf(product);
        return new StoreProduct
        {
            Id = product.GetId,
            Kind = product.GetPurchaseType switch
            {
                PurchaseType.SUBSCRIPTION => ProductKind.Subscription,
                PurchaseType.NONCONSUMABLE => ProductKind.Permanent,
                _ => ProductKind.Consumable,
            },
            StoreIds = new Dictionary<string, string>
            {
                [AppleStore] = product.GetiOSId ?? "",
                [GoogleStore] = product.GetGPId ?? "",
                [AmazonStore] = product.GetAmazonId ?? "",
            },
            Title = LoadLanguage.gettext(title),
            Description = product switch
            {
                GoldPurchase gold => Contents(gold),
                AdvancedUserIAP tier => Contents(tier),
                IPurchaseablePack pack => Contents(pack),
                _ => PriceText.Paragraph(description),
            },
            Price = (decimal)price,
            CurrencyCode = CurrencyCode(currency),
            PriceLabel = PriceText.Of(price, currency),
        };
    }

    /// <summary>
    /// A gold product has no description of its own: its question tells the gold that it grants as its card does, with the
    /// first purchase's bonus and the VIP level's extra gold while they hold, and the VIP points.
    /// </summary>
    private static string Contents(GoldPurchase gold)
    {
        var name = LoadLanguage.gettext("GOLD");
        List<string> lines = [$"{gold.Quantity} {name}"];
        if (GoldPurchasesUtils.IsFirstPurchase(gold) && GoldPurchasesUtils.FirstPurchaseBonus(gold) is > 0 and var bonus)
            lines.Add($"+{bonus} {name} ({LoadLanguage.gettext("STORE_FIRST_PURCHASE")})");
        if (Garrovar.player_VIPLevel > 0 && GoldPurchasesUtils.ExtraGold(gold) is > 0 and var extra)
            lines.Add($"+{extra} {name} ({LoadLanguage.gettext("STORE_VIP_BONUS")})");
        if (gold.VIPPoints > 0)
            lines.Add($"+{gold.VIPPoints} {LoadLanguage.gettext("VIP POINTS")}");
        return string.Join('\n', lines);
    }

    /// <summary>
    /// A tier's question tells, under what its boosts do, what it grants at once as its pop-up does: its cards and VIP points.
    /// </summary>
    private static string Contents(AdvancedUserIAP tier)
    {
        List<string> lines = [PriceText.Paragraph(tier.DefaultDescription), .. tier.CardLines()];
        if (tier.VipPoints > 0)
            lines.Add($"+{tier.VipPoints} {LoadLanguage.gettext("VIP POINTS")}");
        return string.Join('\n', lines);
    }

    /// <summary>
    /// A pack's or an offer's question tells, under its description, the cards it holds as its pop-up's slots show them, a line
    /// each as the gold and the tiers do: "+500 GOLD".
    /// </summary>
    private static string Contents(IPurchaseablePack pack) =>
        string.Join(
            '\n',
            [
                PriceText.Paragraph(pack.DefaultDescription),
                .. pack
                    .GetCards.Where(line => line.Quantity > 0)
                    .Select(line => $"+{line.Quantity} {LoadLanguage.ToUpper(CartaUI.ShownName(line.Card))}"),
            ]
        );

    /// <summary>The three-letter code of a currency that the data writes as a symbol.</summary>
    public static string CurrencyCode(string currency) =>
        currency switch
        {
            "$" => "USD",
            "€" => "EUR",
            "£" => "GBP",
            "¥" => "JPY",
            { Length: 3 } code => code,
            _ => "USD",
        };

    private static (string Title, string Description, float Price, string Currency) TextsOf(IPurchaseableProduct product) =>
        product switch
        {
            GoldPurchase gold => (gold.DefaultName, gold.DefaultName, gold.DefaultPrize, gold.DefaultCurrency),
            IPurchaseablePack pack => (pack.Name, pack.DefaultDescription, pack.DefaultPrize, pack.DefaultCurrency),
            ISubscription subscription => (
                subscription.DefaultName,
                subscription.DefaultDescription,
                subscription.DefaultPrize,
                subscription.DefaultCurrency
            ),
            AdvancedUserIAP tier => (tier.DefaultName, tier.DefaultDescription, tier.DefaultPrize, tier.DefaultCurrency),
            _ => (product.GetId, "", 0f, "USD"),
        };
}
