namespace Zeltrak.Game.Core.State;

// Each counter has a base cap ("MAX") and a current cap, which boosts raise and the refill timers fill up to.
public static partial class Garrovar
{
    public const int DEFAULT_ENERGY = 10;
    public const int DEFAULT_TICKETS = 5;
    public const int DEFAULT_EVENTTICKETS = 5;
    public const int DEFAULT_REPLAYS = 3;
    public const int DEFAULT_GOLD_PERC = 0;

    /// <summary>Seconds per energy point with a premium subscription.</summary>
    public const int subscription_fasterenergy = 300;

    private const int HighestCap = 99;
    private const string EnergySecondsKey = "ert";
    private const int StandardEnergySeconds = 1200;
    private const int BigBalanceEnergySeconds = 360;
    private const float PremiumEnergyTimeFactor = 0.25f;

    public static readonly int seconds_newtickets = 3600;
    public static readonly int seconds_neweventtickets = 3600;

    /// <summary>Seconds after which one attempt at a mission comes back.</summary>
    public static readonly int seconds_newreload = 28800;

    public static event Action? MaxEnergy_OnChange;
    public static event Action? MaxTickets_OnChange;
    public static event Action? MaxEventTickets_OnChange;

    /// <summary>The base energy cap. Writing it may raise the current cap, but never lowers it.</summary>
    public static int player_MAXenergy
    {
        get => LoadCap("player_MAXenergy", DEFAULT_ENERGY);
        set
        {
            player_CurrentMAXenergy = Math.Max(value, player_CurrentMAXenergy);
            SaveAtLeast("player_MAXenergy", DEFAULT_ENERGY, value);
        }
    }

    public static int player_CurrentMAXenergy
    {
        get => LoadCap("player_CurrentMAXenergy", player_MAXenergy);
        set
        {
            SaveAtLeast("player_CurrentMAXenergy", DEFAULT_ENERGY, value);
            NotifyMaxEnergyChange();
        }
    }

    /// <summary>While energy is infinite it reads as full and the saved amount is left alone.</summary>
    public static int player_energy
    {
        get => IsEnergyInfinite ? DEFAULT_ENERGY : LoadNonNegative("player_energy", player_MAXenergy);
        set
        {
            if (!IsEnergyInfinite)
                SaveAtLeast("player_energy", 0, value);
        }
    }

    public static int player_MAXtickets
    {
        get => LoadCap("player_MAXtickets", DEFAULT_TICKETS);
        set
        {
            SaveAtLeast("player_MAXtickets", DEFAULT_TICKETS, value);
            NotifyMaxTicketsChange();
        }
    }

    public static int player_CurrentMAXtickets
    {
        get => LoadCap("player_CurrentMAXtickets", player_MAXtickets);
        set => SaveAtLeast("player_CurrentMAXtickets", DEFAULT_TICKETS, value);
    }

    public static int player_tickets
    {
        get => LoadNonNegative("player_tickets", player_MAXtickets);
        set => SaveAtLeast("player_tickets", 0, value);
    }

    public static int player_MAXeventtickets
    {
        get => LoadCap("player_MAXeventtickets", DEFAULT_EVENTTICKETS);
        set
        {
            SaveAtLeast("player_MAXeventtickets", DEFAULT_EVENTTICKETS, value);
            NotifyMaxEventTicketsChange();
        }
    }

    public static int player_CurrentMAXeventtickets
    {
        get => LoadCap("player_CurrentMAXeventtickets", player_MAXeventtickets);
        set => SaveAtLeast("player_CurrentMAXeventtickets", DEFAULT_EVENTTICKETS, value);
    }

    public static int player_eventtickets
    {
        get => LoadNonNegative("player_eventtickets", player_MAXeventtickets);
        set => SaveAtLeast("player_eventtickets", 0, value);
    }

    /// <summary>The base number of attempts per mission. The current cap follows it, down as well as up.</summary>
    public static int player_MAXreplays
    {
        get => LoadCap("player_MAXreplays", DEFAULT_REPLAYS);
        set
        {
            player_CurrentMaxReplays = value;
            SaveAtLeast("player_MAXreplays", DEFAULT_REPLAYS, value);
        }
    }

    public static int player_CurrentMaxReplays
    {
        get => LoadCap("player_CurrentMaxReplays", player_MAXreplays);
        set => SaveAtLeast("player_CurrentMaxReplays", DEFAULT_REPLAYS, value);
    }

    public static int player_MAXExtraGold
    {
        get => LoadCap("player_MAXExtraGold", DEFAULT_GOLD_PERC);
        set
        {
            player_CurrentExtraGold = value;
            SaveAtLeast("player_MAXExtraGold", DEFAULT_GOLD_PERC, value);
        }
    }

    /// <summary>Bonus gold on gold purchases, in percent.</summary>
    public static int player_CurrentExtraGold
    {
        get => LoadCap("player_CurrentExtraGold", player_MAXExtraGold);
        set => SaveAtLeast("player_CurrentExtraGold", DEFAULT_GOLD_PERC, value);
    }

    /// <summary>Seconds that one energy point takes to come back.</summary>
    public static int seconds_newenergy
    {
        get
        {
            var seconds = isUserWithABTest_BigBalance01
                ? BigBalanceEnergySeconds
                : SavedData.LoadInt(EnergySecondsKey, StandardEnergySeconds);
            if (!IsPremiumSubscriptionActive())
                return seconds;
            return seconds >= StandardEnergySeconds
                ? subscription_fasterenergy
                : (int)MathF.Ceiling(seconds * PremiumEnergyTimeFactor);
        }
    }

    /// <summary>Energy given on each rank-up.</summary>
    public static int num_energy_RankUp => !isUserWithABTest_MissionsC && isUserWithABTest_build226 ? 15 : 5;

    /// <summary>Gold price of filling the energy up.</summary>
    public static int DEFAULT_REFILL_ENERGY_BYGOLD => SavedData.LoadInt("drebg", isUserWithABTest_BigBalance01 ? 10 : 30);

    private static bool IsEnergyInfinite => TemporalBoostsManager.IsBoostActive(VipRewardType.INFINITE_ENERGY);

    public static void NotifyMaxEnergyChange() => MaxEnergy_OnChange?.Invoke();

    public static void NotifyMaxTicketsChange() => MaxTickets_OnChange?.Invoke();

    public static void NotifyMaxEventTicketsChange() => MaxEventTickets_OnChange?.Invoke();

    private static int LoadCap(string key, int whenAbsent) => Math.Clamp(SavedData.LoadInt(key, whenAbsent), 0, HighestCap);
}
