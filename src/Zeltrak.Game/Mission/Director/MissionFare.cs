namespace Zeltrak.Game.Mission.Director;

/// <summary>The energy paid for the mission that is on its way, which is given back when the mission cannot be set up.</summary>
public static class MissionFare
{
    public static int Paid { get; private set; }

    public static void Pay(int energy) => Paid = Math.Max(0, energy);

    /// <summary>The mission is set up, or under way: what was paid is spent.</summary>
    public static void Settle() => Paid = 0;

    public static void GiveBack()
    {
        Garrovar.player_energy += Paid;
        Paid = 0;
    }
}
