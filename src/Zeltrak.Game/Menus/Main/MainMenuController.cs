using System.Globalization;

namespace Zeltrak.Game.Menus.Main;

/// <summary>
/// The hub of the menus, in the "main" scene. It leads to the other menu scenes, shows how far the player is in the current chapter,
/// and asks before the game is left.
/// </summary>
public sealed partial class MainMenuController : Component
{
    public const string OptionsPath = "GarrovarPrefabs/CanvasOptions";
    public const string DailyBonusPath = "GarrovarPrefabs/CanvasUIDailyBonus";
    public const string MenuTutorialPath = "GarrovarPrefabs/CanvasUITutMenus";
    public const string ExitTitle = "ZELTRAK";

    private const float FillSeconds = 1f;
    private const float TopBarCheckDelay = 0.2f;
    private const float OptionsFindDelay = 0.1f;
    private const float BadgeCheckDelay = 1f;
    private const float DailyBonusWait = 0.5f;
    private const int MenuTutorialStep = 5;
    private const int RateUsFromOpening = 2;

    /// <summary>The options panel; found at start, or made when first opened.</summary>
    public OptionsMenu? UIOptions;

    /// <summary>The login-bonus panel of the scene, when it has one.</summary>
    public DailyBonusUI? DailyBonus;

    /// <summary>The top bar; found or made 0.2 s after start when left empty.</summary>
    public CanvasUIUpper? UIUpper;

    public Image? campaign_fillimage_stars;
    public Image? campaign_fillimage_missions;
    public Label? campaign_porcentaje_stars_text;
    public Label? campaign_porcentaje_missions_text;
    public Label? chapter_title;
    public Label? chapter_name;

    public bool isfilling;

    /// <summary>Seconds since the bars began to fill.</summary>
    public float counterfilling;

    /// <summary>Where the wall clock stood as the bars began to fill.</summary>
    private float fillBegan;

    /// <summary>Shares from 0 to 1 of the chapter's objectives reached and missions won.</summary>
    public float targetfill_stars,
        targetfill_missions;

    public Label? levelcombat_text;

    /// <summary>The exit question is up.</summary>
    public bool ispressbackbutton;

    /// <summary>A scene change has begun; later presses are ignored.</summary>
    public bool ispresstoscene;

    public bool notavailable_beign_showed;

    protected override void OnStart()
    {
        Metricas.FlushEvents();
        Metricas.StartBackgroundUploading();
        EnsureAppManager();
        FindOptions();
        LoadCartas.initializeCards();
        LoadCartas.UpdateCombinedCards();
        ShowCampaignProgress();
        (isfilling, counterfilling, fillBegan) = (true, 0f, Time.RealNow);
        alltournaments ??= AssetStore.Find<DataTournaments>(DataTournaments.AssetPath);
        CheckRewardForOldSkirmish();
        Run(updateTournaments());
        CheckLockedMenus();
        StartEventEntry();
        Run(updateHasNewCharacter());
        CallAfter(TopBarCheckDelay, CheckUpperMenu);
        ShowPendingRewards();
        StartNotificationsAlert();
        if (IsUserWithDailyBonus())
            Run(checkDailyBonus());
        if (SavedData.LoadInt("tutorialMenuActivated", 0) == MenuTutorialStep)
            TutorialMenusController.Create();
        if (Time.Scale != Garrovar.TIMESCALE_GLOBAL)
            Time.Scale = Garrovar.TIMESCALE_GLOBAL;
        Garrovar.factor_sensibilidad_touch = SavedData.LoadFloat("sensitivity", 1f);
        CheckCharactersAndWeaponsCounters();
        if (levelcombat_text.IsAlive)
            levelcombat_text!.Text = LoadCartas.ActualLevelCombat.ToString(CultureInfo.InvariantCulture);
        Run(waitAndCall(BadgeCheckDelay, Checknotifications));
        AskForRating();
        LoadLanguage.Changed += ShowInLanguage;
    }

    protected override void OnDestroy() => LoadLanguage.Changed -= ShowInLanguage;

    /// <summary>
    /// Writes every text that the hub wrote once again, in the language just chosen, so that the whole menu reads in it at once;
    /// the texts that the hub rewrites each frame or second follow by themselves.
    /// </summary>
    private void ShowInLanguage()
    {
        ShowChapterTexts(MLoadMission.GetLastChapterindexInProgress(out var title, out var description), title, description);
        ShowLockTexts();
        ShowTournamentInLanguage();
        checkEvents();
        ShowShares();
    }

    /// <summary>The event entry's first check and its refresh every second.</summary>
    partial void StartEventEntry();

    protected override void OnFrame()
    {
        FillProgress();
        AdvanceTournamentClock();
        if (Keyboard.WasPressed(CanvasUIUpper.BackKey) && UIUpper.IsAlive && !UIUpper!.CanHandleBack())
        {
            if (!ispressbackbutton)
                Run(PressBackOnMain());
            else
                AnswerExitQuestionNo();
        }
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            Log.Info("[MainMenuController] focus regained");
    }

