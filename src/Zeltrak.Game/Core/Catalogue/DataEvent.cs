namespace Zeltrak.Game.Core.Catalogue;

/// <summary>A set of chapters that is open for a limited time. All dates are local.</summary>
public sealed class DataEvent : Asset
{
    public enum DataEventType
    {
        /// <summary>Opens on a calendar day.</summary>
        DATE = 0,

        /// <summary>Opens some time after the install, or after the start of an earlier event.</summary>
        INSTALL = 1,
    }

    /// <summary>The highest build for which the event is offered; negative for no limit.</summary>
    public int MaxIdBuild = -1;

    /// <summary>The event's number.</summary>
    public int id;

    /// <summary>Prefix of the event's saved keys.</summary>
    public string EventKey = "";

    /// <summary>What the opening depends on.</summary>
    public DataEventType EventType = DataEventType.INSTALL;

    /// <summary>The game does not read it.</summary>
    public bool CanBeRepeated;

    /// <summary>Shown in capitals without translation, and the event's name in analytics.</summary>
    public string Title = "";

    /// <summary>The game does not read it.</summary>
    public string Description = "";

    /// <summary>Day and month on which a DATE event opens.</summary>
    public int AvailableDateDay = 1,
        AvailableDateMonth = 1;

    /// <summary>Seconds after the reference time at which an INSTALL event opens.</summary>
    public int SecondsToOpenFromInstall = 172800;

    /// <summary>The same in the second big-balance test group, which every new player is in.</summary>
    public int SecondsToOpenFromInstall_TestABBigBalance_2;

    /// <summary>Key of the event that must be closed first.</summary>
    public string PreviousEventClosedToOpenThis = "";

    /// <summary>Seconds added to the opening offset. Above 0, the reference time is the previous event's start.</summary>
    public int SecondsToOpenFromPreviousEvent;

    /// <summary>The main-menu picture, the promotion, the briefing's background and the thumbnail.</summary>
    public AssetRef<Picture> image_main_menu,
        image_promo = new(),
        image_bgmission = new(),
        image_miniatura_menu = new();

    /// <summary>The panels that present the final reward in the main menu and on the events screen.</summary>
    public AssetRef<Template> MainMenuPrizePanel,
        EventsScreenPrizePanel = new();

    /// <summary>Seconds of event time per chapter.</summary>
    public int duracionChapter = 86400;

    /// <summary>The chapters, in order.</summary>
    public List<EventChapterData> list_chapters = [];

    /// <summary>What finishing the event gives.</summary>
    public List<EventRewardsData> eventRewards = [];

    private TimeSpan OpeningOffset =>
        TimeSpan.FromSeconds(
            (Garrovar.isUserWithABTest_BigBalance02 ? SecondsToOpenFromInstall_TestABBigBalance_2 : SecondsToOpenFromInstall)
                + SecondsToOpenFromPreviousEvent
        );

    /// <summary>The event's length.</summary>
    public TimeSpan CalculateEndDateTimeSpan() => TimeSpan.FromSeconds((long)list_chapters.Count * duracionChapter);

    public DateTime CalculateOpenDate(DateTime from_local)
    {
        if (EventType == DataEventType.INSTALL)
            return from_local + OpeningOffset;
        var thisYear = OpeningDayIn(from_local.Year);
        return thisYear < from_local.Date ? OpeningDayIn(from_local.Year + 1) : thisYear;
    }

    /// <summary>An INSTALL event's end counts from the reference time, not from its opening.</summary>
    public bool IsOpen(DateTime now_local, DateTime from_local)
    {
        if (EventType == DataEventType.INSTALL)
            return IsOpenLate(now_local, from_local) && now_local < from_local + CalculateEndDateTimeSpan();
        var opening = OpeningDayIn(now_local.Year);
        return now_local > opening && now_local < opening + CalculateEndDateTimeSpan();
    }

    /// <summary>An INSTALL event that the player has not started can still be entered after its window.</summary>
    public bool IsOpenLate(DateTime now_local, DateTime from_local) =>
        EventType == DataEventType.INSTALL && now_local > from_local && now_local - from_local > OpeningOffset;

    private DateTime OpeningDayIn(int year) => new(year, AvailableDateMonth, AvailableDateDay, 0, 0, 0, DateTimeKind.Local);
}
