namespace Zeltrak.Game.Menus.Campaign.Events;

/// <summary>What the events scene asks of the top bar, the reward screen and the notifications.</summary>
public sealed partial class EventMenuController
{
    private void RegisterWithTopBar()
    {
        // SURFACE
        counter++;
    }

    private void HideTopBarBack()
    {
        // SURFACE
    }

    private void OpenFillEventTicketsPanel()
    {
        // SURFACE
    }

    private static void SpendEventTicket()
    {
        // SURFACE
        Garrovar.player_eventtickets -= 1;
    }

    private static void ClearNotifications()
    {
        // SURFACE
    }

    private static void NotifyOpened(DataEvent opened)
    {
        // SURFACE
    }

    private static void NotifyPending(DataEvent pending)
    {
        // SURFACE
    }

    private void OpenPrize(List<(int Id, int Count)> prizes, int money)
    {
        // SURFACE
    }

    private void OpenFailedPrize(DataEvent shown, int cash)
    {
        // SURFACE
        Garrovar.addcoins(cash);
    }
}
