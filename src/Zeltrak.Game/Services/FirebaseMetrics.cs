/*
 * Turns game events into named events with parameters for the platform's analytics service. A
 * public method with something to send builds the event name and its pairs and hands them to Send,
 * directly or through LogAndSend or SendPromotion. Send is the gate: it reads
 * Garrovar.firebaseStarted at each call, so an event raised before that flag is on stays lost even
 * if the service starts a moment later. The class keeps no state of its own, so its methods may be
 * called in any order.
 */
using System.Globalization;

namespace Zeltrak.Game.Services;

/// <summary>The events sent to the live analytics service. Until it is ready they are dropped, not queued.</summary>
public static class FirebaseMetrics
{
    internal const string EventLogin = "login";
    internal const string ParameterLevel = "level";

    private const string EventSpendVirtualCurrency = "spend_virtual_currency";
    private const string EventEarnVirtualCurrency = "earn_virtual_currency";
    private const string EventLevelUp = "level_up";
    private const string EventPostScore = "post_score";
    private const string EventTutorialBegin = "tutorial_begin";
    private const string EventTutorialComplete = "tutorial_complete";
    private const string EventUnlockAchievement = "unlock_achievement";
    private const string ParameterItemName = "item_name";
    private const string ParameterValue = "value";
    private const string ParameterVirtualCurrencyName = "virtual_currency_name";
    private const string ParameterScore = "score";
    private const string ParameterAchievementId = "achievement_id";

    public static void spend_virtual_currency(string itemName, string virtualCurrencyName, long value) =>
        LogAndSend(
            "[Firebase Controller] spend_virtual_currency",
            EventSpendVirtualCurrency,
            (ParameterItemName, itemName),
            (ParameterValue, value),
            (ParameterVirtualCurrencyName, virtualCurrencyName)
        );

    /// <summary>Unlike spending, the amount goes as a text.</summary>
    public static void earn_virtual_currency(string virtualCurrencyName, long value) =>
        LogAndSend(
            "[Firebase Controller] earn_virtual_currency",
            EventEarnVirtualCurrency,
            (ParameterValue, Text(value)),
            (ParameterVirtualCurrencyName, virtualCurrencyName)
        );

    public static void AnalyticsLevelUp(long newlevel) =>
        LogAndSend("[firebase] Logging a level up event: " + newlevel, EventLevelUp, (ParameterLevel, newlevel));

    /// <summary>
    /// The number goes out as the score of a post_score event; the name LevelCombat appears in the
    /// log line alone.
    /// </summary>
    public static void AnalyticsLevelCombat(long lv) =>
        LogAndSend("Logging a LevelCombat event.", EventPostScore, (ParameterScore, lv));

    public static void TutorialBegin() => LogAndSend("[Firebase Controller] TutorialBegin", EventTutorialBegin);

    public static void TutorialCompleted() => LogAndSend("[Firebase Controller] TutorialCompleted", EventTutorialComplete);

    /// <summary>
    /// Goes straight to Send, so unlike the tutorial events it leaves no log line.
    /// </summary>
    public static void AchievementCompleted(string idach) => Send(EventUnlockAchievement, (ParameterAchievementId, idach));

    public static void MissionStarted(string tipo, bool addnametoevent, string? mission)
    {
        // A null mission stops the event altogether, while addnametoevent only decides whether the
        // name goes with it. With tipo "A" and mission "Zone #4 b", the event is m_A with mission
        // = "Zone4b", or m_A without parameters when the flag is off.
        if (mission is not null)
            Send("m_" + tipo, addnametoevent ? [("mission", mission.Replace(" ", "").Replace("#", ""))] : []);
    }

    /// <summary>Takes the summary of a tournament match. The service has no event for it, so nothing is sent.</summary>
    public static void MissionPvP(
        string username,
        string country,
        int nc,
        int idchar,
        int idweapon,
        string? missionid,
        int level,
        float percentageHeadshots,
        string timers,
        int points,
        bool iswin
    ) { }

    public static void WatchAds(string origin, long isforced)
    {
        // Written whether or not the service is ready; the flag in the line shows if the event
        // below is sent or dropped.
        Log.Info("send to Firebase Ads:" + Garrovar.firebaseStarted);
        Send("watchAds", ("origin", origin), ("isforced", isforced));
    }

    public static void CrossPromoVideo_Show() => SendPromotion("PromoAds_Show");

    public static void CrossPromoVideo_Click() => SendPromotion("PromoAds_Click");

    public static void CrossPromoDustMarch_Show() => SendPromotion("PromoDustMarch_Show");

    public static void CrossPromoDustMarch_Click() => SendPromotion("PromoDustMarch_Click");

    /// <summary>
    /// The values all go as texts: numbers through Text, so round 7 is "7", and flags as "True" or
    /// "False".
    /// </summary>
    public static void GamblingRound(
        int num_veces_jugadas,
        int lastround,
        int equivalent_gold,
        int accumulated_gold,
        int yourgold,
        int num_pagos,
        bool showdead,
        bool leavewithprizes,
        bool conversion_to_pay
    ) =>
        Send(
            "GamblingRound",
            ("n_played", Text(num_veces_jugadas)),
            ("round", Text(lastround)),
            ("gold_equiv", Text(equivalent_gold)),
            ("gold_card", Text(accumulated_gold)),
            ("gold_your", Text(yourgold)),
            ("num_pagos", Text(num_pagos)),
            ("showdead", showdead.ToString()),
            ("isgetprizes", leavewithprizes.ToString()),
            ("newPurchaser", conversion_to_pay.ToString())
        );

    /// <summary>
    /// The invariant culture gives the same digits and minus sign whatever the device's language.
    /// Int arguments widen to long without loss.
    /// </summary>
    internal static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    internal static void LogAndSend(string logLine, string name, params (string, object?)[] parameters)
    {
        // Follows the same flag as the event, so a dropped event leaves no line that suggests it
        // was sent.
        if (Garrovar.firebaseStarted)
            Log.Info(logLine);
        Send(name, parameters);
    }

    /// <summary>
    /// Both values are read at the moment of the call, so Garrovar.Ads_LastClick must be set before
    /// a promotion is reported.
    /// </summary>
    private static void SendPromotion(string name) =>
        Send(name, ("Location", Garrovar.Ads_LastClick), ("country", Garrovar.CountryOrUnknown));

    /// <summary>
    /// Without pairs, as for TutorialBegin, parameters is an empty array and not null. Nothing is
    /// caught here, so an exception from LogEvent reaches the game code that raised the event.
    /// </summary>
    private static void Send(string name, params (string, object?)[] parameters)
    {
        if (Garrovar.firebaseStarted)
            PlatformServices.Analytics.LogEvent(name, parameters);
    }
}
