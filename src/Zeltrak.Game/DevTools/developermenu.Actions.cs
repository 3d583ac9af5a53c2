/*
 * Turns button presses into direct writes to the player's saved state and to the game's static
 * mode flags. Mission and event progress lives in SavedData under text keys made of a mission file
 * or event key plus a suffix such as "_isplayed", so a changed suffix here no longer meets the
 * data that the game reads. The mission unlocks share MarkWon and SkipTutorials, then save locally
 * and return through BackToMainMenu. Currency buttons go through the top bar while it is alive and
 * otherwise change the player's counters themselves. Reward buttons open the reward canvas through
 * ShowReward, which also toggles the panel.
 */
namespace Zeltrak.Game.DevTools;

// The action buttons: progress unlocks, resets, currencies and test rewards, play modes, achievements and error tests.
public sealed partial class developermenu
{
    /// <summary>The combat level that each chapter, 0 to 13, expects of the skills.</summary>
    public static readonly int[] ChapterCombatLevels = [500, 515, 530, 555, 580, 605, 640, 670, 760, 800, 1000, 1200, 1500, 2000];

    /// <summary>
    /// The level at which no upgrade is counted; chapter 0 expects just this, which UpgradeSteps
    /// turns into -1.
    /// </summary>
    private const int BaseCombatLevel = 500;
    private const int CombatLevelPerUpgrade = 5;
    private const int FirstMissionsToWin = 5;
    private const int TutorialsDone = 999;
    private const int UnlockedRankPoints = 50000;
    private const int SkillCopiesForAll = 60;
    /// <summary>
    /// Values of an event's "_status" key: unlockEvent writes both, and unlockEventDay looks for
    /// the started one.
    /// </summary>
    private const int EventStarted = 2;
    private const int EventClosed = 3;
    /// <summary>
    /// The wrap point of changeScreenResolution; a factor that comes down to it is replaced by 1
    /// and not saved.
    /// </summary>
    private const float SmallestScreenFactor = 0.5f;
    private const float ScreenFactorStep = 0.1f;

    /// <summary>
    /// Takes the first five missions of chapter 1, or all of them when the chapter has fewer.
    /// Unlike unlockChapter it leaves the skill cards and the "_time" marks alone.
    /// </summary>
    public void unlockfirstmisiones()
    {
        foreach (var mission in MLoadMission.GetListMissionsFromChapterString(1).Take(FirstMissionsToWin))
            MarkWon(mission);
        SkipTutorials();
        SavedData.saveAllDataLocal();
        BackToMainMenu();
    }

    /// <summary>
    /// The index is also used for ChapterCombatLevels, so it must lie between 0 and 13; any other
    /// value throws in UpdateSkillsToLevelCombat, after the missions were marked but before the
    /// local save.
    /// </summary>
    public void unlockChapter(int indexchapter)
    {
        foreach (var mission in MLoadMission.GetListMissionsFromChapterString(indexchapter))
        {
            MarkWon(mission);
            // A file time is a 64-bit count of 100-nanosecond ticks in UTC, hence SaveLong and not
            // SaveInt.
            SavedData.SaveLong(mission + "_time", WallClock.Now.ToFileTime());
        }
        // Drops the time mark of the preceding chapter's last mission. Chapter 1 is left out, and
        // the list pattern matches only a list with at least one mission, so an empty chapter
        // removes nothing.
        if (indexchapter > 1 && MLoadMission.GetListMissionsFromChapterString(indexchapter - 1) is [.., var last])
            SavedData.RemoveData(last + "_time");
        SkipTutorials();
        UpdateSkillsToLevelCombat(indexchapter);
        SavedData.saveAllDataLocal();
        BackToMainMenu();
    }

