namespace Zeltrak.Game.Menus.Store;

/// <summary>The discount line of a starter-pack pop-up.</summary>
public sealed partial class starterpackpromo : Component
{
    public OfferPopUp? offerpopup;
    public Label? DescriptionDiscount;
}
