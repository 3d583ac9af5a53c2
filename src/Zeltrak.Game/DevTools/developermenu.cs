using System.Globalization;
using System.Text;

namespace Zeltrak.Game.DevTools;

/// <summary>
/// The makers' hidden panel over the main menu: lifetime statistics, the test groups, the install build, country and day, and a
/// fake clock that moves internet time. Every button calls one operation. It opens only before its closing date, and only when the
/// internet's date agrees; give the game an earlier clock to reach it.
/// </summary>
public sealed partial class developermenu : Component
{
    /// <summary>From this local date on the panel never opens.</summary>
    public static readonly DateTime LimitDate = new(2020, 8, 20, 0, 0, 0, DateTimeKind.Local);

    private const float SettleSeconds = 0.1f;
    private const float PurchaserPeriod = 1f;

    /// <summary>The whole panel: its opacity and whether it takes and blocks input.</summary>
    public required UiGroup menualpha;

    /// <summary>The top bar, which the currency buttons count through; looked up at start when not set.</summary>
    public CanvasUIUpper? UIUpper;

    /// <summary>The achievements sub-panel, shown and hidden with the panel.</summary>
    public required SceneObject AchsMenu;

    public required Label estilojuegotxt;
    public required Label statisticstxt;
    public required Label purchaserleveltext;
    public required Label num_datos_text;
    public required Label ModeTrailer_VEctorText;

    /// <summary>Whether the toggle may show the panel; the availability check overwrites it.</summary>
    public bool isAvailable;

    public required Label countrycodetxt;
    public required Label abtest_txt;
    public required Label abcdtest_txt;
    public required Label abtest_bigbalance_txt;

    /// <summary>The install build saved before the first big-balance switch of this panel's life; -1 before it.</summary>
    public int oldversion = -1;

    public required Label installdaaytext;
    public Label? Btn_fakeday;
    public Label? FakeTimeString;

    /// <summary>Whether the panel is up now.</summary>
    public bool IsShown => menualpha.Interactable;

    protected override void OnStart()
    {
        Hide();
        if (!UIUpper.IsAlive)
            UIUpper = Scene.Find<CanvasUIUpper>();
        Run(checkDateControl());
        estilojuegotxt.Text = SavedData.LoadInt("gamestyle", 50).ToString(CultureInfo.InvariantCulture);
        statisticstxt.Text = StatisticsReport();
        UpdateValueABTEST();
        UpdateValueABCDTEST();
        abtest_bigbalance_txt.Text = BigBalanceLabel(Garrovar.isUserWithABTest_BigBalance01);
        UpdateCountryCode();
        Run(checkPurchaserLevel());
        UpdateTimeInstall();
        UpdateFakeTime();
        UpdateTrailerOffset();
    }

    /// <summary>Shows the panel when it is hidden and hides it when shown; nothing while it is not available.</summary>
    public void ShowHideMenu()
    {
        if (!isAvailable)
            return;
        var show = !menualpha.Interactable;
        menualpha.SetShown(show);
        AchsMenu.Active = show;
        FollowBackStack(show);
    }

    /// <summary>Closes the panel when it is up; Escape and the close button call it.</summary>
    public void CloseMenu()
    {
        if (IsShown)
            ShowHideMenu();
    }

    public IEnumerator checkDateControl()
    {
        if (WallClock.Now >= LimitDate)
        {
            isAvailable = false;
            Hide();
            yield return Wait.Seconds(SettleSeconds);
            yield break;
        }
        var check = new CoroutineWrapper<ReachabilityResponse>(InternetReachability.CheckReachabilityInternet(false), this);
        yield return check.coroutine;
        var answer = check.Result;
        if (answer is null || answer.error is not null)
        {
            isAvailable = false;
            Object.Active = false;
            Hide();
            yield return Wait.Seconds(SettleSeconds);
            yield break;
        }
        // The server's date is read as a plain date and time, as the limit is.
        isAvailable =
            DateTime.SpecifyKind(answer.date, DateTimeKind.Unspecified)
            < DateTime.SpecifyKind(LimitDate, DateTimeKind.Unspecified);
        if (!isAvailable)
            Hide();
        yield return Wait.Seconds(SettleSeconds);
    }

