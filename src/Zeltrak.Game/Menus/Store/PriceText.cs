namespace Zeltrak.Game.Menus.Store;

/// <summary>How store screens write prices: the store's price and symbol, or the product's own until the store answers.</summary>
public static class PriceText
{
    /// <summary>The crossed-out old price of packs and offers is three times the price.</summary>
    public const int OldPriceFactor = 3;

    /// <summary>What the price saves of the old one, in whole percent: a third of the old price saves 67 %.</summary>
    public static int SavedPercent => (int)MathF.Round(100f * (OldPriceFactor - 1) / OldPriceFactor);

    public static string Of(PurchaseableProductMetadata metadata) => $"{metadata.localizedPrice}{metadata.isoCurrencyCode}";

    public static string Spaced(PurchaseableProductMetadata metadata) => $"{metadata.localizedPrice} {metadata.isoCurrencyCode}";

    /// <summary>
    /// The crossed-out old price, in the same form as the price beside it and the separate cost under it, so that one panel
    /// writes its prices one way.
    /// </summary>
    public static string Old(PurchaseableProductMetadata metadata) =>
        $"{metadata.localizedPrice * OldPriceFactor}{metadata.isoCurrencyCode}";

    public static string Of(float prize, string currency) => $"{prize}{currency}";

    public static string Spaced(float prize, string currency) => $"{prize} {currency}";

    public static string Old(float prize, string currency) => $"{prize * OldPriceFactor}{currency}";

    /// <summary>Sets a label that may be absent.</summary>
    public static void Write(Label? label, string text)
    {
        if (label.IsAlive)
            label!.Text = text;
    }

    public static void Show(SceneObject? thing, bool shown)
    {
        if (thing.IsAlive)
            thing!.Active = shown;
    }

    /// <summary>A language text in which every backslash-n stands for a line break.</summary>
    public static string Paragraph(string key) => LoadLanguage.gettext(key).Replace("\\n", "\n");

    public static string Screen => Garrovar.CurrentScreen.ToString();
}
