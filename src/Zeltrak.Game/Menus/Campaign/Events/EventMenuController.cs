/*
 * Runs the timed events scene from entry to prize. On start, Choose reads the saved status and
 * start keys and returns one event, and LayOut then copies the template into a card per chapter,
 * averages their progress and shows the matching result panel. A card's mission goes through
 * showMissionInfo, which loads it and opens the briefing, and StartMission then spends a ticket
 * and changes scene. The two prize methods close the event through CleanEventoClosed, which saves
 * status 3 and erases the run's progress. The status key ties these steps together: Choose writes
 * 2 when it starts an event, and closing writes 3.
 */
namespace Zeltrak.Game.Menus.Campaign.Events;

/// <summary>
/// The events scene: it picks the event to show from the list and the saved states, starts it when it is open, lays out a
/// card per chapter, and pays the final prize.
/// </summary>
public sealed partial class EventMenuController : Component, IBackButtonHandler
{
    /// <summary>
    /// Appended to an event's key. A missing value reads as 0; 0 and 1 both let an open event be
    /// started, 2 is a started event and 3 a closed one.
    /// </summary>
    public const string StatusSuffix = "_status";
    /// <summary>
    /// Holds the second at which Choose started the event. Its end date, the chapter countdowns and
    /// any event chained after it are worked out from this value.
    /// </summary>
    public const string StartedSuffix = "_timestarted";
    private const float CardsWidth = 900f;
    private const float CardsShift = 80f;
    private const int FailedPrizeCash = 40000;
    private const int FailedPrizeShown = 10000;
    private const float BriefingFade = 0.26f;

    public CanvasUIInicio? uiinicial;
    public DataEventsList? eventslist;
    public DataEvent? eventoSeleccionado;
    public List<event_ui_controller> event_ui_list = [];
    /// <summary>
    /// The mean of the cards' progress, from 0 to 1. It stays in memory, so the failed prize can
    /// still be worked out after the saved progress is erased.
    /// </summary>
    public float progression_total;
    public int counter;
    public bool ispresstostart;

    public required SceneObject chapter_template_obj;
    public SceneObject? rewards_obj;
    public SceneObject? show_rewards_obj;
    public SceneObject? show_rewards_child;
    public Image? reward_bg_image;
    public Label? reward_text,
        aditional_text;
    public SceneObject? finalRewardsObj;
    public Label? finalresult_title;
    public SceneObject? result_OK,
        result_NOK;
    public Label? finalresult_finalcompletion,
        finalresult_conversiontext1,
        finalresult_conversiontext2;
    public SceneObject? eventClosed_obj;

    /// <summary>The screen's heading, which names the event shown.</summary>
    public Label? event_name_text;

    /// <summary>The event chosen because it had expired, whose prize is the failed one.</summary>
    private DataEvent? expiredEvent;

