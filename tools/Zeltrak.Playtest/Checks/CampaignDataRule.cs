/*
 * Checks the campaign's chapters, the timed events and the build indices of the mission scenes
 * against each other. Faults loads the data and runs the private checks, which add what they find
 * to the shared demand collection; that same collection is the result. Chapters are checked as an
 * ordered list, since ids and star limits depend on position. Events are checked one by one, but
 * with the whole event list and the campaign chapters at hand, because they refer to both.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>What the rules take for granted about chapters, timed events and the scenes that they play in.</summary>
public sealed class CampaignDataRule : IContentRule
{
    /// <summary>
    /// Event dates carry only a month and a day, so they are tried in a year where 29 February does
    /// not exist.
    /// </summary>
    private const int YearWithoutLeapDay = 2025;

    private readonly Demands demand = [];

    public IEnumerable<string> Faults()
    {
        CheckChapters(AssetStore.Load<DataChapters>(DataChapters.AssetPath));
        var events = AssetStore.Load<DataEventsList>(DataEventsList.AssetPath).list_events;
        demand.UniqueIds(events, timed => timed.id);
        foreach (var timed in events)
        {
            CheckEvent(timed, events);
            CheckDayPictures(timed, AssetStore.Load<DataChapters>(DataChapters.AssetPath).chapterslist);
        }
        foreach (var scene in SceneLoader.All.Where(scene => Garrovar.SCENES.Contains(scene.Name)))
        {
            if (scene.BuildIndex <= ReloadSceneOnTime.LastMenuBuildIndex)
                demand.Add($"scene {scene.Name} has the build index of a menu, so a long mission would be ended");
        }
        return demand;
    }

    private void CheckChapters(DataChapters campaign)
    {
        var chapters = campaign.chapterslist;
        // The count is compared first, and it can only match when there is at least one chapter,
        // so taking the last one cannot fail on an empty list.
        demand.That(
            chapters.Count == Garrovar.SCENES.Count() + 1 && chapters[^1].ForceLocked,
            campaign,
            "needs a chapter for each scene, and a locked one after them"
        );
        // Counts three stars for each mission of the chapters before the current one. With 10
        // missions in chapter 1, chapter 1 may ask for 0 stars and chapter 2 for at most 30. The
        // sum must grow after the comparison, or a chapter could count its own stars.
        var starsBefore = 0;
        foreach (var (position, chapter) in chapters.Index())
        {
            demand.That(chapter.id == position + 1, chapter, $"must have id {position + 1}");
            demand.That(chapter is { Difficulty: not null, Difficulty_TestAB: not null }, chapter, "needs both difficulties");
            demand.That(chapter.stars_required <= starsBefore, chapter, "asks for more stars than can have been won");
            demand.Texts(chapter, chapter.Title, chapter.Description);
            starsBefore += 3 * chapter.num_missions;
        }
    }

    private void CheckEvent(DataEvent timed, List<DataEvent> all)
    {
        // An empty key means that the event waits for nothing. The search leaves out the event
        // itself, as one that waits for its own end could not open.
        var previous = timed.PreviousEventClosedToOpenThis;
        demand.That(
            previous.Length == 0 || all.Exists(other => other != timed && other.EventKey == previous),
            timed,
            $"waits for \"{previous}\", which is no other event"
        );
        demand.That(
            timed.list_chapters.Count > 0 && timed.list_chapters.All(day => day.list_missions.Count > 0),
            timed,
            "needs missions in every chapter"
        );
        demand.Texts(timed, timed.list_chapters.Select(day => day.ChapterTitle));
        if (timed.EventType == DataEvent.DataEventType.DATE)
        {
            demand.That(FitsEveryYear(timed), timed, "must open on a day that every year has, and end before New Year");
            return;
        }
        // Both install delays must leave time to play, so the larger one counts. Delays of 3600
        // and 7200 with 600 after the previous event give 7800, and the end must lie beyond 7800
        // seconds; an equal end is a fault.
        var offset =
            Math.Max(timed.SecondsToOpenFromInstall, timed.SecondsToOpenFromInstall_TestABBigBalance_2)
            + timed.SecondsToOpenFromPreviousEvent;
        demand.That(timed.CalculateEndDateTimeSpan().TotalSeconds > offset, timed, "ends before it opens");
    }

    /// <summary>
    /// Each day's card shows the place where its missions are fought: the picture of a campaign chapter whose own missions are
    /// fought in the scene of one of the day's missions, as those missions' files name it.
    /// </summary>
    private void CheckDayPictures(DataEvent timed, List<DataChapter> chapters)
    {
        // Maps each scene to the pictures of the campaign chapters fought there, by resolving the
        // scene of every mission file, numbered from 1 to num_missions. One scene may collect
        // several pictures, and a scene that no chapter uses gives an empty sequence rather than
        // an error.
        var pictures = chapters
            .SelectMany(chapter =>
                Enumerable
                    .Range(1, chapter.num_missions)
                    .Select(number =>
                        MLoadMission.scenename_from_mission(
                            MLoadMission.defaultdirectorymissions + chapter.preIndicesMission + number
                        )
                    )
                    .Select(scene => (scene, picture: chapter.image_bgchapter_ficha.Path))
            )
            .ToLookup(place => place.scene, place => place.picture);
        foreach (var (day, chapter) in timed.list_chapters.Index())
        {
            var places = chapter.list_missions.SelectMany(mission => pictures[mission.MissionScene]).Distinct().ToList();
            // A day passes when its picture belongs to any one of its missions' scenes. When none
            // of those scenes occurs in the campaign there is nothing to compare with, so the day
            // passes too.
            demand.That(
                places.Count == 0 || places.Contains(chapter.image_bgchapter.Path),
                timed,
                $"shows {chapter.image_bgchapter.Path} on day {day + 1}, whose missions are fought at {string.Join(" and ", places)}"
            );
        }
    }

    /// <summary>
    /// The exact parse rejects days such as 02-29 or 04-31, and the end is only computed for a
    /// valid day. An event that opens on 30 December and lasts two days ends at midnight on 1
    /// January, which is still allowed; three days are too many.
    /// </summary>
    private static bool FitsEveryYear(DataEvent timed) =>
        DateOnly.TryParseExact(
            $"{YearWithoutLeapDay}-{timed.AvailableDateMonth:00}-{timed.AvailableDateDay:00}",
            "O",
            out var day
        )
        && day.ToDateTime(TimeOnly.MinValue) + timed.CalculateEndDateTimeSpan() <= new DateTime(YearWithoutLeapDay + 1, 1, 1);
}
