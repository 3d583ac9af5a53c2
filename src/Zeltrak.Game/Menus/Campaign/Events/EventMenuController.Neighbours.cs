/*
 * Reaches out from the events scene to the top bar, the reward screen and the shared notification
 * state. OnStart calls RegisterWithTopBar first, then ClearNotifications before Choose files its
 * own notice. Mission start and the prize buttons use the remaining helpers. Top bar calls go
 * through one cached reference, and the reward helpers do nothing when their screen cannot be
 * created.
 */
namespace Zeltrak.Game.Menus.Campaign.Events;

/// <summary>What the events scene asks of the top bar, the reward screen and the notifications.</summary>
public sealed partial class EventMenuController
{
    /// <summary>The top bar; the scene's own, else one made from its template.</summary>
    public CanvasUIUpper? upper;

    /// <summary>
    /// A dead or missing reference is replaced by the current instance and kept, so the result can
    /// still be null and callers must allow for that.
    /// </summary>
    private CanvasUIUpper? TopBar => upper.IsAlive ? upper : upper = CanvasUIUpper.instance;

    private void RegisterWithTopBar()
    {
        upper = TopBar ?? Template.At(CanvasUIUpper.TemplatePath).Make<CanvasUIUpper>();
        upper.show_backButton(this);
    }

    private void HideTopBarBack() => TopBar?.hide_backButton();

    private void OpenFillEventTicketsPanel() => TopBar?.OpenFillEventsTicketsPanel();

    private void SpendEventTicket()
    {
        // Without a top bar the ticket is taken straight from the player's count, so a mission
        // still costs one.
        if (TopBar is { } bar)
            bar.ConsumeEventTickets(1);
        else
            Garrovar.player_eventtickets -= 1;
    }

    private static void ClearNotifications()
    {
        EventLocalNotificationUtils.Pending.Clear();
        EventLocalNotificationUtils.CurrentOpened = null;
    }

    private static void NotifyOpened(DataEvent opened) => EventLocalNotificationUtils.CurrentOpened = opened;

    private static void NotifyPending(DataEvent pending) => EventLocalNotificationUtils.Pending.Add(pending);

    private static void OpenPrize(List<(int Id, int Count)> prizes, int money)
    {
        if (CanvasUIRecompensa.Create() is not { } rewards)
            return;
        rewards.InvokerScene = "EVENT";
        rewards.CreateSortedCardsFromClosedList([.. prizes.Select(prize => new KeyValuePair<int, int>(prize.Id, prize.Count))]);
    }

    private static void OpenFailedPrize(DataEvent shown, int cash)
    {
        if (CanvasUIRecompensa.Create() is not { } rewards)
            return;
        rewards.InvokerScene = "EVENT";
        rewards.CreateSortedCardsFromClosedList(cash, 0, 0, 0, 0, 0, 0, 0, 0, null, null);
        // The record is filled from the cards the screen has just built, so this must follow
        // CreateSortedCardsFromClosedList.
        var record = new MyTransaction();
        Metricas.FillTransaction(rewards.RandomSortedCards, rewards.RandomSortedCards.Count, record);
        Metricas.AddReward("EVENT_FAILED", $"event_{shown.Title}_failed_rewards", record);
    }
}
