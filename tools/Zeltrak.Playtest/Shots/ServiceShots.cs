/*
 * Opens four service dialogs in turn over a plain menu backdrop and photographs each. The store is
 * connected with this class as its listener before anything is bought, and the local Shoot
 * function opens, waits, photographs and closes, so that no dialog is left under the next.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The dialogs of the local services, opened as the game opens them.</summary>
public sealed class ServiceShots : IShotSet, IStoreListener
{
    /// <summary>
    /// The same object is offered to the store in Connect and then bought, so the purchase names a
    /// product that the store was given.
    /// </summary>
    private static readonly StoreProduct Product = new()
    {
        Id = "gold_2",
        Title = "Stack of gold",
        Description = "500 gold for crates, refills and upgrades.",
        Price = 4.99m,
    };

    public string Name => "services";

    public void Take(Studio studio)
    {
        studio.Stage(() => Ui.Screen("Menu").Backdrop());
        PlatformServices.Store.Connect([Product], this);
        PlatformServices.Adverts.Initialize("");
        Studio.Wait(0.1f);

        Shoot("purchase", () => PlatformServices.Store.Buy(Product));
        Shoot("advert", () => PlatformServices.Adverts.Show(IAdverts.DefaultPlacement, _ => { }));
        Shoot("report", () => PlatformServices.Links.Open("mailto:?subject=Ticket"));
        Shoot(
            "question",
            () =>
                PlatformServices.Popups.Show("Enjoying Zeltrak?", "Tell us what you think.", ["Rate it", "Remind me later", "No"])
        );

        void Shoot(string name, Action open)
        {
            open();
            Studio.Wait(2f);
            studio.Shoot(name);
            // Closed before the next one opens, so each picture shows a single dialog. With none
            // open, the null check lets the run go on.
            ServiceDialog.Top?.Close();
        }
    }

    void IStoreListener.OnInitialized(IStore store) { }

    void IStoreListener.OnInitializeFailed(StoreConnectionFailure reason) => Log.Error($"The store did not connect: {reason}");

    void IStoreListener.OnPurchaseFailed(StoreProduct product, PurchaseFailure reason) => Log.Error($"No dialog: {reason}");

    PurchaseHandling IStoreListener.ProcessPurchase(StoreProduct product) => PurchaseHandling.Complete;
}
