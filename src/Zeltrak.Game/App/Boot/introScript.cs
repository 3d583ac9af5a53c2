namespace Zeltrak.Game.App.Boot;

/// <summary>
/// The boot scene's controller. It loads the saved game, checks the disk, finds the country, signs in, starts the cloud,
/// tells a first install from a returning player, runs the cloud checks, reads the internet's time, and hands over to
/// the benchmark and the first mission or to the main menu. It shows a status line and a bar that only rises. An error
/// is shown and the boot goes on: it never stops on one.
/// </summary>
public sealed partial class introScript : Component
{
    public const string SceneName = "intro";
    private const string CountryKey = "countrycode";
    private const string UnknownCountry = "XX";
    private const string CountryMember = "country_code";
    private const int CountryOffset = 15;
    private const float CountrySeconds = 5f;
    private const float CountryPoll = 0.2f;
    private const float BootStoreSeconds = 3f;

    /// <summary>This boot is a first install; taking the cloud game at the first-install offer clears it.</summary>
    public bool firstinstall;

    /// <summary>Settings of the generated users of the tournaments; the boot does not read them.</summary>
    public TriangleCurve UsersHardPerc = new(0, 0, 0);
    public TriangleCurve UsersMidPerc = new(0, 0, 0);
    public SceneObject? introobj;
    public SceneObject? loading_short;
    public SceneObject? loading_long;
    public Label? LoadingTXT;

    /// <summary>Whole-store synchronisations that the start of remote storage tries.</summary>
    public int Tries = 3;
    public SceneObject? obberror_obj;
    public int loadingstep;

    /// <summary>The bar's mark for each step, in percent.</summary>
    public readonly int[] MAX_PERCENTAGE = [5, 10, 30, 50, 90, 100];
    public Label? PercentageLbl;
    public Image? barra_loading;
    public SceneObject? korean_notice;

    /// <summary>The last load's result: of the progress first, then of the cards.</summary>
    public int rc;

    private bool useGpg;

    protected override void OnCreate()
    {
        rc = SavedData.LoadAllData();
        if (!GPGStorageImpl.ExistsOBBMain())
            obberror_obj?.Active = true;
    }

    protected override void OnStart() => Run(Boot());

    public void nextLoadingStep(int step) => loadingstep = step;

    public void ChekCkorean()
    {
        if (PlatformServices.Device.Language == DeviceLanguage.Korean)
            korean_notice?.Active = true;
    }

    private IEnumerator Boot()
    {
        ChekCkorean();
        Run(updateLoadingPercentage());
        if (rc < 0)
        {
            Log.Warning("[introScript:Start] the saved progress cannot be read: " + rc);
            yield return ShowError("DATA_LOADING_ERROR", "PROGRESS_DATACORRUPTION_ERROR");
        }
        if (!StorageUtils.ExistsLocal(StorageUtils.EXTRAMEMO_FILE))
        {
            AppExitManager.Instance.DiskFullTold();
            yield return ShowError("DISK_SPACE_ERROR", "DISK_SPACE_FULL");
        }

        Status("loading");
        if (string.IsNullOrEmpty(Garrovar.CountryCode))
            yield return GetCountryCode();

        Garrovar.Navigate(SCREENS.title);
        Status("loading1");
        loadingstep = 1;
        useGpg = SavedData.LoadBool("use_gpg", true);
        if (useGpg)
            yield return SignIn(AchievementsSeconds);

        Status("loading2");
        loadingstep = 2;
        if (useGpg)
            yield return initRemoteStorage();

        Status("loading3");
        if (IsFirstInstall())
            yield return FirstInstall();
        else
            yield return ReturningPlayer();
    }

    /// <summary>Neither an install date nor any gold: nothing was ever saved here.</summary>
    public static bool IsFirstInstall() => !SavedData.HasData("install_date") && !SavedData.HasData("gold");

    private IEnumerator FirstInstall()
    {
        firstinstall = true;
        Garrovar.resetgamevalues();
        DailyBonusCollection.SetDailyBonusAvailable(PlatformServices.Settings.LoginBonus);
        LoadCartas.initializeCards();
        SavedData.SaveInt(GraphicsLevel.Key, GraphicsLevel.Medium);
        SavedData.SaveInt("Levelfps", 30);
        ClearTournamentData();
        GenerateTournamentDates(WallClock.Now);
        SavedData.SaveInt("install_date", Garrovar.datetime_now());
        yield return Wait.Seconds(1f);
        loadingstep = 3;
        yield return CheckSession();
        loadingstep = 4;
        yield return AskForCloudSavegameCoroutine();
        if (firstinstall)
        {
            Garrovar.Navigate(SCREENS.intro);
            loading_short?.Active = true;
            carga();
        }
        else
        {
            yield return ReturningPlayerEnd();
        }
    }

