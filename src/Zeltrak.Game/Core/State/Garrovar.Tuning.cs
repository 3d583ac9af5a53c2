namespace Zeltrak.Game.Core.State;

public static partial class Garrovar
{
    /// <summary>Gold price of refilling a mission's attempts.</summary>
    public const int COSTE_REFILL_MISSION = 30;

    /// <summary>Gold price of starting a mission in god mode.</summary>
    public const int DEFAULT_GODMODE_GOLD = 30;

    /// <summary>What the next god-mode start costs: nothing the first time ever ("GMC" counts the starts), the given price after.</summary>
    public static int GodModePrice(int price) => SavedData.LoadInt("GMC", 0) > 0 ? price : 0;

    public const int DEFAULT_NPLAYED_TO_GODMODE = 99;

    /// <summary>Gold needed per coin when missing coins are bought with gold.</summary>
    public const float TASA_CONVERSION_GOLD_TO_CASH = 0.002f;

    /// <summary>Share of a crate's gold price that a premium subscriber saves.</summary>
    public const float subscription_cratesoff = 0.1f;

    public const float subscription_morebucks = 1.5f;
    public const float subscription_morepgrade = 0.5f;
    public const float subscription_cratesdeliveries = 0.75f;

    /// <summary>Rank points for an objective met for the first time.</summary>
    public const int OBJECTIVE_FT_ACCOMPLISHED_XP = 250;

    /// <summary>Rank points for an objective met again.</summary>
    public const int OBJECTIVE_ACCOMPLISHED_XP = 50;

    /// <summary>Seconds that a kill adds in a timed mission.</summary>
    public const float TIME_ATTACK_EXTRA_TIME_ENEMY = 2f;

    /// <summary>Seconds that a headshot adds in a timed mission.</summary>
    public const float TIME_ATTACK_EXTRA_TIME_HEADSHOT = 4f;

    public const int SESSION_HOURS_EXPIRATION_TIME = 30;
    public const int RATE_MIN_TIMES = 3;
    public const float TASA_REDUCCION_PERK = 1f;

    /// <summary>The campaign's mission scenes, in order.</summary>
    public static readonly List<string> SCENES =
    [
        "scene01",
        "scene_trenDesierto",
        "scene03_desert",
        "scene_selva",
        "scene02_lab",
        "scene_nieve",
        "scene_nieve_exterior",
        "scene_metro",
        "scene_metro_2",
        "scene_metro_3",
    ];

    // Free crates come in cycles: the seconds after each crate, the seconds after the last, and the cycle's length.
    public static readonly long time_next_cofre_classic = 600;
    public static readonly long time_next_cofre_classic_aftermaxday = 23200;
    public static readonly int max_cofree_classic_day = 3;
    public static readonly long time_next_cofre_rare = 43200;
    public static readonly long time_next_cofre_rare_aftermaxday = 86400;
    public static readonly int max_cofree_rare_day = 2;
    public static readonly long time_next_cofre_epic = 86400;
    public static readonly long time_next_cofre_epic_aftermaxday = 86400;
    public static readonly int max_cofree_epic_day = 1;

    /// <summary>Gold price of refreshing the card market.</summary>
    public static readonly int coste_refresh_card_market = 10;

    /// <summary>Gold price of refreshing the tournament market.</summary>
    public static readonly int coste_refresh_market_tournament = 10;

    public static readonly int num_gold_RankUp = 5;
    public static readonly int num_max_active_perk_slots = 9;

    /// <summary>A soldier throws only while fewer grenades than this are in play.</summary>
    public static int granadas_enemigos_alavez_permitidos = 1;

    /// <summary>A reward video finishes an upgrade that has this many seconds left, or fewer.</summary>
    public static readonly int SECONDS_COMPLETE_UPDATE_BY_VIDEO = 301;

    /// <summary>Aim sensitivity, as the options and pause sliders set it.</summary>
    public static float factor_sensibilidad_touch = 1f;

    /// <summary>The sign of both aim angles.</summary>
    public static int ejes = 1;

    /// <summary>Turns pointer motion into aim angles while not zoomed.</summary>
    public static float factor_desptouchsinzoom = 7f;

    public static float default_cam_size = 30f;
    public static float multiplier_cam_size_aditional = 0.7f;

    /// <summary>Smoothness of the curves between covers.</summary>
    public static float curver_smooth_factor = 10f;

    public static bool show_bloodfx = true;
    public static bool is3DAudio = true;

    /// <summary>Price of a classic crate of five cards.</summary>
    public static int coste_5_cofre_classic_money =>
        isUserWithABTest_Gambling ? 35
        : IsPremiumSubscriptionActive() ? 15
        : 20;

    /// <summary>Gold price of a rare crate of five cards.</summary>
    public static int coste_5_cofre_rare_gold => CratePrice(SavedData.LoadInt("ccrg", 50), bigBalance: 35, gambling: 70);

    /// <summary>Gold price of an epic crate of five cards.</summary>
    public static int coste_5_cofre_epic_gold => CratePrice(SavedData.LoadInt("cceg", 100), bigBalance: 75, gambling: 100);

    /// <summary>Gold price of opening a card at once.</summary>
    public static int DEFAULT_OPEN_CARD_BYGOLD => SavedData.LoadInt("docbg", 1);

    /// <summary>How many cards may be upgrading at the same time.</summary>
    public static int NUM_CARDS_TOUPGRADE_ATTIME => SavedData.LoadInt("nctuat", 11);

    /// <summary>Tournament crowns that fill one chest.</summary>
    public static int CrownsPerChest =>
        isUserWithABTest_MissionsC ? 3
        : isUserNewMatchMaking ? 5
        : isUserWithABTest_BigBalance01 ? 9
        : 10;

    private static int CratePrice(int standard, int bigBalance, int gambling)
    {
        var price =
            isUserWithABTest_Gambling ? gambling
            : isUserWithABTest_BigBalance01 ? bigBalance
            : standard;
        return IsPremiumSubscriptionActive() ? (int)Math.Ceiling(price * (1 - (decimal)subscription_cratesoff)) : price;
    }
}
