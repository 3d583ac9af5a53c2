namespace Zeltrak.Game.Menus.Store;

/// <summary>The discount line of a pack's pop-up: what its price saves of the old one struck out beside it.</summary>
public sealed partial class starterpackpromo : Component
{
    public OfferPopUp? offerpopup;
    public Label? DescriptionDiscount;

    // The pack whose store data the line waits for, so that it lets go of that one even when the pop-up moves on.
    private IPurchaseablePack? waitingOn;

    protected override void OnStart()
    {
        // The pop-up that holds this line comes first; a line without one takes the scene's.
        offerpopup = offerpopup.IfAlive() ?? Object.GetInParents<OfferPopUp>() ?? Scene.Find<OfferPopUp>();
        if (offerpopup?.pack is not { } pack)
            return;
        if (pack.Metadata is not null)
            Write();
        else
        {
            waitingOn = pack;
            pack.OnLocalize_Product += Write;
        }
    }

    protected override void OnDestroy()
    {
        if (waitingOn is not null)
            waitingOn.OnLocalize_Product -= Write;
        waitingOn = null;
    }

    private void Write()
    {
        if (offerpopup?.pack is not null && DescriptionDiscount.IsAlive)
            DescriptionDiscount!.Text = LoadLanguage
                .gettext("SAVE {0}% OF THE ORIGINAL PRICE")
                .Replace("{0}", $"{PriceText.SavedPercent}");
    }
}
