namespace Zeltrak.Game.Core.State;

/// <summary>
/// The game-wide state. Every persisted member owns one key of <see cref="SavedData"/> and goes to it on
/// each access, so replacing the store changes every read at once. Nothing here writes a file except
/// <see cref="savegame"/>, which every scene switch runs.
/// </summary>
public static partial class Garrovar
{
    /// <summary>The mission that the next mission scene builds.</summary>
    public static string mission_load = "";

    /// <summary>Whether the last loading screen was asked to show a tip.</summary>
    public static bool isshowtips = true;

    /// <summary>Index of the last tip card shown; -1 for none.</summary>
    public static int lasttip = -1;

    /// <summary>Index of the last text shown within that tip card.</summary>
    public static int lasttip_textid;

    /// <summary>Makes <see cref="Metricas"/> also write its events to a text file.</summary>
    public static bool METRICAS_SAVELOCALTXT;

    public static bool HIDE_INTERFACE_GAMEPLAY;
    public static bool MODE_AUTOMATICPLAYER;

    /// <summary>God mode: health never falls below a tenth of its start value.</summary>
    public static bool MODE_DIOS;

    public static bool MODE_TRAILER;

    /// <summary>Camera offset of the trailer mode, in metres.</summary>
    public static Vector3 MODE_TRAILER_OFFSET = new(0, 0, -3);

    /// <summary>A character or weapon was won and has not been looked at yet.</summary>
    public static bool hasNewCharacterOrWeapon;

    /// <summary>When the current offer was last shown, in real seconds since start-up.</summary>
    public static float lasttimePressShowOfferMainMenu = -20;

    /// <summary>The analytics service is ready; until then its events are dropped.</summary>
    public static bool firebaseStarted;

    /// <summary>Where the player last asked for a reward video, such as "VideoPerEnergy".</summary>
    public static string Ads_LastClick = "";

    public static int counter_show_popup_dustmarch;

    /// <summary>The main menu has shown its market mark in this run.</summary>
    public static bool onenotificationCrates;

    public static int firsttimetoshow_rateus;
    public static bool hasSpendGoldToPlayGambling;
    public static bool DirectLink_enterOnTourmament;

    /// <summary>The perks on offer in the running mission.</summary>
    public static List<DataPerk> CurrentPerks = [];

    private static float dr_multiplier = 1;
    private static float xp_multiplier = 1;

    /// <summary>Multiplies the prizes of daily tasks; set by boosts and never saved.</summary>
    public static float DRMultiplier
    {
        get => dr_multiplier;
        set => dr_multiplier = value;
    }

    /// <summary>Multiplies the rank points earned; set by boosts and never saved.</summary>
    public static float XPMultiplier
    {
        get => xp_multiplier;
        set => xp_multiplier = value;
    }

    /// <summary>When the running mission started.</summary>
    public static DateTime StartMissionTS { get; set; }

    public static int CurrentTournamentID { get; set; }
    public static string? CurrentTournamentName { get; set; }
    public static DateTime CurrentTournamentDate { get; set; }
    public static int EventMissionsCompleted { get; set; }

    /// <summary>The timestamp of now; see <see cref="ConvertTime"/>.</summary>
    public static int datetime_now() => convert_seconds(WallClock.Now);

    public static int convert_seconds(DateTime mytime) => (int)ConvertTime.convert_seconds(mytime);

    public static DateTime from_seconds(int seconds) => ConvertTime.Epoch.AddSeconds(seconds);
}
