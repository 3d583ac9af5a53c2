namespace Zeltrak.Game.Menus.Store;

/// <summary>
/// The special-offers button of the main menu: it pops up an offer whose message is due, and its caption counts down
/// the offer that ends soonest.
/// </summary>
public sealed partial class OffersController : Component
{
    public SceneObject? NotificationMark;
    public SceneObject? icon_packs;
    public Label? notificationTime_text;
    public OffersPackList? offers = PurchaseablePackUtils.LoadOffers();
    public OfferPopUp? OfferPopUp;

    /// <summary>How many further checks the closing of pop-ups may start.</summary>
    public int MaxOffersPopUp = 3;

    public int offersCounter;
    private Routine? uct = null;

    public void ShowCurrentOffer()
    {
        // SURFACE
    }

    public void CheckOffers()
    {
        // SURFACE
        offersCounter++;
    }

    public void CheckOffers(DateTime now_utc, bool internet)
    {
        // SURFACE
    }

    public void CheckNotification(DateTime now_utc, bool internet)
    {
        // SURFACE
        uct?.Stop();
    }
}