    /// <summary>Rebuilds the skill cards' levels for a chapter's combat level, spread evenly over the skills in catalogue order.</summary>
    public static void UpdateSkillsToLevelCombat(int chapterid)
    {
        LoadCartas.initializeCards();
        // The cards may be missing, which gives an empty list and no upgrades. ToList fetches each
        // combined entry once, so the reset, the upgrades and the index below work on the same
        // entries.
        var skills = (LoadCartas.allcards?.cards ?? [])
            .Where(card => card.categoria == DataCard._categoria.carta_habilidad)
            .Select(LoadCartas.GetCombinedDataCard)
            .ToList();
        // Starts from zero, so the result depends on the chapter alone and the same button can be
        // pressed twice without adding up.
        foreach (var entry in skills)
            (entry.level, entry.count) = (0, 0);
        var steps = UpgradeSteps(chapterid);
        // Deals one level per step round the skills. Chapter 2 gives (530 - 500) / 5 - 1 = 5
        // steps, so three skills end at levels 2, 2 and 1. Chapter 0 gives -1 and leaves every
        // skill at level 0. The count check also keeps the remainder below from dividing by zero.
        for (var i = 0; steps >= 1 && skills.Count > 0 && i < steps; i++)
        {
            var entry = skills[i % skills.Count];
            var old = entry.level;
            entry.level = old + 1;
            // Adds the copies for the level just left, so the count grows in step with the level;
            // the old level is the index, not the new one.
            entry.count += CopiesForLevel(entry.datacard, old);
        }
        if (StorageUtils.IsCloudStorageAvailable())
            AppExitManager.Instance.NotificationUI?.ShowSyncing("Saving");
        ActiveCardList.SaveInfoToDisk();
        SavedData.saveAllDataRemote();
        LoadCartas.Save_TusCartas();
    }

    /// <summary>The upgrades that a chapter's combat level stands for: one per 5 levels above 500, less one.</summary>
    public static int UpgradeSteps(int chapterid) =>
        (ChapterCombatLevels[chapterid] - BaseCombatLevel) / CombatLevelPerUpgrade - 1;

    public void unlock_chapter_time()
    {
        // The key is the chapter's mission prefix followed by its number of missions, so one mark
        // per chapter is removed.
        foreach (var chapter in AssetStore.Load<DataChapters>(DataChapters.AssetPath).chapterslist)
            SavedData.RemoveData(chapter.preIndicesMission + chapter.num_missions + "_time");
    }

    /// <summary>Starts one timed event from scratch, forgetting every event's progress.</summary>
    public void unlockEvent(int indexevent)
    {
        var now = Garrovar.datetime_now();
        var events = AssetStore.Load<DataEventsList>(DataEventsList.AssetPath).list_events;
        // The clearing must come before the writes below, because it also removes the status of
        // the chosen event and of its predecessor.
        foreach (var e in events)
        {
            SavedData.RemoveData(e.EventKey + "_status");
            foreach (var mission in EventMissions(e))
            foreach (var suffix in (string[])["_obj_0", "_isplayed", "_nplayed", "_nplayed_OK", "_actioncompleted"])
                SavedData.RemoveData(mission + suffix);
        }
        var chosen = events[indexevent];
        SavedData.SaveInt(chosen.EventKey + "_timestarted", now);
        SavedData.SaveInt(chosen.EventKey + "_status", EventStarted);
        // An event may name another that has to be closed before it opens; that one is marked
        // closed here, so the chosen event does not wait for it.
        if (!string.IsNullOrEmpty(chosen.PreviousEventClosedToOpenThis))
            SavedData.SaveInt(chosen.PreviousEventClosedToOpenThis + "_status", EventClosed);
        BackToMainMenu();
    }