    public IEnumerator checkPurchaserLevel()
    {
        while (true)
        {
            purchaserleveltext.Text =
                "PURCHASER LEVEL: "
                + Bool(IAPManager.IsConsumer)
                + " --> "
                + IAPManager.PurchasesCounter().ToString(CultureInfo.InvariantCulture);
            num_datos_text.Text = SavedData.dataloaded
                ? "num datos:" + SavedData._datos.Count.ToString(CultureInfo.InvariantCulture)
                : "num datos: NULL!!";
            yield return Wait.Seconds(PurchaserPeriod);
        }
    }

    /// <summary>The lifetime statistics, one line each.</summary>
    public static string StatisticsReport()
    {
        var report = new StringBuilder();
        void Line(string label, object value) =>
            report.Append(label).Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');
        Line("INDICE GAMER: ", Statistics.Indice_Gamer);
        Line("FIRTS MISSIONS WINS: ", Statistics.First_Missions_Win);
        Line("FIRTS MISSIONS LOSES: ", Statistics.First_Missions_Loses);
        Line("MISSIONS WINS: ", Statistics.Missions_Win);
        Line("MISSIONS LOSES: ", Statistics.Missions_Loses);
        Line("NUM MISSIONS PLAYED: ", Statistics.Num_Missions_Played);
        Line("PRECISSION: ", string.Format(CultureInfo.InvariantCulture, "{0:0.00%}", Statistics.Precission));
        Line("ENEMIES: ", Statistics.Enemies_Died);
        Line("HEADHSOTS: ", Statistics.Enemies_Headshots);
        Line("AVG HEALTH ASSAULT: ", string.Format(CultureInfo.InvariantCulture, "{0:0}", Statistics.Average_Health_Assault));
        Line("AVG STARS: ", string.Format(CultureInfo.InvariantCulture, "{0:0.00}", Statistics.Average_Stars));
        Line("PLAYING TIME: ", ConvertTime.convertLongToTimeString(Statistics.Playing_Time_Seconds));
        Line("CARDS SKILLS: ", CopiesOf(DataCard._categoria.carta_habilidad));
        Line("CARDS CHARACTERS: ", CopiesOf(DataCard._categoria.carta_personaje));
        Line("CARDS WEAPONS: ", CopiesOf(DataCard._categoria.carta_weapon));
        var p1 = SavedData.LoadFloat("perkvalue1", 0f);
        var p4 = SavedData.LoadFloat("perkvalue4", 0f);
        var p5 = SavedData.LoadFloat("perkvalue5", 0f);
        Line("PERKS: ", $"{Text(p1 + p4 + p5)}({Text(p1)} - {Text(p4)} - {Text(p5)})");
        Line("DIF TICKETS: ", Garrovar.player_tickets - Garrovar.player_CurrentMAXtickets);
        Line("DIF EVENTS TICKETS: ", Garrovar.player_eventtickets - Garrovar.player_CurrentMAXeventtickets);
        Line("MONEY SPENT: ", SavedData.LoadInt("monedas_acum", 0));
        Line("GOLD SPENT: ", SavedData.LoadInt("gold_acum", 0));
        return report.ToString();
    }

    public void UpdateValueABTEST() =>
        abtest_txt.Text = "ABTEST: " + SavedData.LoadInt("abtest", 0).ToString(CultureInfo.InvariantCulture);

    public void UpdateValueABCDTEST() =>
        abcdtest_txt.Text = "ABCDTEST: " + SavedData.LoadInt("abcdtest", 0).ToString(CultureInfo.InvariantCulture);

    public void UpdateValueABTESTBigBalance() =>
        abtest_bigbalance_txt.Text = BigBalanceLabel(SavedData.LoadBool("abtest_bigbalance01", false));

    public void UpdateCountryCode() =>
        countrycodetxt.Text =
            "BUILD: "
            + SavedData.LoadInt("idbuild", Garrovar.CONTROL_VERSION).ToString(CultureInfo.InvariantCulture)
            + "  COUNTRY:"
            + SavedData.LoadString("countrycode", "XX");

    public void UpdateTimeInstall() =>
        installdaaytext.Text =
            "install day:"
            + Garrovar
                .from_seconds(SavedData.LoadInt("install_date", Garrovar.datetime_now()))
                .ToString(CultureInfo.CurrentCulture);

