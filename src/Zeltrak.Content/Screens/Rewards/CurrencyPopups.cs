/*
 * Builds three currency pop-ups in code and binds each to the object that runs it. A method
 * creates that object first, so that the buttons can be wired to its methods, and stores in its
 * fields the labels it fills later. Two methods hand the object back to Ui.Modal from a callback,
 * while the third builds its own screen and returns the object itself.
 */
namespace Zeltrak.Content.Screens.Rewards;

/// <summary>The small pop-ups that settle a missing or surplus currency.</summary>
public static class CurrencyPopups
{
    public static SceneObject GoldToCash()
    {
        var popup = new canvasuiconvertgoldtocash();
        return Ui.Modal(
            "CanvasUIConvertMoneyGold",
            dialog =>
            {
                dialog.Icon("cash", 72f).Object.Unstretched();
                popup.title = dialog.Paragraph();
                var buttons = dialog.Row();
                buttons.SecondaryButton("CANCEL").Does(popup.Cancel);
                var buy = buttons.PriceButton("gold").Does(popup.Purchase);
                // The price label is the buy button's own caption, so a new price shows on the
                // button itself.
                popup.priceText = buy.Caption;
                dialog.CloseButton().Does(popup.Cancel);
                return popup;
            },
            order: SortOrders.Popup + 20
        );
    }

    public static SceneObject NoGold()
    {
        var popup = new canvasuinogold();
        return Ui.Modal(
            "CanvasUINotGold",
            dialog =>
            {
                dialog.Icon("gold", 72f).Object.Unstretched();
                popup.title = dialog.Paragraph();
                var buttons = dialog.Row();
                buttons.SecondaryButton("CANCEL").Does(popup.Close);
                buttons.PrimaryButton("STORE", "store").Does(popup.Confirm);
                dialog.CloseButton().Does(popup.Close);
                return popup;
            },
            order: SortOrders.Popup + 20
        );
    }

    /// <summary>The conversion pop-up that a scene places, hidden, for its own currency and prize.</summary>
    public static CurrencyConversion Conversion(SceneObject parent, string currencyIcon, int prizeCardId, float factor)
    {
        var popup = new CurrencyConversion { CardId = prizeCardId, FactorConversion = factor };
        // Sorted ten below the two modals, which use SortOrders.Popup + 20.
        var root = Ui.Screen("CurrencyConversion", SortOrders.Popup + 10, parent);
        var dialog = root.Dialog(600f);
        dialog.Heading("CURRENCY_CONVERSION_TITLE");
        var row = dialog.Row(3 * Ui.Gap).Sized(0f, 64f);
        popup.CupsQty = row.Amount(currencyIcon, 180f);
        row.Icon("right", 40f).Tinted(Palette.Primary);
        // The card id doubles as the prize's kind: the number of the gold member picks the gold
        // icon, and any other id falls to cash.
        popup.MoneyQty = row.Amount(prizeCardId == (int)DataCard._tiposrareza.gold ? "gold" : "cash", 180f);
        popup.Content = dialog.Paragraph();
        var buttons = dialog.Row();
        buttons.SecondaryButton("LATER").Does(popup.Close);
        buttons.PrimaryButton("TAKE PRIZE", "gift").Does(popup.GetRewardsConversion);
        dialog.CloseButton().Does(popup.Close);
        root.Add(popup);
        // Left inactive, so the caller has to activate the screen before the returned pop-up can
        // be seen.
        root.Active = false;
        return popup;
    }
}
