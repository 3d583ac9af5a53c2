using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>How a finished tournament ended for the player: the points, the ranked reward reached, and its claim.</summary>
public sealed class TournamentResultsUI : Component
{
    public Label? PositionLabel;
    public Label? ScoreLabel;
    public Label? RankLabel;
    public Label? TournamentName;
    public Image? Bg;

    /// <summary>Background sparkle, hidden while a reward is shown.</summary>
    public SceneObject? ParticlesEffectBg;

    /// <summary>The tier given to the place-based form.</summary>
    public rankedrewardtype? reward;

    /// <summary>The ranked reward reached and not yet paid.</summary>
    public RankedRewards? rr;

    public Button? RewardsBt;

    /// <summary>The points-based results, as the tournament screen shows them.</summary>
    public void ShowResults(DataTournament tournament)
    {
        var record = PlayerDataHelper.LoadTournamentData();
        // A tournament's name is a key of the language table, as its titles on the tournament screen show it.
        TournamentName?.Text = LoadLanguage.gettext(tournament.name);
        ScoreLabel?.Text = Number(record.Score);
        var ladder = tournament.Rewards.Rewards;
        var reached = RankedRewards.ReachedIndex(ladder, record.Score);
        rr = reached >= 0 ? ladder[reached] : null;
        if (rr is null)
            RankLabel?.Text = LoadLanguage.gettext("NOT_RANKED");
        else
        {
            RankLabel?.Text = LoadLanguage.gettext(rr.name);
            ShowBanner(tournament);
        }
        Object.Active = true;
    }

    /// <summary>The place-based results of a simulated leaderboard.</summary>
    public void ShowResults(TournamentEntryData entry, rankedrewardtype rankedReward, DataTournament tournament)
    {
        PositionLabel?.Text = Number(entry.Entry.Position);
        ScoreLabel?.Text = Number(entry.User.Score);
        RankLabel?.Text = LoadLanguage.gettext(rankedReward.name);
        TournamentName?.Text = LoadLanguage.gettext(tournament.name);
        ShowBanner(tournament);
        reward = rankedReward;
        Object.Active = true;
    }

    private void ShowBanner(DataTournament tournament)
    {
        if (Bg.IsAlive && tournament.imageloading.IsAlive)
            Bg!.Sprite = TextureSpriteManager.GetSpriteFromAsset(tournament.imageloading);
        ParticlesEffectBg?.Active = false;
    }

    /// <summary>Pays the reached reward through the reward screen, or opens the tournament afresh when none was reached.</summary>
    public void ShowRewards()
    {
        if (rr is null)
        {
            SceneLoader.Load(UITournamentController.SceneName);
            CloseResults();
            return;
        }
        var screen = AssetStore.Find<Template>(CanvasUIRecompensa.TemplatePath)?.Make<CanvasUIRecompensa>();
        if (screen.IsAlive)
        {
            screen!.CreateSortedCardsFromClosedList(PaidCards(rr));
            var transaction = new MyTransaction();
            Metricas.FillTransaction(screen.RandomSortedCards, screen.RandomSortedCards.Count, transaction);
            Metricas.AddReward("TOURNAMENT_END", "tournament_end_rewards", transaction);
            rr = null;
        }
        CloseResults();
    }

    /// <summary>The cards that a tier pays: every card of each category that is not random, in the category's copies.</summary>
    public static List<KeyValuePair<int, int>> PaidCards(RankedRewards tier) =>
        [
            .. tier
                .prizes.Where(category => !category.IsRandom)
                .SelectMany(category =>
                    category.reward.cards.Select(card => new KeyValuePair<int, int>(card.id, category.Quantity))
                ),
        ];

    public void CloseResults()
    {
        ParticlesEffectBg?.Active = true;
        Object.Active = false;
    }

    public bool HasPendingRewards() => rr is not null;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