    /// <summary>Opens a later day of the running event, with that day's missions won.</summary>
    public void unlockEventDay(int indexchapter)
    {
        var now = Garrovar.datetime_now();
        var events = AssetStore.Load<DataEventsList>(DataEventsList.AssetPath).list_events;
        // A status that was never saved loads as started, so the first event in list order that is
        // started or has no status is taken. Index 0 is the fallback when each event holds some
        // other status.
        var position = events.FindIndex(e => SavedData.LoadInt(e.EventKey + "_status", EventStarted) == EventStarted);
        if (position < 0)
            position = 0;
        var running = events[position];
        Log.Info("Evento Activo:" + position + "  " + running.Title);
        // Moves the start back by one chapter duration more than the index: index 0 puts it one
        // duration ago, index 2 three durations ago.
        SavedData.SaveInt(running.EventKey + "_timestarted", now - running.duracionChapter * (indexchapter + 1));
        foreach (var mission in running.list_chapters[indexchapter].list_missions.Select(m => m.MissionFile))
        {
            SavedData.SaveBool(mission + "_isplayed", true);
            SavedData.SaveInt(mission + "_obj_0", 1);
            SavedData.SaveInt(mission + "_nplayed", 1);
            SavedData.SaveInt(mission + "_nplayed_OK", 1);
        }
        SavedData.saveAllDataLocal();
        BackToMainMenu();
    }

    public void unlockAll()
    {
        // Here all three objectives are set for each mission, with no draw as in MarkWon.
        foreach (var mission in MLoadMission.GetListMissionsString())
        {
            SavedData.SaveBool(mission + "_isplayed", true);
            foreach (var suffix in (string[])["_obj_0", "_obj_1", "_obj_2", "_nplayed", "_nplayed_OK"])
                SavedData.SaveInt(mission + suffix, 1);
        }
        SavedData.SaveInt("rankpoints", UnlockedRankPoints);
        for (var character = 1; character <= 4; character++)
            SavedData.SaveBool("characterID_unlocked_" + character, true);
        SkipTutorials();
        // Characters and weapons without a linked card are skipped; the others receive the number
        // of copies that their own unlock asks for.
        foreach (var character in LoadCartas.mycharacters.characterslist)
            if (character.CardLinkedToUnlock is { } card)
                LoadCartas.AddSpecificCard(card, character.numCardsToUnlock);
        foreach (var weapon in LoadCartas.myweapons.weaponslist)
            if (weapon.CardLinkedToUnlock is { } card)
                LoadCartas.AddSpecificCard(card, weapon.numCardsToUnlock);
        foreach (var skill in (LoadCartas.allcards?.cards ?? []).Where(c => c.categoria == DataCard._categoria.carta_habilidad))
            LoadCartas.AddSpecificCard(skill, SkillCopiesForAll);
        SavedData.saveAllDataLocal();
        BackToMainMenu();
    }

    /// <summary>Deletes the progress, the cards, the preferences and the local metrics, and boots as a first install.</summary>
    public void resetGame()
    {
        // The active cards are emptied along with the card file, so that the list in memory does
        // not outlive the stored one. The intro is loaded last, once the stores have been cleared.
        ActiveCardList.CleanList();
        LoadCartas.RemoveCartasFile(true);
        SavedData.RemoveFileData(true);
        PlatformServices.Preferences.Clear();
        Metricas.RESET_Metrica_LocalFile();
        Garrovar.Navigate(SCREENS.intro);
        Garrovar.LoadScene(introScript.SceneName, false);
    }

    /// <summary>
    /// Makes mission 3 available and takes that mark away from mission 4. Removing the keys, rather
    /// than writing 0, makes later loads fall back to the default that each caller passes.
    /// </summary>
    public void ResetMissionDesert()
    {
        SavedData.SaveBool("mission_trendesierto_3_available", true);
        foreach (
            var key in (string[])
                [
                    "mission_trendesierto_3_isplayed",
                    "mission_trendesierto_4_isplayed",
                    "mission_trendesierto_4_available",
                    "mission_trendesierto_3_nplayed",
                    "mission_trendesierto_4_nplayed",
                    "mission_trendesierto_3_obj_0",
                    "mission_trendesierto_3_obj_1",
                    "mission_trendesierto_3_obj_2",
                    "mission_trendesierto_4_obj_0",
                    "mission_trendesierto_4_obj_1",
                    "mission_trendesierto_4_obj_2",
                    "mission_trendesierto_3_nplayed_OK",
                    "mission_trendesierto_4_nplayed_OK",
                    "mission_trendesierto_3_actioncompleted",
                    "mission_trendesierto_4_actionunlock",
                ]
        )
            SavedData.RemoveData(key);
    }

