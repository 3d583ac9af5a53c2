namespace Zeltrak.Playtest.Shots;

/// <summary>
/// The events scene through an event's first two days: the first day running, its prizes and its briefing; the second day
/// open while the first is unfinished; the first day won with its gold to claim beside the second's PLAY; the gold claimed.
/// </summary>
public sealed class EventShots : IShotSet
{
    private const int Day = 86400;

    public string Name => "events";

    public void Take(Studio studio)
    {
        Missions.NewProfile();
        // A player past the first chapter, two days after his install: the outbreak opened a day ago.
        foreach (var mission in MLoadMission.GetListMissionsFromChapterString(1).Take(10))
        {
            SavedData.SaveInt($"{mission}_obj_0", 1);
            SavedData.SaveBool($"{mission}_isplayed", true);
        }
        SavedData.SaveInt("install_date", Garrovar.datetime_now() - 2 * Day);
        Open();
        studio.Shoot("events");
        Driver.Press("REWARDS");
        Studio.Wait(0.8f);
        studio.Shoot("event-prizes");
        Driver.Press(Key.Escape);
        Studio.Wait(0.6f);
        Driver.Press("PLAY");
        Studio.Wait(0.8f);
        studio.Shoot("event-briefing");

        // A day later the second day opens, and waits for the first one's missions.
        var shown = AssetStore.Load<DataEventsList>(DataEventsList.AssetPath).list_events[0];
        var first = shown.list_chapters[0].list_missions;
        SavedData.SaveInt(EventEntryChoice.StartedKey(shown), Garrovar.datetime_now() - shown.duracionChapter - 60);
        Open();
        studio.Shoot("event-day-waiting");
        // The first day won: its card offers its gold under its PLAY, and the second day's PLAY stands beside it.
        foreach (var mission in first)
            SavedData.SaveInt(mission.MissionFile + "_obj_0", 1);
        Open();
        studio.Shoot("event-day-won");
        Driver.Press("Claim");
        Studio.Wait(1.5f);
        studio.Shoot("event-day-gold");
        Open();
        studio.Shoot("event-day-claimed");
    }

    private static void Open()
    {
        Driver.Open(MenuScenes.Events);
        Studio.Wait(1.5f);
    }
}
