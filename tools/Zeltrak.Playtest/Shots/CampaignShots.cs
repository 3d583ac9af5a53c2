namespace Zeltrak.Playtest.Shots;

/// <summary>The campaign map, the briefing and the results.</summary>
public sealed class CampaignShots : IShotSet
{
    public string Name => "campaign";

    public void Take(Studio studio)
    {
        Missions.NewProfile();
        OpenMap();
        studio.Shoot("map-new-player");
        Driver.DragIntoView("mission_1");
        Driver.Press("mission_1");
        Studio.Wait(0.6f);
        studio.Shoot("briefing");
        // The first mission won: the second, new, names the cards that its first win gives in turn, marked on its row.
        SavedData.SaveInt("mission_1_obj_0", 1);
        SavedData.SaveBool("mission_1_isplayed", true);
        SavedData.SaveBool("mission_2_available", true);
        OpenMap();
        Driver.DragIntoView("mission_2");
        Driver.Press("mission_2");
        Studio.Wait(0.6f);
        studio.Shoot("briefing-first-win");
        // Three missions won: the map opens on the fourth, new, with the chapter's panel beside it.
        foreach (var mission in MLoadMission.GetListMissionsFromChapterString(1).Take(3))
        {
            SavedData.SaveInt($"{mission}_obj_0", 1);
            SavedData.SaveBool($"{mission}_isplayed", true);
        }
        SavedData.SaveBool("mission_4_available", true);
        SavedData.SaveBool("mission_4_actionunlock", true);
        OpenMap();
        studio.Shoot("map-fourth-new");

        foreach (var mission in MLoadMission.GetListMissionsFromChapterString(1).Take(10))
            for (var star = 0; star < 3; star++)
                SavedData.SaveInt($"{mission}_obj_{star}", star < 2 || mission.EndsWith('3') ? 1 : 0);
        foreach (var mission in MLoadMission.GetListMissionsFromChapterString(1).Take(10))
            SavedData.SaveBool($"{mission}_isplayed", true);
        SavedData.SaveBool("mission_11_available", true);
        SavedData.SaveInt("mission_3_numreplaysdisponibles", 0);
        SavedData.SaveInt("mission_3_replaylasttime", Garrovar.datetime_now() - 3600);
        OpenMap();
        studio.Shoot("map-chapter-one-played");
        Driver.DragIntoView("mission_3");
        Driver.Press("mission_3");
        Studio.Wait(0.6f);
        studio.Shoot("briefing-replays-spent");
        // A new player's level against a mission that asks for 25 more: the extreme band and its advice.
        OpenMap();
        Driver.DragIntoView("mission_8");
        Driver.Press("mission_8");
        for (var step = 0; step < 2; step++)
        {
            Studio.Wait(0.6f);
            Driver.Press("right");
        }
        Studio.Wait(0.6f);
        studio.Shoot("briefing-extreme");
        // Outside the big-balance group the bands are narrower, and the first of those missions is a nightmare.
        var bigBalance = SavedData.LoadBool("abtest_bigbalance01", false);
        SavedData.SaveBool("abtest_bigbalance01", false);
        OpenMap();
        Driver.DragIntoView("mission_8");
        Driver.Press("mission_8");
        Studio.Wait(0.6f);
        studio.Shoot("briefing-nightmare");
        SavedData.SaveBool("abtest_bigbalance01", bigBalance);

        // A veteran whose skills have their copies: each skill that a briefing lists says that it can be upgraded now. The
        // copies and the rank go again after, for the screens that follow.
        var (rank, skills) = (
            SavedData.LoadInt("rankpoints", 0),
            LoadCartas.allcards!.cards.Where(card => card.categoria == DataCard._categoria.carta_habilidad).ToList()
        );
        SavedData.SaveInt("rankpoints", 5000);
        foreach (var skill in skills)
            LoadCartas.AddSpecificCard(skill, 60);
        OpenMap();
        Driver.DragIntoView("mission_2");
        Driver.Press("mission_2");
        Studio.Wait(0.6f);
        studio.Shoot("briefing-upgrade-ready");
        foreach (var skill in skills)
            LoadCartas.RemoveCard(skill, 60);
        SavedData.SaveInt("rankpoints", rank);

        SavedData.SaveInt("mission_11_obj_0", 1);
        SavedData.SaveBool("mission_11_isplayed", true);
        DataChaptersUtils.UnlockingType = DataChaptersUtils.UnlockType.GOLD;
        SavedData.SaveLong("mission_11_time", WallClock.Now.AddMinutes(-20).ToFileTime());
        SavedData.RemoveData("last_mission_selected");
        // The map opens on the first chapter's path, which ends in the trip to the chapter that waits.
        OpenMap();
        studio.Shoot("map-time-lock-trip");
        // Dragged back to the chapter's card and closed, the chapters side by side, the waiting one with its countdown.
        var (middle, episodes) = (Display.Size / 2f, LoadLanguage.gettext("EPISODES"));
        for (var drag = 0; drag < 4 && !Driver.CanPress(episodes); drag++)
        {
            Driver.Drag(middle, middle + new Vector2(middle.X * 0.8f, 0f));
            Driver.Wait(1f);
        }
        Driver.Press(episodes);
        Studio.Wait(1.5f);
        studio.Shoot("map-time-lock");
        // A press on the waiting chapter's card is answered on the card, under its clock and gold button.
        PressWaitingChapter();
        studio.Shoot("map-time-lock-pressed");

        DataChaptersUtils.UnlockingType = DataChaptersUtils.UnlockType.NONE;
        SavedData.SaveBool("mission_trendesierto_2_available", true);
        OpenMap();
        studio.Shoot("map-chapter-two-open");

        // The first objective's star was won on an earlier play: it earns less, and the line under the objectives says why.
        var firstStar = SavedData.LoadInt("mission_4_obj_0", 0);
        SavedData.SaveInt("mission_4_obj_0", 1);
        Results(won: true, wait: 2.5f);
        studio.Shoot("results-won-counting");
        Results(won: true);
        studio.Shoot("results-won");
        // The starter pack offered beside the results.
        PlatformServices.Settings.Store.RefusePurchases = null;
        SavedData.SaveBool("STARTER_PACK_unlocked", true);
        var fifthWon = SavedData.LoadInt("mission_5_obj_0", 0);
        SavedData.SaveInt("mission_5_obj_0", 1);
        Results(won: true);
        studio.Shoot("results-won-offer");
        SavedData.SaveInt("mission_5_obj_0", fifthWon);
        SavedData.RemoveData("STARTER_PACK_unlocked");
        SavedData.SaveInt("mission_4_obj_0", firstStar);
        Results(won: false);
        studio.Shoot("results-lost");
        // The training's own advice, the longest of the tips in several languages, on a first loss there.
        Unwin("mission_1");
        Results(won: false, "mission_1");
        studio.Shoot("results-lost-in-training");
        SavedData.SaveInt("mission_1_obj_0", 1);
        SavedData.SaveInt("mission_1_obj_1", 1);
        // A blast's death gives its own advice, in the place of the mission's tip.
        Results(won: false, "mission_3", PlayerControl.origenDamage.granada);
        studio.Shoot("results-lost-to-a-grenade");
        // The advice shows only on a mission that was never won.
        Unwin("mission_10");
        Results(won: false, "mission_10");
        studio.Shoot("results-lost-extreme");
        SavedData.SaveBool("abtest_MissionsC", true);
        SavedData.SaveInt("mission_4_nplayed_NOK", 3);
        SavedData.RemoveData("mission_4_nplayed_OK");
        Unwin("mission_4");
        Results(won: false);
        studio.Shoot("results-sent-to-train");

        SavedData.SaveInt("mission_trendesierto_8_obj_0", 1);
        SavedData.SaveInt("idbuild", 150);
        OpenMap();
        Driver.Press("HARD");
        Studio.Wait(1.5f);
        Driver.DragIntoView("mission_1");
        Driver.Press("mission_1");
        Studio.Wait(0.6f);
        studio.Shoot("briefing-hard-mode");
        SavedData.SaveInt("idbuild", Garrovar.CONTROL_VERSION);
        MissionTempData.isModeHard = false;

        // The timed stack's next crate has arrived: the bar's tag tells of it over the map's cards.
        WallClock.Shift(TimeSpan.FromSeconds(CratesStack.CurrentCrateTime() + 1));
        OpenMap();
        studio.Shoot("map-crate-arrived");
    }

