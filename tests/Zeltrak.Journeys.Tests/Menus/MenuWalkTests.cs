using Zeltrak.Playtest.Checks;
using Zeltrak.Playtest.Monkey;

namespace Zeltrak.Journeys.Tests.Menus;

/// <summary>Short walks over the menus, and a spell of random presses, that fail on a press that answers nothing.</summary>
public class MenuWalkTests
{
    /// <summary>
    /// A player who has won the first mission finds the characters' way to the market shut, and the bar's locked tabs say
    /// which mission opens them; over a card's details, which hold the bar, the tabs that lead away take no press and look it,
    /// and those still shut name their mission there too. The veteran's skill cards not found yet open their details. The veteran's home is under the offer that he gets at start: closed, as a
    /// player closes it, it leaves home walked one deep, and the store over it too, whose tabs each lead away. Every row of the
    /// options that home opens answers its press, though some answer with a picture alone. In the shop, two deep, the paid
    /// refresh of the scrap market opens the store where the gold has run out and pays where it has not, and the bar's crates
    /// tab is judged as the screen it is pressed on shows it.
    /// </summary>
    [Theory]
    [InlineData(null, MenuScenes.Characters, 1, 20)]
    [InlineData(null, MenuScenes.Main, 1, 20)]
    [InlineData("hub-veteran", MenuScenes.Team, 0, 20)]
    [InlineData("hub-veteran", MenuScenes.Main, 1, 100)]
    [InlineData("shop-veteran", MenuScenes.Market, 2, 300)]
    public void Every_press_on_the_screen_answers_and_no_locked_screen_is_reached(
        string? profile,
        string scene,
        int depth,
        int atLeast
    )
    {
        var log = new StringWriter();
        var walk = new MenuWalk(profile is null ? null : Profiles.Find(profile), depth, [scene]);

        Assert.True(walk.Run(log) is null, log.ToString());
        Assert.True(walk.Presses > atLeast, log.ToString());
    }

    /// <summary>
    /// The results of the first mission, won and pressed on as soon as they show after the end film, and the rewards that
    /// their continue opens: each control answers its first press, the continue while the rewards are still counted too, and
    /// the bar's tabs over them, still shut, name their mission.
    /// </summary>
    [Fact]
    public void Every_press_on_a_won_missions_results_and_its_rewards_answers()
    {
        var log = new StringWriter();
        var walk = MenuWalk.FromResults(WalkVerb.FirstMission);

        Assert.True(walk.Run(log) is null, log.ToString());
        Assert.True(walk.Presses > 10, log.ToString());
    }

    /// <summary>
    /// The rewarded video that the home screen's free crates offer plays on over the next scene, and its questions after it; the
    /// walk of the map that follows still presses each of the map's controls, rather than ending where it cannot find them.
    /// </summary>
    [Fact]
    public void What_one_screen_left_open_does_not_cut_the_walk_of_the_next()
    {
        var log = new StringWriter();
        var walk = new MenuWalk(profile: null, depth: 0, [MenuScenes.Main, MenuScenes.Campaign]);

        Assert.True(walk.Run(log) is null, log.ToString());
        Assert.True(walk.Presses > 25, log.ToString());
    }

    /// <summary>
    /// The home screen's crate count-down ticks on while the walk waits: its next second is no answer to a press, a figure or
    /// a line that the press brought is, though the screen showed that text already (a lock's notice over its tile).
    /// </summary>
    [Theory]
    [InlineData("text NEXT CRATE 00:04:51|text GOLD 20", false)]
    [InlineData("text NEXT CRATE 00:04:51|text GOLD 21", true)]
    [InlineData("text NEXT CRATE 00:04:51|text GOLD 20|text 1200 GOLD", true)]
    [InlineData("text NEXT CRATE 00:04:51|text GOLD 20|text GOLD 20", true)]
    public void A_count_down_that_ticks_on_is_no_answer_to_a_press(string afterPress, bool answered)
    {
        string[] before = ["scene main", "text NEXT CRATE 00:04:53", "text GOLD 20"];
        var drift = PressEffect.Difference(["scene main", "text NEXT CRATE 00:04:54", "text GOLD 20"], before);
        string[] after = ["scene main", .. afterPress.Split('|')];

        Assert.Equal(answered, PressEffect.Changed(before, drift, after));
    }

