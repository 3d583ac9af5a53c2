namespace Zeltrak.Game.Menus.TopBar;

/// <summary>One balance that comes back by itself over time: energy, tickets or event tickets.</summary>
public sealed record RefillKind(
    Func<int> Balance,
    Action<int> SetBalance,
    Func<int> Cap,
    Func<long> SecondsPerUnit,
    Func<long> Stamp,
    Action<long> SetStamp
)
{
    public static RefillKind Energy { get; } =
        new(
            () => Garrovar.player_energy,
            value => Garrovar.player_energy = value,
            () => Garrovar.player_CurrentMAXenergy,
            () => Garrovar.seconds_newenergy,
            SavedData.VAR_GET_LONG_LASTENERGYUP_TIMESTAMP,
            stamp => SavedData.VAR_SET_LONG_LASTENERGYUP_TIMESTAMP(stamp)
        );

    public static RefillKind Tickets { get; } =
        new(
            () => Garrovar.player_tickets,
            value => Garrovar.player_tickets = value,
            () => Garrovar.player_CurrentMAXtickets,
            () => Garrovar.seconds_newtickets,
            SavedData.VAR_GET_LONG_LASTTICKETSUP_TIMESTAMP,
            stamp => SavedData.VAR_SET_LONG_LASTTICKETSUP_TIMESTAMP(stamp)
        );

    public static RefillKind EventTickets { get; } =
        new(
            () => Garrovar.player_eventtickets,
            value => Garrovar.player_eventtickets = value,
            () => Garrovar.player_CurrentMAXeventtickets,
            () => Garrovar.seconds_neweventtickets,
            SavedData.VAR_GET_LONG_LASTEVENTTICKETSUP_TIMESTAMP,
            stamp => SavedData.VAR_SET_LONG_LASTEVENTTICKETSUP_TIMESTAMP(stamp)
        );

    /// <summary>
    /// Grants the whole units earned since the stamp, up to the cap, and moves the stamp on by them so that a part-earned unit is kept.
    /// At the cap the stamp follows the clock, so the next unit starts when the balance drops.
    /// </summary>
    public void Check()
    {
        var balance = Balance();
        var cap = Cap();
        if (balance >= cap)
        {
            SetStamp(ConvertTime.convert_seconds_timenow());
            return;
        }
        var elapsed = ConvertTime.diference_inseconds_to_timenow(Stamp());
        var seconds = Math.Max(1, SecondsPerUnit());
        var units = elapsed / seconds;
        if (units < 1)
            return;
        SetStamp(ConvertTime.convert_seconds_timenow() - elapsed + units * Math.Max(1, SecondsPerUnit()));
        SetBalance((int)Math.Min(balance + units, cap));
    }

    /// <summary>Seconds left until the next unit.</summary>
    public long Remaining() => SecondsPerUnit() - ConvertTime.diference_inseconds_to_timenow(Stamp());
}