    public void unlock_revenge_pack()
    {
        foreach (var suffix in (string[])["_nplayed_NOK", "_obj_0", "_obj_1", "_obj_2"])
            SavedData.SaveInt("mission_trendesierto_12" + suffix, 0);
        SavedData.SaveInt("p_level", -1);
        // Group 2 is the last of the groups that ChangeAbtest steps through.
        SavedData.SaveInt("abtest", 2);
        SavedData.SaveBool("LoserPack_Chapter2_purchased", false);
    }

    /// <summary>Gives back today's rewarded videos.</summary>
    public void ResetVideos()
    {
        SavedData.SaveInt("vpd", 10);
        SavedData.SaveInt("cvpdl", 3);
        SavedData.SaveInt("cardsvpdl", 5);
    }

    public void developer_resetAdvancedUser()
    {
        // Does nothing unless the level is above 0 and an entry is held. The held entry is read
        // before the reset, as DeactivateAU needs it.
        if (AdvancedUserUtils.GetAULevel() <= 0 || AdvancedUserUtils.GetAU() is not { } held)
            return;
        AdvancedUserUtils.DeactivateAU(held);
        AdvancedUserUtils.ResetAUData();
        Garrovar.LoadScene(MenuScenes.Main, false);
    }

    /// <summary>
    /// The check for a live bar comes first because the field may be null or its object destroyed.
    /// </summary>
    public void MoreCups()
    {
        if (UIUpper.IsAlive)
            UIUpper!.AddCups(100);
        else
            Garrovar.addcups(100);
    }

    public void MoreTickets()
    {
        // A negative consumption adds, so -1 here matches the += 1 of the other branch; MoreEnergy
        // uses the same turn with -5.
        if (UIUpper.IsAlive)
            UIUpper!.ConsumeTickets(-1);
        else
            Garrovar.player_tickets += 1;
    }

    public void MoreEventTickets()
    {
        if (UIUpper.IsAlive)
            UIUpper!.AddeventTickets(5, true);
        else
            Garrovar.player_eventtickets += 5;
    }

    public void MoreEnergy()
    {
        if (UIUpper.IsAlive)
            UIUpper!.QuitaEnergy(-5);
        else
            Garrovar.player_energy += 5;
    }

    public void MoreMoney() => ShowReward(money: 50000, gold: 0, gold2: 0, gold3: 0, cups: 0);

    public void MoreGold() => ShowReward(money: 0, gold: 500, gold2: 0, gold3: 0, cups: 0);

    public void testRecompensa() => ShowReward(money: 10000, gold: 500, gold2: 100, gold3: 5, cups: 1);

    /// <summary>God mode, no HUD, no blood and the trailer camera, for filming.</summary>
    public void ModoDios()
    {
        // The panel only switches these modes on; none of its operations switches them off again.
        Garrovar.MODE_DIOS = true;
        Garrovar.HIDE_INTERFACE_GAMEPLAY = true;
        Garrovar.show_bloodfx = false;
        BackToMainMenu();
        Garrovar.MODE_TRAILER = true;
    }

    public void ModoPilotoAutomatico() => Garrovar.MODE_AUTOMATICPLAYER = true;

    /// <summary>
    /// The value is a step added to the present offset, not a new position: 0.5 twice moves x by 1.
    /// </summary>
    public void ModifyVectorModeTRailer_X(float value) => MoveTrailerOffset(new(value, 0f, 0f));

    public void ModifyVectorModeTRailer_Y(float value) => MoveTrailerOffset(new(0f, value, 0f));

    public void ModifyVectorModeTRailer_Z(float value) => MoveTrailerOffset(new(0f, 0f, value));

    /// <summary>Steps the saved screen-resolution factor 1.0, 0.9, 0.8, 0.7, 0.6 and back to 1.0.</summary>
    public void changeScreenResolution()
    {
        var factor = SavedData.LoadFloat("screen_resolution", 1f) - ScreenFactorStep;
        // The 0.001 absorbs the rounding of repeated float subtraction: 0.6 less 0.1 may land just
        // above 0.5 and must still wrap to 1.
        SavedData.SaveFloat("screen_resolution", factor <= SmallestScreenFactor + 0.001f ? 1f : factor);
    }