    private IEnumerator ReturningPlayer()
    {
        // Unreadable progress leaves a new player's values in the store, which must not go over a good cloud copy unasked;
        // nor must a game kept with some values at their first ones, when the cloud may still hold them.
        var progressWasLost = rc < 0 || SavedData.MendedValues.Count > 0;
        if (SavedData.HasData("gold") && !SavedData.HasData("install_date"))
            SavedData.SaveInt("install_date", Garrovar.datetime_now());
        rc = LoadCartas.initializeCards();
        // A returning player always has a card file: one that is not there is lost too, and so is one that owns nothing, which
        // a collection made anew after a loss does; the cloud's copy, when it holds some of his cards, is then still his.
        var cardsWereLost = rc != SaveFiles.Loaded || !LoadCartas.OwnsAny(LoadCartas.allyourcards);
        LoadCartas.CollectionLost |= cardsWereLost;
        if (rc < 0)
        {
            Log.Warning("[introScript:Start:initializeCards] the cards cannot be read: " + rc);
            yield return ShowError("DATA_LOADING_ERROR", "CARDS_DATACORRUPTION_ERROR");
        }
        Status("loading4");
        if (progressWasLost)
        {
            loadingstep = 3;
            yield return CheckSession();
            loadingstep = 4;
            yield return AskForCloudSavegameCoroutine();
        }
        else if (SavedData.LoadBool(GPGStorageImpl.MULTIDEVICE_KEY, false) || StorageUtils.IsCloudStorageAvailable())
        {
            // Without the shared flag this device may still be one that another device took the game from: the cloud
            // copy check asks before a newer game of another device's is saved over.
            loadingstep = 3;
            yield return CheckSession();
            loadingstep = 4;
            yield return CheckCloudSynchronization();
            // The checks only read the cloud, and a read holds back the next write for a while; but the game that stays on
            // this device may be newer than the cloud's, and the save on the way to the main menu is what brings it there.
            SavedData.LastTimeQuery = -1f;
            LoadCartas.LastTimeQuery = -1f;
        }
        if (cardsWereLost)
            yield return CloudFlows.OfferCloudCards(Variant);
        yield return ReturningPlayerEnd();
    }

    private IEnumerator ReturningPlayerEnd()
    {
        yield return checkInternetFeaturesCoroutine();
        carga();
    }

    /// <summary>Jumps to each step's mark, then creeps up by 1 % a wait, stopping at the next step's mark.</summary>
    public IEnumerator updateLoadingPercentage()
    {
        var percentage = 0;
        while (true)
        {
            var lower = MAX_PERCENTAGE[loadingstep];
            var upper = loadingstep < MAX_PERCENTAGE.Length - 1 ? MAX_PERCENTAGE[loadingstep + 1] : 100;
            percentage = Math.Clamp(percentage, lower, upper);
            PercentageLbl?.Text = LoadLanguage.Percent($"{percentage}");
            barra_loading?.FillAmount = percentage / 100f;
            yield return Wait.Seconds(Dice.Range(0.5f, 3f));
            percentage++;
        }
    }

    /// <summary>Asks a web service for the player's country once; "XX" when it cannot say.</summary>
    public IEnumerator GetCountryCode()
    {
        using var call = PlatformServices.Web.Get(PlatformServices.Web.CountryAddress);
        var started = Time.RealNow;
        while (!call.IsDone && Time.RealNow - started <= CountrySeconds)
            yield return Wait.RealSeconds(CountryPoll);
        if (call.Error is { } error)
            Log.Info("[introScript:GetCountryCode] " + error);
        if (call.IsDone && call.Error is null && CountryIn(call.Body) is { } code)
        {
            SavedData.SaveString(CountryKey, code);
            Log.Info("CountryCode from IP: " + code);
        }
        else
        {
            Log.Info("CountryCode Not Detected");
            SavedData.SaveString(CountryKey, UnknownCountry);
        }
    }

