namespace Zeltrak.Game.Mission.Definition;

public static partial class MLoadMission
{
    private const int ChaptersScanned = 20;

    /// <summary>The last unlocked chapter, as far as it has been looked up.</summary>
    public static int templastChapter = 1;

    public static List<string>? listMissionsString;

    public static int lastChapterUnlocked
    {
        get
        {
            if (templastChapter == -1 || IsUnlocked(templastChapter + 1))
                templastChapter = Enumerable.Range(0, ChaptersScanned).LastOrDefault(IsUnlocked, templastChapter);
            return templastChapter;
        }
    }

    private static List<DataChapter> Chapters => AssetStore.Load<DataChapters>("Data/chapters_list").chapterslist;

    /// <summary>Episode and mission number in small letters, above the title.</summary>
    public static string Get_Full_Name_Mission(string? mission)
    {
        if (string.IsNullOrEmpty(mission) || SectionOf(defaultdirectorymissions + mission, "Player") is not { } player)
            return "";
        var episode = $"{LoadLanguage.gettext("Episode")} {player.Keep("capitulo", 0, 1)}";
        var number = $"{LoadLanguage.gettext("Mission")} {player.Keep("mision", 0, 1)}";
        return $"<size=15>{episode} {number}</size>\n{LoadLanguage.gettext(player.Text("title") ?? "")}";
    }

    /// <summary>The ids of the cards that a campaign mission may give, or none.</summary>
    public static List<int>? cardsids_mission(string? mission) =>
        !string.IsNullOrEmpty(mission)
        && SectionOf(defaultdirectorymissions + mission, "Recompensa").Numbers("cards_potencialrewards") is [_, ..] ids
            ? ids
            : null;

    public static List<string> GetListMissionsString() =>
        listMissionsString ??= [.. Chapters.Where(chapter => !chapter.ForceLocked).SelectMany(MissionsOf)];

    /// <summary>Chapters count from 1. The last of the list is a placeholder and has no missions.</summary>
    public static List<string> GetListMissionsFromChapterString(int chapterid) =>
        chapterid >= 1 && chapterid < Chapters.Count ? [.. MissionsOf(Chapters[chapterid - 1])] : [];

    /// <summary>The number of the chapter after the last finished one; never that of the placeholder at the end.</summary>
    public static int GetLastChapterindexInProgress(out string titlename, out string descriptiontxt)
    {
        var current = 0;
        for (var i = 0; i < Chapters.Count - 2; i++)
            if (SavedData.LoadInt($"{Chapters[i].preIndicesMission}{Chapters[i].num_missions}_obj_0", 0) == 1)
                current = i + 1;
        (titlename, descriptiontxt) = (Chapters[current].Title, Chapters[current].Description);
        return current + 1;
    }

    /// <summary>The index of the weapon class's icon.</summary>
    public static int cartaArma_subtipo(MissionConfigData.list_modes_player player) =>
        player switch
        {
            MissionConfigData.list_modes_player.sniper => 1,
            MissionConfigData.list_modes_player.bazooka => 2,
            _ => 0,
        };

    public static int cartaPlayer_subtipo(MissionConfigData.list_skin_player skin) =>
        skin switch
        {
            MissionConfigData.list_skin_player.ChineseGirl => 1,
            MissionConfigData.list_skin_player.Ruso => 2,
            _ => 0,
        };

    private static bool IsUnlocked(int chapter) => SavedData.LoadBool($"chapter{chapter}_unlock", false);

    private static IEnumerable<string> MissionsOf(DataChapter chapter) =>
        Enumerable.Range(1, chapter.num_missions).Select(number => chapter.preIndicesMission + number);
}