    public void ShowAchsMenu() => AchsMenu.Active = true;

    public void UnlockAch(int ach)
    {
        // Stops when the manager or its list is missing. The number is a plain index into that
        // list, so one out of range throws.
        if (AchievementsManager.Instance is not { achs: { } list } manager)
            return;
        Log.Info("Unlocking achievement...");
        manager.GrantAchievement(list.Achs[ach]);
    }

    public void ResetAchs() => AchievementsManager.Instance?.ResetAchievements();

    public void ShowAchievements() => AchievementsManager.Instance?.ShowAchievementsUI();

    public void ForceCrash(int indice) { }

    public void ForceCrashException() => throw new InvalidOperationException("test exception please ignore");

    public void ForceCrashOther()
    {
        object? nothing = null;
        // The exclamation mark only quiets the compiler's null check; the call still throws a
        // NullReferenceException, which is the purpose of the button.
        _ = nothing!.ToString();
    }

    public void ForceQuit() { }

    /// <summary>
    /// Marks the mission as played and won once, with the first objective met. The other two depend
    /// on one draw: 0 sets both, 1 only the second, 2 only the third, and any other value neither.
    /// An objective that is not drawn keeps what was saved before.
    /// </summary>
    private static void MarkWon(string mission)
    {
        SavedData.SaveBool(mission + "_isplayed", true);
        SavedData.SaveInt(mission + "_obj_0", 1);
        var draw = Dice.Range(0, 4);
        if (draw is 0 or 1)
            SavedData.SaveInt(mission + "_obj_1", 1);
        if (draw is 0 or 2)
            SavedData.SaveInt(mission + "_obj_2", 1);
        SavedData.SaveInt(mission + "_nplayed", 1);
        SavedData.SaveInt(mission + "_nplayed_OK", 1);
    }

    /// <summary>
    /// Only sets the two values; the callers save them afterwards with saveAllDataLocal.
    /// </summary>
    private static void SkipTutorials()
    {
        SavedData.SaveInt("tutorialMenuActivated", TutorialsDone);
        SavedData.SaveInt("tutorialActivated", TutorialsDone);
    }

    private static void BackToMainMenu()
    {
        Garrovar.Navigate(SCREENS.menu);
        Garrovar.LoadScene(MenuScenes.Main, true);
    }

    /// <summary>
    /// The level is a zero-based index into the upgrade list: with 10 entries, levels 0 to 9 have a
    /// number of copies and level 10 onwards gives 0. The big-balance group reads its own column of
    /// numbers.
    /// </summary>
    private static int CopiesForLevel(DataCard card, int level) =>
        level < card.nivelesMejora.Count
            ? Garrovar.isUserWithABTest_BigBalance01
                ? card.nivelesMejora[level].NumCartasNecesarias_B
                : card.nivelesMejora[level].NumCartasNecesarias
            : 0;

    /// <summary>
    /// Flattens the event's chapters into mission file names, the prefixes of the saved mission
    /// keys.
    /// </summary>
    private static IEnumerable<string> EventMissions(DataEvent e) =>
        e.list_chapters.SelectMany(chapter => chapter.list_missions).Select(mission => mission.MissionFile);

    private void ShowReward(int money, int gold, int gold2, int gold3, int cups)
    {
        // Without a canvas the reward is skipped, yet the panel is still toggled; as the button
        // sits on the open panel, that closes it.
        CanvasUIRecompensa.Create()?.CreateSortedCardsFromClosedList(money, gold, gold2, gold3, cups, 0, 0, 0, 0, null, null);
        ShowHideMenu();
    }

    /// <summary>
    /// Refreshes the label at once, since nothing polls the offset.
    /// </summary>
    private void MoveTrailerOffset(Vector3 by)
    {
        Garrovar.MODE_TRAILER_OFFSET += by;
        UpdateTrailerOffset();
    }
}