    /// <summary>Takes a mission's win away, and with it the stars that only a win gives.</summary>
    private static void Unwin(string mission)
    {
        for (var star = 0; star < 3; star++)
            SavedData.RemoveData($"{mission}_obj_{star}");
    }

    /// <summary>Presses the card of the chapter that waits for its hour where its picture shows, away from its gold button.</summary>
    private static void PressWaitingChapter()
    {
        var waiting = Scene.FindAll<EpisodioUI>().First(chapter => chapter.LockedByTime).levellocked!;
        var card = UiProbe.OnScreen(waiting);
        Driver.Click(new Vector2(card.Center.X, card.Top - card.Height * 0.2f));
        Studio.Wait(0.4f);
    }

    private static void OpenMap()
    {
        Driver.Open(MenuScenes.Campaign);
        Studio.Wait(2f);
    }

    private static void Results(
        bool won,
        string mission = "mission_4",
        PlayerControl.origenDamage cause = PlayerControl.origenDamage.enemigo,
        float wait = 4f
    )
    {
        Driver.Open(MenuScenes.Campaign);
        MLoadMission.carga_mission(mission, 0);
        var objectives = MLoadMission.missionconfigData.objetives;
        foreach (var (index, objective) in objectives.Index())
            objective.Accomplished = won && index < 2;
        var results = Template.At(CanvasUIFinal.TemplatePath).Make<CanvasUIFinal>();
        results.UpdateValues(objectives, cause);
        results.ShowCanvas(0f);
        Studio.Wait(wait);
    }
}