    public void GotoCampaign() => GoTo(SCREENS.battleMap, MenuScenes.Campaign);

    public void GotoEquipo() => GoTo(SCREENS.teamCards, MenuScenes.Team);

    public void GotoMarket() => GoTo(SCREENS.blackMarket, MenuScenes.Market);

    /// <summary>The crates' tile: the same crate shop as the black market's.</summary>
    public void GotoCrates() => GotoMarket();

    public void GotoCustomizeTeam() => GoTo(SCREENS.customizeTeam, MenuScenes.Characters);

    public void GotoCardGallery() => GoTo(SCREENS.perks, MenuScenes.Perks, showLoading: false);

    /// <summary>Leaves for another menu scene, once: every later press is ignored.</summary>
    public void GoTo(SCREENS screen, string scene, bool showLoading = true)
    {
        if (ispresstoscene || MenuLocks.RefusesScene(scene))
            return;
        ispresstoscene = true;
        if (showLoading)
            ScreenFadeInOut.instance?.ShowScreen();
        Garrovar.Navigate(screen);
        Garrovar.LoadSceneAsync(scene, false);
    }

    /// <summary>The events entry's button; the event entry decides whether it leads anywhere.</summary>
    public void GotoEventsEntry() => OpenEvents();

    /// <summary>The event entry's own button handler.</summary>
    partial void OpenEvents();

    /// <summary>The exit button: the same question as the back key.</summary>
    public void AskToLeave()
    {
        if (!ispressbackbutton)
            Run(PressBackOnMain());
    }

    public void GotoCampaign2() { }

    public void OpenPacks() { }

    public void OpenOptions()
    {
        Garrovar.Navigate(SCREENS.options);
        if (UIOptions.IsAlive)
        {
            UIOptions!.ShowOptions();
            return;
        }
        Template.At(OptionsMenu.TemplatePath).Make();
        CallAfter(OptionsFindDelay, OpenOptions2);
    }

    public void OpenOptions2()
    {
        UIOptions = Scene.Find<OptionsMenu>();
        UIOptions?.ShowOptions();
    }

    /// <summary>Tells, once at a time, that an option is not in this build.</summary>
    public void notavailable()
    {
        if (notavailable_beign_showed)
            return;
        var toast = Template.At(CanvasUISMS.TemplatePath).Make();
        if (toast.Get<CanvasUISMS>() is not { } sms)
            return;
        notavailable_beign_showed = true;
        sms.Starting(LoadLanguage.gettext(CanvasUIUpper.NotAvailableText));
        Run(blip_not_available(sms.Time));
    }

    private IEnumerator blip_not_available(float time)
    {
        yield return Wait.Seconds(time);
        notavailable_beign_showed = false;
    }

    public IEnumerator waitAndCall(float time, Action action)
    {
        yield return Wait.Seconds(time);
        action();
    }

    private void ShowCampaignProgress()
    {
        var chapter = ShowChapterTexts(
            MLoadMission.GetLastChapterindexInProgress(out var title, out var description),
            title,
            description
        );
        var (won, reached, missions) = ChapterProgress(chapter);
        // A chapter without missions shows empty bars.
        targetfill_missions = missions == 0 ? 0f : won / (float)missions;
        targetfill_stars = missions == 0 ? 0f : reached / (3f * missions);
        if (!MissionTempData.isModeHard)
            return;
        var hard = Garrovar._color(enumcolores.morado);
        if (campaign_fillimage_missions.IsAlive)
            campaign_fillimage_missions!.Color = hard;
        if (campaign_porcentaje_missions_text.IsAlive)
            campaign_porcentaje_missions_text!.Color = hard;
        if (campaign_porcentaje_stars_text.IsAlive)
            campaign_porcentaje_stars_text!.Color = hard;
        if (campaign_fillimage_stars.IsAlive)
            campaign_fillimage_stars!.Color = Garrovar._color(enumcolores.morado_claro);
    }

    private int ShowChapterTexts(int chapter, string title, string description)
    {
        if (chapter_title.IsAlive)
            chapter_title!.Text = LoadLanguage.gettext(title);
        if (chapter_name.IsAlive)
            chapter_name!.Text = LoadLanguage.gettext(description);
        return chapter;
    }

    /// <summary>A chapter's missions won, objectives reached (three a mission) and missions, in the current mode.</summary>
    public static (int Won, int Reached, int Missions) ChapterProgress(int chapter)
    {
        var missions = MLoadMission.GetListMissionsFromChapterString(chapter);
        var (won, reached) = (0, 0);
        foreach (var mission in missions)
        {
            var objectives = Enumerable.Range(0, 3).Select(i => ObjectiveReached(mission, i)).ToArray();
            won += objectives[0];
            reached += objectives.Sum();
        }
        return (won, reached, missions.Count);
    }

    private static int ObjectiveReached(string mission, int index) =>
        SavedData.LoadInt(MissionTempData.isModeHard ? $"{mission}_obj_pro_{index}" : $"{mission}_obj_{index}", 0);

