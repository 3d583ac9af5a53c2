/*
 * Checks the rival league that runs beside a tournament: nine rivals gain points as the season
 * passes, the player is ranked among them, and panels show the standings and prizes. The league
 * lives in static fields of RivalRankUtils and in SavedData keys, so a test first sets up rivals,
 * then the player's saved points, and then updates at a chosen moment. Setting up rivals replaces
 * the ranking and the leaderboard table, so a test that needs its own table or bot sets it
 * afterwards. The panel tests build a scene and update through the view instead.
 */
using Zeltrak.Content.Screens.RivalLeague;

namespace Zeltrak.Game.Tests.Tournaments;

public sealed class RivalLeagueTests : PreparedGame
{
    private static readonly DateTime SeasonStart = new(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// A season of exactly 100 hours lets the hours in the tests be read as percentages: hour 50 is
    /// half the season.
    /// </summary>
    private static readonly DateTime SeasonEnd = SeasonStart.AddHours(100);

    private static DataTournament Season()
    {
        var tournament = new DataTournament
        {
            id = 41,
            name = "TOURNAMENT_ASSAULT",
            Difficulty = new TournamentOpponentDifficultyLevel(),
        };
        // The dates are saved under the tournament's id rather than set on the object, so this has
        // to happen before an update is asked for.
        TournamentUtils.SaveTournamentDates(tournament.id, SeasonStart, SeasonEnd);
        return tournament;
    }

    /// <summary>Rivals that never play, with these points, so that only the player's points move the standings.</summary>
    private static void StillRivals(params int[] points)
    {
        // The names must be loaded first, because each rival takes its NameData from
        // list_player_names by slot. BotData is left unset, which is what keeps these rivals from
        // playing.
        RivalRankUtils.LoadAllPlayersData();
        RivalRankUtils.list_ranking =
        [
            .. points.Select(
                (score, slot) =>
                    new RivalRankRankingData
                    {
                        idNameData = slot,
                        NameData = RivalRankUtils.list_player_names[slot],
                        points = score,
                    }
            ),
        ];
        RivalRankUtils.leaderboardSIM = new();
    }

    /// <summary>
    /// The update is not handed the player's points, so they are saved first for it to find.
    /// Without a time it runs at hour 50.
    /// </summary>
    private static void Update(int playerPoints, DateTime? now = null)
    {
        SavedData.SaveInt("PlayerTournamentPoints", playerPoints);
        RivalRankUtils.UpdateRankData(Season(), now ?? SeasonStart.AddHours(50), false);
    }

    [GameTheory]
    [InlineData(50, false, 0.525f)]
    [InlineData(95.3, false, 1f)]
    [InlineData(-1, false, 1f)]
    [InlineData(101, false, 1f)]
    [InlineData(10, true, 1f)]
    public void The_season_runs_a_little_fast_and_is_over_outside_its_window(double hours, bool finished, float progress)
    {
        var now = SeasonStart.AddHours(hours);

        // Progress is the elapsed share times 1.05, capped at 1: hour 50 gives 0.525, and hour
        // 95.3 gives 1.00065, which becomes 1. A time before the start counts as over just as one
        // after the end does, and a finished season is over whatever the time.
        Assert.Equal(progress, RivalRankUtils.SeasonProgress(SeasonStart, SeasonEnd, now, finished), 3);
    }

    [GameTheory]
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10 }, 10, 9)]
    [InlineData(new[] { 12, 3, 3, 3, 3, 3, 3, 3, 3 }, 12, 1)]
    [InlineData(new[] { 12, 3, 3, 3, 3, 3, 3, 3, 3 }, 13, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 0, 9)]
    public void A_player_who_ties_with_rivals_ranks_below_them(int[] rivals, int player, int place)
    {
        StillRivals(rivals);

        Update(player);

        Assert.Equal(place, RivalRankUtils.YourRanking);
        // Places count from 0 at the top while the sorted list runs from worst to best, so place 0
        // is the last element and place 9 the first. A player level with nine rivals at 10 is
        // therefore at place 9, and one level with the single leader at 12 is at place 1.
        Assert.True(RivalRankUtils.list_ranking_ordenada[^(place + 1)].IsPlayer);
    }

    [GameTheory]
    [InlineData("oops")]
    [InlineData("3:seven:12")]
    [InlineData("3:100000:12")]
    [InlineData("3:-1:12")]
    public void A_saved_rival_that_cannot_be_read_gives_a_new_league_rather_than_failing(string saved)
    {
        RivalRankUtils.LoadAllPlayersData();
        RivalRankUtils.CreateNewRivalRankBots();
        // Points other than 0 mark the old league, so any rival that survived the failed load
        // would show up below.
        RivalRankUtils.list_ranking.ForEach(rival => rival.points = 30);
        RivalRankUtils.SaveRivalRankData(TimeSpan.Zero);
        // One entry of nine is spoiled, in its middle field, the index into the name list: not a
        // number, past the end, or negative. That is enough for the whole league to be replaced.
        SavedData.SaveString("RR_4", saved);
        RivalRankUtils.list_ranking = [];

        RivalRankUtils.LoadRivalRankData();

        Assert.Equal(9, RivalRankUtils.list_ranking.Count);
        Assert.All(RivalRankUtils.list_ranking, rival => Assert.Equal(0, rival.points));
        Assert.All(
            RivalRankUtils.list_ranking,
            rival => Assert.InRange(rival.idNameData, 0, RivalRankUtils.list_player_names.Count - 1)
        );
        // Loading also writes the new league back, so the spoiled entry is already readable, with
        // 0 points in its last field.
        Assert.Matches("^[0-7]:[0-9]+:0$", SavedData.LoadString("RR_4", ""));
    }

    [GameFact]
    public void A_saved_league_comes_back_with_its_points_and_aliases()
    {
        RivalRankUtils.LoadAllPlayersData();
        RivalRankUtils.CreateNewRivalRankBots();
        RivalRankUtils.list_ranking[2].points = 17;
        var alias = RivalRankUtils.list_ranking[2].NameData!.namealias;
        RivalRankUtils.SaveRivalRankData(TimeSpan.FromHours(5));
        // Emptying the list makes sure that what is compared below comes from the saved data.
        RivalRankUtils.list_ranking = [];

        RivalRankUtils.LoadRivalRankData();

        Assert.Equal(17, RivalRankUtils.list_ranking[2].points);
        Assert.Equal(alias, RivalRankUtils.list_ranking[2].NameData!.namealias);
        Assert.Equal(TimeSpan.FromHours(5), RivalRankUtils.lastCheckTimeSpan);
    }

    [GameFact]
    public void A_rival_climbs_to_its_tuned_target_and_no_further()
    {
        StillRivals(0, 0, 0, 0, 0, 0, 0, 0, 0);
        // A hundred play moments one percent apart, at no less than a point each, are more than
        // enough to reach the target: by hour 80 progress is 0.84.
        var steady = new RivalRankBotData
        {
            EvolutionPointsOverTime = Curve.Constant(1f),
            EvolutionPlaysPorcentage = [.. Enumerable.Range(0, 100).Select(i => i / 100f)],
        };
        RivalRankUtils.list_ranking[0].BotData = steady;
        RivalRankUtils.leaderboardSIM = new() { TargetRankPoints = [40, 0, 0, 0, 0, 0, 0, 0, 0] };
        SavedData.SaveFloat("RROffsetPt", 1.5f);
        SavedData.SaveInt("RRDesv", 2);

        Update(5, SeasonStart.AddHours(80));
        var reached = RivalRankUtils.list_ranking[0].points;
        // Progress goes from 0.84 to 0.945 here and passes further play moments, so unchanged
        // points show that the target stops the rival, not a lack of plays.
        Update(5, SeasonStart.AddHours(90));

        // ceil(1.5 x (40 + 2)) = 63, and the last play may overshoot by up to 2.
        Assert.InRange(reached, 63, 65);
        Assert.Equal(reached, RivalRankUtils.list_ranking[0].points);
        // The difference is the player's points minus the leader's, so it is negative while the
        // player is behind: 5 - 63 = -58.
        Assert.Equal(5 - reached, RivalRankUtils.DiferencePointsToLeader);
    }

    /// <summary>Only the play moments after the last update's and up to now are played, each worth 1 to 3 points.</summary>
    [GameTheory]
    [InlineData(new[] { 0.1f, 0.3f, 0.6f }, 0.35f, 66.0, 1)]
    [InlineData(new[] { 0.1f, 0.2f }, 0f, 23.0, 1)]
    [InlineData(new[] { 0.1f, 0.3f, 0.6f, 0.9f }, 0.35f, 70.0, 1)]
    [InlineData(new[] { 0.1f, 0.3f, 0.6f, 0.9f }, 0.05f, 90.0, 3)]
    public void A_rival_plays_only_the_moments_since_the_last_update(float[] moments, float lastCheck, double hours, int plays)
    {
        StillRivals(0, 0, 0, 0, 0, 0, 0, 0, 0);
        RivalRankUtils.list_ranking[0].BotData = new RivalRankBotData
        {
            EvolutionPointsOverTime = Curve.Constant(1f),
            EvolutionPlaysPorcentage = [.. moments],
        };
        RivalRankUtils.leaderboardSIM = new() { TargetRankPoints = [100, 0, 0, 0, 0, 0, 0, 0, 0] };
        // The window runs from this progress to the hour's own, which is again 1.05 times the
        // elapsed share: hour 66 gives 0.693, so after 0.35 only the moment 0.6 counts. Where the
        // last update lies before the first moment, the count is one less than the moments passed:
        // two by 0.2415 give one play, and four by 0.945 give three.
        RivalRankUtils.lastCheckTimePercentage = lastCheck;
        // The rival's plays are the only draws of the update, so the same seed replays them.
        Dice.Seed(7);
        // The upper bound is exclusive, so a play is worth 1, 2 or 3.
        var expected = Enumerable.Range(0, plays).Sum(_ => Dice.Range(1, 4));
        Dice.Seed(7);

        Update(0, SeasonStart.AddHours(hours));

        Assert.Equal(expected, RivalRankUtils.list_ranking[0].points);
    }

    [GameFact]
    public void The_first_look_at_a_season_fixes_where_the_player_joined_it()
    {
        StillRivals(0, 0, 0, 0, 0, 0, 0, 0, 0);

        Update(0, SeasonStart.AddHours(60));
        // If this second look moved the joining point, it would become 0.735 - 0.1 = 0.635 instead
        // of the value below.
        Update(0, SeasonStart.AddHours(70));

        // 0.6 x 1.05 = 0.63, less 0.1.
        Assert.Equal(0.53f, SavedData.LoadFloat("RRPerc", 1f), 3);
    }

    [GameTheory]
    [InlineData(6, 25, 1f, 1, 1.5f)]
    [InlineData(2, 0, 1f, 3, 0.75f)]
    [InlineData(0, 10, 1.9f, 1, 2f)]
    [InlineData(3, -4, 0.6f, 4, 0.5f)]
    public void A_new_season_takes_the_next_table_and_tunes_the_targets_by_the_last_one(
        int table,
        int lead,
        float offset,
        int nextTable,
        float nextOffset
    )
    {
        SavedData.SaveInt("RRIS", table);
        SavedData.SaveFloat("RROffsetPt", offset);
        // This stands for how the last season ended. A lead above 0 makes the targets harder, from
        // 1 to 1.5, and a lead of 0 or less makes them easier, from 1 to 0.75. The result is held
        // between 0.5 and 2, which is where 0.6 and 1.9 end up.
        RivalRankUtils.DiferencePointsToLeader = lead;

        RivalRankUtils.StartNewRivalRank();

        // Tables advance by one, but after 6 comes 1, not 0.
        Assert.Equal(nextTable, SavedData.LoadInt("RRIS", -1));
        Assert.Equal(nextOffset, SavedData.LoadFloat("RROffsetPt", 0f), 3);
        Assert.Equal(1f, SavedData.LoadFloat("RRPerc", 0f));
        Assert.InRange(SavedData.LoadInt("RRDesv", -1), 0, 2);
        Assert.Equal(0, RivalRankUtils.DiferencePointsToLeader);
        Assert.Equal(9, RivalRankUtils.list_ranking.Count);
        // Exactly one of the nine rivals gets the special bot.
        Assert.Single(RivalRankUtils.list_ranking, rival => rival.BotData?.AssetName == "RivalRankBotData8_special");
    }

    [GameTheory]
    [InlineData(60, "")]
    [InlineData(40, "GET 13 MORE TO PROMOTE TO #1")]
    [InlineData(38, "GET 2 MORE TO PROMOTE TO #2")]
    [InlineData(30, "GET 6 MORE TO PROMOTE TO #3")]
    public void The_promotion_line_names_the_points_to_the_next_place_or_the_podium(int player, string line)
    {
        StillRivals(52, 39, 35, 33, 20, 12, 9, 4, 1);
        var view = Scene.Build(() => RivalLeaguePanels.Standings(Zeltrak.Content.Screens.Kit.Ui.Screen("Tournament")));
        SavedData.SaveInt("PlayerTournamentPoints", player);

        view.UpdateRankData(Season(), SeasonStart.AddHours(50), withanimation: false, isfinished: false);

        // A tie ranks below the rival, so a promotion takes one point more than the rival has: 53
        // - 40 = 13 for first place and 40 - 38 = 2 for second. From below the podium the goal is
        // third place at once: 30 needs 36 - 30 = 6, although 34 would already pass the next
        // rival. The leader gets an empty line.
        Assert.Equal(line, view.info!.Text);
    }

    [GameFact]
    public void The_standings_show_the_leader_on_top_and_glide_the_player_up_from_the_last_place_shown()
    {
        StillRivals(52, 40, 35, 33, 20, 12, 9, 4, 1);
        var view = Scene.Build(() => RivalLeaguePanels.Standings(Zeltrak.Content.Screens.Kit.Ui.Screen("Tournament")));
        // The saved position counts from the bottom, so 1 is the tenth and last place. The glide
        // starts there.
        SavedData.SaveInt("RR_prevpos", 1);
        SavedData.SaveInt("PlayerTournamentPoints", 34);

        view.UpdateRankData(Season(), SeasonStart.AddHours(50), withanimation: true, isfinished: false);
        Frames.Run(2);
        var player = view.listRivalRankUI.Single(row => row.bg_selected.Active);
        Assert.Equal("10", player.UserPos.Text);
        // The glide takes more than 1.6 seconds and at most about 3.2, so this stops in the middle
        // of it, while the row is still enlarged.
        Frames.RunFor(1.6f);
        Assert.True(player.ismoving);
        Assert.Equal(1.1f, player.Object.LocalScale.X, 3);
        Frames.RunFor(1.6f);

        Assert.False(player.ismoving);
        Assert.Equal("4", player.UserPos.Text);
        // With 34 points the player passes six rivals and is seventh from the bottom, which is
        // fourth from the top. Saving it makes it the start of the next glide.
        Assert.Equal(7, SavedData.LoadInt("RR_prevpos", -1));
        // The leader's row has the highest sibling index and the last place the lowest, so rows
        // are picked by index rather than by their order in the list.
        var top = view.listRivalRankUI.MaxBy(row => row.Object.SiblingIndex)!;
        Assert.Equal("1", top.UserPos.Text);
        Assert.Equal("52", top.UserCrowns.Text);
        Assert.True(top.stars[0].Active);
        Assert.True(top.Object.LocalPosition.Y > player.Object.LocalPosition.Y);
        var bottom = view.listRivalRankUI.MinBy(row => row.Object.SiblingIndex)!;
        var corners = new Vector3[4];
        bottom.Object.Rect.GetWorldCorners(corners);
        var content = new Vector3[4];
        view.scrollrect.Content.GetWorldCorners(content);
        // The lowest row lies wholly inside the scrolled content, so that scrolled to the bottom it shows.
        Assert.True(corners[0].Y >= content[0].Y, $"the lowest row ends at {corners[0].Y}, below the content's {content[0].Y}");
    }

    /// <summary>
    /// The range starts at the count and ends one above it. The card shows the lower end, so a
    /// prize made with 5 reads "5".
    /// </summary>
    private static CratesData.CrateCardData Prize(DataCard._categoria category, DataCard._tiposrareza rarity, int count) =>
        new()
        {
            categories = category,
            oddity = rarity,
            num_value_min = count,
            num_value_max = count + 1,
        };

    [GameFact]
    public void A_prize_card_shows_each_kind_once_and_centres_cash_without_gold()
    {
        var card = Scene.Build(() =>
            RivalLeaguePanels.PrizeCard(Zeltrak.Content.Screens.Kit.Ui.Screen("Prizes").Box("Card").Sized(232f, 264f))
        );
        // The positions are read before the first update, because centring moves the cash.
        var (cash, gold) = (card.obj_money.LocalPosition, card.obj_gold.LocalPosition);

        // The place counts from 0, so 3 is shown as 4th.
        card.UpdateValues(
            3,
            [
                Prize(DataCard._categoria.carta_personaje, DataCard._tiposrareza.azul, 5),
                Prize(DataCard._categoria.carta_weapon, DataCard._tiposrareza.azul, 3),
                Prize(DataCard._categoria.carta_otras, DataCard._tiposrareza.money, 1000),
                Prize(DataCard._categoria.carta_habilidad, DataCard._tiposrareza.gris, 7),
            ]
        );

        Assert.Equal("4<size=50>th</size>", card.posiciontext.Text);
        Assert.False(card.fxadd.Active);
        Assert.Equal(Garrovar._color(Garrovar.enumcolores.azul), card.posiciontext.Color);
        Assert.Equal(
            ("5", "3", "1000"),
            (card.reward_character_cards.Text, card.reward_weapon_cards.Text, card.reward_money.Text)
        );
        Assert.False(card.obj_gold.Active);
        // Without gold beside it, cash moves to the midpoint of the two original positions.
        Assert.Equal((cash + gold) / 2f, card.obj_money.LocalPosition);

        // The same card is filled again, so whatever the first call showed must be hidden and the
        // gold it hid must return.
        card.UpdateValues(0, [Prize(DataCard._categoria.carta_otras, DataCard._tiposrareza.gold, 20)]);

        Assert.Equal("1<size=50>st</size>", card.posiciontext.Text);
        Assert.True(card.fxadd.Active);
        Assert.True(card.obj_gold.Active);
        Assert.False(card.obj_money.Active || card.obj_character.Active || card.obj_weapon.Active);
    }

    [GameFact]
    public void The_prize_strip_lays_a_card_for_every_place_250_apart()
    {
        var strip = Scene.Build(() => RivalLeaguePanels.PrizeStrip(Zeltrak.Content.Screens.Kit.Ui.Screen("Prizes")));

        // Activating the strip is what lays out its cards; no other call is made for it.
        strip.Object.Active = true;

        var places = RivalRankUtils.GetleaderboardSimData()!.Rewards.Count;
        Assert.Equal(places, strip.fichas.Count);
        Assert.Equal(250f * places, strip.content.Size.X);
        Assert.Equal(250f, strip.fichas[1].Object.LocalPosition.X - strip.fichas[0].Object.LocalPosition.X, 3);
        // The cards are made from a template that stays hidden and is not counted among them.
        Assert.False(strip.fichaTemplate.Object.Active);
    }

    [GameFact]
    public void Claiming_the_season_prize_opens_the_reward_screen_once()
    {
        StillRivals(52, 39, 35, 33, 20, 12, 9, 4, 1);
        SavedData.SaveInt("PlayerTournamentPoints", 60);
        RivalRankResultUI results = null!;
        Scene.Build(() => results = RivalLeaguePanels.Results(Zeltrak.Content.Screens.Kit.Ui.Screen("Results"), () => { }));
        // StillRivals left an empty leaderboard without prizes, so a real table is loaded after it
        // and before the update.
        RivalRankUtils.leaderboardSIM = AssetStore.Load<RivalRankLeaderboardSim>(RivalRankUtils.LeaderboardSimPath + 0);
        // With 60 points against 52 the player finishes first, at place 0, which is why Rewards[0]
        // is expected below. ShowResults depends on this ranking being up to date.
        results.myrivalrank.UpdateRankData(Season(), SeasonEnd, withanimation: false, isfinished: true);

        results.ShowResults(Season());
        Assert.True(results.Object.Active);
        Assert.Same(RivalRankUtils.leaderboardSIM.Rewards[0].cartas_probables, results.posibles_rewards);
        results.ShowRewards();
        Frames.Run(2);

        // Opening the rewards clears the pending prize and hides the results.
        Assert.Null(results.posibles_rewards);
        Assert.False(results.Object.Active);
        Assert.NotNull(Scene.Find<CanvasUIRecompensa>());
    }
}
