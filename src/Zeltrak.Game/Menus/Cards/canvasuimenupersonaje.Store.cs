namespace Zeltrak.Game.Menus.Cards;

// Selling the featured pair, and the store offer shown in its place.
public sealed partial class canvasuimenupersonaje
{
    public IEnumerator UpdateManualPack()
    {
        // SURFACE
        yield break;
    }

    public void UpdateHeroPack()
    {
        // SURFACE
    }

    public void OnLocalizedProduct()
    {
        // SURFACE
    }

    public void Purchase_Click()
    {
        // SURFACE
    }

    public void PurchaseProduct(IPurchaseableProduct? product)
    {
        // SURFACE
    }

    public void Purchase_OnResult(string? error)
    {
        // SURFACE
    }

    private bool FindTopBar()
    {
        // SURFACE
        return false;
    }
}
