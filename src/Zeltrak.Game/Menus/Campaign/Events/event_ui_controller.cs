/*
 * Drives one chapter card in the events scene. The menu controller sets the event, the chapter
 * index and any future opening, then calls UpdateValues, which starts the countdown loop, counts
 * won missions and sets the reward display. The loop recomputes IsOpen every second and switches
 * between the open, locked and finish-the-previous views. StartGame passes the first unfinished
 * mission back to the controller, and GetChapterReward pays the gold and saves a claim key.
 */
namespace Zeltrak.Game.Menus.Campaign.Events;

/// <summary>The card of one chapter of a timed event: its countdown, progress, next mission and gold reward.</summary>
public sealed partial class event_ui_controller : Component
{
    private const int PictureWidth = 203;
    private const int PictureHeight = 580;

    public DataEvent? dataevent;
    public EventMenuController? eventmenucontroller;
    /// <summary>
    /// Zero-based index into the event's chapters. The texts add one, so chapter 0 reads as day 1.
    /// </summary>
    public int chapter_id;
    public EventChapterData? eventchapter;
    public bool ispreviouschapterFinished;
    public float chapter_progression;
    /// <summary>
    /// The first mission not yet won, or empty when the chapter has none left, in which case
    /// StartGame does nothing.
    /// </summary>
    public string missiontoplay = "";

    /// <summary>The moment the chapters count from when the event has not started yet (its opening); else the saved start.</summary>
    public int? startedAt;

    public SceneObject? open_obj,
        locked_obj,
        completeprevious_obj,
        rewards_obj;
    public SceneObject? bg_opened,
        bg_completed;
    public Image? bgimage;
    public Label? chapter_title_txt,
        chapter_progression_txt;
    public Image? chapter_progression_circle;
    public Label? chapter_mission_number_text,
        chapter_rewards_value_txt,
        titleLocked_txt,
        titlePreviousCompleted_txt,
        openin_txt,
        completedprevious_txt;
    public SceneObject? btn_getChapterReward;

    /// <summary>The chapter's opening time has come.</summary>
    public bool IsOpen { get; private set; }

    private string ClaimedKey => ClaimKey(dataevent!, chapter_id);

    /// <summary>The key that marks a chapter's gold as claimed.</summary>
    public static string ClaimKey(DataEvent shown, int chapter) => $"{shown.EventKey}_ch_{chapter}";