    /// <summary>
    /// Home's crate count-down ticks on through every look that the monkey takes at a press. Home's own tab, pressed on home,
    /// answers nothing beside it (its reason not given here), and is dead all the same; the tasks tab, which opens its panel,
    /// is not.
    /// </summary>
    [Fact]
    public void A_ticking_count_down_is_no_answer_to_the_monkeys_press()
    {
        using var game = MenuWalk.Start(profile: null);
        game.Do($"scene {MenuScenes.Main}").Do($"until scene {MenuScenes.Main}").Wait(2f);
        var presses = new DeadPresses(isQuiet: (_, _) => false);
        PressEffect.Control Shown(string name) =>
            PressEffect.Controls(game.Answer("spots")).Single(control => control.ToString() == name);
        Assert.Contains(PressEffect.Baseline(wait => game.Wait(wait).Answer("watch")).Drift, line => line.Contains("NEXT CRATE"));

        var answers = Enumerable
            .Range(0, DeadPresses.DeadAfter)
            .Select(_ => presses.Press(game, MenuScenes.Main, Shown("TOPBAR_HOME"), command => game.Do(command)))
            .ToList();
        var tasks = presses.Press(game, MenuScenes.Main, Shown("TOPBAR_TASKS"), command => game.Do(command));

        Assert.Equal([null, null, "'TOPBAR_HOME' in scene 'main' changed nothing in 3 presses"], answers);
        Assert.Null(tasks);
    }

    /// <summary>
    /// A locked tab's notice runs its time while the screen is watched before the next press; the same tab pressed again
    /// brings the same notice back, and that is its answer.
    /// </summary>
    [Fact]
    public void A_notice_that_went_away_by_itself_answers_the_press_that_brings_it_back()
    {
        using var game = MenuWalk.Start(profile: null);
        game.Do($"scene {MenuScenes.Campaign}").UntilScene(MenuScenes.Campaign).Wait(2f).Press("TOPBAR_TEAM").Wait(1f);
        Assert.Contains("UNLOCK AFTER MISSION 4", game.VisibleTexts);

        var calm = PressEffect.Baseline(wait => game.Wait(wait).Answer("watch"));
        game.Press("TOPBAR_TEAM");
        var looks = PressEffect.Looks.Select(wait => PressEffect.Sights(game.Wait(wait).Answer("watch"))).ToList();

        Assert.DoesNotContain(calm.Last, sight => sight.Line == "text UNLOCK AFTER MISSION 4");
        Assert.True(calm.Answered(looks));
    }

    /// <summary>
    /// A locked tab's notice still stands when the monkey comes to press the tab again, and goes just as the press brings the
    /// same notice anew: each press answers, though the two notices read alike.
    /// </summary>
    [Fact]
    public void A_notice_brought_again_while_the_last_one_stands_answers_the_monkeys_press()
    {
        using var game = MenuWalk.Start(profile: null);
        game.Do($"scene {MenuScenes.Campaign}").UntilScene(MenuScenes.Campaign).Wait(2f);
        var presses = new DeadPresses(isQuiet: (_, _) => false);
        var tab = PressEffect.Controls(game.Answer("spots")).Single(control => control.Name == "TOPBAR_TEAM");

        var answers = Enumerable
            .Range(0, DeadPresses.DeadAfter)
            .Select(_ =>
                presses.Press(game.Press("TOPBAR_TEAM").Wait(0.1f), MenuScenes.Campaign, tab, command => game.Do(command))
            )
            .ToList();

        Assert.Equal([null, null, null], answers);
    }

    /// <summary>The options' slider, pressed where a press before left its knob, rightly answers nothing; it is no dead control.</summary>
    [Fact]
    public void A_slider_pressed_where_it_stands_is_no_dead_press_to_the_monkey()
    {
        using var game = MenuWalk.Start(profile: null);
        game.Do($"scene {MenuScenes.Main}").UntilScene(MenuScenes.Main).Wait(2f).Press("Options").Wait(1f);
        game.Press("Slider").Wait(1f);
        var presses = new DeadPresses(isQuiet: (_, _) => false);
        var slider = PressEffect.Controls(game.Answer("spots")).Single(control => control.Name == "Slider");

        var answers = Enumerable
            .Range(0, DeadPresses.DeadAfter)
            .Select(_ => presses.Press(game, MenuScenes.Main, slider, command => game.Do(command)))
            .ToList();

        Assert.Equal([null, null, null], answers);
    }

    [Fact]
    public void Random_presses_on_a_beginners_locked_tabs_each_answer()
    {
        var log = new StringWriter();
        var monkey = new Monkey(seed: 5, minutes: 3, Profiles.Find("pending-rewards-and-vip"));

        Assert.True(monkey.Run(log) is null, log.ToString());
    }
}
