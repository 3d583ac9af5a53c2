namespace Zeltrak.Game.Menus.Store;

/// <summary>How store screens write prices: the store's price and symbol, or the product's own until the store answers.</summary>
public static class PriceText
{
    /// <summary>The crossed-out old price of packs and offers is three times the price.</summary>
    public const int OldPriceFactor = 3;

    /// <summary>What the price saves of the old one, in whole percent: a third of the old price saves 67 %.</summary>
    public static int SavedPercent => (int)MathF.Round(100f * (OldPriceFactor - 1) / OldPriceFactor);

    /// <summary>
    /// A price as the offers write it, on the button, crossed out and bought separately alike: the symbol against the
    /// figure ("0.99$"), and a currency that has no symbol, whose code the store gives, after a blank ("0.99 CHF").
    /// </summary>
    public static string Of(PurchaseableProductMetadata metadata) =>
        Written($"{metadata.localizedPrice}", metadata.isoCurrencyCode);

    public static string Spaced(PurchaseableProductMetadata metadata) => $"{metadata.localizedPrice} {metadata.isoCurrencyCode}";

    /// <summary>The crossed-out old price, in the form of the price beside it.</summary>
    public static string Old(PurchaseableProductMetadata metadata) =>
        Written($"{metadata.localizedPrice * OldPriceFactor}", metadata.isoCurrencyCode);

    public static string Of(float prize, string currency) => Written($"{prize}", currency);

    public static string Spaced(float prize, string currency) => $"{prize} {currency}";

    public static string Old(float prize, string currency) => Written($"{prize * OldPriceFactor}", currency);

    private static string Written(string figure, string currency) =>
        currency.Length > 0 && currency.All(char.IsLetter) ? $"{figure} {currency}" : $"{figure}{currency}";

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