    public void UpdateValues()
    {
        if (dataevent is null || chapter_id >= dataevent.list_chapters.Count)
            return;
        eventchapter = dataevent.list_chapters[chapter_id];
        chapter_title_txt.IfAlive()?.Text = LoadLanguage.gettext(eventchapter.ChapterTitle);
        chapter_rewards_value_txt.IfAlive()?.Text = $"{eventchapter.chapter_reward_gold}";
        // The first chapter has nothing before it. Later ones look at the first objective of the
        // previous chapter's last mission, and a previous chapter without missions counts as
        // unfinished.
        ispreviouschapterFinished =
            chapter_id == 0
            || dataevent.list_chapters[chapter_id - 1].list_missions is [.., var last]
                && SavedData.LoadInt(last.MissionFile + "_obj_0", 0) == 1;
        // The loop reads ispreviouschapterFinished without working it out again, so that must be
        // set before the loop starts.
        Run(updateEventTime());
        if (eventchapter.image_bgchapter.Load() is { } picture && bgimage.IsAlive)
            bgimage!.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture, PictureWidth, PictureHeight);
        var missions = eventchapter.list_missions;
        var done = 0;
        // With the first and third of three missions won, done is 2 and the second becomes the one
        // to play.
        foreach (var mission in missions)
            if (SavedData.LoadInt(mission.MissionFile + "_obj_0", 0) == 1)
                done++;
            else if (missiontoplay.Length == 0)
                missiontoplay = mission.MissionFile;
        chapter_mission_number_text
            .IfAlive()
            ?.Text = done > 0 ? string.Format(LoadLanguage.gettext("{0} of {1}"), done, missions.Count) : "";
        chapter_progression = missions.Count > 0 ? done / (float)missions.Count : 0f;
        // Rounding down keeps 100 for a complete chapter: 2 of 3 missions shows 66.
        chapter_progression_txt.IfAlive()?.Text = LoadLanguage.Percent($"{(int)MathF.Floor(chapter_progression * 100)}");
        chapter_progression_circle.IfAlive()?.FillAmount = chapter_progression;
        ShowReward();
    }

    public void StartGame()
    {
        if (IsOpen && eventmenucontroller.IsAlive && missiontoplay.Length > 0)
            eventmenucontroller!.showMissionInfo(missiontoplay);
    }

    /// <summary>
    /// Progress comes from UpdateValues, so that must have run first. With 3 chapters, only indexes
    /// 0 and 1 pay gold here. The saved claim key still blocks a second payment after the scene is
    /// reloaded, until CleanEventoClosed removes it.
    /// </summary>
    public void GetChapterReward()
    {
        // The chapter's gold is paid once, only for a complete chapter that is not the last.
        if (
            dataevent is null
            || eventchapter is null
            || chapter_progression < 1f
            || chapter_id >= dataevent.list_chapters.Count - 1
            || SavedData.LoadBool(ClaimedKey, false)
        )
            return;
        GrantChapterGold(eventchapter.chapter_reward_gold);
        Metricas.AddReward("EVENT_MILESTONE", $"event_{dataevent.Title}_milestone_{chapter_id}_rewards", new MyTransaction());
        SavedData.SaveBool(ClaimedKey, true);
        Metricas.AddEventMilestone(chapter_id);
        btn_getChapterReward.IfAlive()?.Active = false;
        rewards_obj.IfAlive()?.Active = false;
    }

    /// <summary>The time left before a chapter opens, in days and hours, hours and minutes, or minutes and seconds.</summary>
    public static string FormatTimeLeft(long seconds) => EventEntryChoice.Until(TimeSpan.FromSeconds(Math.Max(0, seconds)));

    private IEnumerator updateEventTime()
    {
        while (dataevent is not null)
        {
            // A future opening makes the elapsed time negative, so even chapter 0 stays locked and
            // counts down to it. Otherwise the saved start is read again on each pass.
            var started = startedAt ?? SavedData.LoadInt(dataevent.EventKey + EventMenuController.StartedSuffix, 0);
            var elapsed = (long)Garrovar.datetime_now() - started;
            // Chapters open one duration apart, counted in seconds as long to avoid overflow. With
            // a duration of 86400, chapter 2 opens at 172800; after 100000 seconds it is locked
            // with 72800 left.
            var opensAt = (long)chapter_id * dataevent.duracionChapter;
            IsOpen = elapsed >= opensAt;
            var dayTitle = $"{LoadLanguage.gettext("DAY")}\n{LoadLanguage.gettext("N" + (chapter_id + 1))}";
            if (!IsOpen)
            {
                Show(locked: true);
                titleLocked_txt.IfAlive()?.Text = dayTitle;
                openin_txt.IfAlive()?.Text = $"{LoadLanguage.gettext("OPEN IN")}\n{FormatTimeLeft(opensAt - elapsed)}";
            }
            else if (ispreviouschapterFinished)
                Show(open: true);
            else
            {
                Show(previous: true);
                titlePreviousCompleted_txt.IfAlive()?.Text = dayTitle;
                // The one-based number of the previous chapter equals this chapter's zero-based
                // index, so nothing is added here.
                completedprevious_txt
                    .IfAlive()
                    ?.Text =
                        $"{LoadLanguage.gettext("COMPLETE")} {LoadLanguage.gettext("DAY")} {LoadLanguage.gettext("N" + chapter_id)}";
            }
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>
    /// Callers name the one view they want, and the defaults switch the other two off.
    /// </summary>
    private void Show(bool open = false, bool locked = false, bool previous = false)
    {
        open_obj.IfAlive()?.Active = open;
        locked_obj.IfAlive()?.Active = locked;
        completeprevious_obj.IfAlive()?.Active = previous;
    }

    private void ShowReward()
    {
        // A complete chapter shows its reward and button until the gold is claimed, then hides
        // both along with the two backgrounds. An incomplete one has no button, and its open
        // background depends on IsOpen.
        var claimed = SavedData.LoadBool(ClaimedKey, false);
        if (chapter_progression >= 1f)
        {
            rewards_obj.IfAlive()?.Active = !claimed;
            btn_getChapterReward.IfAlive()?.Active = !claimed;
            bg_completed.IfAlive()?.Active = !claimed;
            bg_opened.IfAlive()?.Active = false;
        }
        else
        {
            btn_getChapterReward.IfAlive()?.Active = false;
            bg_completed.IfAlive()?.Active = false;
            bg_opened.IfAlive()?.Active = IsOpen;
        }
        // Runs after the backgrounds are set because it reads bg_opened: an open, unfinished
        // chapter shows its gold in advance. The last chapter hides the reward even when complete,
        // matching the check in GetChapterReward.
        if (chapter_id < dataevent!.list_chapters.Count - 1)
        {
            if (!claimed && bg_opened is { Active: true })
                rewards_obj.IfAlive()?.Active = true;
        }
        else
        {
            rewards_obj.IfAlive()?.Active = false;
            btn_getChapterReward.IfAlive()?.Active = false;
        }
    }

    private static void GrantChapterGold(int gold)
    {
        if (CanvasUIRecompensa.Create() is not { } rewards)
            return;
        rewards.InvokerScene = "EVENT";
        rewards.CreateSortedCardsFromClosedList(0, gold, 0, 0, 0, 0, 0, 0, 0, null, null);
    }
}
