namespace Zeltrak.Game.Core.Catalogue;

// Where in the campaign each card can be won.
public static partial class LoadCartas
{
    public sealed class CardsMissions
    {
        /// <summary>The missions that may give the card, in campaign order.</summary>
        public List<string> missionsstring = [];

        /// <summary>The card's id.</summary>
        public int indexcard;
    }

    /// <summary>Built by the first query, which reads every mission file, and then kept.</summary>
    public static List<CardsMissions>? listCardsMissions;

    /// <summary>The ids of the missions that may give a card, or none.</summary>
    public static List<string>? GetListMissions_FromCard(int indexCard)
    {
        if (listCardsMissions is null)
            GetlistCardsMissions();
        return listCardsMissions.Find(record => record.indexcard == indexCard)?.missionsstring;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(listCardsMissions))]
    public static void GetlistCardsMissions() =>
        listCardsMissions = [
            .. from chapter in AssetStore.Load<DataChapters>(DataChapters.AssetPath).chapterslist
            from number in Enumerable.Range(0, chapter.num_missions + 1)
            let mission = chapter.preIndicesMission + number
            from card in MLoadMission.cardsids_mission(mission) ?? []
            group mission by card into missions
            select new CardsMissions { indexcard = missions.Key, missionsstring = [.. missions] },
        ];
}
