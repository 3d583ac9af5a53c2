/*
 * Checks the leaderboard from the comparison of two rows up to the rows on screen. Ranking starts
 * with orderParticipants, which serves the plain sort and is the yardstick for the sliced one; the
 * runner then writes the ranked rows to sample and result files. The last tests cover the stretch
 * of the board shown around the player and the texts and colours of a single row. Tests that need
 * a runner, files or scene objects call GameBoot.Prepare first.
 */
namespace Zeltrak.Game.Tests.Tournaments;

using static SimulationFixture;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Easy and LosesScore are the same in each row made here, so they can never decide an order
    /// under test.
    /// </summary>
    private static TournamentEntryData Row(string name, int score, int hard = 0, int medium = 0, int winsScore = 0) =>
        new(
            new FakeUserEntry
            {
                User = new FakeUser(name),
                Score = score,
                Hard = hard,
                Medium = medium,
                WinsScore = winsScore,
                Easy = 99,
                LosesScore = 99,
            },
            new FakeUserLeaderboardEntry { Name = name }
        );

    /// <summary>
    /// Each case is decided by one criterion while later ones are equal or favour the other row: in
    /// the first, 10 points beat 9 although the loser leads in hard, medium and win points and in
    /// name.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 0, "b", 9, 5, 5, 5, "a")] // more points first
    [InlineData(10, 2, 0, 0, "b", 10, 1, 9, 9, "a")] // then more hard wins
    [InlineData(10, 1, 3, 0, "b", 10, 1, 2, 9, "a")] // then more medium wins
    [InlineData(10, 1, 1, 8, "b", 10, 1, 1, 7, "a")] // then more points from wins
    [InlineData(10, 1, 1, 8, "a", 10, 1, 1, 8, "b")] // then by name
    public void The_rank_order_compares_points_hard_medium_and_win_points_then_names(
        int score1,
        int hard1,
        int medium1,
        int wins1,
        string name1,
        int score2,
        int hard2,
        int medium2,
        int wins2,
        string name2
    )
    {
        // Compared both ways, because a sort needs the sign to flip when the rows are swapped. A
        // negative result puts the first row ahead.
        var (first, second) = (Row(name1, score1, hard1, medium1, wins1), Row(name2, score2, hard2, medium2, wins2));
        Assert.True(TournamentSimulation.orderParticipants(first, second) < 0);
        Assert.True(TournamentSimulation.orderParticipants(second, first) > 0);
    }

    [GameFact]
    public void Ordering_keeps_each_rows_last_place_and_its_current_score()
    {
        GameBoot.Prepare(Scratch.Folder);
        var runner = new SceneObject("Runner").Add(new TournamentSimulation { DumpData = false, SaveSimulation = false });
        // Scores run from 100 down to 95, so U0 to U5 start on places 1 to 6.
        runner.tournament = Holding([
            .. Enumerable.Range(0, 6).Select(i => new FakeUserEntry { User = new FakeUser($"U{i}"), Score = 100 - i }),
        ]);
        runner.createLeaderBoardsEntries();
        // On the first ranking there is no earlier place, so both start equal and no change would
        // be shown.
        Assert.All(runner.LeaderboardsRanking, row => Assert.Equal(row.Entry.Position, row.Entry.PrevPosition));
        // The last entry of the tournament is taken as the player's.
        Assert.Same(runner.tournament.entries[5], runner.PlayerEntry!.User);

        runner.tournament.entries[4].Score = 100; // ties the leader, who goes first by name
        runner.orderParticipants();
        // U4 had 96 points and place 5. With 100 it passes U1 to U3 and stands second behind U0,
        // while PrevPosition keeps the 5.
        var climber = runner.LeaderboardsRanking.Single(row => row.User == runner.tournament.entries[4]).Entry;
        Assert.Equal((5, 2, 100), (climber.PrevPosition, climber.Position, climber.Score));
    }

    /// <summary>
    /// The row counts include an empty board and both sides of a full thousand, where slicing is
    /// most likely to drop or repeat rows.
    /// </summary>
    [GameTheory]
    [InlineData(0)]
    [InlineData(1000)]
    [InlineData(1001)]
    [InlineData(4321)]
    public void The_sliced_sort_gives_the_order_of_a_whole_sort(int rows)
    {
        GameBoot.Prepare(Scratch.Folder);
        var runner = new SceneObject("Runner").Add(new TournamentSimulation { DumpData = false, SaveSimulation = false });
        // Seeding with the row count makes a run repeatable. The narrow ranges force many ties,
        // and the unique names settle them, so just one order is correct.
        var random = new Random(rows);
        runner.leaderboards = [.. Enumerable.Range(0, rows).Select(i => Row($"U{i:D5}", random.Next(50), random.Next(3)))];
        // A copy of the list, so that sorting the expected rows leaves those under test in their
        // drawn order.
        var expected = runner.leaderboards.ToList();
        expected.Sort(TournamentSimulation.orderParticipants);

        runner.Run(runner.orderParticipantsSliced());
        // The frames allowed grow with the rows: 4 for an empty board, 12 for 4,321 rows. A slower
        // routine would still be unfinished at the comparison.
        Frames.Run(rows / 500 + 4);

        Assert.Equal(expected, runner.leaderboards);
    }

    [GameFact]
    public void A_fast_run_writes_one_sample_a_call_and_the_end_adds_the_run_to_the_mean()
    {
        GameBoot.Prepare(Scratch.Folder);
        var runner = new SceneObject("Runner").Add(
            new TournamentSimulation { NormSamples = [0.25f, 0.5f], SaveSimulation = false }
        );
        var s = Holding([
            .. Enumerable.Range(0, 4).Select(i => new FakeUserEntry { User = new FakeUser($"U{i}"), Score = 10 * i }),
        ]);
        runner.tournament = s;
        runner.createLeaderBoardsEntries();
        // By 1.8 days both sample points have passed, yet the first call writes only the first
        // file. The second call writes the other, and the third finds nothing left, so
        // currentSample stays at 2.
        s.ElapsedTime = TimeSpan.FromDays(1.8);
        runner.checkSamples(s);
        Assert.True(File.Exists(StorageUtils.BuildLocalPath("tournament_stats0.csv")));
        Assert.False(File.Exists(StorageUtils.BuildLocalPath("tournament_stats1.csv")));
        runner.checkSamples(s);
        runner.checkSamples(s);
        Assert.Equal(2, runner.currentSample);
        Assert.Equal(
            ["name;score", "U3;30", "U2;20", "U1;10", "U0;0"],
            File.ReadAllLines(StorageUtils.BuildLocalPath("tournament_stats1.csv"))
        );

        // The first dump stores a run with 30 points on top and the second one with 50, so the
        // mean over two samples is 40. The rows must be ordered again in between to pick up the
        // new score.
        runner.dump();
        s.entries[3].Score = 50;
        runner.orderParticipants();
        runner.dump();
        var mean = new TournamentLeaderboard();
        TournamentLeaderboard.Load("tournament_results.json", mean);
        Assert.Equal((2, 40), (mean.samples, mean.entries[0].Score));
        Assert.Equal("score;position", File.ReadAllLines(runner.buildResultsPersistantPath())[0]);
    }

    /// <summary>
    /// The window holds 21 rows. Place 500 has index 499, and ten rows before it give start 489;
    /// place 998 is held at 1000 - 21 = 979. Scroll 1 is the top: place 5 sits four rows down, so 1
    /// - 4/21, while places close to either end go fully to 1 or 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1000, 0, 1 - 4 / 21f)]
    [InlineData(500, 1000, 489, 1 - 10 / 21f)]
    [InlineData(998, 1000, 979, 0f)]
    [InlineData(2, 1000, 0, 1f)]
    public void The_list_around_the_player_centres_the_player_unless_the_board_runs_out(
        int place,
        int count,
        int start,
        float scroll
    )
    {
        Assert.Equal(start, LeaderboardsUI.WindowStart(place, 20, count));
        // The references are null, so CentredPosition has to work from the numbers alone. The
        // expected scrolls also rely on the view's own window size matching the 20 passed above.
        var view = new LeaderboardsUI
        {
            EntryUIPrefab = null!,
            TopPlayersPrefab = null!,
            LineSeparator = null!,
            TopLeaderboards = null!,
            PlayerLeaderboards = null!,
            LeadersContentRoot = null!,
            PlayerContentRoot = null!,
            LeadersScroll = null!,
            PlayerScroll = null!,
            TopLeaderboardsLabel = null!,
            GlobalLeaderboardsLabel = null!,
        };
        Assert.Equal(scroll, view.CentredPosition(place, count), 5);
    }

    [GameFact]
    public void A_row_shows_its_change_of_place_and_the_players_colours()
    {
        GameBoot.Prepare(Scratch.Folder);
        var screen = new SceneObject("Canvas").With(new Canvas());
        var row = LeaderboardPanel.Row(screen, "Row");
        var data = Row("Ann", 300);

        (data.Entry.PrevPosition, data.Entry.Position) = (12, 9);
        // From place 12 to 9 is a rise of three, shown as +3. The same row is filled again below,
        // so each call has to undo the arrow and text of the one before.
        row.Populate(data);
        Assert.Equal(
            ("+3", true, false, 9),
            (row.PrevPositionLabel.Text, row.UpArrow.Object.Active, row.DownArrow.Object.Active, row.position)
        );
        (data.Entry.PrevPosition, data.Entry.Position) = (9, 12);
        row.Populate(data);
        Assert.Equal(("-3", false, true), (row.PrevPositionLabel.Text, row.UpArrow.Object.Active, row.DownArrow.Object.Active));
        (data.Entry.PrevPosition, data.Entry.Position) = (2, 2);
        // An unchanged place empties the text and hides both arrows.
        row.Populate(data);
        Assert.Equal(
            ("", false, false, "300"),
            (row.PrevPositionLabel.Text, row.UpArrow.Object.Active, row.DownArrow.Object.Active, row.ScoreLabel.Text)
        );
        // Second place colours the name; SetPlayer comes after Populate and replaces that colour
        // with the player's.
        Assert.Equal(row.SecondPlaceColorBg, row.NameLabel.Color);
        row.SetPlayer(true);
        Assert.Equal((row.TextColorPlayer, true), (row.NameLabel.Color, row.PlayerBg.Object.Active));
    }

    [GameFact]
    public void A_name_with_markup_characters_shows_as_typed_in_its_row()
    {
        GameBoot.Prepare(Scratch.Folder);
        var row = LeaderboardPanel.Row(new SceneObject("Canvas").With(new Canvas()), "Row");
        // A label that took these tags as markup would drop them from its plain text, and the
        // comparison would fail.
        const string typed = "<color=#00FF00FF><size=90>Ann</size>";

        row.Populate(Row(typed, 300));

        Assert.Equal(typed, row.NameLabel.PlainText);
    }
}
