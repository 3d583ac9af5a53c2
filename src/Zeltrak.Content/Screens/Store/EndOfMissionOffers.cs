namespace Zeltrak.Content.Screens.Store;

/// <summary>The sales panels of the results screen: the piggy bank, the starter pack and the manual offer.</summary>
public static class EndOfMissionOffers
{
    public const string PiggyPacks = "Data/products/packs/piggy/*";

    /// <summary>The piggy bank with its coins; hidden until it is activated.</summary>
    public static piggybank PiggyBank(SceneObject parent)
    {
        // SURFACE
        var root = parent.Box("PiggyBank").Hidden();
        var bank = new piggybank { rootobj = root.Group(), goldText = root.Number() };
        var buy = root.PriceButton("gold").Does(bank.Purchase_Click);
        bank.PrizeBtText = buy.Caption;
        return parent.Add(bank);
    }

    /// <summary>The starter pack, drawn from its candidate offers; hidden until it is activated.</summary>
    public static StarterPackBuyOnCanvasFinal StarterPack(SceneObject parent)
    {
        // SURFACE
        var root = parent.Box("StarterPack").Hidden();
        var starter = new StarterPackBuyOnCanvasFinal { rootobj = root.Group(), TimeLeftText = root.Caption() };
        var buy = root.PrimaryButton().Does(starter.Purchase_Click);
        starter.PrizeBtText = buy.Caption;
        return parent.Add(starter);
    }

    /// <summary>The manual offer, which makes its own pop-up; the results screen's offer button calls its <c>ReOpenOffer</c>.</summary>
    public static ShowManualIAPOffer ManualOffer(SceneObject parent)
    {
        // SURFACE
        return parent.AddChild("ManualOffer").Add(new ShowManualIAPOffer());
    }
}
