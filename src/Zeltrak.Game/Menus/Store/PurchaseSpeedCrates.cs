namespace Zeltrak.Game.Menus.Store;

/// <summary>An offer beside the timed crate stack: buying it makes the stack's timer run three times as fast for good.</summary>
public sealed partial class PurchaseSpeedCrates : Component
{
    public const string SpeedKey = "ctsm";
    public const int BoughtSpeed = 3;

    public SceneObject? RootOBJ;
    public IPurchaseablePack? pack;
    public PurchaseablePack? ManualPack;
    public Label? PrizeBtText;
    public bool isUpdateinfo;
    public bool _connectToStore;

    public void UpdatePack()
    {
        // SURFACE
    }

    public void Purchase_Click()
    {
        pack ??= ManualPack;
        if (pack is not null)
            PurchaseProduct(pack);
    }

    public void PurchaseProduct(IPurchaseableProduct? product)
    {
        // SURFACE
    }

    public void Purchase_OnResult(string? error)
    {
        // SURFACE
    }

    public void OnLocalizedProduct()
    {
        // SURFACE
    }

    public IEnumerator connect()
    {
        // SURFACE
        yield break;
    }
}
