/*
 * On start it picks one row of values by tipotickets and writes it once into those of the three
 * labels that are alive; a balance that changes later is not followed.
 */
namespace Zeltrak.Game.Menus.Store;

/// <summary>In a refill pack's description: the amount and cap now, and after the pack.</summary>
public sealed class ticketspack_simUI : Component
{
    public enum _tipotickets
    {
        energy = 0,
        tickets = 1,
        eventtickets = 2,
    }

    public _tipotickets tipotickets;
    public Label? actual_value;
    public Label? destino_value;
    public Label? description;

    protected override void OnStart()
    {
        // The last arm serves energy and any value outside the enum. Its cap is the larger of the
        // two energy maximums.
        var (amount, cap, gain, key, shown) = tipotickets switch
        {
            _tipotickets.tickets => (
                Garrovar.player_tickets,
                Garrovar.player_MAXtickets,
                5,
                "TICKETSPACK_REFILL_TICKETS_TAG",
                15
            ),
            _tipotickets.eventtickets => (
                Garrovar.player_eventtickets,
                Garrovar.player_MAXeventtickets,
                5,
                "TICKETSPACK_REFILL_EVENTTICKETS_TAG",
                10
            ),
            _ => (
                Garrovar.player_energy,
                Math.Max(Garrovar.player_MAXenergy, Garrovar.player_CurrentMAXenergy),
                15,
                "TICKETSPACK_REFILL_ENERGY_TAG",
                30
            ),
        };
        if (actual_value.IsAlive)
            actual_value.Text = $"{amount}/{cap}";
        // The gain is added without clamping, and the cap grows by one: 3 tickets of 5 read "8/6"
        // here.
        if (destino_value.IsAlive)
            destino_value.Text = $"{amount + gain}/{cap + 1}";
        if (description.IsAlive)
            description.Text = string.Format(LoadLanguage.gettext(key), shown);
    }
}
