/*
 * Checks rules around the player's settings and feedback: the graphics benchmark, problem reports,
 * the rating question and the nickname field. Tests that depend on balances or saved levels call
 * NewProfile first. Those that end in a mail go through WriteMail, which drives the service dialog
 * and reads the saved report back from the scratch folder.
 */
namespace Zeltrak.Game.Tests.Menus;

public sealed class OptionsRulesTests : PreparedGame
{
    private static void NewProfile()
    {
        Garrovar.resetgamevalues();
        LoadCartas.initializeCards();
    }

    /// <summary>
    /// Flips the toggle as a click would, so tapping a lit star first turns it off and leaves the
    /// rating's own handler to light it again.
    /// </summary>
    private static void Tap(Toggle star) => star.IsOn = !star.IsOn;

    /// <summary>Types the words in the mail's box, as the player does, and keeps them; gives the saved mail.</summary>
    private static string WriteMail(string words)
    {
        Frames.RunFor(0.5f);
        var box = Assert.IsType<Zeltrak.Content.Screens.Services.ServiceDialogView>(ServiceDialog.Top);
        // The first button stays unusable while the box is empty, and becomes pressable once words
        // are typed.
        Assert.False(box.Buttons[0].IsUsable);
        Keyboard.FeedText(words);
        Frames.Run(2);
        box.Buttons[0].Press();
        Frames.RunFor(0.5f);
        // Assert.Single fails on no file as well as on several, so a test can save just one mail
        // before reading it.
        return File.ReadAllText(Assert.Single(Directory.GetFiles(Scratch.PathOf("reports"))));
    }

    /// <summary>
    /// Both limits belong to the better level: 60 gives 0, 59.9 down to 20 gives 1, and 19.9 gives
    /// 2.
    /// </summary>
    [GameTheory]
    [InlineData(60f, 0)]
    [InlineData(59.9f, 1)]
    [InlineData(20f, 1)]
    [InlineData(19.9f, 2)]
    public void The_benchmark_picks_the_level_from_the_average_frame_rate(float average, int level) =>
        Assert.Equal(level, BenchMarking.LevelFor(average));

    [GameFact]
    public void The_benchmark_measures_for_eight_seconds_and_then_starts_the_first_mission_on_high_graphics()
    {
        NewProfile();
        SceneLoader.Load(BenchMarking.SceneName);
        Frames.RunFor(1f);
        var bench = Scene.Find<BenchMarking>()!;
        Assert.StartsWith("Loading", bench.loading_text.Text);

        // IsAlive is tested first because the benchmark may be gone once it has started the next
        // scene.
        Frames.RunUntil(() => !bench.IsAlive || !bench.isActive, limit: 12f);
        Assert.InRange(Time.RealNow, 8f, 8.5f);
        // The defaults -1 and false keep a value that was not saved from passing as a result.
        Assert.Equal(GraphicsLevel.High, SavedData.LoadInt(GraphicsLevel.Key, -1));
        Assert.True(SavedData.LoadBool("HighBenchMark", false));
        Frames.RunUntil(() => SceneLoader.Active.Name == BenchMarking.FirstMissionScene, limit: 20f);
    }

    /// <summary>
    /// More than 5000 gold or more than 100 energy gives "p". Exactly 5000 and 100 stay under that
    /// rule, and then a paying player gets "c" and another "t".
    /// </summary>
    [GameTheory]
    [InlineData(5001, 0, false, "p")]
    [InlineData(0, 101, false, "p")]
    [InlineData(5000, 100, true, "c")]
    [InlineData(5000, 100, false, "t")]
    public void A_problem_report_classes_the_player_by_a_letter(int gold, int energy, bool paid, string letter)
    {
        NewProfile();
        // Adds the difference to reach the exact balance, whatever the new profile starts with;
        // the difference may be negative.
        Garrovar.addgold(gold - Garrovar.gold());
        Garrovar.player_energy = energy;
        if (paid)
            IAPManager.SetConsumer();
        Assert.Equal(letter, privacypolicy.PlayerLetter());
    }

    [GameFact]
    public void A_problem_report_is_a_mail_whose_ticket_changes_from_one_report_to_the_next()
    {
        var first = privacypolicy.TicketCode();
        // A frame passes between the two codes, since the test expects them to differ from one
        // report to the next.
        Frames.Run();
        Assert.Matches(@"^234_\d+_\d{1,2}$", first);
        Assert.NotEqual(first, privacypolicy.TicketCode());

        new SceneObject("Report").Add(new privacypolicy()).ReportProblem();
        var mail = WriteMail("The map froze");
        Assert.Matches(@"^\[Zeltrak\] Ticket Error t234_\d+_\d{1,2}\n\nTicket_t234_\d+_\d{1,2}\nThe map froze\n$", mail);
    }

    [GameFact]
    public void The_rating_question_keeps_a_tapped_star_lit_and_sends_few_stars_to_a_mail()
    {
        var rating = Template.At(RateUsPopUp.TemplatePath).Make<RateUsPopUp>();
        var answer = new CoroutineWrapper<RateUsPopUp.Response>(rating.ShowCoroutine("T", "B", "OK", "LATER", 5), rating);
        Frames.Run(3);
        Assert.Equal(5, rating.stars.Count(star => star.IsOn));

        // The third star is lit at the start, so the first tap turns it off, yet the rating
        // becomes 3 with three stars lit. The second tap must leave the same 3 rather than put the
        // star out.
        Tap(rating.stars[2]);
        Tap(rating.stars[2]);
        Assert.Equal((3, 3), (rating.numStars, rating.stars.Count(star => star.IsOn)));
        // The second star lowers the rating to 2, few enough for OK to open the mail dialog.
        Tap(rating.stars[1]);
        rating.ButtonOk_OnClick();
        Frames.Run(3);

        Assert.Equal((true, RateUsPopUp.Response.OK), (answer.Finished, answer.Result));
        Assert.StartsWith("[Zeltrak] Game Improvements\n\nGood game", WriteMail("Good game"));
    }

    [GameFact]
    public void A_nickname_field_without_a_saved_name_proposes_one_and_saves_it()
    {
        var field = Zeltrak.Content.Screens.Kit.Ui.Screen("Profile").InputLine();
        // The field is inactive while the component and both listeners are attached, so the name
        // proposed on activation reaches them. The list then proves that editing ended once, with
        // that name.
        field.Object.Active = false;
        var nickname = field.Object.Add(new inputfieldnickname());
        List<string> ended = [];
        field.EditingEnded += ended.Add;
        field.EditingEnded += nickname.OnChangeNickname;
        field.Object.Active = true;

        Assert.Matches("^PLAYER1[0-9]{4}$", field.Text);
        Assert.Equal([field.Text], ended);
        Assert.Equal(field.Text, SavedData.LoadString("nickname", null));
    }

    /// <summary>A name is saved, and shown to others, without the blanks that a hurried hand leaves in it.</summary>
    [GameFact]
    public void A_nickname_is_saved_without_blanks_at_its_ends_or_two_in_a_row()
    {
        var field = Zeltrak.Content.Screens.Kit.Ui.Screen("Profile").InputLine();
        var nickname = field.Object.Add(new inputfieldnickname());
        // Holds one blank at each end and two in the middle. The ends are trimmed and the pair
        // becomes one, both in the field and in the saved name.
        field.Text = " Zoë  Long-Name ";

        nickname.OnChangeNickname();

        Assert.Equal(("Zoë Long-Name", "Zoë Long-Name"), (field.Text, SavedData.LoadString("nickname", null)));
    }
}
