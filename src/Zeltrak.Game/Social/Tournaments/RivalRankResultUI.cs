namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The rival league's end of season: the final standings and the prize of the player's place, and its claim.</summary>
public sealed partial class RivalRankResultUI : Component
{
    private const string TournamentScene = "tournament";

    /// <summary>The final standings.</summary>
    public required TournamentRivalRank myrivalrank;

    /// <summary>The prize card of the player's place.</summary>
    public required RivalRankUIFichaReward ficha;

    /// <summary>The claim button.</summary>
    public required Button RewardsBt;

    public required Label tournamenttitle;

    /// <summary>The prizes of the player's place, until they are claimed.</summary>
    public List<CratesData.CrateCardData>? posibles_rewards;

    public void ShowResults(DataTournament tournament)
    {
        // The name is a key of the language table; shown as it stands it would read as a code.
        tournamenttitle.Text = LoadLanguage.gettext(tournament.name);
        var table = RivalRankUtils.GetleaderboardSimData();
        var place = RivalRankUtils.YourRanking;
        if (table is not null && place >= 0 && place < table.Rewards.Count)
        {
            posibles_rewards = table.Rewards[place].cartas_probables;
            ficha.UpdateValues(place, posibles_rewards);
        }
        Object.Active = true;
    }

    /// <summary>Grants the prizes of the player's place; without any, goes back to the tournament screen.</summary>
    public void ShowRewards()
    {
        if (posibles_rewards is { } prizes)
        {
            if (CanvasUIRecompensa.Create() is { } rewards)
            {
                rewards.CreateSorterCardsFromRivalRank(prizes);
                var record = new MyTransaction();
                Metricas.FillTransaction(rewards.RandomSortedCards, rewards.RandomSortedCards.Count, record);
                Metricas.AddReward("TOURNAMENT_END", "tournament_end_rewards", record);
                posibles_rewards = null;
            }
        }
        else
            SceneLoader.Load(TournamentScene);
        CloseResults();
    }

    public void CloseResults() => Object.Active = false;
}
