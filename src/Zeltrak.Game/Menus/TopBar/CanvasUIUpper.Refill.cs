/*
 * Checks energy, tickets and event tickets for refills once a second. Each check runs its
 * RefillKind first and then rewrites the label, so that a balance the check changed shows at once.
 */
namespace Zeltrak.Game.Menus.TopBar;

public sealed partial class CanvasUIUpper
{
    private const float RefillPeriod = 1f;
    private const float TicketChecksAfter = 0.1f;

    private void StartRefillChecks()
    {
        CallEvery(RefillPeriod, CheckNewEnergy, firstAfter: 0f);
        CallEvery(RefillPeriod, CheckNewTickets, firstAfter: TicketChecksAfter);
        CallEvery(RefillPeriod, CheckNewEventTickets, firstAfter: TicketChecksAfter);
    }

    /// <summary>
    /// Has to name the same methods as StartRefillChecks, since each repeating call is cancelled by
    /// its method.
    /// </summary>
    private void StopRefillChecks()
    {
        CancelCalls(CheckNewEnergy);
        CancelCalls(CheckNewTickets);
        CancelCalls(CheckNewEventTickets);
    }

    public void CheckNewEnergy()
    {
        RefillKind.Energy.Check();
        UpdateEnergy();
    }

    public void CheckNewTickets()
    {
        RefillKind.Tickets.Check();
        UpdateTickets();
    }

    public void CheckNewEventTickets()
    {
        RefillKind.EventTickets.Check();
        UpdateEventTickets();
    }

    /// <summary>
    /// A changed cap only needs the label rewritten; no refill is checked.
    /// </summary>
    public void Garrovar_MaxEnergy_OnChange() => UpdateEnergy();

    public void Garrovar_MaxTickets_OnChange() => UpdateTickets();

    public void Garrovar_MaxEventTickets_OnChange() => UpdateEventTickets();
}
