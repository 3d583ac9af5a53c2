namespace Zeltrak.Game.Menus.Store;

/// <summary>What the results screen's sales panels share: the price on their button, and buying.</summary>
public static class EndOfMissionPrice
{
    /// <summary>The store's price, or the pack's own until the store answers, when the text follows it.</summary>
    public static void Write(Component owner, IPurchaseablePack pack, Label? text)
    {
        if (pack.Metadata is { } metadata)
        {
            PriceText.Write(text, PriceText.Spaced(metadata));
            return;
        }
        PriceText.Write(text, PriceText.Spaced(pack.DefaultPrize, pack.DefaultCurrency));
        void Localized()
        {
            if (owner.IsAlive && pack.Metadata is { } arrived)
                PriceText.Write(text, PriceText.Of(arrived));
            else
                pack.OnLocalize_Product -= Localized;
        }
        pack.OnLocalize_Product += Localized;
    }

    /// <summary>Buys through the top bar, which grants the pack; a paid panel hides itself.</summary>
    public static void Buy(IPurchaseablePack? pack, CanvasUIUpper? topBar, SceneObject panel)
    {
        if (pack is null)
            return;
        Metricas.AddUIInteraction(pack.GetId, PriceText.Screen, "buy");
        (topBar.IfAlive() ?? CanvasUIUpper.instance)?.PurchaseProduct(
            pack,
            success =>
            {
                if (success && panel.IsAlive)
                    panel.Active = false;
            }
        );
    }
}
