namespace Zeltrak.Game.Menus.Store;

/// <summary>On the results screen: one offer drawn from a set of candidates, with its price and the time it has left.</summary>
public sealed partial class StarterPackBuyOnCanvasFinal : Component
{
    public UiGroup? rootobj;
    public OfferPack[] offerPacks = [];

    /// <summary>The art of each candidate, in the same order.</summary>
    public SceneObject[] offerPacksAssets = [];

    public IPurchaseablePack? pack;
    public CanvasAnimation? myanimation;
    public Label? PrizeBtText;
    public Label? TimeLeftText;
    public bool isActivated;

    public void Activate(int totalstars)
    {
        // SURFACE
        isActivated = true;
    }

    public void Purchase_Click()
    {
        // SURFACE
    }
}
