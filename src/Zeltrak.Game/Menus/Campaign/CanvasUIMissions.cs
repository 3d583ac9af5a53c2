namespace Zeltrak.Game.Menus.Campaign;

/// <summary>
/// The campaign map: the chapters side by side on one strip, their mission buttons, the briefing of the selected
/// mission and the start. Inside a mission scene a start plays the mission in place instead of loading a scene.
/// </summary>
public sealed partial class CanvasUIMissions : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIMissions";
    public const string ChaptersPath = "Data/chapters_list";
    private const string TutorialMenusPath = "GarrovarPrefabs/CanvasUITutMenus";
    private const int MapTutorialStep = 6;
    private const int CountedChapters = 20;
    private const int CountedMissions = 20;
    private const int Objectives = 3;
    private const float TutorialDelay = 0.5f;
    private const float PreselectDelay = 0.2f;
    private const float LoadDelay = 0.25f;
    private const float ForcedBriefingDelay = 1f;
    private const float BriefingFade = 0.26f;

    /// <summary>The chapter that waits for its unlock time; the notification scheduler reads it.</summary>
    public static PendingChapterNotification PendingChapter = new();

    /// <summary>A scene load has been scheduled: no second one is, and a chapter's continue is ignored.</summary>
    public bool isloading;

    /// <summary>Selection and deselection are allowed; a forced selection clears it for good.</summary>
    public bool AllowSelectMissions = true;

    public bool missions_created;
    public DataChapters? mychapterlist;
    public MissionsData? MissionsCatalogue;
    public List<EpisodioUI> episodes = [];
    public List<MissionUI> MissionUIs = [];
    public Dictionary<string, MissionUI> MissionUIs_index = [];
    public Dictionary<string, SecondaryMissionsUI> SecondaryLookUp = [];
    public MissionData? currentMissionData;
    public MissionData? continueData;

    /// <summary>Tells the selected button that it was selected (true) or deselected (false).</summary>
    public Action<bool>? selectFunction;

    /// <summary>Horizontal distance between neighbouring buttons of a chapter, in pixels.</summary>
    public float offset_between_missions = 29f;

    /// <summary>The layout offset of a locked chapter, in pixels; the map reports it in the log when it is built.</summary>
    public float offsetChapterLocked;

    /// <summary>Vertical offset of each button of a chapter, a zig-zag; a chapter holds at most this many missions.</summary>
    public float[] offsetsYBtns = [0, 5, 10, 5, 0, -5, -10, -5, 0, -5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>The player's combat level, read when the screen starts.</summary>
    public int ActualLevelCombat;

    public int counter;
    public MissionUI? mission_newunlocked,
        mission_newunlocked_pro;
    public MissionUI? mission_lastPlayed,
        mission_lastPlayed_pro;
    public MissionUI? mission_forceSelect;

    /// <summary>The last button whose mission was played or unlocked; the menu tutorial points at it.</summary>
    public MissionUI? mission_lastUnlock;

    /// <summary>Builds every button as not played, with no stars and not playable.</summary>
    public bool detectedchapterlocked;

    public CanvasUIInicio? uiinicial;
    public ScreenFadeInOut? myscreenfade;

    /// <summary>The strip of chapters and its scroll view.</summary>
    public required ScrollView myscroll;
    public required SceneObject contentRect;

    /// <summary>The right edge and the centre of the strip's visible area.</summary>
    public required SceneObject contenct_refRight,
        contenct_refCenter;

    public required EpisodioUI Episodio_template;
    public required MissionUI MissionUI_template;
    public Label? Episodio_title_text,
        Episodio_description_text;
    public buttonMode? btn_modeNormal_canvas,
        btn_modePro_canvas;

    private int _totalstars = -1;

    public int totalstars => _totalstars < 0 ? _totalstars = calculate_totalstars() : _totalstars;

    private static bool IsModeHard => MissionTempData.isModeHard;

    private List<DataChapter> Chapters => mychapterlist!.chapterslist;

    protected override void OnCreate()
    {
        myscreenfade ??= ScreenFadeInOut.instance;
        Metricas.StartBackgroundUploading();
        LoadCartas.initializeCards();
        Garrovar.MODE_DIOS = false;
        ActualLevelCombat = LoadCartas.ActualLevelCombat;
    }

    protected override void OnStart()
    {
        myscreenfade ??= ScreenFadeInOut.instance;
        if (!missions_created)
            CreateMissions();
        uiinicial ??= Scene.Find<CanvasUIInicio>() ?? Template.At(CanvasUIInicio.TemplatePath).Make<CanvasUIInicio>();
        uiinicial.Object.Active = false;
        RegisterWithTopBar();
        CallAfter(TutorialDelay, CreateResources);
        CheckMode();
    }

    protected override void OnFrame() => StepScroll();

    /// <summary>The campaign-map step of the menu tutorial.</summary>
    public void CreateResources()
    {
        if (
            SavedData.LoadInt("tutorialMenuActivated", 0) == MapTutorialStep
            && AssetStore.Find<Template>(TutorialMenusPath) is { } tutorial
        )
            tutorial.Make();
    }

    public void NextEpisodio() => CreateMissions();

    public void CreateMissions()
    {
        if (missions_created)
            return;
        missions_created = true;
        mychapterlist ??= AssetStore.Load<DataChapters>(ChaptersPath);
        MissionsCatalogue ??= AssetStore.Load<MissionsData>(CataloguePath);
        MissionUI_template.Object.Active = false;
        PendingChapter.Ch = -1;
        (MissionUIs, MissionUIs_index) = ([], []);
        SecondaryLookUp.Clear();
        var graphics = SavedData.LoadInt("LevelGraphics", 0);
        for (var k = 0; k < Chapters.Count; k++)
            BuildChapter(k, Chapters[k], graphics);
        Episodio_template.Object.Active = false;
        Log.Info($"offset: {offsetChapterLocked}");
        SetStripWidth(fromParent: true);
        Log.Info($"contentRect.sizeDelta: {contentRect.Rect.Size}");
        CallAfter(PreselectDelay, PreselectMission);
    }

    /// <summary>The catalogue of the player's test group.</summary>
    public static string CataloguePath =>
        Garrovar.isUserWithABTest_MissionsC ? "missions_C/MissionsDataCatalogue"
        : Garrovar.isUserWithABTest_BigBalance01 ? "missions_B/MissionsDataCatalogue"
        : "missions/MissionsDataCatalogue";

    /// <summary>Normal-mode stars of missions 1 to 20 of the first 20 chapters.</summary>
    public int calculate_totalstars()
    {
        mychapterlist ??= AssetStore.Load<DataChapters>(ChaptersPath);
        var total = 0;
        foreach (var chapter in Chapters.Take(CountedChapters))
            for (var number = 1; number <= CountedMissions; number++)
            for (var objective = 0; objective < Objectives; objective++)
                if (SavedData.LoadInt($"{chapter.preIndicesMission}{number}_obj_{objective}", 0) == 1)
                    total++;
        return total;
    }

    private void BuildChapter(int k, DataChapter chapter, int graphics)
    {
        var card = Episodio_template.Object.Copy(Episodio_template.Object.Parent).Require<EpisodioUI>();
        card.Object.LocalScale = Vector3.One;
        card.Object.LocalPosition = Episodio_template.Object.LocalPosition + new Vector3(k * offset_between_capitulos, 0f, 0f);
        card.Object.Active = true;
        episodes.Add(card);
        card.CanvasMissions = this;
        card.FillChapterData(chapter, graphics);
        if (totalstars < chapter.stars_required)
            card.LockByStars(chapter.stars_required - totalstars);
        if (k > 0)
            LockByPrevious(k, chapter, card);
        for (var i = 0; i < chapter.num_missions; i++)
            BuildButton(i, chapter.preIndicesMission + (i + 1));
        BuildExtraSets(chapter, card);
    }

    private void LockByPrevious(int k, DataChapter chapter, EpisodioUI card)
    {
        var previous = Chapters[k - 1];
        var last = previous.preIndicesMission + previous.num_missions;
        var (won, wonPro) = (SavedData.LoadInt(last + "_obj_0", 0) == 1, SavedData.LoadInt(last + "_obj_pro_0", 0) == 1);
        card.LockByPreviousChapter(!won, !wonPro);
        if (
            !won
            || DataChaptersUtils.UnlockingType is not (DataChaptersUtils.UnlockType.GOLD or DataChaptersUtils.UnlockType.IAP)
            || DataChaptersUtils.UnlockedByPayment(chapter.id)
            || !SavedData.HasData(last + "_time")
        )
            return;
        var unlock = DateTime.FromFileTime(SavedData.LoadLong(last + "_time", 0)).AddSeconds(chapter.TimeToUnlockSeconds);
        var now = WallClock.Now;
        if (now >= unlock)
            return;
        var left = (int)(unlock - now).TotalSeconds;
        card.LockByTime(left);
        episodes[k - 1].NextChapterLockedByTime(left, chapter.TimeToUnlockSeconds, chapter.GoldToUnlock);
        PendingChapter = new() { Ch = k, UnlockTime = unlock };
    }

    private void BuildButton(int i, string m)
    {
        if (MissionsCatalogue!.MissionsList.Find(entry => entry.MissionString == m) is not { Chapter: > 0 } entry)
            return;
        var copy = MissionUI_template.Object.Copy(MissionUI_template.Object.Parent);
        if (copy.Get<MissionUI>() is not { } button)
        {
            copy.Destroy();
            return;
        }
        button.Episode = episodes[entry.Chapter - 1];
        copy.Active = true;

        var played = SavedData.LoadBool(m + "_isplayed", false);
        var playable = played ? entry.Replayable : SavedData.LoadBool(m + "_available", false);
        if (played || SavedData.LoadBool(m + "_available", false))
            mission_lastUnlock = button;
        if (SavedData.LoadBool(m + "_actionunlock", false))
            mission_newunlocked = button;
        if (i == 0 && !button.Episode.Locked && !played)
        {
            (mission_newunlocked, playable) = (button, true);
            SavedData.SaveBool(m + "_actionunlock", true);
        }

        var playedPro = SavedData.LoadBool(m + "_isplayed_pro", false);
        var playablePro = playedPro ? entry.Replayable : SavedData.LoadBool(m + "_available_pro", false);
        if (playedPro || SavedData.LoadBool(m + "_available_pro", false))
            mission_lastUnlock = button;
        if (SavedData.LoadBool(m + "_actionunlock_pro", false))
            mission_newunlocked_pro = button;
        if (i == 0 && !button.Episode.Locked_Pro && !playedPro)
        {
            (mission_newunlocked_pro, playablePro) = (button, true);
            SavedData.SaveBool(m + "_actionunlock_pro", true);
        }

        var isLastSelected = SavedData.LoadString("last_mission_selected", "") == m;
        if (isLastSelected)
            mission_lastPlayed = button;
        if (SavedData.LoadString("last_mission_selected_pro", "") == m)
            mission_lastPlayed_pro = button;
        if (SavedData.LoadBool(m + "_forceselect", false))
        {
            mission_forceSelect = button;
            SavedData.RemoveData(m + "_forceselect");
        }

        var (stars, starsPro) = (Stars(m, "_obj_"), Stars(m, "_obj_pro_"));
        button.mycanvasmissions = this;
        if (detectedchapterlocked)
            button.updateInfo(m, entry, false, false, 0, 0, false, false, false, isLastSelected);
        else
            button.updateInfo(m, entry, played, playedPro, stars, starsPro, playable, playablePro, false, isLastSelected);

        button.Episode.AddMission(button);
        MissionUIs.Add(button);
        MissionUIs_index[m] = button;
        copy.LocalPosition = new(offset_between_missions * i, offsetsYBtns[i], 0f);
        copy.LocalScale = Vector3.One;
    }

    private static int Stars(string m, string infix) =>
        Enumerable.Range(0, Objectives).Count(objective => SavedData.LoadInt($"{m}{infix}{objective}", 0) == 1);
}