    private void FillProgress()
    {
        if (!isfilling)
            return;
        // On the wall clock: home's first frames after a fight are slow, and a frame's game time stops at a quarter second,
        // so the bars took several seconds to fill there, where a glance read figures that the map one screen before had not.
        counterfilling = Time.RealNow - fillBegan;
        if (counterfilling >= FillSeconds)
            isfilling = false;
        ShowShares();
    }

    /// <summary>The chapter's two shares as far as their bars have filled, each in the language's form.</summary>
    private void ShowShares()
    {
        var share = counterfilling >= FillSeconds ? 1f : counterfilling;
        ShowFill(campaign_fillimage_missions, campaign_porcentaje_missions_text, share * targetfill_missions);
        ShowFill(campaign_fillimage_stars, campaign_porcentaje_stars_text, share * targetfill_stars);
    }

    private static void ShowFill(Image? bar, Label? label, float value)
    {
        if (bar.IsAlive)
            bar!.FillAmount = value;
        if (label.IsAlive)
            label!.Text = LoadLanguage.Percent($"{(int)MathF.Floor(value * 100f)}");
    }

    private IEnumerator PressBackOnMain()
    {
        ispressbackbutton = true;
        Log.Info("PRESS BACK BUTTON");
        var answer = new CoroutineWrapper<bool>(AskToExit(), this);
        yield return answer.coroutine;
        if (answer.Result)
            Log.Info("PRESS BACK BUTTON: CANCEL");
        else
        {
            Log.Info("PRESS BACK BUTTON: YES");
            QuitGame();
        }
        ispressbackbutton = false;
    }

    private DialogModal? exitQuestion;

    /// <summary>The two-button question that asks before the game is left.</summary>
    private DialogModal ExitQuestion => exitQuestion.IsAlive ? exitQuestion! : exitQuestion = MakeExitQuestion();

    /// <summary>The app-wide manager's question, or a question of the hub's own while the manager has none.</summary>
    private static DialogModal MakeExitQuestion() =>
        AppExitManager.Instance.ModalDialog.IfAlive() ?? Template.At(DialogModal.TemplatePath).Make<DialogModal>();

    /// <summary>Asks "Would you like to exit?"; yields true for "NO".</summary>
    private IEnumerator AskToExit() =>
        ExitQuestion.ShowDialog(
            ExitTitle,
            LoadLanguage.gettext("Would you like to exit?"),
            LoadLanguage.gettext("NO"),
            LoadLanguage.gettext("YES"),
            firstKeeps: true,
            keepLit: true
        );

    private void AnswerExitQuestionNo()
    {
        if (exitQuestion.IsAlive && exitQuestion!.Object.Active)
            exitQuestion.Button1_Click();
    }

    /// <summary>The game's quit hooks save it as the loop ends (<see cref="AppExitManager"/>), so nothing since the last save is lost.</summary>
    private static void QuitGame() => GameLoop.RequestQuit();

    public void CheckUpperMenu()
    {
        if (UIUpper.IsAlive)
            return;
        UIUpper = Scene.Find<CanvasUIUpper>() ?? Template.At(CanvasUIUpper.TemplatePath).Make<CanvasUIUpper>();
    }

    private static void EnsureAppManager() => _ = AppExitManager.Instance;

    private void FindOptions()
    {
        if (!UIOptions.IsAlive)
            UIOptions = Scene.Find<OptionsMenu>();
    }

    private static void ShowPendingRewards()
    {
        if (RewardsHelper.ExistsPendingRewards())
            RewardsHelper.ShowPendingRewards();
    }

    private void StartNotificationsAlert()
    {
        if (NotificationsUtils.NImpl is { } notifications)
            Run(notifications.ShowNotificationsAlert(this));
    }

    private static bool IsUserWithDailyBonus() => DailyBonusCollection.IsUserWithDailyBonus();

    /// <summary>Shows the login bonus once the campaign has reached it, unless today's prize is taken or an offer is up.</summary>
    private IEnumerator checkDailyBonus()
    {
        DailyBonusCollection.CheckDailyBonusBoost();
        yield return Wait.Seconds(DailyBonusWait);
        if (SavedData.LoadInt("mission_7_obj_0", 0) <= 0)
            yield break;
        DailyBonusCollection.UpdateDailyBonus();
        if (
            DailyBonusCollection.IsDailyBonusPrizeGranted()
            || !DailyBonusCollection.IsDailyBonusAvailable()
            || Scene.Find<OfferPopUp>() is not null
        )
            yield break;
        var panel = DailyBonus.IsAlive ? DailyBonus! : Template.At(DailyBonusUI.TemplatePath).Make<DailyBonusUI>();
        panel.Show();
    }

    private void AskForRating()
    {
        if (Garrovar.can_show_rateus)
            Garrovar.firsttimetoshow_rateus++;
        if (!SavedData.LoadBool("rated_us", false) && Garrovar.firsttimetoshow_rateus >= RateUsFromOpening)
            ShowRateUs();
    }

    private static void ShowRateUs() => AppExitManager.Instance.ShowRateUs();
}
