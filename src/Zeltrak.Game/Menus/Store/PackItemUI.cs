namespace Zeltrak.Game.Menus.Store;

/// <summary>The store panel's item of one pack: bought at once, or looked at in the offer pop-up.</summary>
public sealed partial class PackItemUI : PurchaseableItemUI
{
    public Label? PrizeText;
    public Label? PackName;
    public Label? ProductTitle;

    /// <summary>A saved number that the item shows, such as the piggy bank's gold.</summary>
    public string variabletovalue = "";

    /// <summary>Language key of the words after that number.</summary>
    public string extensionvaluestring = "";

    public Label? ValueTitle;

    /// <summary>A saved timestamp from which a 24-hour countdown runs.</summary>
    public string timecountervariable = "";

    public Label? TimeLeftText;
    public SceneObject? timeobj;
    public PurchaseablePack? pack;
    public OfferPopUp? DefaultPopUp;

    /// <summary>The detail pop-up is open.</summary>
    public bool moreinfo;

    /// <summary>Told once whether a direct purchase succeeded.</summary>
    public Action<bool>? purchaseCallback;

    public override void SetPurchaseableItem(IPurchaseableProduct p) => SetProduct(p as PurchaseablePack);

    public void SetProduct(PurchaseablePack? purchaseable)
    {
        // SURFACE
        pack = purchaseable;
    }

    public override void Refresh() { }

    public override bool CanBeClosed() => !moreinfo;

    public override void Close() => DefaultPopUp.IfAlive()?.Close();

    public override void Open() { }

    public void MoreInfo_Click()
    {
        // SURFACE
    }

    public void PurchaseDirectly()
    {
        // SURFACE
    }
}