    public void UpdateFakeTime()
    {
        if (Btn_fakeday.IsAlive)
            Btn_fakeday!.Text = "FAKE TIME:" + Bool(InternetReachability.isFakeTime);
        if (FakeTimeString.IsAlive)
            FakeTimeString!.Text = WallClock
                .UtcNow.AddMinutes(InternetReachability.offset_minutes)
                .ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>Steps the A/B group 0, 1, 2, 0 ...</summary>
    public void ChangeAbtest()
    {
        var group = SavedData.LoadInt("abtest", 0);
        SavedData.SaveInt("abtest", group < 2 ? group + 1 : 0);
        UpdateValueABTEST();
    }

    /// <summary>Steps the ABCD group 0, 1, 2, 3, 0 ... and applies its chapter and video variants.</summary>
    public void ChangeAbcdtest()
    {
        var group = SavedData.LoadInt("abcdtest", 0);
        SavedData.SaveInt("abcdtest", group < 3 ? group + 1 : 0);
        UpdateValueABCDTEST();
        ABTestingUtils.ApplyABCDTestResult();
    }

    /// <summary>Switches the big-balance group; switched on, the install build becomes this build's, and off again the earlier one.</summary>
    public void ChangeAbtestBigBalance()
    {
        if (oldversion < 0)
            oldversion = SavedData.LoadInt("idbuild", Garrovar.CONTROL_VERSION);
        var on = !SavedData.LoadBool("abtest_bigbalance01", false);
        SavedData.SaveBool("abtest_bigbalance01", on);
        abtest_bigbalance_txt.Text = BigBalanceLabel(on);
        SavedData.SaveInt("idbuild", on ? Garrovar.CONTROL_VERSION : oldversion);
    }

    /// <summary>Steps the saved country and install build: ("XX", 233), ("ES", 234), ("XX", 233) ...</summary>
    public void ChangeCountryAndBuild()
    {
        var country = SavedData.LoadString("countrycode", "XX");
        var build = SavedData.LoadInt("idbuild", Garrovar.CONTROL_VERSION);
        if (country != "US" && build != Garrovar.CONTROL_VERSION)
        {
            SavedData.SaveString("countrycode", "ES");
            SavedData.SaveInt("idbuild", Garrovar.CONTROL_VERSION);
        }
        else
        {
            SavedData.SaveString("countrycode", "XX");
            SavedData.SaveInt("idbuild", Garrovar.CONTROL_VERSION - 1);
        }
        UpdateCountryCode();
    }

    /// <summary>Moves the install day, and the start of every started event, that many seconds into the past.</summary>
    public void ChangeInstallDay(int secondstorestar)
    {
        var now = Garrovar.datetime_now();
        SavedData.SaveInt("install_date", SavedData.LoadInt("install_date", now) - secondstorestar);
        foreach (var e in AssetStore.Load<DataEventsList>(DataEventsList.AssetPath).list_events)
        {
            var key = e.EventKey + "_timestarted";
            if (SavedData.HasData(key))
                SavedData.SaveInt(key, SavedData.LoadInt(key, now) - secondstorestar);
        }
        UpdateTimeInstall();
        BackToMainMenu();
    }

    public void ChangeFakeTime()
    {
        InternetReachability.isFakeTime = !InternetReachability.isFakeTime;
        Garrovar.LoadScene(MenuScenes.Main, false);
    }

    public void ChangeFakeTime_Minutes(int minutes)
    {
        InternetReachability.offset_minutes += minutes;
        Garrovar.LoadScene(MenuScenes.Main, false);
    }

    /// <summary>Puts the fake clock back on the device's time; the argument is not used.</summary>
    public void ChangeFakeTime_zero(int minutes)
    {
        InternetReachability.offset_minutes = 0;
        Garrovar.LoadScene(MenuScenes.Main, false);
    }

    private void Hide()
    {
        menualpha.SetShown(false);
        if (AchsMenu.IsAlive)
            AchsMenu.Active = false;
    }

    private void UpdateTrailerOffset()
    {
        var o = Garrovar.MODE_TRAILER_OFFSET;
        ModeTrailer_VEctorText.Text = string.Format(CultureInfo.InvariantCulture, "({0:F1}, {1:F1}, {2:F1})", o.X, o.Y, o.Z);
    }

    private static int CopiesOf(DataCard._categoria category) =>
        LoadCartas.allyourcards.Where(entry => entry.datacard.categoria == category).Sum(entry => entry.count);

    private static string BigBalanceLabel(bool on) => "ABTEST BIG BALANCE: " + Bool(on);

    private static string Bool(bool value) => value ? "True" : "False";

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