    /// <summary>The opening moment of an event shown before it opens, in the clock's seconds; none for a started one.</summary>
    private int? upcomingOpening;

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        PressBackButton();
    }

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    /// <summary>The cash of a failed event: its completion share of the full prize.</summary>
    public static int FailedPrize(float completion) => Math.Min(FailedPrizeCash, (int)MathF.Floor(completion * FailedPrizeCash));

    protected override void OnStart()
    {
        // The briefing is found or built here but stays hidden until showMissionInfo has a loaded
        // mission to put in it.
        uiinicial ??= Scene.Find<CanvasUIInicio>() ?? Template.At(CanvasUIInicio.TemplatePath).Make<CanvasUIInicio>();
        uiinicial.Object.Active = false;
        RegisterWithTopBar();
        var nowSeconds = Garrovar.datetime_now();
        // With no saved install date the player counts as installed right now, so events timed
        // from installation start from this moment.
        var from = Garrovar.from_seconds(SavedData.LoadInt("install_date", nowSeconds));
        eventslist ??= AssetStore.Load<DataEventsList>(DataEventsList.AssetPath);
        // Old notices must go before Choose runs, because Choose records the opened or pending
        // event in the same place.
        ClearNotifications();
        eventoSeleccionado = Choose(eventslist, WallClock.Now, from, nowSeconds, out expiredEvent, out upcomingOpening);
        // With nothing to show, the template and the result panel are switched off by hand, since
        // LayOut, which normally does it, is skipped.
        if (eventoSeleccionado is null)
        {
            chapter_template_obj.Active = false;
            finalRewardsObj.IfAlive()?.Active = false;
            return;
        }
        event_name_text?.Text = eventoSeleccionado.Title.ToUpperInvariant();
        LayOut(eventoSeleccionado);
    }

    /// <summary>Sorts the list into expired, running, open and upcoming events and picks the one to show; starts an open one.</summary>
    public static DataEvent? Choose(DataEventsList list, DateTime now, DateTime from, int nowSeconds, out DataEvent? expired) =>
        Choose(list, now, from, nowSeconds, out expired, out _);

    /// <summary>
    /// As above; an upcoming event is shown too, with <paramref name="opening"/> its opening moment, so that its chapters
    /// count down to it and none can be played before it opens.
    /// </summary>
    public static DataEvent? Choose(
        DataEventsList list,
        DateTime now,
        DateTime from,
        int nowSeconds,
        out DataEvent? expired,
        out int? opening
    )
    {
        opening = null;
        var build = SavedData.LoadInt("idbuild", Garrovar.CONTROL_VERSION);
        List<DataEventRangeDates> open = [],
            running = [],
            expiredList = [],
            upcoming = [];
        foreach (var item in list.list_events)
        {
            // A chained event waits until the one before it has status 3, and its dates then count
            // from that event's saved start instead of the install date.
            if (item.SecondsToOpenFromPreviousEvent > 0)
            {
                if (Status(item.PreviousEventClosedToOpenThis) != 3)
                    continue;
                from = Garrovar.from_seconds(
                    SavedData.LoadInt(item.PreviousEventClosedToOpenThis + StartedSuffix, nowSeconds + 1)
                );
            }
            var s = Status(item.EventKey);
            // Late opening counts only for an event not yet started (status 0 or 1), so a closed
            // one cannot come back through it.
            var isOpen = item.IsOpen(now, from) || (s <= 1 && item.IsOpenLate(now, from));
            var length = item.CalculateEndDateTimeSpan();
            if (isOpen && s is 0 or 1)
            {
                // A negative MaxIdBuild means no limit. Otherwise the build may not exceed it:
                // with a limit of 50, build 50 passes and build 51 is left out, and it does not
                // fall through to the upcoming list either.
                if (item.MaxIdBuild < 0 || item.MaxIdBuild >= build)
                    open.Add(new(item, item.CalculateOpenDate(from), length));
            }
            else if (s == 2)
            {
                // A started event is judged by its saved start plus its length, not by its opening
                // window. If the start is missing, one second from now stands in for it, so the
                // event counts as running rather than expired.
                var start = Garrovar.from_seconds(SavedData.LoadInt(item.EventKey + StartedSuffix, nowSeconds + 1));
                (now < start + length ? running : expiredList).Add(new(item, start, length));
            }
            else if (!isOpen && s == 3 && item.EventType == DataEvent.DataEventType.DATE)
                upcoming.Add(new(item, item.CalculateOpenDate(from), length));
            else if (
                !isOpen
                && s == 0
                && !(item.EventType == DataEvent.DataEventType.INSTALL && item.CalculateOpenDate(from) <= now)
            )
                upcoming.Add(new(item, item.CalculateOpenDate(from), length));
        }
        // The order of these checks is the priority. An expired event comes first so that its
        // result is settled before another starts, and a running one comes before a new one so
        // that two are not started side by side.
        expired = null;
        if (expiredList.Count > 0)
            return expired = expiredList[0].Event;
        if (running.Count > 0)
            return running[0].Event;
        if (open.Count > 0)
        {
            // Saving status 2 and the start second makes the next visit find this event as
            // running. Both are written before the cards are laid out, because their countdowns
            // read the saved start.
            var chosen = Earliest(open);
            SavedData.SaveInt(chosen.EventKey + StatusSuffix, 2);
            SavedData.SaveInt(chosen.EventKey + StartedSuffix, nowSeconds);
            NotifyOpened(chosen);
            return chosen;
        }
        if (upcoming.Count > 0)
        {
            // Nothing is saved for an upcoming event, so its status stays as it was and a later
            // visit can still start it once it opens.
            var chosen = Earliest(upcoming);
            NotifyPending(chosen);
            opening = Garrovar.convert_seconds(upcoming.Find(candidate => candidate.Event == chosen)!.StartDate);
            return chosen;
        }
        return null;
    }

    /// <summary>The earliest window, unless a DATE event starts inside it.</summary>
    private static DataEvent Earliest(List<DataEventRangeDates> candidates)
    {
        // The list must not be empty, and it is sorted in place. If the first window starts on day
        // 1 and lasts 5 days, a DATE event starting on day 3 is chosen instead, but one starting
        // on day 6 is not, as the end is exclusive.
        candidates.Sort(DataEventRangeDates.Comparer);
        var first = candidates[0];
        if (
            candidates.Find(candidate => candidate.Event!.EventType == DataEvent.DataEventType.DATE) is { } date
            && date.StartDate >= first.StartDate
            && date.StartDate < first.StartDate + first.Length
        )
            return date.Event!;
        return first.Event!;
    }

    public static int Status(string key) => SavedData.LoadInt(key + StatusSuffix, 0);

    private void LayOut(DataEvent shown)
    {
        var chapters = shown.list_chapters.Count;
        // The step is cut to a whole number, and zero chapters give 0 instead of a division by
        // zero.
        var step = chapters > 0 ? (int)(CardsWidth / chapters) : 0;
        var origin = chapter_template_obj.LocalPosition;
        progression_total = 0f;
        for (var i = 0; i < chapters; i++)
        {
            var copy = chapter_template_obj.Copy(chapter_template_obj.Parent);
            copy.SiblingIndex = chapter_template_obj.SiblingIndex + 1 + i;
            copy.LocalScale = chapter_template_obj.LocalScale;
            // Centres the row on the template and moves it left by CardsShift. With 4 chapters the
            // step is 225, so the cards sit at -530, -305, -80 and 145 from the template.
            copy.LocalPosition = origin + new Vector3(-0.5f * step * chapters + i * step - CardsShift, 0f, 0f);
            copy.Active = true;
            var card = copy.Require<event_ui_controller>();
            (card.dataevent, card.eventmenucontroller, card.chapter_id) = (shown, this, i);
            // This and the fields above must be set before UpdateValues, which reads them to find
            // the chapter and start the countdown. The progress summed below is also a result of
            // that call.
            card.startedAt = upcomingOpening;
            card.UpdateValues();
            event_ui_list.Add(card);
            progression_total += card.chapter_progression;
        }
        chapter_template_obj.Active = false;
        if (shown.image_promo.Load() is { } promo && reward_bg_image.IsAlive)
            reward_bg_image!.Sprite = TextureSpriteManager.GetSpriteFromAsset(promo);
        if (chapters > 0)
            progression_total /= chapters;
        ShowFinalResult(shown);
    }

    private void ShowFinalResult(DataEvent shown)
    {
        var title = shown.Title.ToUpperInvariant();
        // Full completion is tested before expiry, so an event that ran out after its last mission
        // was won still shows the full prize.
        if (progression_total >= 1f)
        {
            finalRewardsObj.IfAlive()?.Active = true;
            finalresult_title.IfAlive()?.Text = title;
            result_OK.IfAlive()?.Active = true;
            result_NOK.IfAlive()?.Active = false;
        }
        else if (shown == expiredEvent)
        {
            finalRewardsObj.IfAlive()?.Active = true;
            result_OK.IfAlive()?.Active = false;
            result_NOK.IfAlive()?.Active = true;
            finalresult_title.IfAlive()?.Text = title;
            // The percentage and the cash come from the same progress: 0.5 shows half completion
            // and a prize of 20000.
            var percent = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:P0}", progression_total);
            finalresult_finalcompletion.IfAlive()?.Text = $"{percent} {LoadLanguage.gettext("COMPLETED")}";
            finalresult_conversiontext1.IfAlive()?.Text = percent;
            // The text shows the cash that the failed prize pays.
            finalresult_conversiontext2.IfAlive()?.Text = $"{FailedPrize(progression_total)}";
        }
        else
            finalRewardsObj.IfAlive()?.Active = false;
    }

    public void showMissionInfo(string? missiontoplay)
    {
        // A closed event, or an empty name from a chapter with no mission left, opens no briefing.
        if (eventoSeleccionado is null || Status(eventoSeleccionado.EventKey) == 3 || string.IsNullOrEmpty(missiontoplay))
            return;
        var loaded = MLoadMission.carga_mission(missiontoplay, 0);
        Garrovar.mission_load = missiontoplay;
        if (!loaded)
        {
            Log.Error($"La mission no existe: {missiontoplay}");
            return;
        }
        // The briefing reads the configuration that carga_mission has just loaded, so it is filled
        // only after a successful load. StartMission later takes its scene from the same data.
        if (!uiinicial.IsAlive)
            return;
        uiinicial!.Object.Active = true;
        (uiinicial.myeventmenucontroller, uiinicial.forcedbgmission) = (this, eventoSeleccionado.image_bgmission.Load());
        uiinicial.updateTextMission(MLoadMission.missionconfigData);
        uiinicial.ShowCanvas(BriefingFade);
    }

    public void StartMission()
    {
        // The flag stops a second press from spending another ticket while the scene loads. It is
        // set after the ticket check, so a player turned away for lack of tickets can press again.
        if (ispresstostart || eventoSeleccionado is null)
            return;
        if (Garrovar.player_eventtickets < 1)
        {
            Log.Warning("consume mas tickets!");
            OpenFillEventTicketsPanel();
            return;
        }
        ispresstostart = true;
        SpendEventTicket();
        HideTopBarBack();
        ScreenFadeInOut.instance?.ShowScreen(true);
        LoadCartas.forzarEmpezarSinCartas = true;
        Garrovar.Navigate(SCREENS.battleEvent);
        // The event's name is handed over before the battle scene starts loading.
        EventMissionTempData.EventName = eventoSeleccionado.Title;
        Garrovar.LoadSceneAsync(MLoadMission.missionconfigData.scene, false);
    }

    public void GetFinalRewardsOK()
    {
        // Closing comes first, so status 3 is saved before the reward screen opens. The prizes
        // come from the event's own data, which the cleanup leaves alone.
        CleanEventoClosed();
        if (eventoSeleccionado is { } shown)
        {
            OpenPrize(shown.eventRewards.ConvertAll(reward => (reward.card.id, reward.valor)), money: 0);
            Metricas.AddReward("EVENT_COMPLETED", $"event_{shown.Title}_completed_rewards", new MyTransaction());
        }
        finalRewardsObj.IfAlive()?.Active = false;
    }

    public void GetFinalRewardsNOK()
    {
        CleanEventoClosed();
        // No progress pays nothing, though the event is closed all the same. The share uses
        // progression_total, which outlives the saved keys removed by the call above.
        if (eventoSeleccionado is { } shown && progression_total > 0f && progression_total <= 1f)
            OpenFailedPrize(shown, FailedPrize(progression_total));
        finalRewardsObj.IfAlive()?.Active = false;
    }

    public void CleanEventoClosed()
    {
        eventClosed_obj.IfAlive()?.Active = true;
        if (eventoSeleccionado is not { } shown)
            return;
        // Status 3 is kept while the run's keys go. It stops new briefings, lets a chained event
        // follow, and lets a DATE event be listed as upcoming again.
        SavedData.SaveInt(shown.EventKey + StatusSuffix, 3);
        Metricas.AddEventCompleted();
        // A later run of the event starts from scratch: every objective of every mission, and every chapter's gold, again.
        var missions = shown.list_chapters.SelectMany(chapter => chapter.list_missions).Select(mission => mission.MissionFile);
        // Objectives are matched by prefix because their number is not known here, so the saved
        // entries themselves are searched. The list is complete before the first removal, as the
        // entries must not change while they are being read.
        var objectives = missions.Select(mission => mission + "_obj_").ToList();
        var kept = SavedData.datos.Select(entry => entry.variable);
        foreach (
            var key in missions
                .SelectMany(mission => RunSuffixes.Select(suffix => mission + suffix))
                .Concat(shown.list_chapters.Select((_, chapter) => event_ui_controller.ClaimKey(shown, chapter)))
                .Concat(kept.Where(key => objectives.Exists(prefix => key.StartsWith(prefix, StringComparison.Ordinal))))
                .Distinct()
                .Where(SavedData.HasData)
                .ToList()
        )
            SavedData.RemoveData(key);
    }

    /// <summary>The keys of a mission's run besides its objectives, after its file's name.</summary>
    private static readonly string[] RunSuffixes = ["_isplayed", "_nplayed", "_nplayed_OK", "_actioncompleted"];

    public void ShowRewards()
    {
        if (!show_rewards_obj.IsAlive)
            return;
        // The prize panel is built on first use and kept, so opening it again only switches its
        // parent on.
        if (show_rewards_child is null && eventoSeleccionado?.EventsScreenPrizePanel.Load() is { } panel)
        {
            show_rewards_child = panel.Make(show_rewards_obj);
            show_rewards_child.LocalPosition = Vector3.Zero;
            show_rewards_child.LocalScale = Vector3.One;
        }
        show_rewards_obj!.Active = true;
    }

    public void CloseRewards() => show_rewards_obj.IfAlive()?.Active = false;

    public void PressBackButton()
    {
        // Back closes one layer at a time: the prize panel, then the briefing, and only with
        // neither showing does it leave for the main menu.
        if (show_rewards_obj is { Active: true })
        {
            CloseRewards();
            return;
        }
        if (uiinicial is { showingcanvas: true } briefing && briefing.IsAlive)
        {
            briefing.HideCanvas();
            return;
        }
        GotoMainMenu();
    }

    public void GotoMainMenu()
    {
        ScreenFadeInOut.instance?.ShowScreen(true);
        Garrovar.Navigate(SCREENS.menu);
        Garrovar.LoadSceneAsync(MenuScenes.Main, false);
    }
}