    /// <summary>The two letters of a compact "country_code" member; null when the reply has none.</summary>
    public static string? CountryIn(string body)
    {
        var at = body.IndexOf(CountryMember, StringComparison.Ordinal);
        if (at < 0 || at + CountryOffset + 2 > body.Length)
            return null;
        var code = body.Substring(at + CountryOffset, 2);
        return code.All(char.IsAsciiLetter) ? code : null;
    }

    /// <summary>For a returning player: the internet's time, then the timed states that depend on it.</summary>
    public IEnumerator checkInternetFeaturesCoroutine()
    {
        Status("loading5");
        var time = new Outcome<TimeRequestResponse>();
        yield return time.Of(InternetReachability.GetUTCTimeCoroutine(10f));
        var internetTime = time.Value ?? new TimeRequestResponse { time = WallClock.UtcNow };
        Status("loading6");
        loading_short?.Active = true;
        RestoreBoosts();
        yield return CheckSubscriptions(BootStoreSeconds, internetTime);
        Status("loading7");
        StartAttribution();
        yield return Wait.EndOfFrame;
    }

    /// <summary>Brings the caps back to their base and applies the VIP level's boosts again, as each start does.</summary>
    public static void RestoreBoosts()
    {
        TemporalBoostsManager.ClearAllActiveBoosts();
        ResetCurrentCaps();
        VIPUtils.CheckVip();
    }

    /// <summary>
    /// The current caps are saved but the boosts that raised them are not, so each start brings them back to their base
    /// before any boost is applied again.
    /// </summary>
    public static void ResetCurrentCaps()
    {
        Garrovar.player_CurrentMAXenergy = Garrovar.player_MAXenergy;
        Garrovar.player_CurrentMAXtickets = Garrovar.player_MAXtickets;
        Garrovar.player_CurrentMAXeventtickets = Garrovar.player_MAXeventtickets;
        Garrovar.player_CurrentMaxReplays = Garrovar.player_MAXreplays;
        Garrovar.player_CurrentExtraGold = Garrovar.player_MAXExtraGold;
    }

    /// <summary>Chooses the next scene and loads it: the benchmark and the first mission, or the main menu.</summary>
    public void carga()
    {
        loadingstep = 5;
        InitDailyRewardsDate();
        CheckConsumer();
        if (firstinstall)
        {
            Garrovar.mission_load = "mission_1";
            MLoadMission.carga_mission("mission_1", 0);
            LoadCartas.forzarEmpezarSinCartas = true;
            Garrovar.LoadSceneAsync(AppExitManager.BenchmarkScene, false);
            return;
        }
        MigratePerks();
        Garrovar.Navigate(SCREENS.menu);
        Garrovar.LoadSceneAsync(Garrovar.MainMenuScene, true);
    }

    /// <summary>Two one-time corrections of perk values saved by early builds.</summary>
    public static void MigratePerks()
    {
        var build = SavedData.LoadInt("idbuild", Garrovar.CONTROL_VERSION);
        if (build < 84 && !SavedData.LoadBool("iuwnps", false))
        {
            SavedData.SaveFloat("perkvalue1", 4f);
            SavedData.SaveFloat("perkvalue4", 4f);
            SavedData.SaveFloat("perkvalue5", 4f);
            SavedData.SaveBool("iuwnps", true);
        }
        if (build <= 167 && !SavedData.LoadBool("igrg", false) && SavedData.LoadFloat("perkvalue5", 0f) < 3f)
        {
            SavedData.SaveFloat("perkvalue5", 3f);
            SavedData.SaveBool("igrg", true);
        }
    }

    public void InitDailyRewardsDate()
    {
        if (!SavedData.HasData("dailyrewards_lastday"))
            SaveDailyRewardsDay();
    }

    private void Status(string key) => LoadingTXT?.Text = LoadLanguage.gettext(key) + "...";

    private IEnumerator ShowError(string title, string text)
    {
        var panel = AppExitManager.Instance.Error;
        if (panel is null)
            yield break;
        yield return panel.ShowCoroutine(LoadLanguage.gettext(title), LoadLanguage.gettext(text), LoadLanguage.gettext("OK"));
    }

    private const float AchievementsSeconds = 5f;

    partial void SaveDailyRewardsDay();

    partial void CheckConsumer();

    partial void StartAttribution();
}
