/*
 * Exercises the tournament rules by calling them directly with saved values, small lists or a
 * short XML text, and reading back the result or the saved data. Where a screen component is
 * needed, the test adds it to a bare SceneObject instead of loading the scene. Ladder and Records
 * are the shared inputs, and the expected numbers in the tests are worked out from them.
 */
namespace Zeltrak.Game.Tests.Tournaments;

/// <summary>The rules of the tournament screens that need no scene: tiers, prizes, crowns, recorded opponents and flags.</summary>
public sealed class TournamentRulesTests : PreparedGame
{
    /// <summary>
    /// The scores rise from tier to tier, and the rows below depend on it: 39 stops at index 1, 40
    /// reaches index 2, and under 10 the answer is -1 for no tier.
    /// </summary>
    private static readonly List<RankedRewards> Ladder =
    [
        new() { name = "A", score = 10 },
        new() { name = "B", score = 20 },
        new() { name = "C", score = 40 },
    ];

    [GameTheory]
    [InlineData(0, -1)]
    [InlineData(9, -1)]
    [InlineData(10, 0)]
    [InlineData(39, 1)]
    [InlineData(40, 2)]
    [InlineData(900, 2)]
    public void The_tier_reached_is_the_last_whose_score_the_points_reach(int points, int tier) =>
        Assert.Equal(tier, RankedRewards.ReachedIndex(Ladder, points));

    [GameFact]
    public void A_tier_pays_every_card_of_its_fixed_categories_in_their_copies_and_nothing_of_its_random_ones()
    {
        // Loads the card list that the next line reads, so it has to come first.
        LoadCartas.initializeCards();
        var cards = LoadCartas.allcards!.cards;
        var tier = new RankedRewards
        {
            prizes =
            [
                new()
                {
                    // The quantity counts copies of each card rather than cards in all: three
                    // cards with quantity 2 are paid as three pairs of 2.
                    Quantity = 2,
                    reward = new() { cards = [cards[0], cards[1], cards[2]] },
                },
                new()
                {
                    Quantity = 9,
                    IsRandom = true,
                    reward = new() { cards = [cards[3]] },
                },
            ],
        };

        var paid = TournamentResultsUI.PaidCards(tier);

        Assert.Equal([(cards[0].id, 2), (cards[1].id, 2), (cards[2].id, 2)], paid.Select(pair => (pair.Key, pair.Value)));
    }

    /// <summary>
    /// A crate is due when the crowns reach or cross a multiple of five. Going 4 to 5 gives one, 5
    /// to 6 gives none, and 4 to 11 crosses both 5 and 10 yet still gives one.
    /// </summary>
    [GameTheory]
    [InlineData(4, 1, 5, 1)]
    [InlineData(5, 1, 6, 0)]
    [InlineData(9, 1, 10, 1)]
    [InlineData(4, 7, 11, 1)]
    [InlineData(3, 0, 3, 0)]
    public void Crowns_that_pass_a_multiple_of_five_give_one_crate_however_many_they_are(
        int before,
        int won,
        int after,
        int crates
    )
    {
        SavedData.SaveBool("newOnlineMatch", true);
        SavedData.SaveInt("crowns", before);
        SavedData.SaveInt("TournamentPoints", 20);

        TournamentMatchEnd.BookCrowns(won);

        // The rows are worked out for five crowns to a crate, so a change of the constant shows up
        // here first.
        Assert.Equal(5, Garrovar.CrownsPerChest);
        Assert.Equal(after, SavedData.LoadInt("crowns", 0));
        Assert.Equal(crates, SavedData.LoadInt("tpendingc", 0));
        // The tournament points grow by the crowns won, whether or not a crate was due.
        Assert.Equal(20 + won, SavedData.LoadInt("TournamentPoints", 0));
    }

    /// <summary>
    /// With the first argument at 1 the result is completion times worth as a whole number: 0.37 *
    /// 500 = 185.
    /// </summary>
    [GameTheory]
    [InlineData(0.37f, 500f, 185)]
    [InlineData(0.37f, 100f, 37)]
    [InlineData(1f, 500f, 500)]
    [InlineData(0f, 500f, 0)]
    public void The_completion_counts_up_in_single_precision(float completion, float worth, int shown) =>
        Assert.Equal(shown, CanvasUIRecompensaTournament.CountUp(1f, completion, worth));

    [GameTheory]
    [InlineData("ES", true)]
    [InlineData("es", true)]
    [InlineData("ESP", false)]
    [InlineData("../", false)]
    [InlineData("É1", false)]
    [InlineData(null, false)]
    public void Only_two_ascii_letters_of_a_known_country_show_a_flag(string? code, bool shown)
    {
        // The image starts opaque, so an alpha of 0 afterwards means that Show hid it; for a bad
        // code, doing nothing would fail.
        var image = new SceneObject("Flag").Add(new Image { Color = Color.White });

        CountryFlag.Show(image, code);

        Assert.Equal(shown ? 1f : 0f, image.Color.A);
    }

