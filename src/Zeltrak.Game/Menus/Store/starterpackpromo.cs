namespace Zeltrak.Game.Menus.Store;

/// <summary>The discount line of a starter-pack pop-up.</summary>
public sealed partial class starterpackpromo : Component
{
    private const string Discount = "75";

    public OfferPopUp? offerpopup;
    public Label? DescriptionDiscount;

    protected override void OnStart()
    {
        offerpopup = offerpopup.IfAlive() ?? Scene.Find<OfferPopUp>();
        if (offerpopup?.pack is not { } pack)
            return;
        if (pack.Metadata is not null)
            Write();
        else
            pack.OnLocalize_Product += Write;
    }

    protected override void OnDestroy()
    {
        if (offerpopup?.pack is { } pack)
            pack.OnLocalize_Product -= Write;
    }

    private void Write()
    {
        if (offerpopup?.pack is not null && DescriptionDiscount.IsAlive)
            DescriptionDiscount!.Text = LoadLanguage.gettext("SAVE {0}% OF THE ORIGINAL PRICE").Replace("{0}", Discount);
    }
}