    /// <summary>
    /// Shot times are parted by underscores, and the "x" in the first record is there to be
    /// skipped. Level 1 comes before the two of level 0, so a reader that sorted by level would be
    /// noticed.
    /// </summary>
    private const string Records = """
        <root>
          <element><level>1</level><mission>M1</mission><idchar>2</idchar><idweapon>3</idweapon><timer>4.3_x_9</timer><headshots>0.5</headshots></element>
          <element><level>0</level><mission>M2</mission><idchar>1</idchar><idweapon>1</idweapon><timer>5</timer><headshots>0.1</headshots></element>
          <element><level>0</level><mission>M1</mission><idchar>4</idchar><idweapon>5</idweapon><timer>6_7</timer><headshots>0.2</headshots></element>
        </root>
        """;

    [GameFact]
    public void A_match_making_file_keeps_its_order_and_skips_shot_times_that_are_no_number()
    {
        var records = MatchMaking_enemydata.Read(Records);

        Assert.Equal(["M1", "M2", "M1"], records.Select(record => record.mission));
        Assert.Equal([4.3f, 9f], records[0].shoot_times);
        Assert.Equal(0.5f, records[0].percentage_headshots);
        // A missing field is treated differently from an unreadable shot time: it stops the whole
        // read.
        Assert.Throws<FormatException>(() => MatchMaking_enemydata.Read("<root><element><level>1</level></element></root>"));
    }

    /// <summary>
    /// Tier -1 is served from level 0, where M1 belongs to character 4. Nobody recorded M3, so tier
    /// 0 alone decides and its first record, character 1, is taken. Tier 5 has no records, and the
    /// search ends at the level 0 record of M2, again character 1.
    /// </summary>
    [GameTheory]
    [InlineData(-1, "M1", 4)]
    [InlineData(0, "M3", 1)]
    [InlineData(5, "M2", 1)]
    public void A_recorded_opponent_suits_the_tier_and_the_mission_or_else_the_tier_alone(int tier, string mission, int character)
    {
        var screen = new SceneObject("MatchMaking").Add(
            new selectOpponentMatchMaking { all_match_enemies_data = MatchMaking_enemydata.Read(Records) }
        );

        Assert.Equal(character, screen.Match_selectAnEnemy(tier, mission).idchar);
    }

    [GameFact]
    public void Without_a_record_for_the_tier_the_opponent_replays_the_stand_in_shots_with_the_players_own_character()
    {
        var screen = new SceneObject("MatchMaking").Add(
            new selectOpponentMatchMaking { actualIndexPlayer_selected = 7, actualIndexWeapon_selected = 8 }
        );

        // No records were given, so character 7 and weapon 8 come from the screen's own selection,
        // and the rest of the record is fixed.
        var record = screen.Match_selectAnEnemy(-1, "M1");

        Assert.Equal((7, 8, "", 0.25f), (record.idchar, record.idweapon, record.mission, record.percentage_headshots));
        Assert.Equal([4.3f, 8.1f, 10.3f, 14.4f, 15.3f, 18f, 21.1f, 24.3f], record.shoot_times);
    }

    [GameFact]
    public void The_three_fixed_opponents_lie_near_510_600_and_700_and_never_fall()
    {
        // The levels are drawn at random, so the bounds are tried over many draws. The three
        // ranges do not overlap, which keeps the opponents in rising order.
        for (var draw = 0; draw < 200; draw++)
        {
            LoadOpponents.CalculateNewOpponents((DataTournament?)null);
            var levels = LoadOpponents.opponents_selected.Select(opponent => opponent.LevelCombat).ToList();

            Assert.InRange(levels[0], 510, 519);
            Assert.InRange(levels[1], 590, 609);
            Assert.InRange(levels[2], 690, 709);
            Assert.Null(LoadOpponents.opponents_selected[0].selected_character);
        }
    }

    [GameFact]
    public void A_leaderboard_range_runs_from_the_first_score_below_the_top_to_the_last_at_the_bottom()
    {
        List<FakeUserEntry> board = [.. new[] { 90, 70, 50, 30, 10 }.Select(score => new FakeUserEntry { Score = score })];

        // The bottom is passed before the top. In this falling board 70 at index 1 is the first
        // score under 80, and 30 at index 3 is the last that still reaches the bottom, which is
        // included.
        var range = LoadOpponents.FindOpponentsRange(board, 30, 80);

        Assert.Equal((1, 3), (range.min, range.max));
    }
}
